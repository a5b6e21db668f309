using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>
/// Signs that move, outside the merged scenery because each glows on its own: neon signs along the night
/// strips and a video screen by the start on every strip.
/// </summary>
public static class StripSigns
{
    private static readonly (float X, float Side, SwitchMode Mode)[] NeonPlaces =
    {
        (-16f, 1f, SwitchMode.simple), (-38f, 1f, SwitchMode.broken), (-62f, -1f, SwitchMode.multi),
        (-88f, 1f, SwitchMode.simple), (-118f, -1f, SwitchMode.broken), (-146f, 1f, SwitchMode.multi),
    };

    public static void Build(GameObject world, MaterialLibrary lib, DragStripLook look)
    {
        var pole = lib.Get($"{look.Name}_sign_pole", Color.FromBytes(46, 48, 56));
        if (look.Night) NeonSigns(world, lib, look, pole);
        VideoScreen(world, lib, look, pole);
    }

    private static void NeonSigns(GameObject world, MaterialLibrary lib, DragStripLook look, Material pole)
    {
        // One draw for all the poles, one for each sign with its blade.
        var poles = new StaticBatch(tintByVertex: true);
        for (var i = 0; i < NeonPlaces.Length; i++)
        {
            var (x, side, mode) = NeonPlaces[i];
            var colour = look.Palette.Length > 0 && i % 2 == 1 ? look.Glow : look.BarrierStripe;
            // Its own name: the downtown scenery has neon materials of its own, which must not flash with the signs.
            var tube = lib.Get($"{look.Name}_neon_sign_{i}", Color.FromBytes(30, 30, 36));
            tube.Emission = colour;
            var z = side * (StripLayout.BarrierZ + 1.3f);
            poles.Add(Shapes.Box, pole, new Vector3(x, 1.6f, z), new Vector3(0.14f, 3.2f, 0.14f));
            var glass = new StaticBatch();
            glass.Add(Shapes.Box, tube, new Vector3(x, 3.5f, z), new Vector3(2.6f, 0.55f, 0.08f));
            // A blade across the first sign, so riders coming up the strip see it too; both share the tube's glow.
            glass.Add(Shapes.Box, tube, new Vector3(x - 1.4f, 3.5f, z - side * 0.9f), new Vector3(0.08f, 0.55f, 1.8f));
            var sign = world.AddChild("Neon_sign");
            glass.Flush(sign, "Neon_sign");
            sign.AddComponent(new CCNeonFlash { IsActive = true, MaxBright = colour, SwitchModes = mode, SwitchTime = mode == SwitchMode.broken ? 0.06f : 0.5f, Target = tube });
        }
        poles.Flush(world, "Neon_poles");
    }

    private static void VideoScreen(GameObject world, MaterialLibrary lib, DragStripLook look, Material pole)
    {
        var frame = lib.Get($"{look.Name}_screen_frame", Color.FromBytes(24, 24, 28));
        var picture = lib.Get($"{look.Name}_screen", Color.FromBytes(10, 10, 14));
        // Above the grandstand, in view of the start cameras.
        const float x = 3f, z = StripLayout.BarrierZ + 4.6f;
        Part(world, "Screen_pole", pole, new Vector3(x, 2.5f, z + 0.3f), new Vector3(0.3f, 5f, 0.3f));
        Part(world, "Screen_frame", frame, new Vector3(x, 5.2f, z + 0.12f), new Vector3(4.6f, 2.7f, 0.16f));
        var screen = Part(world, "Screen_picture", picture, new Vector3(x, 5.2f, z), new Vector3(4.2f, 2.35f, 0.05f));
        screen.AddComponent(new CCTvMovie { Speed = 6f, Frames = ClipFrames(), Target = picture });
    }

    /// <summary>A short loop that reads as moving pictures from the road: brightness and hue that wander.</summary>
    private static List<Color> ClipFrames()
    {
        var frames = new List<Color>(16);
        for (var i = 0; i < 16; i++)
        {
            var t = i / 16f * MathF.Tau;
            frames.Add(new Color(0.55f + 0.35f * MathF.Sin(t), 0.5f + 0.35f * MathF.Sin(t + 2.1f), 0.55f + 0.35f * MathF.Sin(t + 4.2f)));
        }
        return frames;
    }

    private static GameObject Part(GameObject parent, string name, Material m, Vector3 position, Vector3 size)
    {
        var o = parent.AddChild(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = m });
        return o;
    }
}
