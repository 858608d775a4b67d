/*
 * Decodes a PNG file into a flat RGBA byte array, so that tests can read single pixels or count
 * those close to a colour. Load walks the chunks, joins the compressed image data, inflates it and
 * passes it to Unfilter, which undoes the per-row prediction and widens RGB to RGBA. The
 * constructor is private, so instances come from Load, and nothing writes to the pixels
 * afterwards.
 */
using System.IO.Compression;

namespace Game.Tests.Window;

/// <summary>Just enough of a PNG reader for the window captures: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class Png
{
    private readonly byte[] _rgba;

    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Rows run from the top down with four bytes a pixel: in a 1280-wide image, (5, 2) starts
        // at (2 * 1280 + 5) * 4 = 10260.
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>The pixels within a small distance of a colour (the sum of the channel differences
    /// under 18), in the whole image or in the columns left..right-1 of the rows top..bottom-1.</summary>
    public int CountNear((byte R, byte G, byte B) colour, int left = 0, int top = 0, int? right = null, int? bottom = null)
    {
        var n = 0;
        for (var y = top; y < (bottom ?? Height); y++)
        {
            for (var x = left; x < (right ?? Width); x++)
            {
                var p = Pixel(x, y);
                if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) < 18)
                    n++;
            }
        }
        return n;
    }

    public static Png Load(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // Skips the 8-byte signature. A chunk is a 4-byte length, a 4-byte type, the body and a
        // 4-byte checksum, and the length counts the body alone.
        for (var pos = 8; pos < data.Length;)
        {
            var length = ReadInt(data, pos);
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = pos + 8;
            if (type == "IHDR")
            {
                width = ReadInt(data, body);
                height = ReadInt(data, body + 4);
                if (data[body + 8] != 8 || data[body + 12] != 0)
                    throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = data[body + 9] switch
                {
                    2 => 3,
                    6 => 4,
                    var t => throw new NotSupportedException($"PNG colour type {t}"),
                };
            }
            else if (type == "IDAT")
            {
                // An encoder may split one zlib stream over several IDAT chunks at any byte, so
                // the bodies are joined before inflating.
                idat.Write(data, body, length);
            }
            pos = body + length + 4;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new Png(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // A filter byte precedes each row, so raw rows lie stride + 1 apart: 3841 bytes for
            // 1280 RGB pixels.
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left bytes come from rows already decoded; neighbours
                // outside the image count as 0.
                int a = x >= channels ? rows[dst + x - channels] : 0;
                int b = y > 0 ? rows[dst + x - stride] : 0;
                int c = x >= channels && y > 0 ? rows[dst + x - channels - stride] : 0;
                int value = raw[src + x];
                value += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                };
                // The cast keeps the low eight bits, as PNG filters add modulo 256: 200 + 100 is
                // stored as 44.
                rows[dst + x] = (byte)value;
            }
        }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * channels];
            rgba[i * 4 + 1] = rows[i * channels + 1];
            rgba[i * 4 + 2] = rows[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? rows[i * channels + 3] : (byte)255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 10 the estimate is 20, so b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG integers are big-endian: bytes 0, 0, 5, 0 give 1280.
    /// </summary>
    private static int ReadInt(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];
}
