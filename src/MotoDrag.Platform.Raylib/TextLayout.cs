namespace MotoDrag.Platform.Raylib;

/// <summary>How far the pen moves for a character at a size: all that line breaking needs of a face.</summary>
internal interface IGlyphMetrics
{
    float Advance(char c, float size);
}

/// <summary>
/// The lines of one text element, kept until its string, size, box or face changes. The arrays only ever
/// grow, so a read-out rewritten every frame lays out again without garbage.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line pitch as a fraction of the drawn size (the face's ascent plus descent is the size).</summary>
    public const float LineSpacing = 1.05f;
    /// <summary>Texts shrink to fit their box, but never below this share of their size.</summary>
    private const float SmallestFit = 0.6f;
    /// <summary>How far past its box a laid-out text may reach before it counts as spilling out.</summary>
    public const float WidthSlack = 1.01f, HeightSlack = 1.1f;

    private int[] starts = new int[4];
    private int[] lengths = new int[4];
    private float[] widths = new float[4];

    private object? key;
    private int version;
    private float size;
    private float boxWidth;
    private float boxHeight;
    private IGlyphMetrics? face;
    private bool wrap;

    public int LineCount { get; private set; }
    public int Start(int line) => starts[line];
    public int Length(int line) => lengths[line];
    public float Width(int line) => widths[line];
    public float Widest { get; private set; }
    /// <summary>The size the text is drawn at: the asked size, or smaller when it would spill out of its box.</summary>
    public float FittedSize { get; private set; }
    public float Height => LineCount == 0 ? 0 : FittedSize * (1 + (LineCount - 1) * LineSpacing);
    public long LastUsedFrame;

    /// <summary>Lays the text out again only when something it depends on changed.</summary>
    public void Update(string value, IGlyphMetrics f, float fontSize, float width, float height, bool wordWrap, bool fit) =>
        Update(value, value, 0, f, fontSize, width, height, wordWrap, fit);

    /// <summary>
    /// The same for characters that may live in a reused buffer: <paramref name="changeKey"/> and
    /// <paramref name="changeVersion"/> say whether they are still the ones laid out last time.
    /// </summary>
    public void Update(ReadOnlySpan<char> value, object changeKey, int changeVersion, IGlyphMetrics f, float fontSize, float width,
        float height, bool wordWrap, bool fit)
    {
        if (ReferenceEquals(changeKey, key) && changeVersion == version && f == face && fontSize == size && width == boxWidth
            && height == boxHeight && wordWrap == wrap)
            return;
        key = changeKey;
        version = changeVersion;
        face = f;
        size = fontSize;
        boxWidth = width;
        boxHeight = height;
        wrap = wordWrap;

        var s = fontSize;
        while (true)
        {
            Lay(value, f, s, width, wordWrap);
            FittedSize = s;
            var tooWide = Widest > width * WidthSlack;
            var tooTall = LineCount > 1 && Height > height * HeightSlack;
            if (!fit || (!tooWide && !tooTall) || s <= fontSize * SmallestFit) break;
            s = MathF.Max(fontSize * SmallestFit, s * 0.92f);
        }
    }

    private void Lay(ReadOnlySpan<char> value, IGlyphMetrics f, float fontSize, float width, bool wordWrap)
    {
        LineCount = 0;
        Widest = 0;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var space = f.Advance(' ', fontSize);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c == '\n')
            {
                Emit(value, lineStart, i - lineStart, lineWidth, space);
                lineStart = i + 1;
                lineWidth = 0;
                lastSpace = -1;
                continue;
            }
            var adv = f.Advance(c, fontSize);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = lineWidth;
            }
            else if (wordWrap && lineWidth + adv > width && lastSpace > lineStart)
            {
                // Break at the last space; the words after it start the next line.
                Emit(value, lineStart, lastSpace - lineStart, widthAtSpace, space);
                lineWidth -= widthAtSpace + space;
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }
            lineWidth += adv;
        }
        Emit(value, lineStart, value.Length - lineStart, lineWidth, space);
    }

    private void Emit(ReadOnlySpan<char> text, int start, int length, float width, float space)
    {
        // Trailing spaces take no room at the end of a line.
        while (length > 0 && text[start + length - 1] <= ' ')
        {
            if (text[start + length - 1] == ' ') width -= space;
            length--;
        }
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, starts.Length * 2);
            Array.Resize(ref lengths, lengths.Length * 2);
            Array.Resize(ref widths, widths.Length * 2);
        }
        starts[LineCount] = start;
        lengths[LineCount] = length;
        widths[LineCount] = MathF.Max(0, width);
        if (width > Widest) Widest = width;
        LineCount++;
    }
}
