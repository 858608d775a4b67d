using System.Text;
using Engine.Core;
using Engine.Rendering;
using Texture = Engine.Rendering.Texture;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace Engine.Backends;

/// <summary>Executes a <see cref="RenderQueue"/> with rlgl: triangles go into raylib's batch per
/// texture and material, clips become scissor rectangles, render targets are raylib render textures
/// keyed by texture id. Painted textures are uploaded on first use and again when their version changes.</summary>
/// <remarks>Fragile: rlgl state (texture, shader, scissor, target) must be flushed in the right order;
/// retest the render demo in a window after touching it.</remarks>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    private const int PurgeEveryFrames = 600;
    private const int UploadBudgetBytes = 4 << 20;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly Dictionary<int, RaylibTexture> _textures = [];
    private readonly Dictionary<string, ShaderEntry> _shaders = new(StringComparer.Ordinal);
    private readonly RaylibText _text = new();
    private readonly List<Level> _levels = [];
    private readonly Level _screen = new(null, 0f, 0f);
    private readonly List<int> _purge = [];
    private ShaderEntry? _activeShader;
    private Material? _activeMaterial;
    private int _frame;

    /// <summary>Draws the queue onto the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Execute(RenderQueue queue, int screenWidth, int screenHeight)
    {
        _frame++;
        _text.Prepare(queue);
        _levels.Clear();
        _screen.Width = screenWidth;
        _screen.Height = screenHeight;
        _screen.Clips.Clear();
        _levels.Add(_screen);
        // Mirrored sprites wind the other way: nothing here is ever back-facing.
        Rlgl.DisableBackfaceCulling();
        // Colour blends by alpha as usual; alpha itself accumulates toward opaque, so edges drawn
        // into a render target do not punch see-through holes in it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        var vertices = queue.VertexSpan;
        var commands = queue.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Triangles:
                    UseMaterial(c.Material);
                    DrawTriangles(c.Texture, vertices.Slice(c.FirstVertex, c.VertexCount));
                    break;
                case DrawCommandKind.Text:
                    UseMaterial(null);
                    _text.Draw(c);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(c.Rect);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                case DrawCommandKind.BeginTarget:
                    BeginTarget(c.Texture!);
                    break;
                case DrawCommandKind.EndTarget:
                    EndTarget();
                    break;
                case DrawCommandKind.ClearTarget:
                    Rlgl.DrawRenderBatchActive();
                    Raylib.ClearBackground(ToRl(c.Color));
                    break;
            }
        }
        UseMaterial(null);
        while (_levels.Count > 1)
            EndTarget();
        if (_levels[0].Clips.Count > 0)
        {
            _levels[0].Clips.Clear();
            Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        if (_frame % PurgeEveryFrames == 0)
            PurgeUnreachable();
    }

    /// <summary>Sends the atlas's newly placed pieces to the GPU, drawn this frame or not, so art
    /// painted ahead leaves memory and the first showing of a map uploads nothing.</summary>
    public void UploadPlaced(SpriteAtlas atlas)
    {
        // Textures of their own painted ahead, a few a frame; a second window paints its copy again.
        for (var budget = UploadBudgetBytes; budget > 0 && PaintAhead.TryTakePainted(out var texture);)
        {
            if (!_textures.ContainsKey(texture.Id))
                Upload(texture);
            budget -= texture.Width * texture.Height * 4;
        }
        var pages = atlas.Pages;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (page.Page is { Placed.Count: > 0 } && (!_textures.TryGetValue(page.Id, out var gpu) || gpu.Version != page.Version))
            {
                // Pieces arriving count as use in the frame about to be drawn.
                Upload(page).LastUsedFrame = _frame + 1;
            }
            else if (page.Page is { Released: true } grouped && _textures.TryGetValue(page.Id, out var idle) && idle.LastUsedFrame < _frame)
            {
                // A hidden map's art leaves the GPU once the last frame did not draw from it; it is
                // painted again before the map shows next.
                idle.Unload();
                _textures.Remove(page.Id);
                grouped.Evict();
            }
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            t.Unload();
        _textures.Clear();
        foreach (var s in _shaders.Values)
        {
            if (s.IsValid)
                Raylib.UnloadShader(s.Shader);
        }
        _shaders.Clear();
        _text.Dispose();
    }

    private void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        uint id;
        var flipV = false;
        var rowScale = 1f;
        if (texture is null)
        {
            id = Rlgl.GetTextureIdDefault();
        }
        else
        {
            var gpu = Upload(texture);
            gpu.LastUsedFrame = _frame;
            id = gpu.Id;
            // Render textures hold their rows bottom-up; an atlas page's copy may hold only its top rows.
            flipV = texture.IsRenderTarget;
            rowScale = gpu.RowScale;
        }
        // raylib batches textured quads most reliably (changing the batch mode drops the texture),
        // so each triangle goes in as a quad with its last corner repeated, as raylib's own shapes do.
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            Corner(vertices[i], flipV, rowScale);
            Corner(vertices[i + 1], flipV, rowScale);
            Corner(vertices[i + 2], flipV, rowScale);
            Corner(vertices[i + 2], flipV, rowScale);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Vertex v, bool flipV, float rowScale)
    {
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y * rowScale);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private RaylibTexture Upload(Texture texture)
    {
        if (!_textures.TryGetValue(texture.Id, out var gpu))
        {
            gpu = texture.IsRenderTarget ? RaylibTexture.CreateTarget(texture) : RaylibTexture.CreateImage(texture);
            _textures[texture.Id] = gpu;
        }
        else if (!texture.IsRenderTarget && gpu.Version != texture.Version && gpu.Refresh(texture))
        {
            // Growing a page's copy turned the scissor off.
            if (_levels.Count > 0 && _levels[^1].Clips.Count > 0)
                ApplyClip(_levels[^1].Clips[^1]);
        }
        gpu.Filter(texture.Smooth);
        return gpu;
    }

    private void UseMaterial(Material? material)
    {
        if (material == _activeMaterial && material is null)
            return;
        var entry = material?.FragmentShader is { } source ? Shader(material, source) : null;
        if (entry is null || !entry.IsValid)
        {
            if (_activeShader is not null)
                Raylib.EndShaderMode();
            _activeShader = null;
            _activeMaterial = null;
            return;
        }
        if (entry != _activeShader)
        {
            if (_activeShader is not null)
                Raylib.EndShaderMode();
            Raylib.BeginShaderMode(entry.Shader);
            _activeShader = entry;
        }
        else
        {
            // Same program, maybe other floats: what is batched so far must draw with the old ones.
            Rlgl.DrawRenderBatchActive();
        }
        _activeMaterial = material;
        foreach (var (name, value) in material!.Floats)
        {
            var location = entry.Location(name);
            if (location >= 0)
                Raylib.SetShaderValue(entry.Shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    private ShaderEntry Shader(Material material, string source)
    {
        if (_shaders.TryGetValue(source, out var entry))
            return entry;
        var bytes = Encoding.UTF8.GetBytes(source + "\0");
        Shader shader;
        fixed (byte* fs = bytes)
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        // raylib hands back its default program when compiling fails.
        var valid = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!valid)
            Log.Warning("render", $"material '{material.Name}': its shader does not compile; drawn with the default shader");
        entry = new ShaderEntry(shader, valid);
        _shaders[source] = entry;
        return entry;
    }

    private void PushClip(Rect clip)
    {
        var level = _levels[^1];
        var x0 = MathF.Max(clip.X, 0f);
        var y0 = MathF.Max(clip.Y, 0f);
        var x1 = MathF.Min(clip.X + clip.Width, level.Width);
        var y1 = MathF.Min(clip.Y + clip.Height, level.Height);
        if (level.Clips.Count > 0)
        {
            var outer = level.Clips[^1];
            x0 = MathF.Max(x0, outer.X);
            y0 = MathF.Max(y0, outer.Y);
            x1 = MathF.Min(x1, outer.X + outer.Width);
            y1 = MathF.Min(y1, outer.Y + outer.Height);
        }
        var rect = new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        level.Clips.Add(rect);
        ApplyClip(rect);
    }

    private void PopClip()
    {
        var level = _levels[^1];
        if (level.Clips.Count == 0)
            return;
        level.Clips.RemoveAt(level.Clips.Count - 1);
        if (level.Clips.Count > 0)
            ApplyClip(level.Clips[^1]);
        else
            Raylib.EndScissorMode();
    }

    private static void ApplyClip(Rect r)
    {
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(r.X + r.Width) - x), Math.Max(0, (int)MathF.Round(r.Y + r.Height) - y));
    }

    private void BeginTarget(Texture target)
    {
        var gpu = Upload(target);
        UseMaterial(null);
        if (_levels[^1].Clips.Count > 0)
            Raylib.EndScissorMode();
        if (_levels.Count > 1)
            Raylib.EndTextureMode();
        _levels.Add(new Level(gpu, target.Width, target.Height));
        Raylib.BeginTextureMode(gpu.Target);
    }

    private void EndTarget()
    {
        if (_levels.Count <= 1)
            return;
        UseMaterial(null);
        var level = _levels[^1];
        if (level.Clips.Count > 0)
            Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        _levels.RemoveAt(_levels.Count - 1);
        var back = _levels[^1];
        if (back.Gpu is { } outer)
            Raylib.BeginTextureMode(outer.Target);
        if (back.Clips.Count > 0)
            ApplyClip(back.Clips[^1]);
    }

    private void PurgeUnreachable()
    {
        _purge.Clear();
        foreach (var (id, gpu) in _textures)
        {
            if (!gpu.IsAlive)
                _purge.Add(id);
        }
        foreach (var id in _purge)
        {
            _textures[id].Unload();
            _textures.Remove(id);
        }
    }

    internal static RlColor ToRl(Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private sealed class Level(RaylibTexture? gpu, float width, float height)
    {
        public RaylibTexture? Gpu { get; } = gpu;

        public float Width { get; set; } = width;

        public float Height { get; set; } = height;

        public List<Rect> Clips { get; } = [];
    }

    private sealed class ShaderEntry(Shader shader, bool isValid)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        public bool IsValid { get; } = isValid;

        public int Location(string name)
        {
            if (!_locations.TryGetValue(name, out var location))
            {
                location = Raylib.GetShaderLocation(Shader, name);
                _locations[name] = location;
            }
            return location;
        }
    }
}
