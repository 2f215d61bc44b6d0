using System.Diagnostics;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// A sprite that Skia draws, with a raster for each size at which it has lately been shown. A file's art draws its large
/// lone rasters on a worker, showing in the meantime the nearest size it has, or nothing for the frame or two that it takes;
/// in a frame drawn for the screen, its middling ones too, and its small ones once the frame has spent its time for art.
/// </summary>
internal sealed class VectorSprite(
    Func<(Vector2 Size, Action<SKCanvas> Draw)> load, bool drawsOnAnyThread = false, Func<Vector2?>? sizeAhead = null) : Sprite
{
    private const int MaxPixels = 4096;
    private const int FramesKept = 120;
    private const int FramesKeptWhileScaling = 0;


    // Those whose lone rasters are looked over now and then, so that a sprite that is no longer shown lets go of them too.
    private static readonly HashSet<VectorSprite> WithLoneRasters = [];
    private static long lastLookOver;

    // Those that hold a texture at their natural size, which low memory lets go of when the last frame did not ask for it.
    // Held weakly: art drawn by code goes with its last holder, texture and all.
    private static readonly List<WeakReference<VectorSprite>> WithTextures = [];

    // What the frame being drawn for the screen has spent on art on the main thread, in stopwatch ticks; null between frames.
    private static long? spentInFrame;
    private static readonly TextureRegion Nothing = new(new Texture(1, 1) { Name = "Nothing", KeepsPixels = true });

    private readonly Lazy<(Vector2 Size, Action<SKCanvas> Draw)> art = new(load);
    private (Vector2? Size, bool IsRead) ahead;
    private readonly Dictionary<(int Width, int Height, bool IsAlone), Entry> rasters = [];
    private readonly Dictionary<(int Width, int Height), Drawing> drawings = [];
    private Texture? texture;
    private long textureFrame;

    /// <summary>While set, a raster that is still being drawn is waited for, as for a picture of the whole screen.</summary>
    internal static bool WaitsForRasters { get; set; }

    /// <summary>
    /// Small art is drawn on the main thread, and shows in the frame that asks for it, until a frame drawn for the screen has
    /// spent this long on it: a file's art that the frame asks for after that is drawn on a worker, and shows a frame or two
    /// later. Outside such a frame, small art is always drawn at once.
    /// </summary>
    internal static TimeSpan MainThreadTimePerFrame { get; set; } = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// In a frame drawn for the screen, a file's art of more than this many pixels is drawn on a worker even while the
    /// frame has time for art: a drawing is not cut short, and one emblem of that size may alone take twice that time.
    /// </summary>
    internal static int MainThreadMaxPixels { get; set; } = 64 * 64;

    /// <summary>Known before the art is read, if the art says it plainly, so that a screen can set out its first frame.</summary>
    public override Vector2 Size => art.IsValueCreated || sizeAhead is null ? art.Value.Size : SizeAhead ?? art.Value.Size;

    /// <summary>Ask anew wherever it is shown: one that low memory has let go of is made again here.</summary>
    public override Texture Texture
    {
        get
        {
            if (texture is null)
            {
                texture = Rasterise(ToPixels(Size.X), ToPixels(Size.Y));
                WithTextures.Add(new WeakReference<VectorSprite>(this));
            }

            textureFrame = Time.FrameCount;
            return texture;
        }
    }

    /// <summary>
    /// Reading and parsing is the slow part, and needs no frame, so it begins at once on a worker; the first use waits for
    /// it, or does it itself if no worker has begun. Its size is read from the document's own tag, which asks for no
    /// parsing, so that a screen which sets it out, or fits it to a rectangle, does not wait for its art.
    /// </summary>
    public static VectorSprite OfSvg(Func<byte[]> read)
    {
        var bytes = new Lazy<byte[]>(read);
        var sprite = new VectorSprite(
            () =>
            {
                var picture = ImageDecoder.ReadSvgPicture(bytes.Value)
                    ?? throw new InvalidDataException("A sprite's SVG is malformed.");
                var bounds = picture.CullRect;
                return (new Vector2(bounds.Width, bounds.Height), canvas => canvas.DrawPicture(picture));
            },
            drawsOnAnyThread: true,
            sizeAhead: () => ImageDecoder.SvgSize(bytes.Value) is { } size ? new Vector2(size.Width, size.Height) : null);
        ThreadPool.QueueUserWorkItem(static sprite => sprite.Prepare(), sprite, preferLocal: false);
        return sprite;
    }

    public override TextureRegion GetRegion(Vector2 pixels) => GetRaster(pixels, alone: false);

    public override void DrawOn(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        art.Value.Draw(canvas);
    }

    internal override Texture GetWholeTexture(Vector2 pixels) => GetRaster(pixels, alone: true).Texture;

    /// <summary>The rasters that workers have drawn for it and that nobody has taken yet.</summary>
    internal int FinishedDrawings => drawings.Values.Count(static drawing => drawing.Job.IsCompleted);

    /// <summary>Opens the time for art of a frame drawn for the screen.</summary>
    internal static void BeginFrame() => spentInFrame = 0;

    internal static void EndFrame() => spentInFrame = null;

    /// <summary>Destroys the lone rasters that have not been shown lately. Call once a drawn frame.</summary>
    internal static void DropAllUnused()
    {
        if (Time.FrameCount - lastLookOver < FramesKept)
        {
            return;
        }

        DropAll(FramesKept);
    }

    /// <summary>
    /// Destroys at once the lone rasters, and the workers' drawings, that the last frame did not ask for; those it showed are
    /// drawn again. A natural-size texture that it did not ask for is only let go of, not destroyed: whatever took it
    /// before still shows it, and the next to ask gets a new one.
    /// </summary>
    internal static void DropAllNotShown()
    {
        DropAll(framesKept: 1);
        WithTextures.RemoveAll(static reference =>
        {
            if (!reference.TryGetTarget(out var sprite))
            {
                return true;
            }

            if (Time.FrameCount - sprite.textureFrame <= 1)
            {
                return false;
            }

            sprite.texture = null;
            return true;
        });
    }

    private static void DropAll(int framesKept)
    {
        lastLookOver = Time.FrameCount;
        WithLoneRasters.RemoveWhere(sprite =>
        {
            sprite.DropUnused(framesKept, framesKept);
            return sprite.drawings.Count == 0 && !sprite.rasters.Keys.Any(static key => key.IsAlone);
        });
    }

    private void Prepare()
    {
        try
        {
            _ = art.Value;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The art keeps the exception, to throw it where the sprite is used.
        }
    }

    private Vector2? SizeAhead
    {
        get
        {
            if (!ahead.IsRead)
            {
                ahead = (sizeAhead!(), true);
            }

            return ahead.Size;
        }
    }

    private static int ToPixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxPixels);

    private TextureRegion GetRaster(Vector2 pixels, bool alone)
    {
        var (width, height) = (ToPixels(pixels.X), ToPixels(pixels.Y));
        alone |= Math.Max(width, height) > Atlas.MaxEntrySize;
        if (!rasters.TryGetValue((width, height, alone), out var entry) || (!alone && entry.Generation != Atlas.Generation))
        {
            var onWorker = drawsOnAnyThread && (alone || drawings.ContainsKey((width, height))
                || (!WaitsForRasters && IsLeftToWorkers(width * height)));
            var made = onWorker ? TakeDrawn(width, height, alone) : DrawRaster(width, height, alone);
            if (made is not { } region)
            {
                return StandIn(width, height);
            }

            // A lone raster is large, and a new one mostly means that the sprite is being scaled: the sizes that it has
            // passed through, and that nothing showed in this frame, would otherwise stay for seconds, all at once.
            DropUnused(alone ? FramesKeptWhileScaling : FramesKept, FramesKept);
            entry = rasters[(width, height, alone)] = new Entry(region, Atlas.Generation);
            if (alone)
            {
                WithLoneRasters.Add(this);
            }
        }

        entry.LastFrame = Time.FrameCount;
        return entry.Region;
    }

    private static bool IsLeftToWorkers(int pixels) =>
        spentInFrame is { } spent
        && (pixels > MainThreadMaxPixels || Stopwatch.GetElapsedTime(0, spent) >= MainThreadTimePerFrame);

    // The raster of that size once a worker has drawn it, by itself or copied into the atlas; until then null, having set one
    // going if none was.
    private TextureRegion? TakeDrawn(int width, int height, bool alone)
    {
        if (!drawings.TryGetValue((width, height), out var drawing))
        {
            drawing = drawings[(width, height)] = new Drawing(Task.Run(() => Raster.Draw(width, height, Paint)));
            WithLoneRasters.Add(this);
        }

        drawing.LastFrame = Time.FrameCount;
        if (!drawing.Job.IsCompleted && !WaitsForRasters)
        {
            return null;
        }

        drawings.Remove((width, height));
        var drawn = drawing.Job.GetAwaiter().GetResult();
        if (alone)
        {
            return new TextureRegion(drawn);
        }

        using var image = drawn.ToSkia();
        EngineObject.Destroy(drawn);
        return Atlas.Add(width, height, canvas => canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Nearest)));

        void Paint(SKCanvas canvas) => DrawOn(canvas, SKRect.Create(width, height));
    }

    // The raster nearest in size, which the caller's rectangle stretches.
    private TextureRegion StandIn(int width, int height)
    {
        Entry? nearest = null;
        var nearestDistance = int.MaxValue;
        foreach (var (key, entry) in rasters)
        {
            var distance = Math.Abs(key.Width - width) + Math.Abs(key.Height - height);
            if ((key.IsAlone || entry.Generation == Atlas.Generation) && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (entry, distance);
            }
        }

        if (nearest is null)
        {
            return Nothing;
        }

        nearest.LastFrame = Time.FrameCount;
        return nearest.Region;
    }

    private TextureRegion DrawRaster(int width, int height, bool alone)
    {
        using var _ = FrameProfile.Measure("vector art");
        var start = Stopwatch.GetTimestamp();
        var region = alone ? new TextureRegion(Raster.Draw(width, height, Paint)) : Atlas.Add(width, height, Paint);
        spentInFrame += Stopwatch.GetTimestamp() - start;
        return region;

        void Paint(SKCanvas canvas) => DrawOn(canvas, SKRect.Create(width, height));
    }

    private void DropUnused(int framesKept, int drawingFramesKept)
    {
        foreach (var (key, entry) in rasters)
        {
            if (key.IsAlone && Time.FrameCount - entry.LastFrame > framesKept)
            {
                EngineObject.Destroy(entry.Region.Texture);
                rasters.Remove(key);
            }
            else if (!key.IsAlone && entry.Generation != Atlas.Generation)
            {
                rasters.Remove(key);
            }
        }

        // A raster that was drawn for a size that nobody has asked for since.
        foreach (var (size, drawing) in drawings)
        {
            if (drawing.Job.IsCompleted && Time.FrameCount - drawing.LastFrame > drawingFramesKept)
            {
                drawings.Remove(size);
                EngineObject.Destroy(drawing.Job.IsCompletedSuccessfully ? drawing.Job.GetAwaiter().GetResult() : null);
            }
        }
    }

    private sealed record Drawing(Task<Texture> Job)
    {
        public long LastFrame { get; set; }
    }

    private sealed record Entry(TextureRegion Region, int Generation)
    {
        public long LastFrame { get; set; }
    }
}
