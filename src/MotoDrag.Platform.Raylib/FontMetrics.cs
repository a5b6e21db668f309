using Raylib_cs;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// The advances of a face exactly as <see cref="FontFace"/> has them, read from the font file without a window or
/// a GL context: what a headless check needs to lay texts out as the screen will.
/// </summary>
public sealed unsafe class FontMetrics : IGlyphMetrics
{
    private readonly Dictionary<char, float> advance = new();
    private readonly float fallback;

    private FontMetrics(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value is > 0 and < 0x10000) advance[(char)glyphs[i].Value] = glyphs[i].AdvanceX;
        fallback = advance.GetValueOrDefault('?');
    }

    /// <summary>The face of the game's folder of fonts: "DejaVuSans-Bold.ttf" for bold texts and labels, else "DejaVuSans.ttf".</summary>
    public static FontMetrics Load(string path)
    {
        var data = File.ReadAllBytes(path);
        var codepoints = FontFace.Codepoints();
        fixed (byte* d = data)
        fixed (int* c = codepoints)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(d, data.Length, FontFace.BaseSize, c, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException($"Font could not be read: {path}");
            try { return new FontMetrics(glyphs, codepoints.Length); }
            finally { Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length); }
        }
    }

    public float Advance(char c, float size) => c < ' ' ? 0f : advance.GetValueOrDefault(c, fallback) * (size / FontFace.BaseSize);

    /// <summary>
    /// Whether <paramref name="text"/> at <paramref name="size"/> spills out of a <paramref name="width"/> ×
    /// <paramref name="height"/> box even after the renderer shrinks it as far as it may.
    /// </summary>
    public bool Overflows(string text, float size, float width, float height, bool wrap)
    {
        var layout = new TextLayout();
        layout.Update(text, this, size, width, height, wrap, fit: true);
        return layout.Widest > width * TextLayout.WidthSlack || (layout.LineCount > 1 && layout.Height > height * TextLayout.HeightSlack);
    }
}
