using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Font = Engine.Rendering.Font;

namespace Engine.Backends;

/// <summary>Draws text with glyph atlases rasterised by raylib from the font file, one atlas per em size
/// on a fixed ladder (so common sizes draw 1:1 and crisp, and animated sizes reuse a near one). An
/// atlas starts with ASCII and, below display sizes, the common punctuation and every character met so
/// far; every atlas grows by the characters of each new text before the frame draws. Layout uses the
/// font's own advances, exactly as <see cref="Font.MeasureText"/> measures.</summary>
internal sealed unsafe class RaylibText : IDisposable
{
    private const int Padding = 4;
    // From this em size on, a sheet starts with only the characters asked for.
    private const int DisplayEm = 40;
    private const string CommonPunctuation = "，。！？：；、“”‘’（）《》【】…—～·￥";
    private static readonly int[] EmSizes = [12, 14, 16, 18, 20, 22, 24, 26, 28, 30, 32, 34, 36, 40, 44, 48, 54, 60, 68, 76, 86, 96, 108, 120];

    private readonly Dictionary<Font, Face> _faces = new(ReferenceEqualityComparer.Instance);
    private readonly List<Atlas> _grown = [];

    /// <summary>Adds the glyphs this frame's texts need to their atlases, once per frame.</summary>
    public void Prepare(RenderQueue queue)
    {
        var commands = queue.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawCommandKind.Text || FaceOf(c.Font!) is not { IsReadable: true } face)
                continue;
            var atlas = face.AtlasFor(c.FontSize);
            if (atlas.Want(c.Text!) && !_grown.Contains(atlas))
                _grown.Add(atlas);
        }
        foreach (var atlas in _grown)
            atlas.Grow();
        _grown.Clear();
    }

    public void Draw(in DrawCommand c)
    {
        var font = c.Font!;
        var face = FaceOf(font);
        if (!face.IsReadable)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), c.Text!, c.Rect.Min, c.FontSize, c.Spacing, RaylibRenderer.ToRl(c.Color));
            return;
        }
        var atlas = face.AtlasFor(c.FontSize);
        if (!atlas.HasTexture)
            return;
        var size = c.FontSize;
        var scale = size / atlas.NativeEm;
        // Within a few percent of the atlas size, draw the glyphs 1:1 on whole pixels: crisp.
        var exact = MathF.Abs(scale - 1f) < 0.03f;
        if (exact)
            scale = 1f;
        var lineHeight = font.LineHeight(size);
        var baseline = c.Rect.Y + font.Baseline(size);
        var (r, g, b, a) = c.Color.ToBytes();
        float texW = atlas.Texture.Width, texH = atlas.Texture.Height;
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var pen = c.Rect.X;
        var line = 0;
        var inLine = 0;
        foreach (var rune in c.Text!.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                pen = c.Rect.X;
                line++;
                inLine = 0;
                continue;
            }
            if (cp == '\r')
                continue;
            if (inLine++ > 0)
                pen += c.Spacing;
            if (atlas.TryGet(cp, out var glyph, out var rec) && rec.Width > 0f)
            {
                var x = pen + (glyph.OffsetX - Padding) * scale;
                var y = baseline + line * lineHeight + (glyph.OffsetY - atlas.RaylibAscent - Padding) * scale;
                if (exact)
                {
                    x = MathF.Round(x);
                    y = MathF.Round(y);
                }
                var w = (rec.Width + 2 * Padding) * scale;
                var h = (rec.Height + 2 * Padding) * scale;
                var u0 = (rec.X - Padding) / texW;
                var v0 = (rec.Y - Padding) / texH;
                var u1 = (rec.X + rec.Width + Padding) / texW;
                var v1 = (rec.Y + rec.Height + Padding) / texH;
                Corner(x, y, u0, v0, r, g, b, a);
                Corner(x, y + h, u0, v1, r, g, b, a);
                Corner(x + w, y + h, u1, v1, r, g, b, a);
                Corner(x + w, y, u1, v0, r, g, b, a);
            }
            pen += font.Advance(cp, size);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            face.Dispose();
        _faces.Clear();
    }

    private static void Corner(float x, float y, float u, float v, byte r, byte g, byte b, byte a)
    {
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    private Face FaceOf(Font font)
    {
        if (!_faces.TryGetValue(font, out var face))
        {
            face = new Face(font);
            _faces[font] = face;
        }
        return face;
    }

    internal static int EmSizeFor(float size)
    {
        foreach (var s in EmSizes)
        {
            if (s >= size * 0.97f)
                return s;
        }
        return EmSizes[^1];
    }

    private sealed class Face(Font font) : IDisposable
    {
        private readonly Dictionary<int, Atlas> _atlases = [];

        public Font Font { get; } = font;

        public FontFile? File { get; } = font.File;

        public bool IsReadable => File is not null;

        /// <summary>Every character any atlas of this face was asked for: new atlases start with them.</summary>
        public HashSet<int> Seen { get; } = [];

        public Atlas AtlasFor(float size)
        {
            var em = EmSizeFor(size);
            if (!_atlases.TryGetValue(em, out var atlas))
            {
                atlas = new Atlas(this, em);
                _atlases[em] = atlas;
                // Display sizes (titles, the clock) start with ASCII alone, so changing digits never
                // grow them in play; a sheet of every character at that size would be large and mostly unused.
                atlas.Want(CommonSet(all: em < DisplayEm));
                atlas.Grow();
            }
            return atlas;
        }

        public void Dispose()
        {
            foreach (var atlas in _atlases.Values)
                atlas.Dispose();
            _atlases.Clear();
        }

        private string CommonSet(bool all)
        {
            var chars = new System.Text.StringBuilder();
            for (var c = 0x20; c < 0x7F; c++)
                chars.Append((char)c);
            if (!all)
                return chars.ToString();
            chars.Append(CommonPunctuation);
            foreach (var cp in Seen)
                chars.Append(char.ConvertFromUtf32(cp));
            return chars.ToString();
        }
    }

    private sealed class Atlas(Face face, int emSize) : IDisposable
    {
        private readonly List<GlyphInfo> _glyphs = [];
        private readonly Dictionary<int, int> _index = [];
        private readonly List<int> _pending = [];
        private readonly HashSet<int> _pendingSet = [];
        private Rectangle[] _recs = [];
        private bool _failed;

        // raylib sizes a font by its ascent-to-descent height; pick the size whose em is emSize.
        public int BaseSize { get; } = Math.Max(1, (int)MathF.Round(emSize * (face.File!.HheaAscent + face.File.HheaDescent) / face.File.UnitsPerEm));

        public float NativeEm => BaseSize * face.File!.UnitsPerEm / (face.File.HheaAscent + face.File.HheaDescent);

        /// <summary>raylib's own (truncated) ascent in atlas pixels, which its glyph offsets include.</summary>
        public int RaylibAscent => (int)(face.File!.HheaAscent * (BaseSize / (face.File.HheaAscent + face.File.HheaDescent)));

        public Texture2D Texture { get; private set; }

        public bool HasTexture { get; private set; }

        public bool TryGet(int codepoint, out GlyphInfo glyph, out Rectangle rec)
        {
            if (_index.TryGetValue(codepoint, out var i) && i < _recs.Length)
            {
                glyph = _glyphs[i];
                rec = _recs[i];
                return true;
            }
            glyph = default;
            rec = default;
            return false;
        }

        /// <summary>Notes the characters not in the atlas yet; true when there are any.</summary>
        public bool Want(string text)
        {
            var added = false;
            foreach (var rune in text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp < 0x20 || _index.ContainsKey(cp) || _pendingSet.Contains(cp))
                    continue;
                face.Seen.Add(cp);
                // A character the font lacks is logged by the font when laid out, and left blank.
                if (!face.Font.HasGlyph(cp))
                    continue;
                _pendingSet.Add(cp);
                _pending.Add(cp);
                added = true;
            }
            return added;
        }

        public void Grow()
        {
            if (_pending.Count == 0 || _failed)
                return;
            var codepoints = _pending.ToArray();
            _pending.Clear();
            _pendingSet.Clear();
            var data = face.File!.Data;
            GlyphInfo* infos;
            fixed (byte* bytes = data)
            fixed (int* cps = codepoints)
                infos = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
            if (infos is null)
            {
                _failed = true;
                Log.Warning("font", $"raylib could not rasterise {Path.GetFileName(face.Font.Path)} at {BaseSize} px; text of that size is not drawn");
                return;
            }
            for (var i = 0; i < codepoints.Length; i++)
            {
                _index[infos[i].Value] = _glyphs.Count;
                _glyphs.Add(infos[i]);
            }
            // The glyph images now belong to this atlas; only raylib's array goes.
            Raylib.MemFree(infos);
            Rebuild();
        }

        public void Dispose()
        {
            foreach (var g in _glyphs)
                Raylib.UnloadImage(g.Image);
            _glyphs.Clear();
            if (HasTexture)
                Raylib.UnloadTexture(Texture);
            HasTexture = false;
        }

        // The glyphs packed in rows, tallest first, into a sheet only as large as they need (coverage in
        // alpha, white elsewhere), each with the padding the drawing samples around it.
        private void Rebuild()
        {
            var count = _glyphs.Count;
            var order = new int[count];
            long area = 0;
            for (var i = 0; i < count; i++)
            {
                order[i] = i;
                area += (long)(_glyphs[i].Image.Width + 2 * Padding) * (_glyphs[i].Image.Height + 2 * Padding);
            }
            Array.Sort(order, (a, b) => _glyphs[b].Image.Height.CompareTo(_glyphs[a].Image.Height));
            var width = area <= 256 * 256 ? 256 : area <= 512 * 512 ? 512 : 1024;
            var recs = new Rectangle[count];
            int x = 0, y = 0, rowHeight = 0;
            foreach (var i in order)
            {
                var cellW = Math.Min(width, _glyphs[i].Image.Width + 2 * Padding);
                var cellH = _glyphs[i].Image.Height + 2 * Padding;
                if (x + cellW > width)
                {
                    x = 0;
                    y += rowHeight;
                    rowHeight = 0;
                }
                recs[i] = new Rectangle(x + Padding, y + Padding, _glyphs[i].Image.Width, _glyphs[i].Image.Height);
                x += cellW;
                rowHeight = Math.Max(rowHeight, cellH);
            }
            var height = Math.Max(1, y + rowHeight);
            var bytes = (nuint)width * (nuint)height * 2;
            var pixels = (byte*)NativeMemory.Alloc(bytes);
            try
            {
                new Span<ushort>(pixels, width * height).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
                for (var i = 0; i < count; i++)
                {
                    var glyph = _glyphs[i].Image;
                    if (glyph.Data is null || glyph.Format != PixelFormat.UncompressedGrayscale)
                        continue;
                    var src = (byte*)glyph.Data;
                    int gx = (int)recs[i].X, gy = (int)recs[i].Y;
                    var columns = Math.Min(glyph.Width, width - gx);
                    for (var row = 0; row < glyph.Height; row++)
                    {
                        var dst = pixels + (((gy + row) * width) + gx) * 2 + 1;
                        for (var column = 0; column < columns; column++)
                            dst[column * 2] = src[row * glyph.Width + column];
                    }
                }
                if (HasTexture)
                    Raylib.UnloadTexture(Texture);
                Texture = Raylib.LoadTextureFromImage(new Image
                {
                    Data = pixels,
                    Width = width,
                    Height = height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedGrayAlpha,
                });
            }
            finally
            {
                NativeMemory.Free(pixels);
            }
            _recs = recs;
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            HasTexture = true;
        }
    }
}
