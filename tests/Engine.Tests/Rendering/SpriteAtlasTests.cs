/*
 * Checks how a sprite atlas places images on shared pages, and how art described by a PaintJob is
 * painted late or ahead of time. The first class reads regions, pages and pixels straight after
 * adding images. The second counts how often a job's painter runs while art is drawn, read,
 * painted by workers or evicted. Adding a job reserves its place at once; a later step or a read
 * of the page's image brings in the pixels. Tests with workers wait for them with a deadline
 * before stepping the host.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

public sealed class SpriteAtlasTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static PixelImage Filled(int w, int h, Color color)
    {
        var image = new PixelImage(w, h);
        new Painter(image).Clear(color);
        return image;
    }

    [Fact]
    public void Packed_sprites_share_a_page_without_overlapping()
    {
        var atlas = new SpriteAtlas(64);
        // Heights of 10 to 15 pixels, so rows hold images of unequal height.
        var sprites = Enumerable.Range(0, 6).Select(i => atlas.Add(Filled(20, 10 + i, Color.White), new Vector2(0.5f, 0.5f))).ToList();

        Assert.Single(atlas.Pages);
        Assert.All(sprites, s => Assert.Same(atlas.Pages[0], s.Texture));
        for (var i = 0; i < sprites.Count; i++)
        {
            for (var j = i + 1; j < sprites.Count; j++)
            {
                var (a, b) = (sprites[i].Region, sprites[j].Region);
                // Two rectangles are apart if one ends at or before the other's start on either
                // axis; touching edges are allowed.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
        // The last image is 20 by 15 pixels. The world size comes from that alone, without the
        // border the atlas adds.
        Assert.Equal(new Vector2(20f, 15f) / Sprite.DefaultPixelsPerUnit, sprites[5].WorldSize);
    }

    [Fact]
    public void Each_image_is_copied_with_its_border_repeated_around_it()
    {
        var atlas = new SpriteAtlas(64);
        // Placed first, so that the red image gets a black neighbour on its left.
        atlas.Add(Filled(5, 5, Color.Black), new Vector2(0.5f, 0.5f));
        var red = Color.FromHex("#D8343A");
        var sprite = atlas.Add(Filled(4, 3, red), new Vector2(0.5f, 0.5f));

        var page = atlas.Pages[0].Image!;
        var r = sprite.Region;
        Assert.Equal(red, page.GetPixel((int)r.X, (int)r.Y));
        // Smooth sampling at the region's edge reads the repeated border, never the black neighbour.
        Assert.Equal(red, page.GetPixel((int)r.X - 1, (int)r.Y - 1));
        // X + Width and Y + Height are the first pixel past the region, so this reads the border
        // at the lower right corner. Two pixels to the left of the region, below, is already the
        // black image's own border.
        Assert.Equal(red, page.GetPixel((int)(r.X + r.Width), (int)(r.Y + r.Height)));
        Assert.Equal(Color.Black, page.GetPixel((int)r.X - 2, (int)r.Y));
    }

    [Fact]
    public void A_full_page_opens_the_next_and_an_oversized_image_gets_its_own_texture()
    {
        var atlas = new SpriteAtlas(32);
        // With a border pixel on each side, 30 becomes 32 and fills the page exactly. The 40 wide
        // image cannot fit any page of 32.
        var first = atlas.Add(Filled(30, 30, Color.White), Vector2.Zero);
        var second = atlas.Add(Filled(30, 30, Color.White), Vector2.Zero);
        var huge = atlas.Add(Filled(40, 8, Color.White), Vector2.Zero);

        Assert.Equal(2, atlas.Pages.Count);
        Assert.NotSame(first.Texture, second.Texture);
        Assert.DoesNotContain(huge.Texture, atlas.Pages);
        Assert.Equal(40, huge.Texture.Width);
    }

    [Fact]
    public void An_image_goes_into_the_room_left_in_an_earlier_row_before_a_page_opens()
    {
        var atlas = new SpriteAtlas(64);
        // Takes 32 by 32 with its border. The wide one needs 42 by 16, and 32 + 42 is over 64, so
        // it starts a row below. The late one needs 30 by 30: 32 + 30 = 62 still fits the first
        // row in both directions.
        var tall = atlas.Add(Filled(30, 30, Color.White), Vector2.Zero);
        var wide = atlas.Add(Filled(40, 14, Color.White), Vector2.Zero);
        var late = atlas.Add(Filled(28, 28, Color.White), Vector2.Zero);

        Assert.Single(atlas.Pages);
        // Beside the first image, in the row the wide one did not fit.
        Assert.Equal(tall.Region.Y, late.Region.Y);
        Assert.True(late.Region.X >= tall.Region.X + tall.Region.Width);
        Assert.True(wide.Region.Y >= tall.Region.Y + tall.Region.Height);
    }

    [Fact]
    public void A_groups_art_keeps_pages_of_its_own_filled_from_the_top()
    {
        var atlas = new SpriteAtlas(64, 128);
        var shared = atlas.Add(Filled(20, 20, Color.White), Vector2.Zero);
        // A piece takes 22 pixels with its border. Three would need 66, more than the width of 64,
        // so four pieces make two rows and end at 44.
        var mine = Enumerable.Range(0, 4).Select(_ => atlas.Add(PaintJob.Of(Filled(20, 20, Color.White)), Vector2.Zero, group: "101")).ToList();

        Assert.Equal(2, atlas.Pages.Count);
        Assert.All(mine, s => Assert.NotSame(shared.Texture, s.Texture));
        // Two beside each other per row: the group's page reaches two rows down, not all 128.
        Assert.Equal(2 * 22, mine[0].Texture.Page!.Bottom);
    }

    [Fact]
    public void Adding_to_a_page_tells_the_backend_to_upload_it_again()
    {
        var atlas = new SpriteAtlas(64);
        var sprite = atlas.Add(Filled(4, 4, Color.White), Vector2.Zero);
        // Read before the second image is added, since both share one page and its texture's
        // version rises with each addition.
        var version = sprite.Texture.Version;

        atlas.Add(Filled(4, 4, Color.White), Vector2.Zero);

        Assert.True(sprite.Texture.Version > version);
    }

    [Fact]
    public void Procedural_sprites_from_one_atlas_draw_as_one_batch()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var atlas = h.Host.Rendering.Atlas;
        var ink = Color.FromHex("#2B2233");
        var sprites = new[]
        {
            ProceduralSprites.Circle(0.5f, Color.White, 0.05f, ink, atlas: atlas),
            ProceduralSprites.RoundedRect(new Vector2(1f, 0.5f), 0.1f, Color.White, 0.05f, ink, atlas: atlas),
            ProceduralSprites.Capsule(new Vector2(0.4f, 1f), Color.White, 0.05f, ink, atlas: atlas),
        };
        foreach (var s in sprites)
            TestArt.Renderer(h.Host, s.Name, init: r => r.Sprite = s);
        h.Step();

        var triangles = h.Host.Rendering.Queue.Commands.Where(c => c.Kind == DrawCommandKind.Triangles).ToList();
        Assert.Single(triangles);
        // Three quads of two triangles are 3 * 6 = 18 vertices. A sprite on another texture would
        // split the batch.
        Assert.Equal(18, triangles[0].VertexCount);
    }
}

/// <summary>
/// Covers art whose pixels come from a PaintJob. IsPainted on a sprite says its piece was handed to
/// the page, which can happen before the painter has run, so the tests count the painter's calls
/// separately.
/// </summary>
public sealed class LazyArtTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        // The worker setting is static and outlives this instance, so it is turned off again for
        // the tests that follow.
        PaintAhead.Enable(0);
        _log.Dispose();
    }

    /// <summary>
    /// The callback runs inside the painter, on whichever thread paints. Tests that enable workers
    /// must therefore count with Interlocked.
    /// </summary>
    private static PaintJob Counted(int size, Color color, Action counted) => new(size, size, () =>
    {
        counted();
        var image = new PixelImage(size, size);
        new Painter(image).Clear(color);
        return image;
    });

    [Fact]
    public void A_kept_place_is_handed_over_when_first_drawn_and_painted_once_when_its_pixels_are_read()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var painted = 0;
        var green = Color.FromHex("#3FA34D");
        var sprite = h.Host.Rendering.Atlas.Add(Counted(6, green, () => painted++), new Vector2(0.5f, 0.5f));
        var version = sprite.Texture.Version;
        TestArt.Renderer(h.Host, "lazy", init: r => r.Sprite = sprite);
        Assert.False(sprite.IsPainted);

        h.Step();

        Assert.True(sprite.IsPainted);
        // Handing the piece over changes the page, so its version rises although no pixel has been
        // painted yet.
        Assert.True(sprite.Texture.Version > version);
        // Headless, nothing uploads: the pixels are painted only for a reader of the page.
        Assert.Equal(0, painted);
        var page = sprite.Texture.Image!;
        // A second read must not paint again, so the count stays at 1.
        _ = sprite.Texture.Image;
        Assert.Equal(1, painted);
        // One pixel left of the region: late painting fills the repeated border too.
        Assert.Equal(green, page.GetPixel((int)sprite.Region.X - 1, (int)sprite.Region.Y));
    }

    [Fact]
    public void Art_of_its_own_texture_is_painted_on_first_read_and_kept()
    {
        var painted = 0;
        var texture = Texture.FromJob(Counted(4, Color.White, () => painted++));
        // Width and height come from the job, so asking for them paints nothing.
        Assert.Equal((4, 4, 0), (texture.Width, texture.Height, painted));

        Assert.Same(texture.Image, texture.Image);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void Workers_paint_ahead_and_the_next_frame_hands_the_pieces_to_their_page()
    {
        using var h = HeadlessHost.Create();
        var atlas = h.Host.Rendering.Atlas;
        PaintAhead.Enable(2);
        var painted = 0;
        // ToList matters here: the jobs waited for below must be the same objects the atlas was
        // given, not new ones from a second enumeration.
        var jobs = Enumerable.Range(0, 8).Select(_ => Counted(8, Color.White, () => Interlocked.Increment(ref painted))).ToList();
        var sprites = jobs.Select(j => atlas.Add(j, Vector2.Zero)).ToList();

        // Bounds the wait. If the workers are not done in 5 s the loop ends and the assertions
        // decide, so the test cannot hang.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!jobs.All(j => j.IsReady) && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        // Finished pieces reach their page during a step, not at the moment a worker completes
        // them.
        h.Step();

        Assert.All(sprites, s => Assert.True(s.IsPainted));
        Assert.Equal(0, atlas.WaitingCount);
        // Reading the page takes the pixels painted ahead: nothing is painted twice.
        _ = atlas.Pages[0].Image;
        Assert.Equal(sprites.Count, painted);
    }

    [Fact]
    public void A_groups_art_waits_until_the_group_is_asked_for_and_paints_again_after_its_page_was_let_go()
    {
        using var h = HeadlessHost.Create();
        TestArt.Camera(h.Host);
        var atlas = h.Host.Rendering.Atlas;
        PaintAhead.Enable(2);
        var painted = 0;
        var job = Counted(8, Color.White, () => Interlocked.Increment(ref painted));
        var sprite = atlas.Add(job, Vector2.Zero, group: "105");

        // Gives the workers time to take the job if the group did not hold it back; without the
        // pause a count of 0 would prove little.
        Thread.Sleep(100);
        h.Step();
        Assert.Equal(0, painted);
        Assert.False(sprite.IsPainted);

        // Asking for the group releases its jobs to the workers.
        atlas.PaintAhead("105");
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!job.IsReady && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        h.Step();
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, painted);

        // The GPU let the page go: the piece waits again and its next drawing paints it again.
        atlas.LetGo("105");
        var page = sprite.Texture.Page!;
        Assert.True(page.Released);
        // LetGo marks the page as released, and Evict plays the GPU's part here, after which the
        // sprite counts as unpainted.
        page.Evict();
        Assert.False(sprite.IsPainted);
        TestArt.Renderer(h.Host, "again", init: r => r.Sprite = sprite);
        h.Step();
        Assert.True(sprite.IsPainted);
        // Asking for the group again takes back the release, so the page is wanted once more.
        atlas.PaintAhead("105");
        Assert.False(page.Released);
    }

    [Fact]
    public void A_texture_of_its_own_painted_ahead_is_offered_for_upload()
    {
        PaintAhead.Enable(2);
        var job = Counted(4, Color.White, () => { });
        var texture = Texture.FromJob(job);

        var deadline = DateTime.UtcNow.AddSeconds(5);
        var offered = false;
        // The offers are drained on each pass and the match is remembered, because this texture
        // may come up among others or after several waits.
        while (!offered && DateTime.UtcNow < deadline)
        {
            // Other tests may paint ahead at the same time: look for this texture among the offers.
            while (PaintAhead.TryTakePainted(out var t))
                offered |= ReferenceEquals(t, texture);
            Thread.Sleep(5);
        }

        Assert.True(offered);
        Assert.True(job.IsReady);
    }

    [Fact]
    public void A_job_that_paints_the_wrong_size_is_refused()
    {
        // The job promises 4 by 4 but paints 5 by 4. The mismatch surfaces when Take runs the
        // painter, not when the job is created.
        var job = new PaintJob(4, 4, () => new PixelImage(5, 4));

        Assert.Throws<InvalidOperationException>(job.Take);
    }
}
