/*
 * Paints a character's head and shoulders from plain shapes, described by a CharacterLook. Show
 * hangs a painter and a paint key on a UIImage; the painter runs Paint, which fixes scale and
 * centre and draws from back to front, handing those two to HairTop and then to Face. Shapes
 * painted later cover earlier ones, so the order of the calls is part of the picture. Nothing is
 * stored between paintings beyond the fixed colours.
 */
using System.Numerics;
using MotoDrag.Game.shared;
using MotoDrag.Platform.Rendering;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.map;

/// <summary>
/// HairTop has no default branch: a value added here without a case there leaves the head bare.
/// </summary>
public enum Hair { Short, Long, Spiky, Bald, Mohawk, Bun }
/// <summary>
/// Mood picks the mouth and also the slant of the brows; a value without a case in Face gets no
/// mouth.
/// </summary>
public enum Mood { Smile, Grin, Frown, Smirk }

/// <summary>How one character looks in a panel: skin, hair, jacket, and a few extras.</summary>
public sealed record CharacterLook(Color Skin, Color HairColour, Hair Hair, Color Jacket, Color Trim, Mood Mood,
    bool Beard = false, bool Glasses = false, bool Shades = false, bool Cap = false);

/// <summary>
/// A head-and-shoulders picture for the dialogue panels, drawn from circles and rounded shapes inside a round
/// frame of the character's colour. Draws nothing it does not need and makes no garbage.
/// </summary>
public static class CharacterPortrait
{
    private static readonly Color Eye = Color.FromBytes(30, 28, 36);
    private static readonly Color White = Color.FromBytes(250, 250, 252);
    private static readonly Color Mouth = Color.FromBytes(120, 36, 44);

    /// <summary>Shows <paramref name="look"/> on <paramref name="image"/>, kept as a picture.</summary>
    public static void Show(UIImage image, CharacterLook look)
    {
        // The look is captured once and is immutable, which is what allows the constant key below.
        image.Painter = (p, r) => Paint(p, r, look);
        image.PaintKey = UIImage.Unchanging;
    }

    /// <summary>A picture whose look is chosen as it is drawn (the crew on the panel changes with the career).</summary>
    public static void Show(UIImage image, Func<CharacterLook> look)
    {
        image.Painter = (p, r) => Paint(p, r, look());
        // A record hashes by its members, so an equal look in a new object keeps the key and a
        // different one changes it. The function is called for the key and again for the drawing.
        image.PaintKey = () => look().GetHashCode();
    }

    public static void Paint(IUIPainter p, UIRect r, CharacterLook k)
    {
        // Sizes are in units of a 200-unit square centred in the rectangle, with y growing
        // downwards. A 300 by 240 rectangle gives s = 1.2, so the frame's radius of 100 becomes
        // 120 and just fits the height.
        var s = MathF.Min(r.W, r.H) / 200f;
        var c = new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
        // Frame: a soft disc of the jacket's trim behind everything.
        p.Circle(c, 100 * s, PanelStyle.Scale(k.Trim, 0.45f).WithAlpha(1f));
        // Six units smaller than the disc beneath, which leaves that disc showing as a rim.
        p.Circle(c, 94 * s, Color.FromBytes(28, 32, 50));
        // Painted before the jacket and head so that long hair falls behind both.
        if (k.Hair == Hair.Long) p.RoundedRect(new UIRect(c.X - 54 * s, c.Y - 52 * s, 108 * s, 118 * s), 44 * s, k.HairColour);
        // Shoulders and jacket with a collar stripe.
        p.RoundedRect(new UIRect(c.X - 74 * s, c.Y + 36 * s, 148 * s, 70 * s), 34 * s, k.Jacket);
        p.RoundedRect(new UIRect(c.X - 10 * s, c.Y + 40 * s, 20 * s, 56 * s), 8 * s, k.Trim);
        // The neck spans 14 to 44 below the centre: it overlaps the jacket's top at 36, and the
        // head, ending at 30, later hides its upper part.
        p.RoundedRect(new UIRect(c.X - 14 * s, c.Y + 14 * s, 28 * s, 30 * s), 8 * s, PanelStyle.Scale(k.Skin, 0.85f));
        // The bun reaches down to -44 while the head starts at -56, so the head must come later to
        // cover its lower edge.
        if (k.Hair == Hair.Bun) p.Circle(c + new Vector2(0, -64 * s), 20 * s, k.HairColour);
        // Head, ears.
        p.Circle(c + new Vector2(-40 * s, -12 * s), 9 * s, k.Skin);
        p.Circle(c + new Vector2(40 * s, -12 * s), 9 * s, k.Skin);
        p.RoundedRect(new UIRect(c.X - 40 * s, c.Y - 56 * s, 80 * s, 86 * s), 36 * s, k.Skin);
        HairTop(p, c, s, k);
        // Goes on before the face, otherwise it would cover the mouth at +14.
        if (k.Beard) p.RoundedRect(new UIRect(c.X - 36 * s, c.Y + 2 * s, 72 * s, 30 * s), 16 * s, k.HairColour);
        Face(p, c, s, k);
        // Last, so the cap lies over the hair; spikes (-78) and a mohawk (-82) still rise above
        // its top at -66.
        if (k.Cap)
        {
            p.RoundedRect(new UIRect(c.X - 44 * s, c.Y - 66 * s, 88 * s, 30 * s), 14 * s, k.Trim);
            p.RoundedRect(new UIRect(c.X - 6 * s, c.Y - 44 * s, 64 * s, 10 * s), 5 * s, PanelStyle.Scale(k.Trim, 0.7f).WithAlpha(1f));
        }
    }

