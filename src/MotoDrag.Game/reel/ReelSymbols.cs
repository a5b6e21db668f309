/*
 * Draws the reel symbols and currency icons as vector shapes through an IUIPainter. Each drawing
 * method has the signature that Sprite wants, so a picture is handed around as a Sprite and runs
 * when an image paints itself. A method first calls Fit for the centre and half-size, then places
 * its shapes as fractions of that half-size, which lets one drawing serve any rectangle. Later
 * shapes cover earlier ones, so the order of calls within a method matters.
 */
using System.Numerics;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// The pictures of the reel machine, drawn from shapes: the seven reel symbols (symbol 0 pays most) and the
/// currency icons. Each picture fits the rectangle it is given.
/// </summary>
public static class ReelSymbols
{
    private static readonly Color Red = Color.FromBytes(228, 36, 48);
    private static readonly Color DeepRed = Color.FromBytes(140, 14, 24);
    private static readonly Color Gold = Color.FromBytes(255, 200, 50);
    private static readonly Color DarkGold = Color.FromBytes(190, 120, 20);
    private static readonly Color Ink = Color.FromBytes(28, 24, 36);
    private static readonly Color Leaf = Color.FromBytes(60, 170, 70);
    private static readonly Color Lemon = Color.FromBytes(255, 226, 60);
    private static readonly Color Blue = Color.FromBytes(70, 170, 255);
    private static readonly Color Purple = Color.FromBytes(170, 80, 230);
    private static readonly Color White = Color.FromBytes(255, 255, 255);

    /// <summary>
    /// The position in this array is the symbol's number, so reordering the entries changes which
    /// picture stands for which prize.
    /// </summary>
    public static readonly Sprite[] Symbols =
    {
        new("seven", Seven),
        new("bar", Bar),
        new("bell", Bell),
        new("cherry", Cherry),
        new("star", Star),
        new("lemon", LemonSymbol),
        new("clover", Clover),
    };

    public static readonly Sprite CoinIcon = new("coin", Coin);
    public static readonly Sprite DiamondIcon = new("diamond", Diamond);

    /// <summary>
    /// Half the shorter side is used, so a picture in an oblong rectangle stays undistorted and
    /// centred.
    /// </summary>
    private static (Vector2 C, float S) Fit(UIRect r) => (r.Center, MathF.Min(r.W, r.H) * 0.5f);

    /// <summary>
    /// Below this half-size a picture leaves out its highlights and rims: nobody sees them that small, and every
    /// disc costs the interface pass a ring of vertices (the reward table shows 28 small pictures).
    /// </summary>
    private const float SmallHalfSize = 30f;

    /// <summary>
    /// The reward table's 44-unit images give s = 22 and the simple drawing; the win popup's
    /// 110-unit image gives 55 and the full one. Exactly 30 counts as full.
    /// </summary>
    private static bool Small(float s) => s < SmallHalfSize;

    /// <summary>
    /// Both factors grow with the size: "BAR" at size 26 starts 3 × 26 × 0.31, about 24, left of
    /// the centre and about 15 above it.
    /// </summary>
    private static void Centered(IUIPainter p, string text, Vector2 c, float size, Color color)
    {
        // The painter draws text from its top-left corner; glyphs of the bold face are about 0.62 of the size wide.
        p.Text(text, new Vector2(c.X - text.Length * size * 0.31f, c.Y - size * 0.58f), size, color);
    }

    private static void Seven(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        if (!Small(s)) p.Circle(c, s * 0.92f, DarkGold);
        // Without the rim the gold disc grows to the rim's radius, so the small symbol fills the
        // same space as the large one.
        p.Circle(c, s * (Small(s) ? 0.92f : 0.84f), Gold);
        // The dark copy goes down first, shifted slightly right and down, so it shows as a shadow
        // behind the red digit.
        if (!Small(s)) Centered(p, "7", c + new Vector2(s * 0.05f, s * 0.06f), s * 1.5f, DeepRed);
        Centered(p, "7", c, s * 1.5f, Red);
    }

    private static void Bar(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        p.RoundedRect(new UIRect(c.X - s * 0.9f, c.Y - s * 0.42f, s * 1.8f, s * 0.84f), s * 0.16f, Gold);
        // Inset by 0.1 of the half-size on all four sides, which leaves an even gold border.
        p.RoundedRect(new UIRect(c.X - s * 0.8f, c.Y - s * 0.32f, s * 1.6f, s * 0.64f), s * 0.12f, Ink);
        Centered(p, "BAR", c, s * 0.52f, Gold);
    }

    private static void Bell(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        p.Circle(c + new Vector2(0, -s * 0.25f), s * 0.45f, Gold);
        p.Triangle(c + new Vector2(-s * 0.72f, s * 0.5f), c + new Vector2(0, -s * 0.55f), c + new Vector2(s * 0.72f, s * 0.5f), Gold);
        p.RoundedRect(new UIRect(c.X - s * 0.8f, c.Y + s * 0.42f, s * 1.6f, s * 0.2f), s * 0.1f, DarkGold);
        // The outline is complete by now; only the clapper and the highlight are dropped at small
        // sizes.
        if (Small(s)) return;
        p.Circle(c + new Vector2(0, s * 0.72f), s * 0.16f, DarkGold);
        p.Circle(c + new Vector2(-s * 0.2f, -s * 0.35f), s * 0.12f, White.WithAlpha(0.6f));
    }

