namespace Velmora.Engine;

/// <summary>
/// Plays one clip at a time, on unscaled time. It stops when it is deactivated. With no device or no voice to spare it
/// is silent, and the clip still ends on time.
/// </summary>
public sealed class AudioSource : Component
{
    public const int DefaultPriority = 128;

    private int? voice;
    private long startedOnFrame;
    private float playingLength;

    /// <summary>The clip of the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? MixerGroup { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>For whoever must choose a sound to cut short: the larger the number, the less important.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>At 0 position does not matter; at 1 the volume falls linearly between the two distances.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 100f;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    private VoiceSettings Settings => new(Volume * (MixerGroup?.Gain ?? 1f) * DistanceGain * AudioListener.Volume, Pitch, Loop);

    private float DistanceGain =>
        SpatialBlend <= 0f ? 1f : 1f - SpatialBlend * Maths.InverseLerp(MinDistance, MaxDistance, DistanceToListener);

    private float DistanceToListener => Vector3.Distance(Transform.Position, AudioListener.Position);

    /// <summary>Plays the clip from its start. Does nothing without a clip, or while inactive.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        IsPlaying = true;
        playingLength = Clip.Length;
        startedOnFrame = Time.FrameCount;
        voice = AudioOutput.TakeVoice();
        if (voice is { } taken)
        {
            AudioOutput.Device?.Play(taken, Clip, Settings);
        }
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        if (voice is { } taken)
        {
            AudioOutput.Device?.Stop(taken);
        }

        Finish();
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        // This frame's time had already passed when a clip that started in it began.
        Position += startedOnFrame == Time.FrameCount ? 0f : Time.UnscaledDeltaTime * Pitch;
        if (voice is { } taken)
        {
            AudioOutput.Device?.Update(taken, Settings);
        }

        if (Position < playingLength)
        {
            return;
        }

        if (Loop && playingLength > 0f)
        {
            Position %= playingLength;
        }
        else
        {
            // The device runs a little behind the clock, so it is left to reach the end by itself.
            Finish();
        }
    }

    protected internal override void OnDeactivated() => Stop();

    private void Finish()
    {
        if (voice is { } taken)
        {
            AudioOutput.ReturnVoice(taken);
        }

        voice = null;
        IsPlaying = false;
        Position = 0f;
    }
}
