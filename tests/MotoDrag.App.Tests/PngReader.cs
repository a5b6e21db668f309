/*
 * Turns a PNG file into a plain byte array that tests can ask for single pixels. Read walks the
 * file's chunks, joins and inflates the image data, then undoes each row's filter, with Paeth as
 * the predictor for filter 4. Pixel, Alpha and DistinctColours only look into the array Read
 * filled. Formats outside the supported ones throw InvalidDataException instead of giving wrong
 * pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MotoDrag.App.Tests;

/// <summary>Just enough PNG reading to look at a screenshot: 8-bit RGB or RGBA, non-interlaced.</summary>
internal sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>
    /// Unfiltered rows from the top down with no padding, each pixel taking as many bytes as there
    /// are channels.
    /// </summary>
    private byte[] pixels = Array.Empty<byte>();
    private int channels;

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = (y * Width + x) * channels;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>The pixel's alpha; 255 for a picture without an alpha channel.</summary>
    public byte Alpha(int x, int y) => channels == 4 ? pixels[(y * Width + x) * channels + 3] : (byte)255;

    /// <summary>How many distinct colours a coarse grid of samples shows; a blank frame shows one.</summary>
    public int DistinctColours(int grid = 40)
    {
        // The samples run from edge to edge, so grid must be at least 2: at width 1280 and grid
        // 40, step 1 reads column 32 and step 39 column 1279.
        var seen = new HashSet<int>();
        for (var gy = 0; gy < grid; gy++)
            for (var gx = 0; gx < grid; gx++)
            {
                var (r, g, b) = Pixel(gx * (Width - 1) / (grid - 1), gy * (Height - 1) / (grid - 1));
                // Five bits a channel are kept, so near shades count as one: 200 and 207 both
                // become 25.
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
            }
        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[1] != 'P' || data[2] != 'N' || data[3] != 'G') throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        for (var pos = 8; pos + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                // Types 2 (RGB) and 6 (RGBA) are accepted once the chunks are read; others throw
                // there.
                colourType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // The 12 bytes around a body are its length, type and checksum, four each.
            pos += 12 + length;
        }
        var channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * channels;
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row starts with its filter byte, hence stride + 1: ten RGBA pixels
            // make rows of 41 bytes, and row 2 starts at 82.
            var filter = bytes[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above left, taken from bytes already restored, so rows and
                // columns must go in rising order; beyond the edge they count as 0.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int v = bytes[y * (stride + 1) + 1 + x];
                // The cast keeps the low eight bits, as PNG filters wrap: 250 + 10 gives 4.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        return new PngImage { Width = width, Height = height, pixels = pixels, channels = channels };
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With 10, 20 and 12
        // the estimate is 18, the distances are 8, 2 and 6, and b is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
