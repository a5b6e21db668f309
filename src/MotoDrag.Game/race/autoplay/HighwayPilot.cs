using MotoDrag.Game.highway;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;

namespace MotoDrag.Game.race.autoplay;

/// <summary>
/// The built-in player's eyes on the highway: it looks at the cars ahead, picks the place across the road that
/// stays clear longest without cutting across a car alongside, tilts toward it, and brakes when boxed in.
/// </summary>
public sealed class HighwayPilot
{
    /// <summary>How far ahead it looks, in highway units (about two seconds of closing on the traffic).</summary>
    private const float LookAhead = 7f;
    /// <summary>Half a car's width plus half the bike's and a margin: closer than this across the road is a hit.</summary>
    private const float Clearance = 0.3f;
    /// <summary>Half a car's length plus half the bike's: closer than this along the road, the two are alongside.</summary>
    private const float Alongside = 0.8f;
    private const float RoadNear = -9.2f, RoadFar = -12.05f, Step = 0.05f;
    /// <summary>Tilt per unit of distance to the chosen place; a firm tilt moves the bike 1.25 units a second.</summary>
    private const float TiltGain = 9f;
    /// <summary>How fast a firm tilt moves the bike across the road, units per second.</summary>
    private const float SideSpeed = 1.2f;

    private float target = float.NaN;

    /// <summary>Sets the tilt and the brake for this frame.</summary>
    public void Drive(control_listen race, Engine engine)
    {
        var input = engine.Input;
        var bike = race.player1;
        if (!control_listen.inicia_aceleracion_aguja || player_crash.player1_crash || Enter_meta.Player_en_meta || control_listen.time_out
            || bike == null || race.cube == null || engine.ActiveScene == null)
        {
            input.ScriptTilt(null);
            input.ScriptHold(RaceObjects.Buttons.Brake, false);
            target = float.NaN;
            return;
        }
        var x = bike.Transform.Position.X;
        var z = race.cube.Transform.Position.Z;
        var speed = race.player1_rig?.Velocity.Length() ?? 0f;
        if (float.IsNaN(target)) target = z;

        var best = target;
        var bestCost = Cost(engine.ActiveScene, x, z, speed, target) - 0.6f;
        for (var c = RoadFar; c <= RoadNear; c += Step)
        {
            var cost = Cost(engine.ActiveScene, x, z, speed, c);
            if (cost < bestCost) { bestCost = cost; best = c; }
        }
        target = best;

        var error = target - z;
        // Tilting right moves the bike toward +z, the right of the road.
        input.ScriptTilt(MathF.Abs(error) < 0.015f ? 0f : Math.Clamp(error * TiltGain, -1f, 1f));
        // Braking only buys time: the next group is timed to the slower bike, so steer first and brake when that cannot help.
        input.ScriptHold(RaceObjects.Buttons.Brake, bestCost >= 40f && Boxed(engine.ActiveScene, x, z, speed));
    }

    /// <summary>What riding at <paramref name="place"/> costs: the way there, and every car that would be in it soon.</summary>
    private static float Cost(Scene scene, float x, float z, float speed, float place)
    {
        var cost = MathF.Abs(place - z) * 0.8f;
        foreach (var car in scene.Roots)
        {
            if (car.Tag != HighwayObjects.CarRightTag || !car.ActiveSelf) continue;
            var p = car.Transform.LocalPosition;
            var ahead = x - p.X;
            if (ahead < -Alongside || ahead > LookAhead) continue;
            var closing = MathF.Max(0.3f, speed - Speed(car));
            var seconds = MathF.Max(0f, ahead - Alongside) / closing;
            // Cutting across a car's lane before it has been passed is a crash, wherever the way leads.
            if (Crosses(p.Z, z, place) && seconds < (MathF.Abs(p.Z - z) + Clearance) / SideSpeed) { cost += 100f; continue; }
            if (MathF.Abs(place - p.Z) >= Clearance) continue;
            cost += 12f / (0.25f + seconds);
        }
        return cost;
    }

    /// <summary>Whether the way from <paramref name="from"/> to <paramref name="to"/> runs into the car's lane; moving away from it never does.</summary>
    private static bool Crosses(float carZ, float from, float to)
    {
        var off = from - carZ;
        if (MathF.Abs(off) < Clearance) return (to - from) * off < 0f;
        return carZ + Clearance > MathF.Min(from, to) && carZ - Clearance < MathF.Max(from, to);
    }

    /// <summary>A car close ahead in the bike's own place: slow down until the way opens.</summary>
    private static bool Boxed(Scene scene, float x, float z, float speed)
    {
        foreach (var car in scene.Roots)
        {
            if (car.Tag != HighwayObjects.CarRightTag || !car.ActiveSelf) continue;
            var p = car.Transform.LocalPosition;
            var ahead = x - p.X;
            if (ahead < Alongside * 0.5f || ahead > 2.6f || MathF.Abs(z - p.Z) >= Clearance) continue;
            if (speed > Speed(car) * 0.95f) return true;
        }
        return false;
    }

    private static float Speed(GameObject car) => car.GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f;
}
