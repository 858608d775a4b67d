/*
 * Both passes edit an image's RGBA bytes in place and run separately. Apply gives each pixel at or
 * above SeedAlpha a zero offset, lets Take pass offsets from neighbour to neighbour during the
 * sweeps, then turns offset lengths into outline coverage blended under the existing colour. Bleed
 * changes only the colour of fully transparent pixels and leaves their alpha at 0. It goes by the
 * alpha present when called, so it belongs after the painting and outlining.
 */
namespace Engine.Rendering;

/// <summary>Whole-image passes of the painter: an outline behind everything painted (from a
/// two-pass nearest-inside-pixel sweep, linear in the image size) and colour bleeding into
/// transparent pixels.</summary>
internal static class OutlinePass
{
    /// <summary>
    /// Marks a pixel that no seed has reached; dx alone is tested for it, so dx and dy must be set
    /// together.
    /// </summary>
    private const short Far = short.MaxValue / 2;

    // Pixels at least this covered (of 255) seed the outline; fainter ones are stray anti-aliasing.
    private const byte SeedAlpha = 8;

    public static void Apply(PixelImage image, float width, Color color)
    {
        if (width <= 0f || color.A <= 0f)
            return;
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        var dx = new short[w * h];
        var dy = new short[w * h];
        for (var i = 0; i < w * h; i++)
        {
            var inside = px[i * 4 + 3] >= SeedAlpha;
            dx[i] = inside ? (short)0 : Far;
            dy[i] = inside ? (short)0 : Far;
        }
        // Forward sweep (down), then backward (up); each row also sweeps back the other way.
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // These neighbours were finished earlier in this sweep, so one pass can carry an
                // offset across the whole image; changing the loop direction would break that.
                Take(dx, dy, w, h, x, y, -1, 0);
                Take(dx, dy, w, h, x, y, 0, -1);
                Take(dx, dy, w, h, x, y, -1, -1);
                Take(dx, dy, w, h, x, y, 1, -1);
            }
            // Covers seeds to the right: with a lone seed at x = 5, x = 4 gets offset 1 and x = 3
            // gets 2.
            for (var x = w - 1; x >= 0; x--)
                Take(dx, dy, w, h, x, y, 1, 0);
        }
        for (var y = h - 1; y >= 0; y--)
        {
            for (var x = w - 1; x >= 0; x--)
            {
                Take(dx, dy, w, h, x, y, 1, 0);
                Take(dx, dy, w, h, x, y, 0, 1);
                Take(dx, dy, w, h, x, y, 1, 1);
                Take(dx, dy, w, h, x, y, -1, 1);
            }
            for (var x = 0; x < w; x++)
                Take(dx, dy, w, h, x, y, -1, 0);
        }
        var (cr, cg, cb, _) = color.ToBytes();
        for (var i = 0; i < w * h; i++)
        {
            // Without any seed the offsets stay Far, and the image is left unchanged.
            if (dx[i] == Far)
                continue;
            var o = i * 4;
            float sa = px[o + 3] / 255f;
            float coverage;
            if (px[o + 3] >= SeedAlpha)
            {
                // Full coverage here puts outline colour behind half-transparent rim pixels,
                // leaving no gap between shape and outline.
                coverage = 1f;
            }
            else
            {
                var x = i % w + dx[i];
                var y = i / w + dy[i];
                var inner = px[(y * w + x) * 4 + 3] / 255f;
                // A pixel a covered lies with its centre (a - 0.5) inside the shape's edge, so the edge is
                // that much nearer than the centre of the nearest covered pixel.
                var edge = MathF.Sqrt(dx[i] * dx[i] + dy[i] * dy[i]) - (inner - 0.5f);
                // With width 2 and an opaque seed, distance 2 gives edge 1.5 and coverage 1;
                // distance 3 gives edge 2.5 and coverage 0.
                coverage = Math.Clamp(width - edge + 0.5f, 0f, 1f);
            }
            var oa = coverage * color.A;
            // Past this check oa is positive, so outA cannot be a zero divisor below.
            if (oa <= 0f)
                continue;
            // The painted pixel goes over the outline colour.
            var outA = sa + oa * (1f - sa);
            var keep = oa * (1f - sa);
            px[o] = Painter.ToByte((px[o] / 255f * sa + cr / 255f * keep) / outA);
            px[o + 1] = Painter.ToByte((px[o + 1] / 255f * sa + cg / 255f * keep) / outA);
            px[o + 2] = Painter.ToByte((px[o + 2] / 255f * sa + cb / 255f * keep) / outA);
            px[o + 3] = Painter.ToByte(outA);
        }
    }

    public static void Bleed(PixelImage image)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        var source = (byte[])px.Clone();
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var o = (y * w + x) * 4;
                if (source[o + 3] != 0)
                    continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(w - 1, x + 1); nx++)
                    {
                        var q = (ny * w + nx) * 4;
                        // Filled pixels keep alpha 0 and never count as neighbours, so colour
                        // spreads just one pixel.
                        if (source[q + 3] == 0)
                            continue;
                        r += source[q];
                        g += source[q + 1];
                        b += source[q + 2];
                        n++;
                    }
                }
                if (n == 0)
                    continue;
                // A plain mean, not weighted by alpha, rounded down: 255 and 100 give 177.
                px[o] = (byte)(r / n);
                px[o + 1] = (byte)(g / n);
                px[o + 2] = (byte)(b / n);
            }
        }
    }

    /// <summary>
    /// Offsets point from a pixel to its seed, so the neighbour's offset plus the step to that
    /// neighbour is a candidate for this pixel.
    /// </summary>
    private static void Take(short[] dx, short[] dy, int w, int h, int x, int y, int ox, int oy)
    {
        int nx = x + ox, ny = y + oy;
        // The unsigned cast turns -1 into a huge value, so one comparison rejects both sides.
        if ((uint)nx >= (uint)w || (uint)ny >= (uint)h)
            return;
        var n = ny * w + nx;
        if (dx[n] == Far)
            return;
        var i = y * w + x;
        int cx = dx[n] + ox, cy = dy[n] + oy;
        // Squared lengths suffice for comparing, and a tie keeps the earlier seed.
        if (dx[i] == Far || cx * cx + cy * cy < dx[i] * dx[i] + dy[i] * dy[i])
        {
            dx[i] = (short)cx;
            dy[i] = (short)cy;
        }
    }
}
