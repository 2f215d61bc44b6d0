/*
 * Checks when a texture holds its pixels in memory and when it lets them go to be read back from
 * the device. The nested device copies the pixels on upload and hands them back on request, and
 * the constructor installs it for the renderer before a test runs. HoldsPixels has to be checked
 * before Pixels is read, because the read itself brings the pixels back.
 */
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class TextureTests : EngineTest
{
    private readonly DeviceCopies device = new();

    public TextureTests()
    {
        SceneRenderer.Device = device;
        // Reading back is refused off the main thread, so the thread that sets up the test is made
        // the main one.
        MainThread.Adopt();
    }

    [Fact]
    public void AnUploadedPictureLetsGoOfItsPixelsAndReadsThemBackFromTheDevice()
    {
        var texture = new Texture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        device.Upload(texture);

        Assert.False(texture.HoldsPixels);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], texture.Pixels.ToArray());
        Assert.True(texture.HoldsPixels);
    }

    [Fact]
    public void PixelsThatAreKeptOrNotYetUploadedStay()
    {
        var kept = new Texture(1, 1) { KeepsPixels = true };
        device.Upload(kept);
        var written = new Texture(1, 1);
        device.Upload(written);
        // This write comes after the upload, so the Uploaded below reports rows that nobody took.
        // The pixels must stay, or the 9 would be lost.
        written.Pixels[0] = 9;
        written.Apply();
        written.Uploaded();

        Assert.True(kept.HoldsPixels);
        Assert.True(written.HoldsPixels);
        // Null would mean that the change was forgotten; -1 then fails the comparison.
        Assert.Equal(9, written.TakeChangedRows() is null ? -1 : written.Pixels[0]);
    }

    [Fact]
    public void KeptPixelsGoAtTheUploadAfterTheyAreNoLongerKept()
    {
        var page = new Texture(1, 2) { KeepsPixels = true };
        device.Upload(page);
        // Byte 4 is the first of the second row, as a row here is one pixel of four bytes.
        page.Pixels[4] = 7;
        page.MarkRows(1, 2);

        // This alone does not let the pixels go, since the marked row has not reached the device
        // yet.
        page.StopKeepingPixels();
        Assert.True(page.HoldsPixels);
        Assert.NotNull(page.TakeChangedRows());
        device.Upload(page);

        Assert.False(page.HoldsPixels);
        Assert.Equal([0, 0, 0, 0, 7, 0, 0, 0], page.Pixels.ToArray());
    }

    [Fact]
    public void PopulatingThePixelsOnAWorkerLeavesWhatIsWrittenBeforeAndMeanwhile()
    {
        // Many memory pages, so that the worker and the writer meet.
        const int width = 256;
        const int height = 256;
        var texture = new Texture(width, height);
        var half = texture.Pixels.Length / 2;
        // The first half is written before the worker starts and the second while it runs, so both
        // orders are covered.
        Fill(texture.Pixels[..half], seed: 1);
        var populating = new Thread(texture.PopulatePixels);
        populating.Start();
        Fill(texture.Pixels[half..], seed: 2);
        populating.Join();

        var expected = new byte[texture.Pixels.Length];
        Fill(expected.AsSpan(0, half), seed: 1);
        Fill(expected.AsSpan(half), seed: 2);
        Assert.True(texture.Pixels.SequenceEqual(expected), "Populating changed bytes of the picture.");

        static void Fill(Span<byte> bytes, int seed)
        {
            for (var i = 0; i < bytes.Length; i++)
            {
                // The cast keeps the low byte, and the seed makes the two halves differ.
                bytes[i] = (byte)((i * 31) + seed);
            }
        }
    }

    [Fact]
    public void DestroyingLetsGoOfThePixelsUnlessTheDeviceIsStillCopyingThem()
    {
        var kept = new Texture(1, 1) { KeepsPixels = true };
        device.Upload(kept);
        var neverShown = new Texture(1, 1) { HasMipmaps = true };
        neverShown.BuildMipmaps();
        var halfSent = new Texture(1, 1);
        // Taken and being sent, but not yet reported as uploaded: the device may still be reading
        // these pixels.
        halfSent.TakeChangedRows();
        halfSent.Sending();

        EngineObject.Destroy(kept);
        EngineObject.Destroy(neverShown);
        EngineObject.Destroy(halfSent);
        // The checks come after a step, in which the destroyed textures are dealt with.
        Step();

        Assert.False(kept.HoldsPixels);
        Assert.False(neverShown.HoldsPixels);
        Assert.False(neverShown.HasBuiltMipmaps);
        Assert.True(halfSent.HoldsPixels);
        halfSent.Uploaded();
        Assert.False(halfSent.HoldsPixels);
    }

    [Fact]
    public void PixelsThatAreOnlyOnTheDeviceCannotBeReadOffTheMainThread()
    {
        var texture = new Texture(1, 1);
        device.Upload(texture);

        // A thread of its own: a task that is waited for may run on the waiting thread.
        Exception? refusal = null;
        // The exception is caught on the reader's thread, since one that escaped there would end
        // the test process.
        var reader = new Thread(() => refusal = Record.Exception(() => texture.Pixels.Length));
        reader.Start();
        reader.Join();

        Assert.IsType<InvalidOperationException>(refusal);
    }

    /// <summary>Keeps what it was given, as a graphics card would.</summary>
    private sealed class DeviceCopies : IGraphicsDevice
    {
        private readonly Dictionary<Texture, byte[]> copies = [];

        public void Upload(Texture texture)
        {
            // Copied before Uploaded is called, because after that the texture may no longer hold
            // its pixels.
            copies[texture] = [.. texture.Pixels];
            texture.TakeChangedRows();
            texture.Uploaded();
        }

        public void Clear(RenderTexture? target, Color? color)
        {
        }

        public void Draw(RenderTexture? target, ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vertex> triangles)
        {
        }

        /// <summary>
        /// A texture that was never uploaded has no entry, so the lookup throws.
        /// </summary>
        public void ReadPixels(Texture source, Span<byte> pixels) => copies[source].CopyTo(pixels);
    }
}