    private static void HairTop(IUIPainter p, Vector2 c, float s, CharacterLook k)
    {
        switch (k.Hair)
        {
            case Hair.Short or Hair.Long or Hair.Bun:
                p.RoundedRect(new UIRect(c.X - 42 * s, c.Y - 60 * s, 84 * s, 30 * s), 15 * s, k.HairColour);
                // Long hair and the bun add a lock down the left side only.
                if (k.Hair != Hair.Short) p.RoundedRect(new UIRect(c.X - 44 * s, c.Y - 48 * s, 14 * s, 50 * s), 7 * s, k.HairColour);
                break;
            case Hair.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    // Spikes start at -36, -18, 0, 18 and 36; each base is 24 wide on a step of
                    // 18, so neighbours overlap by 6 and leave no gap.
                    var x = c.X - 36 * s + i * 18 * s;
                    p.Triangle(new Vector2(x - 10 * s, c.Y - 40 * s), new Vector2(x + 4 * s, c.Y - 78 * s), new Vector2(x + 14 * s, c.Y - 40 * s), k.HairColour);
                }
                // This band runs from -56 to -36 and hides the spikes' bases at -40.
                p.RoundedRect(new UIRect(c.X - 40 * s, c.Y - 56 * s, 80 * s, 20 * s), 10 * s, k.HairColour);
                break;
            case Hair.Mohawk:
                p.RoundedRect(new UIRect(c.X - 9 * s, c.Y - 82 * s, 18 * s, 44 * s), 9 * s, k.HairColour);
                break;
            case Hair.Bald:
                // A translucent highlight, so the skin colour shows through.
                p.Circle(c + new Vector2(-14 * s, -40 * s), 8 * s, Color.FromBytes(255, 255, 255, 50));
                break;
        }
    }

    private static void Face(IUIPainter p, Vector2 c, float s, CharacterLook k)
    {
        var eyeY = c.Y - 14 * s;
        // Shades replace the eyes altogether, so Glasses has no effect when both are set.
        if (k.Shades)
        {
            p.RoundedRect(new UIRect(c.X - 34 * s, eyeY - 9 * s, 30 * s, 16 * s), 7 * s, Eye);
            p.RoundedRect(new UIRect(c.X + 4 * s, eyeY - 9 * s, 30 * s, 16 * s), 7 * s, Eye);
            p.Line(new Vector2(c.X - 6 * s, eyeY - 3 * s), new Vector2(c.X + 6 * s, eyeY - 3 * s), 3 * s, Eye);
        }
        else
        {
            p.Circle(new Vector2(c.X - 16 * s, eyeY), 7 * s, White);
            p.Circle(new Vector2(c.X + 16 * s, eyeY), 7 * s, White);
            // Both pupils sit one unit right of and below their whites, giving the two eyes the
            // same sideways glance.
            p.Circle(new Vector2(c.X - 15 * s, eyeY + 1 * s), 4 * s, Eye);
            p.Circle(new Vector2(c.X + 17 * s, eyeY + 1 * s), 4 * s, Eye);
            if (k.Glasses)
            {
                p.Ring(new Vector2(c.X - 16 * s, eyeY), 10 * s, 13 * s, 0, 360, Eye);
                p.Ring(new Vector2(c.X + 16 * s, eyeY), 10 * s, 13 * s, 0, 360, Eye);
            }
        }
        // Brows take the hair colour even on a bald head, so HairColour matters there too.
        var brow = PanelStyle.Scale(k.HairColour, 0.8f).WithAlpha(1f);
        // Lowers only the inner ends of the brows, from -28 to -24, which slants them towards the
        // nose.
        var frown = k.Mood is Mood.Frown or Mood.Smirk ? 4 * s : 0f;
        p.Line(new Vector2(c.X - 26 * s, eyeY - 14 * s), new Vector2(c.X - 8 * s, eyeY - 14 * s + frown), 4 * s, brow);
        p.Line(new Vector2(c.X + 8 * s, eyeY - 14 * s + frown), new Vector2(c.X + 26 * s, eyeY - 14 * s), 4 * s, brow);
        var m = new Vector2(c.X, c.Y + 14 * s);
        switch (k.Mood)
        {
            case Mood.Smile:
                p.Ring(m + new Vector2(0, -6 * s), 11 * s, 14 * s, 20, 160, Mouth);
                break;
            case Mood.Grin:
                p.RoundedRect(new UIRect(m.X - 14 * s, m.Y - 4 * s, 28 * s, 12 * s), 6 * s, Mouth);
                // Teeth stay inside the mouth shape, leaving a dark edge all round.
                p.RoundedRect(new UIRect(m.X - 11 * s, m.Y - 3 * s, 22 * s, 5 * s), 2 * s, White);
                break;
            case Mood.Frown:
                // The smile's 140-degree arc turned by half a circle (20 + 180 = 200), with its
                // centre moved below the mouth point instead of above.
                p.Ring(m + new Vector2(0, 10 * s), 10 * s, 13 * s, 200, 340, Mouth);
                break;
            case Mood.Smirk:
                // The right end is six units higher than the left, for a lopsided mouth.
                p.Line(new Vector2(m.X - 12 * s, m.Y + 2 * s), new Vector2(m.X + 12 * s, m.Y - 4 * s), 4 * s, Mouth);
                break;
        }
    }
}
