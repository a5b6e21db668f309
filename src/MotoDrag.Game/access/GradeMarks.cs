using MotoDrag.Game.race;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.access;

public enum GradeShape { None, Check, Early, Late }

/// <summary>
/// Shapes for those who cannot tell the gauge's colours apart: ticks at the edges of the green zone, and beside
/// each announced grade an icon (a check for perfect, arrows pointing back for early and on for late) for as long
/// as the race shows the grade's text.
/// </summary>
public sealed class GradeMarks : Component
{
    // Scene-set.
    public control_listen? Race;
    public GameObject? Ticks;
    public UIImage? Icon;

    public GradeShape Shape { get; private set; }

    public override void Update()
    {
        if (Race == null || Ticks == null || Icon == null) return;
        var on = AccessNames.IsOn(Engine, AccessNames.ColourBlindMarks);
        if (Ticks.ActiveSelf != on) Ticks.SetActive(on);
        // The grade text's half-second timer runs from each announcement; a perfect shift's words are its pop-up.
        var level = Race.gauge_hit_level;
        var worded = level == GradeTable.InZone || Race.Texto_hit is { Text.Length: > 0 };
        Shape = on && worded && Race.inicia_cuentaregresiva2 ? ShapeOf(level) : GradeShape.None;
        var shown = Shape != GradeShape.None;
        if (Icon.GameObject.ActiveSelf != shown) Icon.GameObject.SetActive(shown);
    }

    public static GradeShape ShapeOf(int level) => level switch
    {
        GradeTable.InZone or GradeTable.CoachPerfect => GradeShape.Check,
        GradeTable.Early or GradeTable.TooEarly or GradeTable.CoachMoreGas => GradeShape.Early,
        GradeTable.Late or GradeTable.TooLate or GradeTable.CoachTooMuchGas => GradeShape.Late,
        _ => GradeShape.None,
    };
}
