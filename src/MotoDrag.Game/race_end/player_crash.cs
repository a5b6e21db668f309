/*
 * Turns what touches the player's bike into a crash, a warning or a boost. OnTriggerStay sends the
 * first crash-object contact to CrashSequence, which slows time and arms the countdown that Update
 * runs through timer1; later contact steps only add to the tumble. Obstacle, danger and rival
 * contacts raise a caption, which OnTriggerExit takes down. Static flags of the dodge volume and
 * the finish decide whether a contact counts at all.
 */
using System.Numerics;
using MotoDrag.Game.highway;
using MotoDrag.Game.race.sound;
using MotoDrag.Game.race;
using MotoDrag.Platform.Animation;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Physics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;
using MotoDrag.Game.shared;

namespace MotoDrag.Game.race_end;

/// <summary>
/// The contact volume of the player's bike: a crash object ends the race in a slow-motion crash, warning
/// zones and the rival raise a warning, a nitro strip starts the highway boost.
/// </summary>
public sealed partial class player_crash : Component
{
    // Scene-set.
    public GameObject? broken_glass;
    public UIText? Texto_Win_lose;
    public GameObject? Win_Lose_Text;
    public UIText? Texto_hit;
    public GameObject? Texto_swap_fondo;
    public GameObject? Arrow_left, Arrow_right;
    public GameObject? camera7_after_crash;
    public AnimationPlayer? cam7_crah_animation;
    public GameObject? shows_crash_elements;
    public GameObject? sombra_moto_generica;
    public GameObject? smoke_efect;
    public GameObject? piloto_for_crash;
    public GameObject? RPM_light_alert;

    // Found by name at scene start.
    public GameObject? Button_nitro, Button_marcha_up, Button_garage;
    public AudioSource? crash_sound2, stage_music, nitrol_sound, Engine_sound, Engine_sound2, gear_up_sound;
    public GameObject? player1_body_crash, player1;

    // Run-time.
    /// <summary>Degrees of tumble so far.</summary>
    public float rotation_crash;
    /// <summary>
    /// Latch set by CrashSequence, so the sequence runs once however many steps the contact lasts;
    /// Start rearms it.
    /// </summary>
    public bool execute_only_one;
    /// <summary>
    /// True once the current contact has played its sound or sparks; without it they would restart
    /// every physics step.
    /// </summary>
    public bool arrow_count;
    public bool inicia_cuentaregresiva;
    /// <summary>Seconds of game time left before the after-crash phase.</summary>
    public float tiempo;
    /// <summary>
    /// Set by the crash to shut out warnings and rival contact for the rest of the race.
    /// </summary>
    public bool desabilitar_general_flechas;
    public Rigidbody? player1_body_Rigidbody;
    public ConstantForce? player1_body_Constantforce;
    /// <summary>
    /// Filled by DestroyTagged with the first object it then destroys, so neither is a live object
    /// after the crash.
    /// </summary>
    public GameObject? piloto1, llanta_delantera1;
    public ParticleEffect? Sparks_left;

    /// <summary>The player's bike has crashed in this race.</summary>
    public static bool player1_crash;

    public const float CrashTimeScale = 0.005f, AfterCrashTimeScale = 0.3f;
    /// <summary>Game seconds of the crash before the after-crash phase: about 6 s of real time at 0.005.</summary>
    public const float CrashSeconds = 0.03f;
    /// <summary>Tumble per contact step in degrees, and the slide along the bike's x per step.</summary>
    public const float TumbleStep = 0.22f, SlideStep = 0.0007f;
    public const float TumbleMass = 50f, StoppedBikeDrag = 9f;
    /// <summary>
    /// Added to the body's velocity when the slow motion ends; the bikes drive toward -x, so -2
    /// throws it onward.
    /// </summary>
    public static readonly Vector3 FlyOff = new(-2f, 1f, -1f);

    private AudioSource? arrow_sound;
    private GameObject? gauge;
    /// <summary>
    /// Scratch list for DestroyTagged, emptied before and after each use.
    /// </summary>
    private readonly List<GameObject> tagged = new();

    public override void Start()
    {
        rotation_crash = 0f;
        execute_only_one = false;
        arrow_count = false;
        inicia_cuentaregresiva = false;
        tiempo = 0f;
        desabilitar_general_flechas = false;
        // Being static, this outlives the scene, so a crash in the last race would otherwise carry
        // into the new one.
        player1_crash = false;

        Button_nitro = Engine.Find(RaceObjects.Buttons.Nitro);
        Button_marcha_up = Engine.Find(RaceObjects.Buttons.GearUp);
        Button_garage = Engine.Find(SharedNames.Garage);
        crash_sound2 = Sound(CrashObjects.CrashSound);
        stage_music = Sound(RaceObjects.Sounds.StageMusic);
        nitrol_sound = Sound(RaceObjects.Sounds.Nitro);
        Engine_sound = Sound(RaceObjects.Sounds.Engine);
        Engine_sound2 = Sound(RaceObjects.Sounds.RivalEngine);
        gear_up_sound = Sound(CrashObjects.GearUpSound);
        arrow_sound = Sound(CrashObjects.ArrowSound);
        player1_body_crash = Engine.Find(CrashObjects.BodyCrash);
        player1 = Engine.Find(RaceObjects.Bikes.Player);
        gauge = Engine.Find(RaceObjects.Gauge.Dial);
    }

