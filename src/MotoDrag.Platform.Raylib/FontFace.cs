using MotoDrag.Platform.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace MotoDrag.Platform.Raylib;

/// <summary>
/// One TTF face rasterised once at a large size; glyphs are looked up in managed tables so measuring and
/// drawing a text makes no native string and no garbage.
/// </summary>
internal sealed unsafe class FontFace : IGlyphMetrics, IDisposable
{
    public const int BaseSize = 96;

    // Latin-1 for Spanish and French, plus the typographic marks texts tend to carry (the minus of a signed change).
    private static readonly int[] Extras = { 0x20AC, 0x2013, 0x2014, 0x2212, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2248, 0x25BA, 0x25C4 };

    private readonly short[] latin = new short[256];
    private readonly Dictionary<char, short> other = new();
    private readonly float[] advance;
    private readonly Rectangle[] source;
    private readonly float[] offsetX;
    private readonly float[] offsetY;
    private readonly short fallback;
    private Font font;

    private FontFace(Font font)
    {
        this.font = font;
        var n = font.GlyphCount;
        advance = new float[n];
        source = new Rectangle[n];
        offsetX = new float[n];
        offsetY = new float[n];
        Array.Fill(latin, (short)-1);
        var pad = font.GlyphPadding;
        for (var i = 0; i < n; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            advance[i] = g.AdvanceX != 0 ? g.AdvanceX : r.Width + g.OffsetX;
            source[i] = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            offsetX[i] = g.OffsetX - pad;
            offsetY[i] = g.OffsetY - pad;
            if (g.Value is >= 0 and < 256) latin[g.Value] = (short)i;
            else if (g.Value < 0x10000) other[(char)g.Value] = (short)i;
        }
        fallback = latin['?'] >= 0 ? latin['?'] : (short)0;
    }

    public Texture2D Texture => font.Texture;

    /// <summary>The characters a face is loaded with: printable Latin-1 and the extras.</summary>
    internal static int[] Codepoints()
    {
        var codepoints = new int[224 + Extras.Length];
        for (var i = 0; i < 224; i++) codepoints[i] = 32 + i;
        Extras.CopyTo(codepoints, 224);
        return codepoints;
    }

    /// <summary>Loads the face, or returns null (logged) when the file is missing or unreadable.</summary>
    public static FontFace? Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            log.Write($"Font not found: {path}");
            return null;
        }
        var codepoints = Codepoints();
        var f = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (f.GlyphCount <= 0 || f.Texture.Id == 0 || f.Texture.Id == GetFontDefault().Texture.Id)
        {
            log.Write($"Font could not be loaded: {path}");
            return null;
        }
        // The interface blends premultiplied colours, so the atlas's white glyphs are made so too (which also
        // keeps the mipmaps from greying the edges). Mipmaps keep small sizes from shimmering; the atlas
        // padding keeps neighbours from bleeding in.
        var image = LoadImageFromTexture(f.Texture);
        ImageAlphaPremultiply(ref image);
        var premultiplied = LoadTextureFromImage(image);
        UnloadImage(image);
        if (premultiplied.Id == 0)
        {
            log.Write($"Font atlas could not be remade: {path}");
            UnloadFont(f);
            return null;
        }
        UnloadTexture(f.Texture);
        var tex = premultiplied;
        GenTextureMipmaps(ref tex);
        f.Texture = tex;
        // The nearest mip level, read bilinearly: half the texture reads of blending two levels, and text at
        // its fixed sizes looks the same.
        SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return new FontFace(f);
    }

    public int Glyph(char c)
    {
        if (c < 256)
        {
            var i = latin[c];
            return i >= 0 ? i : fallback;
        }
        return other.TryGetValue(c, out var j) ? j : fallback;
    }

    /// <summary>Advance of a character at <paramref name="size"/> pixels.</summary>
    public float Advance(char c, float size) => c < ' ' ? 0f : advance[Glyph(c)] * (size / BaseSize);

    public float Measure(ReadOnlySpan<char> text, int start, int length, float size)
    {
        var w = 0f;
        for (var i = start; i < start + length; i++)
            if (text[i] >= ' ') w += advance[Glyph(text[i])];
        return w * (size / BaseSize);
    }

    /// <summary>Draws a run of characters with its top-left at (x, y); returns the pen position after it.</summary>
    public float Draw(ReadOnlySpan<char> text, int start, int length, float x, float y, float size, RlColor tint)
    {
        var scale = size / BaseSize;
        var k = UiDraw.Premultiplied(tint);
        var u = 1f / font.Texture.Width;
        var v = 1f / font.Texture.Height;
        // One run of quads on the atlas: the batch only breaks where the texture changes.
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(k.R, k.G, k.B, k.A);
        for (var i = start; i < start + length; i++)
        {
            var c = text[i];
            if (c < ' ') continue;
            var g = Glyph(c);
            if (c != ' ')
            {
                var src = source[g];
                var x0 = x + offsetX[g] * scale;
                var y0 = y + offsetY[g] * scale;
                var x1 = x0 + src.Width * scale;
                var y1 = y0 + src.Height * scale;
                var s0 = src.X * u;
                var t0 = src.Y * v;
                var s1 = (src.X + src.Width) * u;
                var t1 = (src.Y + src.Height) * v;
                UiDraw.TexturedQuad(x0, y0, x1, y1, s0, t0, s1, t1);
            }
            x += advance[g] * scale;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return x;
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0) UnloadFont(font);
        font = default;
    }
}
