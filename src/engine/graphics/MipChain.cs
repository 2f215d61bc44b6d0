namespace Velmora.Engine;

/// <summary>The smaller copies of a picture for drawing it far off, made on the processor by averaging squares of four.</summary>
public static class MipChain
{
    /// <summary>How many levels there are below the picture itself, down to one pixel.</summary>
    public static int LevelsBelow(int width, int height)
    {
        var levels = 0;
        for (; width > 1 || height > 1; levels++)
        {
            (width, height) = (Half(width), Half(height));
        }

        return levels;
    }

    /// <summary>
    /// The size of the smallest level with at least <paramref name="rows"/> rows, the picture's own when none below has as
    /// many or <paramref name="rows"/> is 0. A picture drawn no taller than that is read from that level or a smaller one,
    /// as the device reads the smallest level that is at least as large as the draw; the larger levels are never read.
    /// </summary>
    public static (int Width, int Height) SmallestWithRows(int width, int height, int rows)
    {
        while (rows > 0 && Half(height) >= rows && (width > 1 || height > 1))
        {
            (width, height) = (Half(width), Half(height));
        }

        return (width, height);
    }

    /// <summary>How many bytes the levels below the picture take, all together.</summary>
    public static int LengthBelow(int width, int height)
    {
        var length = 0;
        for (var (w, h) = (width, height); w > 1 || h > 1;)
        {
            (w, h) = (Half(w), Half(h));
            length += w * h * Texture.BytesPerPixel;
        }

        return length;
    }

    /// <summary>The levels below the picture, one after another, each with its rows top first.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var chain = new byte[LengthBelow(width, height)];
        Build(pixels, width, height, chain);
        return chain;
    }

    /// <summary>As <see cref="Build(ReadOnlySpan{byte}, int, int)"/>, into a chain of <see cref="LengthBelow"/> bytes.</summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        ReadOnlySpan<byte> source = pixels;
        var offset = 0;
        while (width > 1 || height > 1)
        {
            var (smallerWidth, smallerHeight) = (Half(width), Half(height));
            var level = chain.Slice(offset, smallerWidth * smallerHeight * Texture.BytesPerPixel);
            Halve(source, width, height, level, smallerWidth, smallerHeight);
            source = level;
            (width, height, offset) = (smallerWidth, smallerHeight, offset + level.Length);
        }
    }

    private static int Half(int length) => Math.Max(1, length / 2);

    // An odd last row or column is left out, and a side of one pixel is averaged with itself.
    private static void Halve(
        ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight)
    {
        const int bytes = Texture.BytesPerPixel;
        var stride = width * bytes;
        var nextColumn = width > 1 ? bytes : 0;
        var nextRow = height > 1 ? stride : 0;
        for (var y = 0; y < targetHeight; y++)
        {
            var upper = source.Slice(2 * y * stride, stride);
            var lower = source.Slice(2 * y * stride + nextRow, stride);
            var row = target.Slice(y * targetWidth * bytes, targetWidth * bytes);
            for (var x = 0; x < targetWidth; x++)
            {
                var left = 2 * x * bytes;
                for (var channel = 0; channel < bytes; channel++)
                {
                    var at = left + channel;
                    var sum = upper[at] + upper[at + nextColumn] + lower[at] + lower[at + nextColumn];
                    row[x * bytes + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
