using System.Numerics;
using MotoDrag.Game.race;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.highway;

/// <summary>What rides with the bike (the ground and the far view) and the finish line that waits ahead of it.</summary>
public static class HighwayWorld
{
    /// <summary>The ground and the distant hills move with the bike: without a texture nothing shows them sliding.</summary>
    public static void Ground(GameObject player, HighwayLook look, MaterialLibrary lib)
    {
        var holder = player.AddChild("highway_far_view");
        holder.Transform.LocalScale = new Vector3(1f / HighwayLayout.BikeScale);
        holder.Transform.LocalPosition = new Vector3(0, -0.06f / HighwayLayout.BikeScale, 0);
        var b = new StaticBatch();
        var far = lib.Get(look.Name + "_far", Color.Lerp(look.Ground, look.Fog, 0.55f));
        var rnd = new Random(5);
        var dz = HighwayLayout.RoadCenterZ - HighwayLayout.PlayerLaneZ;
        if (look.Props != HighwayProps.UnderBridge)
            for (var i = 0; i < 16; i++)
            {
                var side = i % 2 == 0 ? 1f : -1f;
                var x = -30f - i * 9f + (float)rnd.NextDouble() * 6f;
                var h = 4f + (float)rnd.NextDouble() * 6f;
                var shape = look.Props == HighwayProps.Winter ? Shapes.ConeLow : Shapes.SphereLow;
                b.Add(shape, far, new(x, h * 0.3f, dz + side * (22f + (float)rnd.NextDouble() * 14f)), new(h * 3f, h, h * 2.4f));
            }
        b.Add(Shapes.Box, lib.Get(look.Name + "_ground", look.Ground), new(-40f, 0f, dz), new(260f, 0.02f, 200f));
        b.Flush(holder, "far_view");
    }

    /// <summary>
    /// "infity_track_meta_final": the rig's finish volumes and cameras under one holder, with a checkered band
    /// and a gantry over the road. The holder follows the bike, hidden, until the race shows it.
    /// </summary>
    public static GameObject FinishLine(Scene scene, RaceRig rig, MaterialLibrary lib)
    {
        var holder = scene.CreateObject("infity_track_meta_final");
        if (rig.Finish is { } f)
            foreach (var o in new[] { f.PreFinish, f.Line, f.PostFinish, f.Camera, f.RunOff, f.LineCamera.GameObject.Parent?.Parent ?? f.LineCamera.GameObject })
                o.SetParent(holder);
        var stop = scene.Find(race.RaceObjects.Cameras.FinishCameraStop);
        stop?.SetParent(holder);
        // The finish camera waits at a strip's height above the ground: here the road is higher, so it is too.
        if (rig.Finish is { } finish)
        {
            finish.Camera.Transform.LocalPosition += new System.Numerics.Vector3(0f, HighwayLayout.RoadY, 0f);
            // The camera past the line stands beside this road, not a strip's: on the right shoulder, above the road.
            if (finish.LineCamera.GameObject.Parent is { } lineAim)
                lineAim.Transform.LocalPosition = new System.Numerics.Vector3(-6f, HighwayLayout.RoadY + 0.7f, HighwayLayout.RoadNearZ + 0.2f);
        }

        var b = new StaticBatch();
        var white = lib.Get("hw_check_white", Color.FromBytes(240, 240, 240));
        var black = lib.Get("hw_check_black", Color.FromBytes(20, 20, 22));
        const float sq = 0.2f;
        var n = (int)(HighwayLayout.RoadWidth / sq);
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < n; i++)
                b.Add(Shapes.Box, (row + i) % 2 == 0 ? white : black,
                    new(sq * (row - 1), HighwayLayout.RoadY + 0.003f, HighwayLayout.RoadNearZ - sq * (i + 0.5f)), new(sq, 0.004f, sq));
        var steel = lib.Get("hw_gantry", Color.FromBytes(60, 62, 70));
        var banner = lib.Get("hw_finish_banner", Color.FromBytes(220, 40, 40));
        banner.Emission = Color.FromBytes(90, 10, 10);
        foreach (var z in new[] { HighwayLayout.RoadNearZ + 0.8f, HighwayLayout.RoadFarZ - 0.8f })
            b.Add(Shapes.Box, steel, new(0.2f, HighwayLayout.RoadY + 1.1f, z), new(0.12f, 2.2f, 0.12f));
        b.Add(Shapes.Box, steel, new(0.2f, HighwayLayout.RoadY + 2.2f, HighwayLayout.RoadCenterZ), new(0.16f, 0.16f, HighwayLayout.RoadWidth + 1.8f));
        b.Add(Shapes.Box, banner, new(0.2f, HighwayLayout.RoadY + 1.95f, HighwayLayout.RoadCenterZ), new(0.05f, 0.35f, HighwayLayout.RoadWidth));
        b.Flush(holder, "finish_line");
        return holder;
    }
}
