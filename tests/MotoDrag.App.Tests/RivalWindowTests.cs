using System.Globalization;
using System.Numerics;
using MotoDrag.Game;
using MotoDrag.Game.opponents;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.Store;

namespace MotoDrag.App.Tests;

/// <summary>
/// The finish of a crew race on a real screen: a headless twin of the same run (same command line, same seed, the
/// window's fixed step) projects the rival through the camera in use, and the window's picture shows its paint there.
/// </summary>
public class RivalWindowTests
{
    private const int Width = 1280, Height = 720;

    // A crew battle ridden by keys, not by the built-in player, which would press on to the map: gas held from the
    // start and shifts at fixed frames, so the rival comes home near the bike.
    private static readonly string[] Race =
    [
        "--scene", "5", "--fixed-step", "--seed", "4", "--set", "Tutorial_drag_race_counter=55", "--set", "Crew_Race_just_happen=1",
        "--set", "Crew_Oponent=2", "--press", "Button_gas@20+1200", "--press", "Button_marcha_up@250", "--press", "Button_marcha_up@320",
        "--press", "Button_marcha_up@400", "--press", "Button_marcha_up@480", "--press", "Button_marcha_up@570",
    ];

    /// <summary>Where the rival shows, in pixels, at the frame after the line in which all of it is in the picture and it is nearest.</summary>
    private sealed record Sighting(long Frame, int Left, int Top, int Right, int Bottom, Color Paint, string Camera);

    private static Sighting? Twin()
    {
        var options = CommandLine.Parse(Race);
        var store = new MemoryProfileStore();
        foreach (var set in options.Sets) store.SetInt(set.Key, (int)set.Value.Int);
        using var runner = new HeadlessRunner(store, seed: options.Seed ?? 1);
        runner.Host.FixedStep = true;
        var script = new InputScript(options.Presses, options.Tilts, options.Typing);
        runner.Host.BeforeFrame = (frame, e) => script.Apply(frame, e);
        ProcessFlags.ResetAll();
        var engine = runner.Engine;
        GameScenes.Register(engine);
        engine.Time.TargetFrameRate = 60;
        Game.race.RaceEntry.PrepareDirectStart(5, store);
        engine.LoadSceneNow(5);
        Sighting? best = null;
        for (var frame = 0; frame < 2400; frame++)
        {
            runner.Host.RunFrame();
            if (!Enter_meta.Player_en_meta && !Pre_enter_Meta.moto_llego_meta) continue;
            if (engine.ActiveScene?.ViewCamera is not { } cam || engine.Find(RaceObjects.Bikes.Rival) is not { } rival) break;
            if (Box(cam, rival) is not { } box) continue;
            // The nearest the rival comes while all of it shows.
            if (best == null || (box.Right - box.Left) * (box.Bottom - box.Top) > (best.Right - best.Left) * (best.Bottom - best.Top))
                best = new Sighting(runner.Host.FramesRun, box.Left, box.Top, box.Right, box.Bottom,
                    rival.GetComponent<player2_ramdon_color>()!.material_color1!.Color, cam.GameObject.Name);
        }
        return best;
    }

    /// <summary>The rival's bike and rider as pixels of the window, if all of it lies inside the picture.</summary>
    private static (int Left, int Top, int Right, int Bottom)? Box(Camera cam, GameObject rival)
    {
        Matrix4x4.Invert(cam.Transform.WorldMatrix, out var view);
        var half = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in new[] { new Vector3(-0.5f, 0f, -0.2f), new Vector3(0.5f, 1f, 0.2f), new Vector3(-0.5f, 1f, 0.2f), new Vector3(0.5f, 0f, -0.2f) })
        {
            var p = Vector3.Transform(rival.Transform.Position + corner, view);
            if (p.Z < 0.5f) return null;
            var x = (1f + p.X / (p.Z * half * Width / Height)) * 0.5f * Width;
            var y = (1f - p.Y / (p.Z * half)) * 0.5f * Height;
            (left, right, top, bottom) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(top, y), MathF.Max(bottom, y));
        }
        if (left < 0 || top < 0 || right > Width - 1 || bottom > Height - 1) return null;
        return ((int)left, (int)top, (int)right, (int)bottom);
    }

    [DisplayFact]
    public void At_the_finish_of_a_crew_race_the_rival_is_in_the_picture()
    {
        var seen = Twin();
        Assert.True(seen != null, "the rival never came wholly into the picture after the line");

        var shot = Path.Combine(Path.GetTempPath(), $"motodrag-rival-{Guid.NewGuid():N}.png");
        var profile = Path.Combine(Path.GetTempPath(), $"motodrag-rival-{Guid.NewGuid():N}.db");
        using var screen = VirtualScreen.Start(Width, Height);
        try
        {
            string[] args = [.. Race, "--frames", seen.Frame.ToString(CultureInfo.InvariantCulture), "--profile", profile,
                "--windowed", $"{Width}x{Height}", "--screenshot", shot];
            var (code, _, err) = ProcessRunner.Run(args, environment: new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
            Assert.True(code == 0, err);
            var image = PngImage.Read(shot);

            // The paint in shade or in sun, the same hue darker or lighter: on the rival, where the twin saw it, and
            // nowhere else.
            int inside = 0, outside = 0;
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (!SameHue(image.Pixel(x, y), seen.Paint)) continue;
                if (x >= seen.Left && x <= seen.Right && y >= seen.Top && y <= seen.Bottom) inside++;
                else outside++;
            }
            Assert.True(inside >= 100 && inside > 4 * outside,
                $"{inside} pixels of the rival's paint {seen.Paint} in {seen.Camera}'s box {seen}, {outside} elsewhere");
        }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(profile) + "*").Append(shot))
                if (File.Exists(f)) File.Delete(f);
        }
    }

    private static bool SameHue((byte R, byte G, byte B) p, Color paint)
    {
        var a = new Vector3(p.R, p.G, p.B);
        var b = new Vector3(paint.R, paint.G, paint.B) * 255f;
        if (a.Length() < 30f || b.Length() < 1f) return false;
        return Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)) > 0.985f;
    }
}
