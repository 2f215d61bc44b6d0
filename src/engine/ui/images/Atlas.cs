using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// Shared pages that hold glyphs, small sprites and a white spot, so that most of a screen is drawn in a few batches. Every
/// page has its own white spot, so that a plain shape can join the batch of the glyphs or sprites drawn just before it.
/// </summary>
internal static class Atlas
{
    public const int MaxEntrySize = 256;

    private const int PageSize = 1024;

    // Pages that keep a copy of their pixels in memory, for drawing into, beside the graphics card's: the one that takes new
    // entries, and the one before it or, once it is made, the next.
    private const int OpenPages = 2;

    // Once the page that takes new entries has filled this far down, the next one is made, and goes up to the graphics card
    // in a frame with time to spare: making a page's room there costs software rendering some milliseconds, too many for the
    // busy frame that fills the page, such as a screen's first, which would else leave the new page's glyphs out of it.
    private const int MakesNextPageAt = PageSize * 2 / 3;
    private const int DefaultMaxPages = 6;
    private const int MinFramesBetweenTrims = 600;
    private const int ShelfStep = 8;

    // The white spot lies in the page's last rows, which no shelf reaches, a shelf step square.
    private const int WhiteTop = PageSize - ShelfStep;

    private static readonly List<Texture> Pages = [];
    private static readonly Dictionary<Texture, TextureRegion> Whites = [];

    // One Skia surface over each page, kept for the page's life: making one for every entry costs more than drawing a glyph.
    private static readonly Dictionary<Texture, SKSurface> Surfaces = [];
    private static readonly Dictionary<int, (Texture Page, int X, int Y)> OpenShelves = [];
    private static Texture? nextPage;

    // A new page's memory is given to it on a worker, ahead of the entries that write into it: written first on the main
    // thread, as in a screen's first frame, a page's rows took the system up to 50 µs each to map, several milliseconds for
    // one sprite of 170 rows on a busy machine.
    private static (Texture Page, Task Job)? populating;
    private static TextureRegion? white;
    private static int nextShelfY = PageSize;
    private static int maxPages = DefaultMaxPages;
    private static long nextTrimFrame;

    /// <summary>Rises when the pages are dropped; regions of an earlier generation must be drawn again.</summary>
    public static int Generation { get; private set; }

    /// <summary>The white spot of the page that takes new entries.</summary>
    public static TextureRegion White => white ??= Whites[Pages.Count > 0 ? Pages[^1] : AddPage()];

    /// <summary>The white spot on the page, or null if the texture is not a live page.</summary>
    public static TextureRegion? WhiteOn(Texture texture) => Whites.TryGetValue(texture, out var spot) ? spot : null;

