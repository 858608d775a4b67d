using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Pixels painted when first needed: by the renderer when the art is first drawn, or earlier by
/// <see cref="PaintAhead"/> on a worker thread. The recipe is kept, so the pixels can be painted again
/// after they were handed to the GPU and dropped.</summary>
public sealed class PaintJob
{
    private readonly Func<PixelImage>? _paint;
    private readonly PixelImage? _fixed;
    private readonly Lock _gate = new();
    private PixelImage? _ready;

    /// <summary>A job that paints an image of the given size with <paramref name="paint"/>.</summary>
    public PaintJob(int width, int height, Func<PixelImage> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(paint);
        Width = width;
        Height = height;
        _paint = paint;
    }

    private PaintJob(PixelImage image)
    {
        Width = image.Width;
        Height = image.Height;
        _fixed = image;
    }

    /// <summary>A job over pixels that already exist (nothing to paint).</summary>
    public static PaintJob Of(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new PaintJob(image);
    }

    /// <summary>The texture of its own the job paints for, if any: once painted ahead it is offered to
    /// the renderer, so its pixels reach the GPU before it is first drawn.</summary>
    internal Texture? Owner { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>True when pixels wait to be taken (painted ahead, or given).</summary>
    public bool IsReady => _fixed is not null || Volatile.Read(ref _ready) is not null;

    /// <summary>Paints now unless the pixels already wait; a worker calls this ahead of need.</summary>
    public void Prepare()
    {
        if (_fixed is not null)
            return;
        lock (_gate)
            _ready ??= Run();
    }

    /// <summary>Hands the pixels over, painting them first if they are not ready; a job that paints
    /// forgets them, so the caller holds the only copy.</summary>
    public PixelImage Take()
    {
        if (_fixed is not null)
            return _fixed;
        lock (_gate)
        {
            var image = _ready ?? Run();
            _ready = null;
            return image;
        }
    }

    private PixelImage Run()
    {
        var image = _paint!();
        if (image.Width != Width || image.Height != Height)
            throw new InvalidOperationException($"a paint job promised {Width}x{Height} pixels and painted {image.Width}x{image.Height}");
        return image;
    }
}

/// <summary>Paints queued art on worker threads while the game runs, so art is ready before it is
/// first drawn. Off until the window turns it on; headless, art is painted when first drawn.</summary>
public static class PaintAhead
{
    private static readonly ConcurrentQueue<PaintJob> Queue = new();
    private static readonly ConcurrentQueue<Texture> Painted = new();
    private static int _workers;
    private static int _running;

    /// <summary>True while jobs are queued for the workers.</summary>
    public static bool IsEnabled => Volatile.Read(ref _workers) > 0;

    /// <summary>Jobs queued and not yet picked up.</summary>
    public static int Pending => Queue.Count;

    /// <summary>Turns the workers on (at most <paramref name="workers"/> threads) or off (0).</summary>
    public static void Enable(int workers)
    {
        Volatile.Write(ref _workers, Math.Max(0, workers));
        if (workers <= 0)
        {
            Queue.Clear();
            Painted.Clear();
        }
        Wake();
    }

    /// <summary>Queues a job for the workers when they are on; otherwise it is painted when needed.</summary>
    public static void Enqueue(PaintJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        if (!IsEnabled || job.IsReady)
            return;
        Queue.Enqueue(job);
        Wake();
    }

    /// <summary>A texture of its own whose pixels a worker painted, for the renderer to upload.</summary>
    public static bool TryTakePainted(out Texture texture) => Painted.TryDequeue(out texture!);

    private static void Wake()
    {
        while (true)
        {
            var running = Volatile.Read(ref _running);
            if (running >= Volatile.Read(ref _workers) || Queue.IsEmpty)
                return;
            if (Interlocked.CompareExchange(ref _running, running + 1, running) != running)
                continue;
            var thread = new Thread(Work) { IsBackground = true, Name = "paint-ahead", Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }
    }

    private static void Work()
    {
        try
        {
            while (IsEnabled && Queue.TryDequeue(out var job))
            {
                try
                {
                    job.Prepare();
                    if (job.Owner is { } texture)
                        Painted.Enqueue(texture);
                }
                catch (Exception e)
                {
                    // The renderer paints it again when it is drawn, and reports it there.
                    Log.Warning("paint", $"painting ahead failed: {e.Message}");
                }
            }
        }
        finally
        {
            Interlocked.Decrement(ref _running);
        }
        // A job queued between the last dequeue and the decrement still gets a worker.
        Wake();
    }
}