    private static void Cherry(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        var top = c + new Vector2(s * 0.2f, -s * 0.75f);
        // Stems are drawn before the fruit, whose discs then hide the lower ends of the lines.
        p.Line(c + new Vector2(-s * 0.42f, s * 0.2f), top, s * 0.09f, Leaf);
        p.Line(c + new Vector2(s * 0.42f, s * 0.35f), top, s * 0.09f, Leaf);
        p.Triangle(top, top + new Vector2(s * 0.55f, -s * 0.1f), top + new Vector2(s * 0.25f, s * 0.2f), Leaf);
        p.Circle(c + new Vector2(-s * 0.42f, s * 0.42f), s * 0.36f, Red);
        p.Circle(c + new Vector2(s * 0.42f, s * 0.55f), s * 0.36f, Red);
        if (Small(s)) return;
        p.Circle(c + new Vector2(-s * 0.52f, s * 0.3f), s * 0.09f, White.WithAlpha(0.7f));
        p.Circle(c + new Vector2(s * 0.32f, s * 0.43f), s * 0.09f, White.WithAlpha(0.7f));
    }

    private static void Star(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        if (Small(s))
        {
            // One star at the full outer size replaces the rim and the inner star.
            StarShape(p, c, s * 0.95f, s * 0.42f, Purple);
            return;
        }
        StarShape(p, c, s * 0.95f, s * 0.42f, DarkGold);
        StarShape(p, c, s * 0.8f, s * 0.34f, Purple);
        p.Circle(c, s * 0.2f, White.WithAlpha(0.5f));
    }

    /// <summary>
    /// Fills a five-pointed star, one arm per pass.
    /// </summary>
    private static void StarShape(IUIPainter p, Vector2 c, float outer, float inner, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which points up because y grows downward here, and moves on
            // 72 degrees for each tip. The notches lie 36 degrees to either side, so one arm's
            // right notch is the next arm's left and no gap opens between them.
            var a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            var l = c + new Vector2(MathF.Cos(a - MathF.PI / 5f), MathF.Sin(a - MathF.PI / 5f)) * inner;
            var rr = c + new Vector2(MathF.Cos(a + MathF.PI / 5f), MathF.Sin(a + MathF.PI / 5f)) * inner;
            p.Triangle(l, tip, rr, color);
            // Fills the part between the arm's base and the centre; without it the star would have
            // a hole in the middle.
            p.Triangle(c, l, rr, color);
        }
    }

    private static void LemonSymbol(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        if (!Small(s)) p.RoundedRect(new UIRect(c.X - s * 0.85f, c.Y - s * 0.55f, s * 1.7f, s * 1.1f), s * 0.55f, DarkGold);
        // The corner radius is half the height (0.48 of 0.96), which turns the ends into half
        // circles. Keep the two in step when resizing.
        p.RoundedRect(new UIRect(c.X - s * 0.78f, c.Y - s * 0.48f, s * 1.56f, s * 0.96f), s * 0.48f, Lemon);
        if (!Small(s)) p.Circle(c + new Vector2(-s * 0.3f, -s * 0.18f), s * 0.14f, White.WithAlpha(0.6f));
        p.Triangle(c + new Vector2(s * 0.7f, -s * 0.45f), c + new Vector2(s * 0.95f, -s * 0.75f), c + new Vector2(s * 0.45f, -s * 0.6f), Leaf);
    }

    private static void Clover(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        // Drawn first so that the lower and right leaves cover its upper part.
        p.Line(c, c + new Vector2(s * 0.25f, s * 0.85f), s * 0.1f, Leaf);
        var leaf = s * 0.32f;
        p.Circle(c + new Vector2(0, -s * 0.34f), leaf, Leaf);
        p.Circle(c + new Vector2(0, s * 0.34f), leaf, Leaf);
        p.Circle(c + new Vector2(-s * 0.34f, 0), leaf, Leaf);
        p.Circle(c + new Vector2(s * 0.34f, 0), leaf, Leaf);
        // Each leaf has radius 0.32 but sits 0.34 from the centre, so the leaves just miss the
        // middle; this disc covers it.
        if (!Small(s)) p.Circle(c, s * 0.18f, Color.FromBytes(120, 220, 120));
    }

    private static void Coin(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        if (!Small(s)) p.Circle(c, s * 0.95f, DarkGold);
        // As with the seven, the face takes over the rim's radius when the rim is left out.
        p.Circle(c, s * (Small(s) ? 0.95f : 0.8f), Gold);
        Centered(p, "$", c, s * 1.2f, DarkGold);
    }

    private static void Diamond(IUIPainter p, UIRect r)
    {
        var (c, s) = Fit(r);
        var top = c.Y - s * 0.45f;
        // The lower part, from the wide line at -0.15 of the half-size down to the point at 0.9.
        p.Triangle(new Vector2(c.X - s * 0.85f, top + s * 0.3f), new Vector2(c.X, c.Y + s * 0.9f), new Vector2(c.X + s * 0.85f, top + s * 0.3f), Blue);
        // This triangle and the next split the upper facet along a diagonal. They share that edge
        // without overlapping, so the translucent white is not laid on twice.
        p.Triangle(new Vector2(c.X - s * 0.5f, top), new Vector2(c.X - s * 0.85f, top + s * 0.3f), new Vector2(c.X + s * 0.85f, top + s * 0.3f), White.WithAlpha(0.9f));
        p.Triangle(new Vector2(c.X - s * 0.5f, top), new Vector2(c.X + s * 0.85f, top + s * 0.3f), new Vector2(c.X + s * 0.5f, top), White.WithAlpha(0.9f));
    }
}
