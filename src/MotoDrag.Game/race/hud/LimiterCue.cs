using System.Numerics;
using MotoDrag.Game.race_end;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.race.hud;

/// <summary>
/// A red tag on the dial while the needle sits on the rev limiter: there the bike has no drive until the next
/// shift, so it slows while the needle stays high. It says to shift while a gear is left. Runs in the physics
/// step after the race controller, so it reads the needle the limiter of that step was judged on.
/// </summary>
public sealed class LimiterCue : Component
{
    public const string ObjectName = "limiter_cue";
    /// <summary>The last gear: no shift is left to get off the limiter.</summary>
    public const int TopGear = 6;
    public const TextKey ShiftText = TextKey.HudLimiterShift, TopGearText = TextKey.HudLimiter;

    // Scene-set.
    public control_listen? Race;
    public GameObject? Body;
    public UIText? Label;

    public bool Lit { get; private set; }

    public override void FixedUpdate()
    {
        if (Race == null || Body == null) return;
        Lit = OnLimiter(Race);
        if (Lit && Label != null) Label.Text = Texts.Of(Engine, Race.marcha_actual < TopGear ? ShiftText : TopGearText);
        if (Body.ActiveSelf != Lit) Body.SetActive(Lit);
    }

    /// <summary>Racing, not crashed, no finish crossed, and the needle where the race cuts the drive.</summary>
    public static bool OnLimiter(control_listen race) =>
        control_listen.inicia_aceleracion_aguja && !player_crash.player1_crash && !Enter_meta.Player_en_meta
        && RaceMath.RevLimit(race.NeedleDisplay);
}

/// <summary>Puts the limiter tag on the gauge and its control on the race controller's object.</summary>
public static class LimiterCueBuilder
{
    /// <summary>The tag, hidden, on the dial above its hub, where the needle does not pass while on the limiter.</summary>
    public static LimiterCue Build(GameObject gauge, GameObject host, control_listen race)
    {
        var tag = UiKit.Panel(gauge, LimiterCue.ObjectName, At.Center, new(0, -34), new(172, 28), Color.FromBytes(200, 24, 24, 235), border: false);
        tag.CornerRadius = 10;
        var label = UiKit.Text(tag.GameObject, "limiter_cue_text", LimiterCue.TopGearText, At.Center, Vector2.Zero, new(168, 24), 16, Palette.TextLight);
        tag.GameObject.SetActive(false);
        return host.AddComponent(new LimiterCue { Race = race, Body = tag.GameObject, Label = label });
    }
}
