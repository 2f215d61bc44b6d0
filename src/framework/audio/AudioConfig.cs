namespace PLENK.AudioSystem;

/// <summary>A sound definition: its clips, how they are played, and the channels on which it is playing now.</summary>
public sealed class AudioConfig(string name, params IEnumerable<AudioClip?> audioClips) : AbstractAudioConfig(name)
{
    public const int RANDOM_CLIP = -1;

    private readonly List<AudioSource> occupiedChannels = [];

    /// <summary>What a play does while the definition is already playing.</summary>
    public enum AudioPlayModes
    {
        /// <summary>Plays another instance.</summary>
        Normal,

        /// <summary>Stops the running instances first.</summary>
        Override,

        /// <summary>Plays nothing and gives the running channel.</summary>
        OneAtATime,
    }

    public enum SpatialModes
    {
        Pure2D,

        /// <summary>A 2D sound whose volume follows its distance from the listener.</summary>
        Simple2D,

        /// <summary>A 3D sound with linear roll-off.</summary>
        Simple3D,
    }

    public IReadOnlyList<AudioClip> AudioClips { get; } = [.. audioClips.OfType<AudioClip>()];
    public float VolumeScale { get; init; } = 1f;
    public AudioPlayModes PlayMode { get; init; }

    /// <summary>When set, each play takes a fresh copy of this source, with its settings, in place of a pooled channel.</summary>
    public AudioSource? TemplateAudioSource { get; init; }

    public bool Loop { get; init; }

    /// <summary>The larger the number, the sooner the sound gives up its channel.</summary>
    public int Priority { get; init; } = AudioSource.DefaultPriority;

    public SpatialModes SpatialMode { get; init; }
    public float MinDistance { get; init; } = 1f;
    public float MaxDistance { get; init; } = 100f;

    /// <summary>The channel of the latest play that has not completed.</summary>
    public AudioSource? CurrentChannel => GetChannels() is [.., var last] ? last : null;

    /// <summary>The callers' completion callbacks.</summary>
    public EngineObjectDictionary<AudioSource, Action> Callbacks { get; } = new();

    /// <summary>An index outside the list asks for a random clip.</summary>
    public AudioClip GetAudioClip(int index) => index >= 0 && index < AudioClips.Count ? AudioClips[index] : GetRandomAudioClip();

    public AudioClip GetRandomAudioClip() => AudioClips.Count switch
    {
        0 => throw new InvalidOperationException(Name + ": has no audio clips!"),
        1 => AudioClips[0],
        var count => AudioClips[Rng.Range(0, count)],
    };

    public void AddOccupiedChannel(AudioSource channel)
    {
        if (!occupiedChannels.Contains(channel))
        {
            occupiedChannels.Add(channel);
        }
    }

    public bool RemoveOccupiedChannel(AudioSource channel) => occupiedChannels.Remove(channel);

    /// <summary>The occupied channels in order of play or, given a parent, those attached to it, latest first.</summary>
    public IReadOnlyList<AudioSource> GetChannels(Transform? parent = null)
    {
        occupiedChannels.RemoveAll(static channel => !channel.IsAlive());
        return parent is null
            ? occupiedChannels
            : [.. occupiedChannels.Where(channel => channel.Transform.Parent == parent).Reverse()];
    }
}
