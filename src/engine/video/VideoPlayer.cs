using Velmora.Engine.UI;

namespace Velmora.Engine.Video;

/// <summary>
/// Plays a clip into an image. Frames are decoded off the main thread; when that falls behind, frames are dropped and the clip
/// still ends on time. Without a clip it never becomes prepared, and nothing plays.
/// </summary>
public sealed class VideoPlayer : Component
{
    private static readonly Texture Blank = new(1, 1, [0, 0, 0, 255]) { Name = "Blank video" };

    // Cancelled to end the task that decodes the present clip.
    private CancellationTokenSource? decoding;

    /// <summary>The first frame is ready. Never raised inside <see cref="Prepare"/>.</summary>
    public event Action? PrepareCompleted;

    /// <summary>The clip has played to its end, where it stops with its last frame on show.</summary>
    public event Action? LoopPointReached;

    public VideoClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>The image that shows the frames; it is black while there are none.</summary>
    public Image? Output { get; set; }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time { get; set; }

    public void Prepare()
    {
        if (decoding is null && Clip is { } clip)
        {
            decoding = new CancellationTokenSource();
            DecodeAsync(clip, decoding.Token).Forget();
        }
    }

    /// <summary>Plays on from <see cref="Time"/>, or from the start once it has ended. Prepares first if need be.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = Clip is not null;
        Time = Time >= Clip?.Duration ? 0f : Time;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Rewinds, lets go of the decoder and blanks the output.</summary>
    public void Stop()
    {
        decoding?.Cancel();
        (decoding, IsPrepared, IsPlaying, Time) = (null, false, false, 0f);
        Output?.Texture = Blank;
    }

    protected internal override void OnCreated() => Output?.Texture = Blank;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || !IsPrepared || Clip is not { } clip)
        {
            return;
        }

        Time = MathF.Min(Time + Engine.Time.UnscaledDeltaTime, clip.Duration);
        if (Time >= clip.Duration)
        {
            IsPlaying = false;
            Guard.Run(LoopPointReached);
        }
    }

    protected internal override void OnDestroying() => Stop();

    private static async Task<bool> TrySeekAsync(FrameDecoder decoder, int frame)
    {
        try
        {
            await Task.Run(() => decoder.Seek(frame));
            return true;
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    // A damaged frame freezes the picture while the clip runs on, so whoever waits for its end is not stranded.
    private async Task DecodeAsync(VideoClip clip, CancellationToken stopped)
    {
        await Frames.Next();
        using var decoder = new FrameDecoder(clip);
        var texture = new Texture(clip.Width, clip.Height) { Name = "Video", KeepsPixels = true };
        for (var isSound = true; !stopped.IsCancellationRequested;)
        {
            if (!isSound || clip.FrameAt(Time) == decoder.Frame)
            {
                await Frames.Next();
                continue;
            }

            isSound = await TrySeekAsync(decoder, clip.FrameAt(Time));
            if (!stopped.IsCancellationRequested)
            {
                Show(decoder.Pixels, texture);
            }
        }

        Destroy(texture);
    }

    private void Show(byte[] pixels, Texture texture)
    {
        pixels.CopyTo(texture.Pixels);
        texture.Apply();
        Output?.Texture = texture;
        if (!IsPrepared)
        {
            IsPrepared = true;
            Guard.Run(PrepareCompleted);
        }
    }
}