    /// <summary>Draws an entry with Skia, in pixels from its top left corner.</summary>
    public static TextureRegion Add(int width, int height, Action<SKCanvas> draw)
    {
        if (width > MaxEntrySize || height > MaxEntrySize)
        {
            return new TextureRegion(Raster.Draw(width, height, draw));
        }

        var (page, x, y) = Reserve(width + 2, height + 2);
        var canvas = Surfaces[page].Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x + 1, y + 1, width, height));
        canvas.Translate(x + 1, y + 1);
        draw(canvas);
        canvas.Restore();
        ExtendEdges(page, x, y, width, height);
        page.MarkRows(y, y + height + 2);
        var min = new Vector2(x + 1, y + 1);
        return new TextureRegion(page, min / PageSize, (min + new Vector2(width, height)) / PageSize);
    }

    /// <summary>
    /// Between frames: starts afresh once the pages have filled up with what is mostly no longer shown, and has the next page
    /// made and sent to the graphics device ahead of need.
    /// </summary>
    public static void BetweenFrames()
    {
        Trim();
        if (nextPage is null && nextShelfY >= MakesNextPageAt)
        {
            MakeNextPage();
        }

        if (nextPage is not null)
        {
            SceneRenderer.Device?.Prepare(nextPage);
        }
    }

    private static void Trim()
    {
        if (Pages.Count <= maxPages)
        {
            return;
        }

        // Pages that fill again so soon are all in use: dropping them would only have them drawn over and over.
        if (Time.FrameCount < nextTrimFrame)
        {
            maxPages = Pages.Count;
            return;
        }

        // The page that takes new entries is on the graphics device already, and goes on taking them, so that a screen's text
        // is not left out while a new page goes up. What it holds stays as it is, unused, and what is drawn from it still
        // shows until it is drawn again. The next page, empty, stays too.
        nextTrimFrame = Time.FrameCount + MinFramesBetweenTrims;
        DropPages(kept: Pages[^1]);
    }

    /// <summary>Starts with no pages, as the engine does when it starts.</summary>
    public static void Reset()
    {
        DropPages();
        if (nextPage is not null)
        {
            Drop(nextPage);
            nextPage = null;
        }

        (maxPages, nextTrimFrame) = (DefaultMaxPages, 0);
    }

    private static void DropPages(Texture? kept = null)
    {
        foreach (var page in Pages.Where(page => page != kept))
        {
            Drop(page);
        }

        Pages.Clear();
        foreach (var height in OpenShelves.Where(shelf => shelf.Value.Page != kept).Select(shelf => shelf.Key).ToList())
        {
            OpenShelves.Remove(height);
        }

        if (kept is null)
        {
            nextShelfY = PageSize;
        }
        else
        {
            Pages.Add(kept);
        }

        white = null;
        Generation++;
    }

    private static void Drop(Texture page)
    {
        if (populating is ({ } populated, var job) && populated == page)
        {
            job.GetAwaiter().GetResult();
            populating = null;
        }

        Whites.Remove(page);
        Surfaces.Remove(page, out var surface);
        surface?.Dispose();
        EngineObject.Destroy(page);
    }

    private static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!OpenShelves.TryGetValue(shelfHeight, out var spot) || spot.X + width > PageSize)
        {
            if (nextShelfY + shelfHeight > WhiteTop)
            {
                AddPage();
            }

            spot = (Pages[^1], 0, nextShelfY);
            nextShelfY += shelfHeight;
        }

        OpenShelves[shelfHeight] = spot with { X = spot.X + width };
        return spot;
    }

    private static Texture AddPage()
    {
        if (nextPage is null)
        {
            MakeNextPage();
        }

        var page = nextPage!;
        (nextPage, nextShelfY) = (null, 0);
        Pages.Add(page);
        return page;
    }

    // The next page takes the place of the oldest open one among the pages whose pixels are kept. The last page's memory,
    // given a third of a page ago, is all there by now; until then its pixels may not go.
    private static void MakeNextPage()
    {
        populating?.Job.GetAwaiter().GetResult();
        if (Pages.Count >= OpenPages)
        {
            Close(Pages[^OpenPages]);
        }

        var page = nextPage = NewPage();
        populating = (page, Task.Run(page.PopulatePixels));
    }

    // A closed page is on the graphics card as it will stay, and its copy in memory may go. The room left on its shelves is
    // given up for that.
    private static void Close(Texture page)
    {
        Surfaces.Remove(page, out var surface);
        surface?.Dispose();
        page.StopKeepingPixels();
        foreach (var height in OpenShelves.Where(shelf => shelf.Value.Page == page).Select(shelf => shelf.Key).ToList())
        {
            OpenShelves.Remove(height);
        }
    }

    // The pixels are kept, and stay where they are outside the collector's heap, as the page's surface draws into them for as
    // long as it lives.
    private static unsafe Texture NewPage()
    {
        var page = new Texture(PageSize, PageSize) { Name = "Atlas", KeepsPixels = true };
        fixed (byte* start = page.Pixels)
        {
            Surfaces[page] = SKSurface.Create(Raster.FormatOf(PageSize, PageSize), (nint)start, PageSize * Texture.BytesPerPixel);
        }

        // Sampled at its centre, the spot reads as pure white through any filtering.
        var pixels = MemoryMarshal.Cast<byte, uint>(page.Pixels);
        for (var row = WhiteTop; row < PageSize; row++)
        {
            pixels.Slice(row * PageSize, ShelfStep).Fill(uint.MaxValue);
        }

        page.MarkRows(WhiteTop, PageSize);
        var centre = new Vector2(ShelfStep / 2f, WhiteTop + ShelfStep / 2f) / PageSize;
        Whites[page] = new TextureRegion(page, centre, centre);
        return page;
    }

    // Filtering reads a pixel beyond the entry, which must look like its edge and not like a neighbour.
    private static void ExtendEdges(Texture page, int x, int y, int width, int height)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(page.Pixels)[(y * PageSize + x)..];
        for (var row = 1; row <= height; row++)
        {
            pixels[row * PageSize] = pixels[row * PageSize + 1];
            pixels[row * PageSize + width + 1] = pixels[row * PageSize + width];
        }

        pixels.Slice(PageSize, width + 2).CopyTo(pixels);
        pixels.Slice(height * PageSize, width + 2).CopyTo(pixels[((height + 1) * PageSize)..]);
    }
}
