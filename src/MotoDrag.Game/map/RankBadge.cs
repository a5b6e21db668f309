/*
 * Turns a rank and its label into a paint callback that picks metal and star count once, then
 * draws the badge scaled to whatever rectangle it gets.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>The rank badges: a shield that turns from bronze to silver to gold as the ranks climb, with the rank on it.</summary>
public static class RankBadge
{
    private static readonly Color Bronze = Color.FromBytes(205, 127, 50), Silver = Color.FromBytes(200, 206, 220), GoldColour = Color.FromBytes(255, 200, 40);

    public static Action<IUIPainter, UIRect> Painter(int rank, string label)
    {
        var metal = rank < 12 ? Bronze : rank < 24 ? Silver : GoldColour;
        // Cycles 1, 2, 3 as ranks climb: rank 4 gives 1 + 3 % 3 = 1, rank 12 gives 3.
        var stars = 1 + (rank - 1) % 3;
        return (p, r) =>
        {
            var c = r.Center;
            var s = r.W / 64f;
            p.Circle(c, 30 * s, PanelStyle.Scale(metal, 0.6f).WithAlpha(1f));
            p.Circle(c, 25 * s, metal);
            p.Triangle(c + new Vector2(-22, 14) * s, c + new Vector2(22, 14) * s, c + new Vector2(0, 34) * s, PanelStyle.Scale(metal, 0.75f).WithAlpha(1f));
            // Centres the row of dots: two sit at -5 and 5, three at -10, 0 and 10.
            for (var i = 0; i < stars; i++)
                p.Circle(c + new Vector2((i - (stars - 1) * 0.5f) * 10, -16) * s, 3.5f * s, Color.White);
            // Centres by estimate, 7.5 units per character, so two characters start 15 left.
            p.Text(label, c + new Vector2(-(label.Length * 7.5f), -10) * s, 24 * s, Color.FromBytes(30, 24, 20));
        };
    }
}
