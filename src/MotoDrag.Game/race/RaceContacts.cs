using System.Numerics;
using MotoDrag.Game.race.cameras;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.race;

/// <summary>
/// The contact volumes of a race and what a crash shows: the player's crash volume and dodge volume (both in
/// "cube", so they follow the bike's lane moves), the rival's dodge volume, the crash camera with its three
/// shots, the debris, the smoke, the fallen rider and the bike's shadow. Added after the rest of the rig.
/// </summary>
/// <remarks>
/// Sizes are in the bike's frame (about 1 unit long): the crash volume is the bike itself; the dodge volumes
/// are thin slabs a bike length long, reaching half a length ahead, so a car beside the bike is met before it is touched.
/// </remarks>
public static class RaceContacts
{
    public static void Add(RaceRig rig, MaterialLibrary lib)
    {
        var player = rig.Player;
        var hud = rig.Hud;
        var root = player.Root;
        var shadow = Shapes.Add(player.Cube, "sombra_moto_generica", MeshShape.Cylinder, Shadow(lib), new(-0.04f, 0.004f, 0), new(1.0f, 0.002f, 0.3f));
        shadow.GetComponent<MeshRenderer>()!.CastShadow = false;

        var crashVolume = player.Cube.AddChild("player1_crash_volume");
        crashVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new(0.9f, 0.75f, 0.26f), Center = new(0, 0.42f, 0) });
        var dodgeVolume = player.Cube.AddChild("player1_dodge_volume");
        dodgeVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new(1.4f, 0.5f, 0.06f), Center = new(-0.25f, 0.3f, 0) });
        var rivalDodge = rig.Rival.Root.AddChild("player2_dodge_volume");
        rivalDodge.AddComponent(new BoxCollider { IsTrigger = true, Size = new(1.4f, 0.5f, 0.3f), Center = new(-0.25f, 0.3f, 0) });

        var (camera, shots) = CrashCamera(root);
        var debris = Debris(root, lib);
        var smoke = Smoke(root);
        var fallen = FallenRider(root, lib);

        crashVolume.AddComponent(new player_crash
        {
            broken_glass = hud.broken_glass, Texto_Win_lose = hud.Texto_Win_lose, Win_Lose_Text = hud.Win_Lose_Text,
            Texto_hit = hud.Texto_hit, Texto_swap_fondo = hud.Texto_swap_fondo, Arrow_left = hud.Arrow_left, Arrow_right = hud.Arrow_right,
            camera7_after_crash = camera, cam7_crah_animation = shots, shows_crash_elements = debris, sombra_moto_generica = shadow,
            smoke_efect = smoke, piloto_for_crash = fallen, RPM_light_alert = hud.RPM_light_alert,
        });
        dodgeVolume.AddComponent(new moto_player1_collider_detection());
        var wreck = root.FindInChildren(CrashObjects.BodyCrash);
        wreck?.AddComponent(new CrashLanding { Bike = root });
        camera.AddComponent(new CrashCameraKeepsWreck { Wreck = wreck });
        rivalDodge.AddComponent(new moto_player2_collider_detection());
    }

    private static Material Shadow(MaterialLibrary lib) => lib.Get("bike_shadow", Color.FromBytes(30, 30, 34));

    /// <summary>
    /// "camera7_after_crash": hidden until the crash, drawn over every race camera, its shots on real time so
    /// they move through the crash's deep slow motion.
    /// </summary>
    private static (GameObject, AnimationPlayer) CrashCamera(GameObject bike)
    {
        var o = bike.AddChild("camera7_after_crash");
        var pivot = o.AddChild("crash_cam_pivot");
        // Looking a little over the wreck, so it lies in the lower part of the picture, below the crash panel.
        var cam = RaceCameras.Place(pivot, "crash_cam", new RaceCameras.Shot(new(-1.7f, 0.85f, -1.6f), new(0.1f, 0.36f, 0f), 44f));
        cam.Depth = 5f;
        var t = pivot.Transform;
        var anim = o.AddComponent(new AnimationPlayer { UnscaledTime = true });
        // Side-on, swinging slowly round the front of the fallen bike.
        anim.AddState(CrashObjects.CrashShot1, 10f, false, (_, s) => t.LocalEulerAngles = new Vector3(0, -12f * s, 0));
        // From low behind, pulling back and up.
        anim.AddState(CrashObjects.CrashShot2, 10f, false, (_, s) =>
        {
            t.LocalEulerAngles = new Vector3(0, 140f + 3f * s, 0);
            t.LocalPosition = new Vector3(0, 0.05f * s, 0);
            t.LocalScale = new Vector3(1f + 0.06f * s);
        });
        // High on the far side, looking down and circling.
        anim.AddState(CrashObjects.CrashShot3, 10f, false, (_, s) =>
        {
            t.LocalEulerAngles = new Vector3(0, 200f + 8f * s, 0);
            t.LocalPosition = new Vector3(0, 0.6f, 0);
        });
        o.SetActive(false);
        return (o, anim);
    }

    /// <summary>Broken fairing, glass and a mirror scattered on the road, with a burst of sparks.</summary>
    private static GameObject Debris(GameObject bike, MaterialLibrary lib)
    {
        var o = bike.AddChild("crash_debris");
        var plastic = lib.Get("debris_plastic", Color.FromBytes(30, 30, 34));
        var glass = lib.Get("debris_glass", Color.FromBytes(190, 215, 235));
        var red = lib.Get("debris_light", Color.FromBytes(220, 40, 30));
        var rnd = new Random(11);
        for (var i = 0; i < 14; i++)
        {
            var m = i % 3 == 0 ? glass : i % 3 == 1 ? plastic : red;
            var size = 0.03f + (float)rnd.NextDouble() * 0.07f;
            var at = new Vector3(-0.9f + (float)rnd.NextDouble() * 1.8f, size * 0.3f, -0.5f + (float)rnd.NextDouble() * 1f);
            Shapes.Add(o, "debris_" + i, MeshShape.Box, m, at, new(size, size * 0.4f, size * 0.8f), new(0, (float)rnd.NextDouble() * 360f, 0));
        }
        o.AddChild("debris_sparks").AddComponent(new ParticleEffect
        {
            StartColor = Color.FromBytes(255, 230, 120), EndColor = Color.FromBytes(255, 90, 20, 0), Rate = 160, Lifetime = 0.5f,
            StartSize = 0.03f, EndSize = 0.01f, BaseVelocity = new(1.5f, 1f, 0), Spread = new(2f, 1f, 2f), MaxParticles = 60,
            PlayOnAwake = true, Loop = false, Duration = 0.4f,
        });
        o.SetActive(false);
        return o;
    }

    private static GameObject Smoke(GameObject bike)
    {
        var o = bike.AddChild("crash_smoke");
        o.Transform.LocalPosition = new Vector3(0.1f, 0.25f, 0);
        o.AddComponent(new ParticleEffect
        {
            StartColor = Color.FromBytes(70, 70, 74, 200), EndColor = Color.FromBytes(150, 150, 155, 0), Rate = 14, Lifetime = 2.6f,
            StartSize = 0.25f, EndSize = 1.3f, BaseVelocity = new(0.1f, 0.45f, 0), Spread = new(0.25f, 0.15f, 0.25f), MaxParticles = 40,
            PlayOnAwake = true,
        });
        o.SetActive(false);
        return o;
    }

    /// <summary>The rider lying on the road beside the bike; its parts are not the riding rider's, so they stay.</summary>
    private static GameObject FallenRider(GameObject bike, MaterialLibrary lib)
    {
        var o = bike.AddChild("piloto_for_crash");
        o.Transform.LocalPosition = new Vector3(-1.1f, 0.08f, 0.45f);
        o.Transform.LocalEulerAngles = new Vector3(90f, 35f, 0f);
        RiderBuilder.Build(o, "piloto_for_crash_rider", Vector3.Zero, lib, RiderBuilder.PlayerLook, "Untagged");
        o.SetActive(false);
        return o;
    }
}