    /// <summary>
    /// Gives null when the object or its audio source is missing, which is why callers use ?. on
    /// the result.
    /// </summary>
    private AudioSource? Sound(string name) => Engine.Find(name)?.GetComponent<AudioSource>();

    /// <summary>While the bike dodges by itself, no warning stays up.</summary>
    public override void FixedUpdate()
    {
        if (!moto_player1_collider_detection.auto_esquivar) return;
        SetHit("");
        Arrow_left?.SetActive(false);
        Arrow_right?.SetActive(false);
        Texto_swap_fondo?.SetActive(false);
    }

    /// <summary>
    /// Called per frame, as timer1 uses the frame count to skip the frame the crash began in.
    /// </summary>
    public override void Update() => timer1();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == HighwayObjects.NitroStreetTag && !player1_crash) control_listen.infinite_track_nitro_effect_active = true;
    }

    public override void OnTriggerStay(Collider other)
    {
        // Either flag blocks crashes and warnings alike, so one car met while dodging was on keeps
        // the bike immune after auto_esquivar goes off.
        if (moto_player1_collider_detection.auto_esquivar || moto_player1_collider_detection.forzar_auto_esquivar) return;
        var tag = other.Tag;
        // Once the bike has reached the finish, a crash object neither starts a crash nor turns
        // the body further.
        if (tag == HighwayObjects.CrashObjectTag && !Pre_enter_Meta.moto_llego_meta)
        {
            if (!execute_only_one) CrashSequence();
            Tumble();
        }
        // CrashSequence sets this flag, so the step that starts the crash already stops here.
        if (desabilitar_general_flechas) return;
        if (tag == HighwayObjects.ObstacleZoneTag) Warn(CrashObjects.ObstacleCaption);
        else if (tag == HighwayObjects.DangerZoneTag) Warn(CrashObjects.DangerCaption);
        else if (tag == HighwayObjects.RivalTag) RivalContact();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (moto_player1_collider_detection.auto_esquivar) return;
        var tag = other.Tag;
        var rival = tag == HighwayObjects.RivalTag;
        if (!rival && tag != HighwayObjects.ObstacleZoneTag && tag != HighwayObjects.DangerZoneTag) return;
        // Leaving one zone clears everything even if another still overlaps; that zone's next
        // OnTriggerStay raises its warning again, sound included.
        control_listen.habilita_swap_moto = false;
        Texto_swap_fondo?.SetActive(false);
        SetHit("");
        Arrow_left?.SetActive(false);
        Arrow_right?.SetActive(false);
        arrow_sound_off();
        arrow_count = false;
        if (rival) Sparks_left?.Stop();
    }

    private void Warn(TextKey caption)
    {
        control_listen.habilita_swap_moto = true;
        Texto_swap_fondo?.SetActive(true);
        SetHit(caption);
        // Caption and swap permission are renewed every step, the sound only on the first.
        if (arrow_count) return;
        arrow_sound_on();
        arrow_count = true;
    }

    private void RivalContact()
    {
        control_listen.habilita_swap_moto = true;
        SetHit(CrashObjects.MoveCaption);
        // The flag is shared with Warn: if a zone warning is already up, the sparks do not start.
        if (arrow_count) return;
        arrow_count = true;
        Sparks_left = Engine.Find(CrashObjects.Sparks)?.GetComponent<ParticleEffect>();
        Sparks_left?.Play();
    }

    /// <summary>Every step in contact with a crash object turns the body further and slides the bike back a little.</summary>
    private void Tumble()
    {
        // The angle is accumulated and written whole, not added to the transform: 100 contact
        // steps give 22 degrees.
        rotation_crash += TumbleStep;
        if (player1_body_crash != null) player1_body_crash.Transform.LocalEulerAngles = new Vector3(0f, 0f, -rotation_crash);
        if (player1 != null)
        {
            var t = player1.Transform;
            // Rotating the step by the bike's own rotation keeps the slide along its heading; 100
            // steps move it 0.07 units.
            t.LocalPosition += Vector3.Transform(new Vector3(SlideStep, 0f, 0f), t.LocalRotation);
        }
    }

    private void SetHit(TextKey text) => SetHit(Texts.Of(Engine, text));

    private void SetHit(string text)
    {
        if (Texto_hit != null) Texto_hit.Text = text;
    }

    private void arrow_sound_on() => arrow_sound?.Play();
    private void arrow_sound_off() => arrow_sound?.Stop();

    /// <summary>Lowers the time scale step by step to a stop; for the scene's animations.</summary>
    public void slow_motion_on_until_zero()
    {
        var time = Engine.Time;
        // Each call takes off 0.0007, so the stop depends on the number of calls, not on time. Max
        // keeps the scale from going negative: 0.0005 becomes 0, not -0.0002.
        time.SetTimeScale(time.TimeScale > 0.0001f ? MathF.Max(0f, time.TimeScale - 0.0007f) : 0f);
    }

    /// <summary>
    /// Looked up at the call, unlike the sounds Start keeps.
    /// </summary>
    public void win_music() => Sound(SharedNames.WinMusic)?.Play();
    public void lose_music() => Sound(SharedNames.LoseMusic)?.Play();
    public void player1_Engine_sound_off() => Engine_sound?.Stop();
}
