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
