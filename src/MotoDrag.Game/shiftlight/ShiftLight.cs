using MotoDrag.Game.race;
using MotoDrag.Game.race_end;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.shiftlight;

public enum LampState { Off, On, Blinking }

/// <summary>
/// A lamp on the gauge that is lit while the needle is in the gear's green zone, as the grades judge it, and
/// blinks once the needle has gone past, until the next shift. Runs in the physics step after the race
/// controller, so it reads the same needle and zone the grade of that step was made from.
/// </summary>
public sealed class ShiftLight : Component
{
    /// <summary>Blinks a second past the zone (on and off each count as one).</summary>
    public const float BlinksPerSecond = 6f;

    /// <summary>The unlit lens, so the player knows where to look.</summary>
    public static readonly Color Dark = Color.FromBytes(34, 40, 52);
    private static readonly Color Lit = Color.FromBytes(70, 255, 90);
    private static readonly Color Late = Color.FromBytes(255, 90, 40);

    // Scene-set.
    public control_listen? Race;
    public UIImage? Lamp;

    private float pastSeconds;

    public LampState State { get; private set; }
    /// <summary>Whether the lamp shows light in this step (a blinking lamp is dark half the time).</summary>
    public bool Glowing { get; private set; }

    public override void FixedUpdate()
    {
        if (Race == null || Lamp == null) return;
        var shown = Engine.Services.PlayerSettings?.IsOn(ShiftLightNames.Feature) ?? true;
        if (Lamp.GameObject.ActiveSelf != shown) Lamp.GameObject.SetActive(shown);
        State = shown ? StateOf(Race) : LampState.Off;
        pastSeconds = State == LampState.Blinking ? pastSeconds + Engine.Time.FixedDeltaTime : 0f;
        Glowing = State == LampState.On || State == LampState.Blinking && (int)(pastSeconds * BlinksPerSecond) % 2 == 0;
        Lamp.Color = !Glowing ? Dark : State == LampState.On ? Lit : Late;
    }

    /// <summary>The lamp's state for the race as it stands, by the same zone the shift grades use.</summary>
    public static LampState StateOf(control_listen race)
    {
        // The race's own shift light is given the same moments: racing, a shift left, no finish, no crash.
        if (!control_listen.inicia_aceleracion_aguja || race.marcha_actual > 5 || Pre_enter_Meta.moto_llego_meta
            || player_crash.player1_crash) return LampState.Off;
        var d = RaceMath.AngleDifference(race.NeedleDisplay, race.GreenDisplay);
        if (GradeTable.Zone(d) == NeedleZone.Green) return LampState.On;
        // Past is read on the race's own angles, which do not wrap: a needle dropped below zero is before the zone.
        return race.rotationz - race.rotation_green > 10f ? LampState.Blinking : LampState.Off;
    }
}
