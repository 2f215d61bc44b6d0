/*
 * Checks how a picture's smaller levels are sized, averaged, chosen and dropped. The chain is one
 * byte array holding the levels below the whole picture, largest first, so the tests work out
 * lengths and offsets from the level sizes. Decoding for a number of rows must give the same bytes
 * as that level and the ones after it in the whole picture's chain.
 */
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
        // The sizes are pairs of width and height: 4 by 2 has levels of 2 by 1 and 1 by 1, so
        // three pixels in the chain.
        Assert.Equal(sizes.Chunk(2).Sum(size => size[0] * size[1]) * Texture.BytesPerPixel, chain.Length);
    }

    /// <summary>
    /// A level serves when it has at least the rows asked for: 384 rows fit the level of 268 by
    /// 384, while 385 need the whole. Zero rows, or more than there are, give the whole picture.
    /// </summary>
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
    public void APictureDecodedForFewerRowsIsTheLevelThatTheWholeWouldBeDrawnFromWithTheLevelsBelow()
    {
        var noise = new Texture(12, 16);
        new Random(7).NextBytes(noise.Pixels);
        var bitmap = ImageDecoder.EncodePng(noise);
        var drawing = Encoding.UTF8.GetBytes(
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="358" height="512">
              <circle cx="150" cy="200" r="97" fill="#3a8"/><text x="20" y="460" font-size="31">F. CORLAKE 58</text>
            </svg>
            """);

        // The bitmap's level of 3 by 4 pixels lies under its level of 6 by 8; the drawing, at one and a half times its size,
        // is 537 by 768 pixels whole.
        foreach (var (picture, scale, rows, size) in new[] { (bitmap, 1f, 4, (3, 4)), (drawing, 1.5f, 311, (268, 384)) })
        {
            var whole = ImageDecoder.Decode(picture, scale: scale)!;
            var level = ImageDecoder.Decode(picture, scale: scale, rows: rows)!;

            Assert.Equal(size, (level.Width, level.Height));
            // Counts back from the end of the chain. For the bitmap the chain holds 48 + 12 + 2 +
            // 1 pixels, the level 12 and those below it 3, so the level starts after 48 pixels.
            var start = whole.Mipmaps.Length - level.Mipmaps.Length - level.Pixels.Length;
            Assert.Equal(whole.Mipmaps[start..^level.Mipmaps.Length].ToArray(), level.Pixels.ToArray());
            Assert.Equal(whole.Mipmaps[^level.Mipmaps.Length..].ToArray(), level.Mipmaps.ToArray());
        }
    }

    [Fact]
    public void ALevelAveragesSquaresOfFourAndLeavesOutAnOddEdge()
    {
        // Three by two: the third column is left out, and each channel of the one pixel is the rounded mean of four.
        byte[] pixels = [0, 10, 255, 4, 100, 20, 255, 4, 77, 77, 77, 77, 40, 30, 255, 0, 60, 40, 255, 1, 77, 77, 77, 77];

        var chain = MipChain.Build(pixels, 3, 2);

        // The first channel is (0 + 100 + 40 + 60) / 4 = 50, and the last is 9 / 4 = 2.25, rounded
        // to 2.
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
        // Stands in for a device's upload: the changed rows are taken first, then reported as
        // uploaded.
        texture.TakeChangedRows();
        texture.Uploaded();
        Assert.False(texture.HasBuiltMipmaps);

        // Without HasMipmaps, building leaves nothing behind.
        var plain = new Texture(2, 2);
        plain.BuildMipmaps();
        Assert.False(plain.HasBuiltMipmaps);
    }
}
