namespace PLENK.AudioSystem;

/// <summary>A sound asset: a single definition or a sequence of them.</summary>
public abstract class AbstractAudioConfig(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
