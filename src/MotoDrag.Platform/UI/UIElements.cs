using System.Numerics;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.Rendering;

namespace MotoDrag.Platform.UI;

/// <summary>A rectangle in reference pixels (1280×720 frame), origin top-left.</summary>
public readonly record struct UIRect(float X, float Y, float W, float H)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;
    public Vector2 Center => new(X + W / 2, Y + H / 2);
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Layout of a UI object inside its parent: an anchor point (fractions of the parent), a pivot (fractions of
/// itself), an offset and a size in reference pixels; or stretched over the parent with a margin.
/// The object's transform adds rotation (Euler z, degrees) and scale (x, y) about the pivot.
/// </summary>
public abstract class UIElement : Component
{
    public Vector2 Anchor = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Offset;
    public Vector2 Size = new(100, 40);
    public bool Stretch;
    public float Margin;

    /// <summary>Where the last layout pass put it, in reference pixels (before rotation and scale).</summary>
    public UIRect Rect { get; internal set; }
    /// <summary>Set by the layout pass; false for elements outside any canvas.</summary>
    public bool LaidOut { get; internal set; }
    /// <summary>Window pixels per reference pixel of its canvas, interface scale included (set by the layout pass).</summary>
    public float PixelScale { get; internal set; } = 1f;
    /// <summary>Where it is drawn, in window pixels (before rotation and scale): what a click must hit.</summary>
    public UIRect WindowRect => new(Rect.X * PixelScale, Rect.Y * PixelScale, Rect.W * PixelScale, Rect.H * PixelScale);
    /// <summary>
    /// Drawn partly off the window by design (a scrolled map, a shade wider than any window): it and what lies
    /// under it do not hold the interface scale back to keep them inside.
    /// </summary>
    public bool MayOverflow;
    /// <summary>
    /// Shown over the rest for a moment (a hint card): it and what lies on it still stay inside the window, but
    /// what lies beside it at 100 % may come under it at a larger interface size.
    /// </summary>
    public bool MayCover;
    /// <summary>Tint multiplied into every colour, for fades driven by animations.</summary>
    public float Alpha = 1f;
    /// <summary>A click on it stops here: buttons drawn under it (a panel's dimmed backdrop, a text box) are not pressed.</summary>
    public bool BlocksPointer;
    /// <summary>
    /// For a group that seldom changes: when set, the backend keeps the picture of this element and everything
    /// under it and draws it as one, painting it again only when the drawn size or this key changes (what is
    /// under it must then look the same for the same key; its own alpha, rotation and scale may change freely).
    /// </summary>
    public Func<int>? KeepKey;

    /// <summary>
    /// For a kept picture that every build of its scene paints alike (a piece of the map's town): kept under this
    /// name instead of as this element, so a scene built again finds it painted for the same key and size.
    /// </summary>
    public string? KeepAs;

    /// <summary>The key of a picture that never changes.</summary>
    public static readonly Func<int> Unchanging = () => 0;

    internal UIRect Place(UIRect parent)
    {
        if (Stretch) return new UIRect(parent.X + Margin, parent.Y + Margin, parent.W - 2 * Margin, parent.H - 2 * Margin);
        var ax = parent.X + parent.W * Anchor.X + Offset.X;
        var ay = parent.Y + parent.H * Anchor.Y + Offset.Y;
        return new UIRect(ax - Size.X * Pivot.X, ay - Size.Y * Pivot.Y, Size.X, Size.Y);
    }
}

/// <summary>Root of a UI tree; its rectangle is the whole window in reference pixels.</summary>
public sealed class UICanvas : Component
{
    /// <summary>Higher canvases draw on top and take clicks first.</summary>
    public int SortOrder;
    /// <summary>The interface scale the last layout pass gave it: the player's, or less where its content would leave the window.</summary>
    public float InterfaceScale { get; internal set; } = 1f;
    /// <summary>Window pixels per reference pixel of its content, interface scale included.</summary>
    public float PixelScale { get; internal set; } = 1f;

    // The layout's fitted scale and what it was fitted to: the canvas at 100 % and the wanted scale, and a hash of
    // its elements' places.
    internal bool Fitted;
    internal (float, float, float) FitKey;
    internal float FitScale = 1f;
    internal int FitContent, ContentHash;
}

public sealed class UIPanel : UIElement
{
    public Color Color = Color.FromBytes(20, 24, 36, 230);
    public float CornerRadius = 16f;
    public Color BorderColor = Color.Clear;
    public float BorderWidth;
    /// <summary>A second colour blended toward the bottom: panels read better with a gentle gradient.</summary>
    public Color? GradientBottom;
}

public sealed class UIText : UIElement
{
    private string text = "";
    // A read-out rewritten every physics step keeps its digits here instead of in a new string each time.
    private char[] buffer = Array.Empty<char>();
    private int bufferLength;
    private bool inBuffer;

    /// <summary>The shown text. Reading it after <see cref="SetNumber"/> or <see cref="SetFixed"/> makes a string of the digits.</summary>
    public string Text
    {
        get
        {
            if (inBuffer)
            {
                text = new string(buffer, 0, bufferLength);
                inBuffer = false;
            }
            return text;
        }
        set
        {
            value ??= "";
            if (!inBuffer && string.Equals(value, text, StringComparison.Ordinal)) return;
            text = value;
            inBuffer = false;
            Version++;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => inBuffer ? buffer.AsSpan(0, bufferLength) : text.AsSpan();

    /// <summary>Goes up whenever the shown characters change, so the backend lays the text out again only then.</summary>
    public int Version { get; private set; }

    /// <summary>Shows a whole number in the invariant culture, with an optional fixed suffix; no garbage.</summary>
    public void SetNumber(int value, string suffix = "")
    {
        Span<char> scratch = stackalloc char[24];
        value.TryFormat(scratch, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        Show(scratch[..n], suffix);
    }

    /// <summary>Shows a number with <paramref name="decimals"/> fixed decimals ("F2"), then the suffix; no garbage.</summary>
    public void SetFixed(float value, int decimals, string suffix = "")
    {
        Span<char> scratch = stackalloc char[64];
        var format = decimals switch { 0 => "F0", 1 => "F1", 2 => "F2", 3 => "F3", _ => "F4" };
        if (!value.TryFormat(scratch, out var n, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            Text = value.ToString(format, System.Globalization.CultureInfo.InvariantCulture) + suffix;
            return;
        }
        Show(scratch[..n], suffix);
    }

    private void Show(ReadOnlySpan<char> digits, string suffix)
    {
        var length = digits.Length + suffix.Length;
        var current = Chars;
        if (current.Length == length && current.StartsWith(digits) && current[digits.Length..].SequenceEqual(suffix)) return;
        if (buffer.Length < length) buffer = new char[Math.Max(length, 16)];
        digits.CopyTo(buffer);
        suffix.AsSpan().CopyTo(buffer.AsSpan(digits.Length));
        bufferLength = length;
        inBuffer = true;
        Version++;
    }

    protected internal override Component CloneForInstantiate()
    {
        var copy = (UIText)base.CloneForInstantiate();
        copy.buffer = (char[])buffer.Clone();
        return copy;
    }

    public float FontSize = 28f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public bool Shadow = true;
    public bool Bold = true;
    /// <summary>Breaks lines at spaces to fit the width; explicit "\n" always breaks.</summary>
    public bool Wrap = true;
}

public enum ImageShape { Rectangle, RoundedRectangle, Circle, Ring, RingSector, Triangle, Needle }

/// <summary>A solid or drawn image: the shape is drawn by the backend, a custom painter draws anything else.</summary>
public sealed class UIImage : UIElement
{
    public ImageShape Shape = ImageShape.Rectangle;
    public Color Color = Color.White;
    public float CornerRadius = 8f;
    /// <summary>Ring thickness in reference pixels.</summary>
    public float Thickness = 10f;
    /// <summary>Ring sector angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public float StartAngle;
    public float EndAngle = 360f;
    /// <summary>Horizontal fill from the left, 0 to 1 (bars).</summary>
    public float Fill = 1f;
    /// <summary>Draws extra content in reference pixels; called by the backend each frame.</summary>
    public Action<IUIPainter, UIRect>? Painter;
    /// <summary>
    /// For a costly picture that seldom changes: when set, the backend keeps what the painter drew and paints it
    /// again only when the drawn size or this key changes (the painter must then draw the same for the same key).
    /// </summary>
    public Func<int>? PaintKey;
    /// <summary>
    /// The painter covers the whole rectangle with opaque paint and what it draws outside does not count (a piece
    /// of a larger picture): kept, it is drawn cut to the rectangle, without blending, and not at all off screen.
    /// </summary>
    public bool Opaque;
}

/// <summary>Drawing primitives offered to custom image painters, in reference pixels.</summary>
public interface IUIPainter
{
    void Rect(UIRect r, Color c);
    void RoundedRect(UIRect r, float radius, Color c);
    void Circle(Vector2 center, float radius, Color c);
    void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, Color c);
    void Line(Vector2 a, Vector2 b, float width, Color c);
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void Text(string text, Vector2 position, float size, Color c);
}

public sealed class UISlider : UIElement
{
    public float Min;
    public float Max = 1f;
    public float Value;
    public bool Interactable = true;
    public Color BackColor = Color.FromBytes(40, 44, 60);
    public Color FillColor = Color.FromBytes(60, 200, 120);
    public float Normalized => Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0f, 1f) : 0f;
}

public sealed class UIInputField : UIElement
{
    public UIInputField() => BlocksPointer = true;

    public string Text = "";
    public string Placeholder = "";
    public int MaxLength = 200;
    public float FontSize = 24f;
    public bool Focused;
    public bool Interactable = true;
    /// <summary>The button Enter presses while this field has the keyboard (its send button); null: none.</summary>
    public string? SubmitButton;
    public Color BackColor = Color.FromBytes(245, 245, 250);
    public Color TextColor = Color.FromBytes(20, 20, 30);
}

/// <summary>A pressable button; its object name is its virtual-button name.</summary>
public sealed class UIButton : UIElement
{
    public string Label = "";
    public float FontSize = 30f;
    public Color Color = Color.FromBytes(255, 140, 0);
    public Color TextColor = Color.White;
    public float CornerRadius = 18f;
    /// <summary>Switched off: still shown, greyed, and neither clicks nor keys press it.</summary>
    public bool Interactable = true;
    /// <summary>Whether a finger, key or script holds it this frame (drawn as pressed).</summary>
    public bool IsHeld { get; internal set; }
    /// <summary>The bound key, shown small on the button; null when no key is bound.</summary>
    public string? KeyHint { get; internal set; }
    /// <summary>Off for buttons whose screen already says which key to press.</summary>
    public bool ShowKeyHint = true;

    public string ButtonName => GameObject.Name;
    /// <summary>Shown and interactable: a finger could press it now.</summary>
    public bool IsPressable => Interactable && GameObject.ActiveInHierarchy;
}
