using MotoDrag.Game.race;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.strips;

/// <summary>
/// The start tree's lamps follow the race's start: amber while the bikes stage and count down, green from the
/// step the race launches, the same step the countdown says GO and beeps its high note.
/// </summary>
public sealed class StartTree : Component
{
    public Material? Amber, Green;
    public Color AmberLit, GreenLit;

    /// <summary>The lamps as they stand: null before the first frame.</summary>
    public bool? ShowsGreen { get; private set; }

    private control_listen? race;

    public override void Update()
    {
        race ??= Engine.Find(control_listen.ObjectName)?.GetComponent<control_listen>();
        var green = race?.inicia_drag_cronometro == true;
        if (ShowsGreen == green) return;
        ShowsGreen = green;
        Light(Amber, AmberLit, !green);
        Light(Green, GreenLit, green);
    }

    private static void Light(Material? m, Color lit, bool on)
    {
        if (m == null) return;
        m.Color = on ? lit : Color.FromBytes(30, 30, 32);
        m.Emission = on ? lit : Color.FromBytes(0, 0, 0);
    }
}
