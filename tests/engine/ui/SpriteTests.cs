using System.Text;
using SkiaSharp;
using Velmora.Engine.UI;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class SpriteTests : EngineTest
{
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\"/></svg>", true)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"", false)]
    [InlineData("", false)]
    public void ArtParsedAheadOnAWorkerIsSizedOrRefusedWhereItIsUsed(string markup, bool isWhole)
    {
        // Making the sprite must not throw, even for broken or empty markup; the failure comes out
        // when Size is read.
        var sprite = VectorSprite.OfSvg(() => Encoding.UTF8.GetBytes(markup));

        if (isWhole)
        {
            Assert.Equal(new Vector2(40f, 20f), sprite.Size);
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => sprite.Size);
        }
    }

    [Fact]
    public void EveryShippedDrawingIsSizedAheadAsItsArtIsSized()
    {
        var files = Directory.GetFiles(Assets.Folder, "*.svg", SearchOption.AllDirectories);
        var sizedAhead = 0;

        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            // Null means that the size could not be told ahead. Such files are passed over here
            // but still count in the total below.
            if (ImageDecoder.SvgSize(bytes) is { } ahead)
            {
                using var drawing = ImageDecoder.ReadSvgPicture(bytes);
                Assert.True(drawing!.CullRect.Size == ahead, $"{file}: {ahead} ahead, {drawing.CullRect.Size} drawn");
                sizedAhead++;
            }
        }

        // More than nine in ten must be sized: of 50 files 45 is too few and 46 is enough. With no
        // files at all this fails too, so an empty folder cannot pass unnoticed.
        Assert.True(sizedAhead * 10 > files.Length * 9, $"{sizedAhead} of {files.Length} sized ahead");
    }

    [Fact]
    public void ArtDrawsItsDocumentAfterTheDocumentIsGone()
    {
        var markup = Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><defs><linearGradient id=\"g\">"
            + "<stop offset=\"0\" stop-color=\"#f00\"/><stop offset=\"1\" stop-color=\"#00f\"/></linearGradient></defs>"
            + "<rect width=\"40\" height=\"20\" fill=\"url(#g)\"/><rect x=\"18\" width=\"4\" height=\"20\" fill=\"#0f0\" "
            + "opacity=\"0.5\"/></svg>");
        var sprite = VectorSprite.OfSvg(() => markup);
        // Reading the size makes sure that the document has been parsed before the collections
        // below.
        _ = sprite.Size;

        // Whatever of the document the drawing still needed would be finalised by now.
        GC.Collect();
        // Finalizers run after the first collection; the second then frees the objects they
        // belonged to.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var drawn = sprite.Rasterise(40, 20);
        var decoded = ImageDecoder.Decode(markup)!;

        // Four bytes a pixel, read from row 10 of a picture 40 wide, so x = 20 starts at byte (10
        // * 40 + 20) * 4 = 1680.
        var pixels = drawn.Pixels.ToArray();
        (byte R, byte G, byte B) At(int x) => (pixels[(10 * 40 + x) * 4], pixels[(10 * 40 + x) * 4 + 1], pixels[(10 * 40 + x) * 4 + 2]);
        Assert.True(At(0) is { R: > 230, B: < 25 }, $"{At(0)}");
        Assert.True(At(39) is { B: > 230, R: < 25 }, $"{At(39)}");
        // The green strip covers x 18 to 22 at half opacity over a gradient without green, which
        // gives about 128.
        Assert.True(At(20).G is > 100 and < 155, $"{At(20)}");
        Assert.Equal(decoded.Pixels.ToArray(), pixels);
    }

    [Fact]
    public void AFilesLargeRasterIsDrawnOnAWorkerAndTheNearestSizeStandsInMeanwhile()
    {
        // Each drawing waits for a turn, so that none can be done before the frame that asked for it has looked.
        using var turns = new SemaphoreSlim(0);
        var sprite = new VectorSprite(() => (new Vector2(40f, 20f), canvas =>
        {
            turns.Wait();
            canvas.Clear(SKColors.Black);
        }
        ), drawsOnAnyThread: true);
        // Twice as wide as an atlas entry may be, so the raster gets a texture of its own.
        var large = new Vector2(Atlas.MaxEntrySize * 2f, Atlas.MaxEntrySize);

        var first = sprite.GetRegion(large).Texture;
        turns.Release();
        var drawn = WholeFrame(() => sprite.GetRegion(large).Texture);
        // The size of 768 by 384 has no turn yet, so the finished 512 by 256 raster is handed out
        // in its place.
        var meanwhile = sprite.GetRegion(large * 1.5f).Texture;
        turns.Release();
        var larger = WholeFrame(() => sprite.GetRegion(large * 1.5f).Texture);

        Assert.Equal((1, 1), (first.Width, first.Height));
        Assert.Equal((512, 256), (drawn.Width, drawn.Height));
        // The last byte is the alpha of the last pixel, so 255 shows that the drawing reached the
        // end of the raster.
        Assert.Equal(255, drawn.Pixels[^1]);
        Assert.Same(drawn, meanwhile);
        Assert.Equal((768, 384), (larger.Width, larger.Height));
    }

    [Fact]
    public void AFilesSmallArtGoesToAWorkerOnceTheFrameHasSpentItsTimeOnArtAndLandsInTheAtlas()
    {
        using var turns = new SemaphoreSlim(0);
        // Not marked as able to draw on any thread, so it is drawn at once even with no time left.
        var early = new VectorSprite(() => (new Vector2(20f, 20f), canvas => canvas.Clear(SKColors.Red)));
        var late = new VectorSprite(() => (new Vector2(20f, 20f), canvas =>
        {
            turns.Wait();
            canvas.Clear(SKColors.Blue);
        }
        ), drawsOnAnyThread: true);
        var budget = VectorSprite.MainThreadTimePerFrame;
        // With no time allowed, the first drawing already overspends. Early therefore has to be
        // asked for before late, which is then sent to a worker.
        VectorSprite.MainThreadTimePerFrame = TimeSpan.Zero;
        VectorSprite.BeginFrame();
        try
        {
            var first = early.GetRegion(new Vector2(20f));
            var meanwhile = late.GetRegion(new Vector2(20f));
            turns.Release();
            var arrived = WholeFrame(() => late.GetRegion(new Vector2(20f)));

            Assert.Equal(("Atlas", SKColors.Red), (first.Texture.Name, ColourAtCentre(first)));
            Assert.Equal((1, 1), (meanwhile.Texture.Width, meanwhile.Texture.Height));
            Assert.Equal(("Atlas", SKColors.Blue), (arrived.Texture.Name, ColourAtCentre(arrived)));
            // Asked without waiting, the sprite now returns the very region that arrived.
            Assert.Equal(arrived, late.GetRegion(new Vector2(20f)));
        }
        finally
        {
            VectorSprite.EndFrame();
            VectorSprite.MainThreadTimePerFrame = budget;
            // Lets a worker go that may still be waiting if an assertion failed before its turn
            // was given.
            turns.Release();
        }
    }

    [Fact]
    public void AFilesMiddlingArtIsDrawnOnAWorkerAndTheNearestSizeStandsInMeanwhile()
    {
        using var turns = new SemaphoreSlim(0);
        var main = Environment.CurrentManagedThreadId;
        var sprite = new VectorSprite(() => (new Vector2(100f, 100f), canvas =>
        {
            // Every drawing takes its turn, wherever it runs. One that a whole frame waits for may run on the main thread,
            // taken off the queue before a worker began it, and must still use up the turn, or the next size would find it
            // and be drawn before the frame that asked for it has looked. Drawn on the main thread with no turn given, as it
            // should not be, it draws at once and fails the test rather than waiting for ever.
            turns.Wait(Environment.CurrentManagedThreadId == main ? TimeSpan.Zero : Timeout.InfiniteTimeSpan);
            canvas.Clear(SKColors.Blue);
        }
        ), drawsOnAnyThread: true);
        // The time allowed for a frame is left as it is here, so it is the size of the art that
        // sends it to a worker.
        VectorSprite.BeginFrame();
        try
        {
            var meanwhile = sprite.GetRegion(new Vector2(100f));
            turns.Release();
            var arrived = WholeFrame(() => sprite.GetRegion(new Vector2(100f)));
            // No turn has been given for 120 yet, so this must be the region drawn for 100.
            var standIn = sprite.GetRegion(new Vector2(120f));
            turns.Release();
            var resized = WholeFrame(() => sprite.GetRegion(new Vector2(120f)));

            Assert.Equal((1, 1), (meanwhile.Texture.Width, meanwhile.Texture.Height));
            Assert.Equal(("Atlas", SKColors.Blue), (arrived.Texture.Name, ColourAtCentre(arrived)));
            Assert.Equal(arrived, standIn);
            Assert.Equal(("Atlas", SKColors.Blue), (resized.Texture.Name, ColourAtCentre(resized)));
            // The new size gets a region of its own instead of the stretched old one.
            Assert.NotEqual(arrived, resized);
        }
        finally
        {
            VectorSprite.EndFrame();
            turns.Release();
        }
    }

    /// <summary>
    /// Turns the middle of the region into a texel of the whole texture, which may be an atlas with
    /// other art around it. In a texture of 100 by 50, a uv of (0.5, 0.5) is row 25, column 50, so
    /// pixel 2550 and byte 10200.
    /// </summary>
    private static SKColor ColourAtCentre(TextureRegion region)
    {
        var texture = region.Texture;
        var uv = region.UvAt(new Vector2(0.5f));
        var at = (((int)(uv.Y * texture.Height) * texture.Width) + (int)(uv.X * texture.Width)) * Texture.BytesPerPixel;
        return new SKColor(texture.Pixels[at], texture.Pixels[at + 1], texture.Pixels[at + 2], texture.Pixels[at + 3]);
    }

    // As for a screenshot, which waits for what workers are still drawing.
    private static T WholeFrame<T>(Func<T> draw)
    {
        // A static flag, so it is on only for this one call and is reset even if draw throws. Art
        // held by a semaphore needs its turn released beforehand.
        VectorSprite.WaitsForRasters = true;
        try
        {
            return draw();
        }
        finally
        {
            VectorSprite.WaitsForRasters = false;
        }
    }
}
