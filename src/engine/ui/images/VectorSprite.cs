using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A sprite that Skia draws, with a raster for each size at which it has lately been shown.</summary>
internal sealed class VectorSprite(Func<(Vector2 Size, Action<SKCanvas> Draw)> load) : Sprite
{
    private const int MaxPixels = 4096;
    private const int FramesKept = 120;
    private const int FramesKeptWhileScaling = 0;

    // Those whose lone rasters are looked over now and then, so that a sprite that is no longer shown lets go of them too.
    private static readonly HashSet<VectorSprite> WithLoneRasters = [];
    private static long lastLookOver;

    private readonly Lazy<(Vector2 Size, Action<SKCanvas> Draw)> art = new(load);
    private readonly Dictionary<(int Width, int Height, bool IsAlone), Entry> rasters = [];

    public override Vector2 Size => art.Value.Size;
    public override Texture Texture => field ??= Rasterise(ToPixels(Size.X), ToPixels(Size.Y));

    /// <summary>
    /// Reading and parsing is the slow part, and needs no frame, so it begins at once on a worker; the first use waits for
    /// it, or does it itself if no worker has begun.
    /// </summary>
    public static VectorSprite OfSvg(Func<byte[]> read)
    {
        var sprite = new VectorSprite(() =>
        {
            var svg = ImageDecoder.ParseSvg(read()) ?? throw new InvalidDataException("A sprite's SVG is malformed.");
            var bounds = svg.Picture!.CullRect;
            return (new Vector2(bounds.Width, bounds.Height), canvas => canvas.DrawPicture(svg.Picture));
        });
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

    /// <summary>Destroys the lone rasters that have not been shown lately. Call once a drawn frame.</summary>
    internal static void DropAllUnused()
    {
        if (Time.FrameCount - lastLookOver < FramesKept)
        {
            return;
        }

        lastLookOver = Time.FrameCount;
        WithLoneRasters.RemoveWhere(static sprite =>
        {
            sprite.DropUnused(FramesKept);
            return !sprite.rasters.Keys.Any(static key => key.IsAlone);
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

    private static int ToPixels(float length) => Math.Clamp((int)MathF.Round(length), 1, MaxPixels);

    private TextureRegion GetRaster(Vector2 pixels, bool alone)
    {
        var (width, height) = (ToPixels(pixels.X), ToPixels(pixels.Y));
        alone |= Math.Max(width, height) > Atlas.MaxEntrySize;
        if (!rasters.TryGetValue((width, height, alone), out var entry) || (!alone && entry.Generation != Atlas.Generation))
        {
            // A lone raster is large, and a new one mostly means that the sprite is being scaled: the sizes that it has
            // passed through, and that nothing showed in this frame, would otherwise stay for seconds, all at once.
            DropUnused(alone ? FramesKeptWhileScaling : FramesKept);
            entry = rasters[(width, height, alone)] = new Entry(DrawRaster(width, height, alone), Atlas.Generation);
            if (alone)
            {
                WithLoneRasters.Add(this);
            }
        }

        entry.LastFrame = Time.FrameCount;
        return entry.Region;
    }

    private TextureRegion DrawRaster(int width, int height, bool alone)
    {
        void Paint(SKCanvas canvas) => DrawOn(canvas, SKRect.Create(width, height));
        return alone ? new TextureRegion(Raster.Draw(width, height, Paint)) : Atlas.Add(width, height, Paint);
    }

    private void DropUnused(int framesKept)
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
    }

    private sealed record Entry(TextureRegion Region, int Generation)
    {
        public long LastFrame { get; set; }
    }
}
