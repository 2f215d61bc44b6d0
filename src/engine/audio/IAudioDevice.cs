namespace Velmora.Engine;

/// <summary>How a voice sounds at this moment. The gain already includes mixer groups, distance and the listener.</summary>
public readonly record struct VoiceSettings(float Gain, float Pitch, bool Loop);

/// <summary>
/// What makes the noise, on voices 0 to <see cref="AudioOutput.VoiceCount"/> - 1. It reports nothing back: the engine
/// times clips by its own clock. A clip that does not loop falls silent at its end without a <see cref="Stop"/>.
/// </summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, VoiceSettings settings);

    void Update(int voice, VoiceSettings settings);

    void Stop(int voice);
}
