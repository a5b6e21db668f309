/*
 * Picks two random colours when the component starts and writes them to the rival bike's two
 * materials. Start rolls the main colour itself, then hands over to ramdon_secondaty_color, which
 * can also be called alone to change just the second one. The rolled table indexes stay readable
 * in color and color2.
 */
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Game.opponents;

/// <summary>Paints the rival's bike with a random main and second colour.</summary>
public sealed class player2_ramdon_color : Component
{
    public Material? material_color1;
    public Material? material_color2;
    public int color;
    public int color2;

    /// <summary>Main colours 0 to 22 (5 and 12 are the same colour).</summary>
    public static readonly (int R, int G, int B)[] MainColours =
    {
        (0, 0, 0), (200, 25, 5), (0, 8, 138), (88, 243, 92), (215, 0, 255), (0, 104, 78), (255, 69, 0), (11, 58, 0),
        (255, 0, 156), (140, 129, 0), (255, 255, 255), (47, 0, 152), (0, 104, 78), (10, 12, 58), (123, 123, 123), (255, 0, 230),
        (255, 221, 0), (114, 16, 14), (128, 0, 152), (55, 55, 55), (77, 0, 29), (0, 11, 200), (126, 150, 0),
    };

    /// <summary>Second colours 0 to 5.</summary>
    public static readonly (int R, int G, int B)[] SecondColours =
    {
        (0, 0, 0), (212, 212, 212), (0, 60, 255), (241, 236, 0), (19, 242, 0), (241, 0, 5),
    };

    public override void Start()
    {
        // Roll's upper bound is itself a possible result, hence Length - 1: 23 main colours give 0
        // to 22, so the index stays inside the table.
        color = RandomRoll.Roll(Engine.Random, MainColours.Length - 1);
        Paint(material_color1, MainColours[color]);
        ramdon_secondaty_color();
    }

    public void ramdon_secondaty_color()
    {
        color2 = RandomRoll.Roll(Engine.Random, SecondColours.Length - 1);
        Paint(material_color2, SecondColours[color2]);
    }

    private static void Paint(Material? m, (int R, int G, int B) c)
    {
        // An unset material is skipped, though its index has already been rolled and stored.
        if (m != null) m.Color = Color.FromBytes(c.R, c.G, c.B);
    }
}
