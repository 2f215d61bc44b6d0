namespace Velmora.Engine;

/// <summary>A volume shared by the sources that output to it, and by the groups below it.</summary>
public sealed class AudioMixerGroup(string name, AudioMixerGroup? parent = null)
{
    public string Name { get; } = name;

    public float Volume { get; set; } = 1f;

    internal float Gain => Volume * (parent?.Gain ?? 1f);
}
