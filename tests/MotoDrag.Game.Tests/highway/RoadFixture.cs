/*
 * Builds a small headless scene for the contact tests and runs its first frame, so a test gets a
 * bike that is ready to touch things. The constructor applies the store values, resets the static
 * flags, registers and loads the scene, steps once and then turns dodging off. Tests add objects
 * through the build callback or later with Box, shift them with Place, and advance time with Step.
 */
using System.Numerics;
using MotoDrag.Game.extras;
using MotoDrag.Game.highway;
using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Backend;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Services;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.Tests.highway;

/// <summary>
/// A bare road for the highway and contact components: the player's bike ("player1", its body volume and,
/// under it, the crash and dodge volumes) plus whatever the test adds; no race controller, so the race flags
/// are the test's to set.
/// </summary>
public sealed class RoadFixture
{
    public HeadlessRunner Runner { get; }
    public Engine Engine => Runner.Engine;
    public IProfileStore Store => Engine.Store;
    /// <summary>
    /// The scene builder fills this and the three below while the scene loads, so the store
    /// callback, which runs earlier, cannot use them.
    /// </summary>
    public GameObject Player { get; private set; } = null!;
    public Rigidbody PlayerBody { get; private set; } = null!;
    public GameObject CrashVolume { get; private set; } = null!;
    public GameObject DodgeVolume { get; private set; } = null!;

    public RoadFixture(Action<Scene, RoadFixture>? build = null, Action<IProfileStore>? store = null, int seed = 1, bool volumes = true)
    {
        Runner = new HeadlessRunner(new MemoryProfileStore(), ScriptedServices.Create(), seed);
        // Runs before the scene loads, so components find the values from their first frame on.
        store?.Invoke(Engine.Store);
        // The flags are static and outlive a test. They are cleared before loading, so that
        // nothing left by an earlier run reaches the new components.
        ProcessFlags.ResetAll();
        control_listen.inicia_aceleracion_aguja = false;
        control_listen.time_out = false;
        control_listen.infinite_track_nitro_effect_active = false;
        control_listen.habilita_swap_moto = false;
        control_listen.slow_sound_on = false;
        player_crash.player1_crash = false;
        Pre_enter_Meta.moto_llego_meta = false;
        moto_player1_collider_detection.forzar_auto_esquivar = false;
        Engine.RegisterScene(1, "infinity_track_new_v4", s =>
        {
            Player = s.CreateObject(RaceObjects.Bikes.Player);
            Player.Tag = RaceObjects.Bikes.Player;
            PlayerBody = Player.AddComponent(new Rigidbody());
            Player.AddComponent(new ConstantForce());
            Player.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.2f) });
            var cube = Player.AddChild("cube");
            CrashVolume = cube.AddChild("crash_volume");
            CrashVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 0.2f) });
            DodgeVolume = cube.AddChild("dodge_volume");
            // Half as wide in z as the crash volume, 0.1 against 0.2.
            DodgeVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f, 0.5f, 0.1f) });
            // Without volumes the two trigger boxes still exist but carry no game component, so
            // the player's bike neither crashes nor dodges.
            if (volumes)
            {
                CrashVolume.AddComponent(new player_crash());
                DodgeVolume.AddComponent(new moto_player1_collider_detection());
            }
            // Comes last so the callback can use Player and both volumes. It receives this because
            // the caller has no reference until the constructor returns.
            build?.Invoke(s, this);
        });
        Engine.LoadSceneNow(1);
        Step();
        // Must follow the first frame: the dodge volume turns the flag on when its scene starts,
        // and left on it would keep the bike from crashing.
        moto_player1_collider_detection.auto_esquivar = false;
    }

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>
    /// Throws with the missing name, so a misspelt object fails here and not later as a null
    /// reference.
    /// </summary>
    public GameObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>A box at (x, 0, z) with the tag; a body when it should move.</summary>
    public static GameObject Box(Scene s, string name, string tag, Vector3 at, Vector3 size, bool body = false, bool trigger = false)
    {
        var o = s.CreateObject(name);
        o.Tag = tag;
        o.Transform.LocalPosition = at;
        if (body) o.AddComponent(new Rigidbody());
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>
    /// Keeps the height and sets the local position, so for a child object x and z are relative to
    /// its parent. Contacts change only with the next Step.
    /// </summary>
    public void Place(GameObject o, float x, float z)
    {
        o.Transform.LocalPosition = new Vector3(x, o.Transform.LocalPosition.Y, z);
    }
}
