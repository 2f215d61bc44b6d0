using Velmora.Engine.UI;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class AtlasTests : EngineTest
{
    private readonly PreparingDevice device = new();

    public AtlasTests() => SceneRenderer.Device = device;

    public override void Dispose()
    {
        SceneRenderer.Device = null;
        base.Dispose();
    }

    [Fact]
    public void TheNextPageGoesToTheDeviceAheadOfTheEntryThatOpensItAndThePageBeforeLetsGoOfItsPixels()
    {
        var older = AddEntry();
        var current = TurnPage();
        var opened = TurnPage();

        Assert.NotSame(current, opened);
        Assert.True(device.FramesAskedBeforeUse(opened) >= 1, "The page was not asked for in a frame before it took an entry.");
        Assert.Equal((false, true, true), (older.KeepsPixels, current.KeepsPixels, opened.KeepsPixels));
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

    private Texture AddEntry()
    {
        var texture = Atlas.Add(Atlas.MaxEntrySize, Atlas.MaxEntrySize, canvas => canvas.Clear(SkiaSharp.SKColors.Red)).Texture;
        device.Drawn(texture);
        return texture;
    }

    /// <summary>Notes, for each picture, in how many frames it was asked to prepare it before anything drew it.</summary>
    private sealed class PreparingDevice : IGraphicsDevice
    {
        private readonly Dictionary<Texture, int> asked = [];
        private readonly Dictionary<Texture, int> askedBeforeUse = [];

        public int FramesAskedBeforeUse(Texture texture) => askedBeforeUse.GetValueOrDefault(texture);

        public void Prepare(Texture texture) => asked[texture] = asked.GetValueOrDefault(texture) + 1;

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
