namespace PLENK.AudioSystem;

/// <summary>Sound definitions that are played one after the other, such as the words of an announcement.</summary>
public sealed class AudioConfigSequence(string name, params IReadOnlyList<AudioConfigSequence.SequenceAudioConfigEntry> entries)
    : AbstractAudioConfig(name)
{
    private readonly Dictionary<string, int> clipIndexParameters = [];

    /// <summary>How a step chooses among its definition's clips.</summary>
    public enum AudioClipIndexType
    {
        Random,
        Constant,
        Parameter,
    }

    public IReadOnlyList<AudioConfig> AudioConfigs { get; } = [.. entries.Select(entry => entry.AudioConfig)];

    public int Count => entries.Count;

    /// <summary>Chooses the clip of the steps that name <paramref name="key"/>.</summary>
    public void SetParameter(string? key, int value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            clipIndexParameters[key] = value;
        }
    }

    public SequenceAudioConfigEntry? GetEntry(int i) => entries.ElementAtOrDefault(i);

    public int GetClipIndex(int i) => GetEntry(i) switch
    {
        { ClipMode: AudioClipIndexType.Constant } entry => entry.ClipIndexConstant,
        { ClipMode: AudioClipIndexType.Parameter } entry =>
            clipIndexParameters.GetValueOrDefault(entry.ClipIndexParameter, AudioConfig.RANDOM_CLIP),
        _ => AudioConfig.RANDOM_CLIP,
    };

    public float GetClipDelay(int i) => GetEntry(i)?.PreClipDelay ?? 0f;

    /// <summary>One step, which starts <paramref name="PreClipDelay"/> seconds after the one before has ended.</summary>
    public sealed record SequenceAudioConfigEntry(
        AudioConfig AudioConfig,
        AudioClipIndexType ClipMode = AudioClipIndexType.Random,
        int ClipIndexConstant = 0,
        string ClipIndexParameter = "",
        float PreClipDelay = 0f);
}
