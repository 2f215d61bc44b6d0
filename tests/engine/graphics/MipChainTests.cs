using System.Text;
using Velmora.Engine.UI;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class MipChainTests : EngineTest
{
    [Theory]
    [InlineData(4, 2, new[] { 2, 1, 1, 1 })]
    [InlineData(3, 3, new[] { 1, 1 })]
    [InlineData(1, 4, new[] { 1, 2, 1, 1 })]
    [InlineData(5, 1, new[] { 2, 1, 1, 1 })]
    [InlineData(1, 1, new int[0])]
    public void EachLevelHalvesTheLastDownToOnePixel(int width, int height, int[] sizes)
    {
        var chain = MipChain.Build(new byte[width * height * Texture.BytesPerPixel], width, height);

        Assert.Equal(sizes.Length / 2, MipChain.LevelsBelow(width, height));
        Assert.Equal(sizes.Chunk(2).Sum(size => size[0] * size[1]) * Texture.BytesPerPixel, chain.Length);
    }

    [Theory]
    [InlineData(537, 768, 0, 537, 768)]
    [InlineData(537, 768, 311, 268, 384)]
    [InlineData(537, 768, 384, 268, 384)]
    [InlineData(537, 768, 385, 537, 768)]
    [InlineData(537, 768, 1000, 537, 768)]
    [InlineData(358, 512, 100, 89, 128)]
    [InlineData(3, 1, 1, 1, 1)]
    public void APictureDrawnNoTallerNeedsOnlyTheSmallestLevelWithThoseRows(
        int width, int height, int rows, int levelWidth, int levelHeight) =>
        Assert.Equal((levelWidth, levelHeight), MipChain.SmallestWithRows(width, height, rows));

    [Fact]
    public void APictureDecodedForFewerRowsIsThatLevelOfItsFullSizeAndKeepsTheLevelsBelow()
    {
        var full = new Texture(12, 16);
        new Random(7).NextBytes(full.Pixels);
        var bitmap = ImageDecoder.EncodePng(full);
        var wholeChain = MipChain.Build(ImageDecoder.Decode(bitmap, mipmaps: false)!.Pixels, 12, 16);

        var level = ImageDecoder.Decode(bitmap, rows: 4)!;

        // The chain below the picture starts with the level of 6 by 8 pixels, of 4 bytes each; the one of 3 by 4 follows.
        Assert.Equal((3, 4), (level.Width, level.Height));
        Assert.Equal(wholeChain[192..240], level.Pixels.ToArray());
        Assert.Equal(wholeChain[240..], level.Mipmaps.ToArray());

        // A drawing is rasterised at the level's size, from its size at the scale asked for.
        var drawing = Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"358\" height=\"512\"><rect width=\"358\" height=\"512\"/></svg>");
        Assert.True(ImageDecoder.Decode(drawing, scale: 1.5f, rows: 311) is { Width: 268, Height: 384, HasBuiltMipmaps: true });
        Assert.True(ImageDecoder.Decode(drawing, scale: 1.5f) is { Width: 537, Height: 768 });
    }

    [Fact]
    public void ALevelAveragesSquaresOfFourAndLeavesOutAnOddEdge()
    {
        // Three by two: the third column is left out, and each channel of the one pixel is the rounded mean of four.
        byte[] pixels = [0, 10, 255, 4, 100, 20, 255, 4, 77, 77, 77, 77, 40, 30, 255, 0, 60, 40, 255, 1, 77, 77, 77, 77];

        var chain = MipChain.Build(pixels, 3, 2);

        Assert.Equal([50, 25, 255, 2], chain);
    }

    [Fact]
    public void MipmapsMadeAheadGoOnceThePixelsChangeOrReachTheDevice()
    {
        var texture = new Texture(2, 2) { HasMipmaps = true };
        texture.BuildMipmaps();
        Assert.True(texture.HasBuiltMipmaps);

        texture.Apply();
        Assert.False(texture.HasBuiltMipmaps);

        texture.BuildMipmaps();
        texture.TakeChangedRows();
        texture.Uploaded();
        Assert.False(texture.HasBuiltMipmaps);

        var plain = new Texture(2, 2);
        plain.BuildMipmaps();
        Assert.False(plain.HasBuiltMipmaps);
    }
}
