using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Engine.Video;

/// <summary>A silent film, kept as the bytes of an animated WebP file.</summary>
public sealed class VideoClip
{
    private const int MillisecondsPerSecond = 1000;

    private readonly byte[] bytes;
    private readonly float[] frameEnds;

    /// <summary>Throws <see cref="InvalidDataException"/> for anything but a whole animation. Safe on any thread.</summary>
    public VideoClip(byte[] bytes)
    {
        this.bytes = bytes;
        using var codec = OpenCodec();
        (Width, Height) = (codec.Info.Width, codec.Info.Height);
        var milliseconds = 0L;
        frameEnds = [.. codec.FrameInfo.Select(frame => (float)(milliseconds += frame.Duration) / MillisecondsPerSecond)];
        if (milliseconds == 0 || Math.Max(Width, Height) > ImageDecoder.MaxSize)
        {
            throw new InvalidDataException("The file is not a playable video clip.");
        }
    }

    public int Width { get; }
    public int Height { get; }
    public int FrameCount => frameEnds.Length;

    /// <summary>In seconds.</summary>
    public float Duration => frameEnds[^1];

    /// <summary>Whole frames a second, at least 1: the file times its frames only to the millisecond.</summary>
    public float FrameRate => MathF.Max(MathF.Round(FrameCount / Duration), 1f);

    internal int FrameAt(float seconds)
    {
        var found = Array.BinarySearch(frameEnds, seconds);
        return Math.Min(found >= 0 ? found + 1 : ~found, FrameCount - 1);
    }

    internal SKCodec OpenCodec()
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data) ?? throw new InvalidDataException("The file is not a video clip.");
    }
}
