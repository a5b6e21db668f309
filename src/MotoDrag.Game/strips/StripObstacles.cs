using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>
/// The traffic of a drag strip, on the player's outer side: an obstacle car that starts a little ahead and
/// keeps pace at 70 % of the player's speed, so the bike draws alongside and past it, and a group of parked
/// cars and cones at the road's edge further down. Riding straight clears both; weaving toward them raises
/// "Obstacle!" or "Danger!" and then crashes. Each decides at the race start whether it is there.
/// </summary>
/// <remarks>
/// Strip units are about 2.4 m, so the highway's car templates are scaled 1.4 (a compact car of 3 m). The car's
/// lane keeps its near side 0.85 units from the player's lane and clear of the close chase camera beside the bike.
/// </remarks>
public static class StripObstacles
{
    public const float CarScale = 1.4f;
    public const float CarLaneZ = StripLayout.PlayerLaneZ - 1.2f;
    public const float CarStartX = -6f;
    /// <summary>Where the parked group stands along the strip.</summary>
    public static readonly float[] GroupX = { -62f, -108f };

    public static void Build(Scene scene, MaterialLibrary lib)
    {
        var car = CarBuilder.Build(scene, CarBuilder.Traffic[2], lib, "obstacle_car");
        car.Tag = HighwayObjects.CrashObjectTag;
        car.Transform.LocalPosition = new Vector3(CarStartX, 0f, CarLaneZ);
        car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        car.Transform.LocalScale = new Vector3(CarScale);
        Zone(car, HighwayObjects.ObstacleZoneTag, new Vector3(-0.4f, 0.2f, 0f), new Vector3(0.42f, 0.5f, 1.3f));
        car.AddComponent(new random_enable_car_speed { this_object = car });

        var group = scene.CreateObject("obstaculos_grupo");
        var cone = lib.Get("traffic_cone", Color.FromBytes(255, 110, 20));
        var stripe = lib.Get("traffic_cone_stripe", Color.FromBytes(240, 240, 240));
        // The cones never move: each cluster of them is one mesh, their colliders on objects of their own.
        var cones = new StaticBatch(tintByVertex: true);
        for (var i = 0; i < GroupX.Length; i++)
        {
            var parked = CarBuilder.Build(scene, CarBuilder.Traffic[i % 2 == 0 ? 0 : 3], lib, "parked_car_" + i);
            parked.SetParent(group);
            parked.Tag = HighwayObjects.CrashObjectTag;
            parked.Transform.LocalPosition = new Vector3(GroupX[i], 0f, CarLaneZ - 0.05f);
            parked.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            parked.Transform.LocalScale = new Vector3(CarScale);
            // Parked cars do not move: no body.
            var body = parked.GetComponent<Rigidbody>();
            if (body != null) body.Enabled = false;
            Zone(parked, HighwayObjects.DangerZoneTag, new Vector3(-0.4f, 0.2f, 0f), new Vector3(0.42f, 0.5f, 1.6f));
            cones.BeginGroup();
            for (var k = 0; k < 4; k++)
            {
                var at = new Vector3(GroupX[i] + 2.2f + k * 0.9f, 0f, CarLaneZ + 0.25f + k * 0.05f);
                var c = group.AddChild($"cone_{i}_{k}");
                c.Transform.LocalPosition = at + new Vector3(0, 0.17f, 0);
                c.Transform.LocalScale = new Vector3(0.2f, 0.34f, 0.2f);
                c.Tag = HighwayObjects.CrashObjectTag;
                c.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
                cones.Add(Shapes.Cone, cone, c.Transform.LocalMatrix);
                cones.Add(Shapes.Cylinder, stripe, StaticBatch.Matrix(new Vector3(0, 0.05f, 0), new Vector3(0.72f, 0.18f, 0.72f)) * c.Transform.LocalMatrix);
            }
            cones.EndGroup();
        }
        cones.Flush(group, "cones");
        scene.CreateObject("obstaculos_grupo_chooser").AddComponent(new random_enable_parent_obstacles { this_object = group });
    }

    /// <summary>A warning zone on the car's side toward the player (local -x is world +z once turned).</summary>
    private static void Zone(GameObject car, string tag, Vector3 center, Vector3 size)
    {
        var zone = car.AddChild("zona_" + car.Name);
        zone.Tag = tag;
        zone.AddComponent(new BoxCollider { IsTrigger = true, Center = center, Size = size });
    }
}
