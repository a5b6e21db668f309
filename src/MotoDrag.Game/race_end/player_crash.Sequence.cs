using MotoDrag.Game.race;
using MotoDrag.Platform.Physics;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race_end;

// The crash itself and the after-crash phase.
public sealed partial class player_crash
{
    private long crash_frame = -1;

    /// <summary>The first contact with a crash object, in its fixed order.</summary>
    private void CrashSequence()
    {
        execute_only_one = true;
        Engine.Time.SetTimeScale(CrashTimeScale);
        inicia_cuentaregresiva = true;
        tiempo = CrashSeconds;
        crash_frame = Engine.Time.FrameCount;

        camera7_after_crash?.SetActive(true);
        var r = Engine.Random.Value();
        cam7_crah_animation?.Play(r < 0.3f ? CrashObjects.CrashShot1 : r < 0.6f ? CrashObjects.CrashShot2 : CrashObjects.CrashShot3);

        control_listen.slow_sound_on = true;
        muestra_broken_glass();
        esconde_Gauge();
        esconde_botones();

        stage_music_off();
        nitro_sound_off();
        crash_sound();
        player2_Engine_sound_off();
        gear_up_sound_off();

        Win_Lose_Text?.SetActive(true);
        if (Texto_Win_lose != null) Texto_Win_lose.Text = Texts.Of(Engine, CrashObjects.CrashedCaption);
        arrow_sound_off();
        Arrow_left?.SetActive(false);
        Arrow_right?.SetActive(false);

        muestra_crash_elements();
        desabilitar_general_flechas = true;
        DestroyTagged(BikeBuilder.FrontWheelTag, out llanta_delantera1);
        player1_crash = true;
        Engine.Services.Vibration.Cancel();
    }

    private void muestra_broken_glass() => broken_glass?.SetActive(true);
    private void esconde_Gauge() => gauge?.SetActive(false);

    private void esconde_botones()
    {
        Button_nitro?.SetActive(false);
        Button_marcha_up?.SetActive(false);
        Button_garage?.SetActive(false);
        RPM_light_alert?.SetActive(false);
    }

    private void stage_music_off() => stage_music?.Stop();
    private void nitro_sound_off() => nitrol_sound?.Stop();
    private void crash_sound() => crash_sound2?.Play();
    private void player2_Engine_sound_off() => Engine_sound2?.Stop();
    private void gear_up_sound_off() => gear_up_sound?.Stop();

    private void muestra_crash_elements()
    {
        shows_crash_elements?.SetActive(true);
        sombra_moto_generica?.SetActive(false);
    }

    /// <summary>Counts the crash down on game time, then starts the after-crash phase.</summary>
    private void timer1()
    {
        // The frame the crash began in was timed at full speed: counting it would cut the slow motion to a third.
        if (!inicia_cuentaregresiva || Engine.Time.FrameCount == crash_frame) return;
        tiempo -= Engine.Time.DeltaTime;
        if (tiempo >= 0f) return;
        inicia_cuentaregresiva = false;
        Engine.Time.SetTimeScale(AfterCrashTimeScale);
        after_crash_camera1();
    }

    /// <summary>The bike stops, its body flies off, smoke rises and the rider lies on the road.</summary>
    private void after_crash_camera1()
    {
        var bike = player1;
        var force = bike?.GetComponent<ConstantForce>();
        if (force != null) force.Force = System.Numerics.Vector3.Zero;
        var body = bike?.GetComponent<Rigidbody>();
        if (body != null) body.Drag = StoppedBikeDrag;

        if (player1_body_crash != null)
        {
            // There is no gravity to bring it down: a little drag lets it come to rest beside the crash.
            player1_body_Rigidbody = player1_body_crash.GetComponent<Rigidbody>()
                ?? player1_body_crash.AddComponent(new Rigidbody { Mass = TumbleMass, Drag = 1.5f, AngularDrag = 0f });
            player1_body_Constantforce = player1_body_crash.GetComponent<ConstantForce>()
                ?? player1_body_crash.AddComponent(new ConstantForce());
            player1_body_Rigidbody.Velocity += FlyOff;
        }
        smoke_efect?.SetActive(true);
        DestroyTagged(SharedNames.RiderTag, out piloto1);
        piloto_for_crash?.SetActive(true);
    }

    private void DestroyTagged(string tag, out Platform.Core.GameObject? first)
    {
        tagged.Clear();
        Engine.FindAllWithTag(tag, tagged);
        first = tagged.Count > 0 ? tagged[0] : null;
        foreach (var o in tagged) Engine.Destroy(o);
        tagged.Clear();
    }
}
