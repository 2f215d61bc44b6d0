namespace Velmora.Engine;

/// <summary>
/// Sums the voices into one stereo signal, for a device to pull on its own thread. Gains glide to their targets, so that
/// neither a fade set once a frame nor a sudden stop clicks.
/// </summary>
/// <param name="decode">Gives a clip's samples at <see cref="SampleRate"/>, left and right in turn. Called once a clip.</param>
public sealed class VoiceMixer(Func<AudioClip, float[]> decode) : IAudioDevice
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float GlideSeconds = 0.02f;
    private const float GainStep = 1f / (GlideSeconds * SampleRate);

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[AudioOutput.VoiceCount];
    private readonly Dictionary<AudioClip, float[]> decoded = [];

    public void Play(int voice, AudioClip clip, VoiceSettings settings)
    {
        if (!decoded.TryGetValue(clip, out var samples))
        {
            samples = decoded[clip] = decode(clip);
        }

        lock (gate)
        {
            voices[voice] = new Voice { Samples = samples, Settings = settings, Gain = settings.Gain };
        }
    }

    public void Update(int voice, VoiceSettings settings)
    {
        lock (gate)
        {
            voices[voice].Settings = settings;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            voices[voice].IsStopping = true;
        }
    }

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn. Safe on any thread.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
            {
                voice.AddTo(output);
            }
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }
    }

    private struct Voice
    {
        public float[]? Samples;
        public VoiceSettings Settings;
        public float Gain;
        public bool IsStopping;

        private double position;

        public void AddTo(Span<float> output)
        {
            for (var i = 0; i < output.Length && Samples is { Length: > 0 } samples; i += Channels)
            {
                var frameCount = samples.Length / Channels;
                var frame = (int)position;
                var next = (frame + 1) % frameCount;
                Gain = Maths.MoveTowards(Gain, IsStopping ? 0f : Settings.Gain, GainStep);
                for (var channel = 0; channel < Channels; channel++)
                {
                    var from = samples[frame * Channels + channel];
                    output[i + channel] += Gain * float.Lerp(from, samples[next * Channels + channel], (float)(position - frame));
                }

                position += Math.Max(Settings.Pitch, 0f);
                if ((position >= frameCount && !Settings.Loop) || (IsStopping && Gain == 0f))
                {
                    Samples = null;
                }

                position %= frameCount;
            }
        }
    }
}
