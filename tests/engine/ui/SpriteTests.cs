using System.Text;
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
    public void AFilesLargeRasterIsDrawnOnAWorkerAndTheNearestSizeStandsInMeanwhile()
    {
        var sprite = VectorSprite.OfSvg(() => Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\"/></svg>"));
        var large = new Vector2(Atlas.MaxEntrySize * 2f, Atlas.MaxEntrySize);

        var first = sprite.GetRegion(large).Texture;
        var drawn = WholeFrame(() => sprite.GetRegion(large).Texture);
        var meanwhile = sprite.GetRegion(large * 1.5f).Texture;
        var larger = WholeFrame(() => sprite.GetRegion(large * 1.5f).Texture);

        Assert.Equal((1, 1), (first.Width, first.Height));
        Assert.Equal((512, 256), (drawn.Width, drawn.Height));
        Assert.Equal(255, drawn.Pixels[^1]);
        Assert.Same(drawn, meanwhile);
        Assert.Equal((768, 384), (larger.Width, larger.Height));
    }

    // As for a screenshot, which waits for what workers are still drawing.
    private static T WholeFrame<T>(Func<T> draw)
    {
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
