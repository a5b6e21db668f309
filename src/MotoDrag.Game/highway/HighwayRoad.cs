/*
 * Builds the road's object tree in one pass; the instance only carries the look, the material
 * library and the random generator meanwhile. Build makes the root and runs Segment for each
 * index; Segment batches Props and Surface into meshes, then adds a nitro strip where the layout
 * asks for one. Later movement is left to the infinite_track component on each segment's volume.
 * Scenery and strips draw from one seeded generator in turn, so the order of calls decides where
 * things stand.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.highway;

/// <summary>
/// The endless road: six segments of asphalt with lane markings, rails and road-side scenery of the track's
/// look, each merged into a few meshes and carrying its leap volume; two of them carry a nitro strip.
/// </summary>
public sealed class HighwayRoad
{
    private readonly MaterialLibrary lib;
    private readonly HighwayLook look;
    /// <summary>
    /// Shared by all segments, so they differ from one another; an extra draw anywhere shifts
    /// everything placed after it.
    /// </summary>
    private readonly Random rnd;

    private HighwayRoad(MaterialLibrary lib, HighwayLook look)
    {
        this.lib = lib;
        this.look = look;
        // A fixed seed gives a track the same scenery on each build. The three names are all 9
        // characters long, so Props tells the seeds apart: 279 for summer, 286 for winter, 293
        // under the bridge.
        rnd = new Random(look.Name.Length * 31 + (int)look.Props * 7);
    }

    public static void Build(Scene scene, HighwayLook look)
    {
        var road = new HighwayRoad(scene.Engine.Materials, look);
        var root = scene.CreateObject("highway_road");
        for (var k = 0; k < HighwayLayout.Segments; k++) road.Segment(root, k);
    }

    private Material M(string part, Color c) => lib.Get($"{look.Name}_{part}", c);

    /// <summary>
    /// Emission is written to whatever material the library returns for the name, so give glowing
    /// parts names that no plain M call uses.
    /// </summary>
    private Material Glow(string part, Color c)
    {
        var m = M(part, c);
        m.Emission = c;
        return m;
    }

    private float R(float min, float max) => min + (float)rnd.NextDouble() * (max - min);

    private void Segment(GameObject root, int k)
    {
        var segment = root.AddChild("track_segment_" + k);
        // Segments run from behind the start toward -x: with a length of 7, k = 0 is centred at x
        // = 7, k = 1 at 0 and k = 5 at -28. A bike starting at x = 0 therefore stands in the
        // middle of segment 1.
        segment.Transform.LocalPosition = new Vector3(HighwayLayout.FirstSegmentX - k * HighwayLayout.SegmentLength, HighwayLayout.RoadY, 0);
        var volume = segment.AddChild("track_segment_volume_" + k);
        // The volume is a child of the segment, so it moves along with it. For k = 0 it lies at 7
        // - 10.5 = -3.5, the far end of segment 1: segment 0 is a whole segment behind when the
        // bike gets there, and a leap of 42 takes it to -35, right after segment 5.
        volume.Transform.LocalPosition = new Vector3(HighwayLayout.LeapVolumeX, 0.5f, HighwayLayout.RoadCenterZ);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 3f, HighwayLayout.RoadWidth + 6f) });
        volume.AddComponent(new infinite_track { track_segment = segment });

        var b = new StaticBatch();
        Props(b);
        Surface(b);
        b.Flush(segment, "segment_" + k);
        // Kept out of the batch because the strip needs its own tag, collider and component. It
        // still hangs under the segment and leaps with it.
        if (Array.IndexOf(HighwayLayout.NitroSegments, k) >= 0) NitroStrip(segment, k);
    }

    private const float L = HighwayLayout.SegmentLength;

    /// <summary>Asphalt, shoulders, the edge lines and the dashed lane lines; each piece a little longer than the segment so no seam shows.</summary>
    private void Surface(StaticBatch b)
    {
        var white = M("line", Color.FromBytes(232, 232, 226));
        var yellow = white;
        var cz = HighwayLayout.RoadCenterZ;
        var w = HighwayLayout.RoadWidth;
        // Both edge lines use the same white material and lie 0.06 inside the asphalt. Their
        // underside is at 0.0005, just clear of the asphalt's top at 0, so the faces don't
        // coincide.
        b.Add(Shapes.Box, yellow, new(0, 0.002f, HighwayLayout.RoadNearZ - 0.06f), new(L + 0.02f, 0.003f, 0.04f));
        b.Add(Shapes.Box, white, new(0, 0.002f, HighwayLayout.RoadFarZ + 0.06f), new(L + 0.02f, 0.003f, 0.04f));
        for (var lane = 1; lane < HighwayLayout.Lanes; lane++)
        {
            // Four lanes need three inner lines: 3.35 / 4 puts them at about z -9.79, -10.63 and
            // -11.46.
            var z = HighwayLayout.RoadNearZ - w * lane / HighwayLayout.Lanes;
            // Dashes of 1.3 centred at a quarter length either side leave gaps of 2.2, both within
            // a segment and across a seam (1.1 on each side), so the rhythm holds from one segment
            // to the next.
            b.Add(Shapes.Box, white, new(-L * 0.25f, 0.002f, z), new(1.3f, 0.003f, 0.03f));
            b.Add(Shapes.Box, white, new(L * 0.25f, 0.002f, z), new(1.3f, 0.003f, 0.03f));
        }
        b.Add(Shapes.Box, M("asphalt", look.Asphalt), new(0, -0.02f, cz), new(L + 0.03f, 0.04f, w));
        var shoulder = M("verge", look.Verge);
        // The top sits 0.002 below the asphalt's, and the strip reaches from the road's edge to
        // 0.6 outside it, where the verge laid in Props begins.
        b.Add(Shapes.Box, shoulder, new(0, -0.022f, HighwayLayout.RoadNearZ + 0.3f), new(L + 0.03f, 0.04f, 0.6f));
        b.Add(Shapes.Box, shoulder, new(0, -0.022f, HighwayLayout.RoadFarZ - 0.3f), new(L + 0.03f, 0.04f, 0.6f));
    }

    /// <summary>Guard rails on both sides, then what grows or stands beside the road.</summary>
    private void Props(StaticBatch b)
    {
        var rail = M("rail", Color.FromBytes(176, 180, 186));
        var post = rail;
        foreach (var z in new[] { HighwayLayout.RailNearZ, HighwayLayout.RailFarZ })
        {
            b.Add(Shapes.Box, rail, new(0, 0.17f, z), new(L + 0.02f, 0.06f, 0.02f));
            // Posts stand at -2.9, -1.5, -0.1, 1.3 and 2.7; the next segment's first falls at 4.1,
            // again 1.4 further on. Changing the step or the 0.6 inset can break that spacing at
            // the seams.
            for (var x = -L * 0.5f + 0.6f; x < L * 0.5f; x += 1.4f)
                b.Add(Shapes.Box, post, new(x, 0.08f, z), new(0.03f, 0.16f, 0.03f));
        }
        // There is no default case: a new HighwayProps value gets rails and verge but no scenery
        // until it is added here.
        switch (look.Props)
        {
            case HighwayProps.Summer: Summer(b); break;
            case HighwayProps.Winter: Winter(b); break;
            case HighwayProps.UnderBridge: UnderBridge(b); break;
        }
        var verge = M("verge", look.Verge);
        b.Add(Shapes.Box, verge, new(0, -0.03f, HighwayLayout.RoadNearZ + 1.6f), new(L + 0.03f, 0.04f, 2f));
        b.Add(Shapes.Box, verge, new(0, -0.03f, HighwayLayout.RoadFarZ - 1.6f), new(L + 0.03f, 0.04f, 2f));
    }

    /// <summary>Both sides beyond the rails: z offsets outward from each edge.</summary>
    private IEnumerable<float> SideZ(float min, float max)
    {
        // Runs lazily, so each z is drawn just before the caller's own draws for that side.
        // Collecting the values into a list first would change the random sequence and with it the
        // layout.
        yield return HighwayLayout.RoadNearZ + R(min, max);
        yield return HighwayLayout.RoadFarZ - R(min, max);
    }

    private void Summer(StaticBatch b)
    {
        var trunk = M("trunk", Color.FromBytes(96, 66, 40));
        var leaves = M("leaves", Color.FromBytes(52, 128, 50));
        var leavesLight = M("leaves_light", Color.FromBytes(96, 160, 60));

        for (var i = 0; i < 2; i++)
            foreach (var z in SideZ(1.1f, 3.2f))
            {
                var x = R(-L * 0.5f, L * 0.5f);
                var h = R(0.7f, 1.2f);
                // The trunk fills 0 to 0.6 h and the crown about 0.48 h to 1.03 h, so they overlap
                // at any height drawn.
                b.Add(Shapes.CylinderTiny, trunk, new(x, h * 0.3f, z), new(0.08f, h * 0.6f, 0.08f));
                b.Add(Shapes.SphereLow, i == 0 ? leaves : leavesLight, new(x, h * 0.75f, z), new(h * 0.6f, h * 0.55f, h * 0.6f));
            }
        foreach (var z in SideZ(0.9f, 2.4f))
            b.Add(Shapes.SphereTiny, leavesLight, new(R(-L * 0.5f, L * 0.5f), 0.08f, z), new(0.35f, 0.2f, 0.3f));
    }

    private void Winter(StaticBatch b)
    {
        var pine = M("pine", Color.FromBytes(40, 82, 62));
        var snow = M("snow", Color.FromBytes(246, 248, 252));
        var bank = snow;
        for (var i = 0; i < 3; i++)
            foreach (var z in SideZ(1.1f, 3.4f))
            {
                var x = R(-L * 0.5f, L * 0.5f);
                var h = R(0.9f, 1.6f);
                b.Add(Shapes.ConeLow, pine, new(x, h * 0.5f, z), new(h * 0.45f, h, h * 0.45f));
                // The cap covers the pine's top from 0.64 h to h and shares its tip; it is wider
                // than the pine at that height, so the snow shows outside the green.
                b.Add(Shapes.ConeLow, snow, new(x, h * 0.82f, z), new(h * 0.22f, h * 0.36f, h * 0.22f));
            }
        foreach (var z in new[] { HighwayLayout.RoadNearZ + 0.8f, HighwayLayout.RoadFarZ - 0.8f })
            b.Add(Shapes.Box, bank, new(0, 0.04f, z), new(L + 0.02f, 0.12f, 0.3f), new(0, 0, 0));
    }

    private void UnderBridge(StaticBatch b)
    {
        var concrete = M("concrete", Color.FromBytes(120, 118, 114));
        var deck = M("deck", Color.FromBytes(84, 82, 80));
        var lamp = Glow("lamp", Color.FromBytes(255, 200, 120));
        var wall = concrete;
        // The deck above the whole road, pillars at each side, lamps under the deck.
        b.Add(Shapes.Box, deck, new(0, 2.3f, HighwayLayout.RoadCenterZ), new(L + 0.03f, 0.35f, HighwayLayout.RoadWidth + 5f));
        foreach (var z in new[] { HighwayLayout.RoadNearZ + 1.0f, HighwayLayout.RoadFarZ - 1.0f })
        {
            b.Add(Shapes.Box, concrete, new(0, 1.1f, z), new(0.45f, 2.2f, 0.45f));
            // The lamp shifts 0.5 from its pillar toward the road on either side. Its top at 2.12
            // stays just under the deck's underside at 2.125.
            b.Add(Shapes.Box, lamp, new(-L * 0.25f, 2.1f, z + (z > HighwayLayout.RoadCenterZ ? -0.5f : 0.5f)), new(0.5f, 0.04f, 0.12f));
            b.Add(Shapes.Box, lamp, new(L * 0.25f, 2.1f, z + (z > HighwayLayout.RoadCenterZ ? -0.5f : 0.5f)), new(0.5f, 0.04f, 0.12f));
        }
        foreach (var z in new[] { HighwayLayout.RoadNearZ + 2.8f, HighwayLayout.RoadFarZ - 2.8f })
            b.Add(Shapes.Box, wall, new(0, 0.9f, z), new(L + 0.03f, 1.8f, 0.3f));
    }

    /// <summary>
    /// A strip in a holder turned across the road and squeezed, so the strip's own range of local x (-2.5 to
    /// -6.19) spans the traffic's lanes (z -9.68 to -11.89).
    /// </summary>
    private void NitroStrip(GameObject segment, int k)
    {
        var holder = segment.AddChild("nitro_street_holder_" + k);
        // The holder's turn maps local x to world z, scaled by 0.6: -8.18 - 0.6 * 2.5 = -9.68 and
        // -8.18 - 0.6 * 6.19 = -11.89. Lengthwise it stays within 2.1 of the segment's centre, so
        // the plate doesn't cross a seam.
        holder.Transform.LocalPosition = new Vector3(R(-L * 0.3f, L * 0.3f), 0.004f, -8.18f);
        holder.Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
        holder.Transform.LocalScale = new Vector3(0.6f, 1f, 1f);
        var strip = holder.AddChild("nitro_street_" + k);
        strip.Tag = HighwayObjects.NitroStreetTag;
        strip.Transform.LocalPosition = new Vector3(randon_nitro_street.NearX - 3.69f * (float)rnd.NextDouble(), 0, 0);
        strip.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.2f, 0.7f) });
        var glow = Glow("nitro_strip", Color.FromBytes(40, 170, 255));
        var arrow = Glow("nitro_arrow", Color.FromBytes(200, 240, 255));
        Shapes.Add(strip, "nitro_plate", MeshShape.Box, glow, Vector3.Zero, new Vector3(0.55f, 0.006f, 0.65f)).GetComponent<MeshRenderer>()!.CastShadow = false;
        // Chevrons pointing down the road (-x in the world is +z here).
        for (var i = 0; i < 3; i++)
        {
            var z = -0.2f + i * 0.2f;
            // Chevrons rest on the plate: its top is at 0.003 in the strip's space, where their
            // underside begins. The two halves turn opposite ways to form the point.
            Shapes.Add(strip, "nitro_chevron_l" + i, MeshShape.Box, arrow, new(-0.12f, 0.005f, z), new(0.2f, 0.004f, 0.05f), new(0, 35f, 0));
            Shapes.Add(strip, "nitro_chevron_r" + i, MeshShape.Box, arrow, new(0.12f, 0.005f, z), new(0.2f, 0.004f, 0.05f), new(0, -35f, 0));
        }
        strip.AddComponent(new randon_nitro_street { nitro_street = strip });
    }
}
