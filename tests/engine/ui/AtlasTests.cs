/*
 * Tests how the atlas opens, fills and drops pages, with entries of the largest size it takes so
 * that pages fill quickly. TurnPage calls AddEntry a frame apart until the page changes, and
 * AddEntry reports the page to the fake device as drawn straight after the entry goes in. The
 * device weighs that first use against the earlier requests to prepare the page, so entries have
 * to go in through AddEntry for its counts to hold.
 */
using Velmora.Engine.UI;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class AtlasTests : EngineTest
{
    private readonly PreparingDevice device = new();
    /// <summary>
    /// AddEntry overwrites this every time, so a test that needs an earlier entry copies it before
    /// adding another.
    /// </summary>
    private TextureRegion lastEntry;

    public AtlasTests() => SceneRenderer.Device = device;

    [Fact]
    public void TheNextPageGoesToTheDeviceAheadOfTheEntryThatOpensItAndThePageBeforeLetsGoOfItsPixels()
    {
        var older = AddEntry();
        var current = TurnPage();
        var opened = TurnPage();

        Assert.NotSame(current, opened);
        Assert.True(device.FramesAskedBeforeUse(opened) >= 1, "The page was not asked for in a frame before it took an entry.");
        // A page keeps its pixels for one page longer than it is the newest: current, just behind
        // opened, still has them, and only older has let go.
        Assert.Equal((false, true, true), (older.KeepsPixels, current.KeepsPixels, opened.KeepsPixels));
    }

    [Fact]
    public void StartingAfreshDropsTheOlderPagesAndGoesOnFillingTheNewestLeavingWhatItHoldsAsItIs()
    {
        const int pagesBeforeStartingAfresh = 7;
        List<Texture> pages = [AddEntry()];
        while (pages.Count < pagesBeforeStartingAfresh)
        {
            pages.Add(TurnPage());
        }

        // The generation is read before the Step, because it is during that frame that the atlas
        // starts afresh and raises it by one.
        var (newest, generation) = (pages[^1], Atlas.Generation);
        var held = lastEntry;
        Step();

        Assert.Equal(generation + 1, Atlas.Generation);
        Assert.All(pages[..^1], page => Assert.False(page.IsAlive()));
        Assert.Same(newest, AddEntry(SkiaSharp.SKColors.Blue));
        Assert.True(newest.IsAlive());
        Assert.Equal(SkiaSharp.SKColors.Red, ColourAtCentre(held));
    }

    // Adds entries a frame apart until one lands on a page other than the first's, and returns that page.
    private Texture TurnPage()
    {
        var page = AddEntry();
        for (var entries = 0; entries < 64; entries++)
        {
            Step();
            var next = AddEntry();
            if (next != page)
            {
                return next;
            }
        }

        throw new InvalidOperationException("No entry opened a new page.");
    }

    private Texture AddEntry() => AddEntry(SkiaSharp.SKColors.Red);

    private Texture AddEntry(SkiaSharp.SKColor colour)
    {
        lastEntry = Atlas.Add(Atlas.MaxEntrySize, Atlas.MaxEntrySize, canvas => canvas.Clear(colour));
        device.Drawn(lastEntry.Texture);
        return lastEntry.Texture;
    }

    private static SkiaSharp.SKColor ColourAtCentre(TextureRegion region)
    {
        var texture = region.Texture;
        var centre = (region.UvMin + region.UvMax) / 2f * new Vector2(texture.Width, texture.Height);
        // Rows follow one another without gaps, so with a width of 1000 the pixel at (10, 2)
        // begins at 2010 times the bytes of one pixel.
        var at = ((int)centre.Y * texture.Width + (int)centre.X) * Texture.BytesPerPixel;
        var pixel = texture.Pixels[at..(at + Texture.BytesPerPixel)];
        return new SkiaSharp.SKColor(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    /// <summary>Notes, for each picture, in how many frames it was asked to prepare it before anything drew it.</summary>
    private sealed class PreparingDevice : IGraphicsDevice
    {
        private readonly Dictionary<Texture, int> asked = [];
        private readonly Dictionary<Texture, int> askedBeforeUse = [];

        public int FramesAskedBeforeUse(Texture texture) => askedBeforeUse.GetValueOrDefault(texture);

        public void Prepare(Texture texture) => asked[texture] = asked.GetValueOrDefault(texture) + 1;

        /// <summary>
        /// TryAdd keeps the count from the first use only; requests or draws that come later do not
        /// alter it.
        /// </summary>
        public void Drawn(Texture texture) => askedBeforeUse.TryAdd(texture, asked.GetValueOrDefault(texture));

        public void Clear(RenderTexture? target, Color? color)
        {
        }

        public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
        {
        }

        public void ReadPixels(Texture source, Span<byte> pixels) => pixels.Clear();
    }
}
