using SkiaSharp;
using Velmora.Engine.UI;

namespace Velmora.Engine.Video;

/// <summary>Decodes a clip's frames into one buffer. For one thread at a time.</summary>
internal sealed class FrameDecoder : IDisposable
{
    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly SKImageInfo format;

    public FrameDecoder(VideoClip clip)
    {
        codec = clip.OpenCodec();
        frames = codec.FrameInfo;
        format = Raster.FormatOf(clip.Width, clip.Height);
        Pixels = new byte[format.BytesSize];
    }

    public byte[] Pixels { get; }

    /// <summary>The frame that the buffer holds; -1 before the first.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Frames may be drawn over earlier ones, so this goes through those since the last that stands alone.</summary>
    public unsafe void Seek(int target)
    {
        var first = target;
        while (first != Frame + 1 && frames[first].RequiredFrame >= 0)
        {
            first--;
        }

        fixed (byte* pixels = Pixels)
        {
            for (var frame = first; frame <= target; frame++)
            {
                var options = new SKCodecOptions(frame, frames[frame].RequiredFrame < 0 ? -1 : frame - 1);
                if (codec.GetPixels(format, (nint)pixels, options) is not SKCodecResult.Success and var result)
                {
                    throw new InvalidDataException($"Frame {frame} of a video clip is damaged ({result}).");
                }
            }
        }

        Frame = target;
    }

    public void Dispose() => codec.Dispose();
}
