namespace PLENK.AudioSystem;

/// <summary>
/// The one sound system: a channel for each of the output's voices, fades, and completion callbacks.
/// Sounds are usually played by definition, through <see cref="AudioSystemExtension"/>.
/// </summary>
public sealed class AudioSystem : Component
{
    // Made when the system is created; a second system, which is refused, has none.
    private AudioSource[] channels = [];
    private readonly List<AudioSource> reservedChannels = [];
    private readonly List<AudioSource> clonedChannels = [];
    private readonly List<AudioFader> audioFaders = [];
    private readonly List<DistanceTracker> trackedChannels = [];
    private readonly EngineObjectDictionary<AudioSource, Action<AudioSource>> callbacks = new();

    public static AudioSystem? Instance { get; private set; }

    /// <summary>Where pooled channels output to, and copied sources that name no group of their own.</summary>
    public AudioMixerGroup? DefaultMixerGroup { get; set; }

    /// <summary>The listener from which distance-tracked sounds are measured.</summary>
    public AudioListener? AudioListener { get; private set; }

    public void SetAudioListener(AudioListener listener) => AudioListener = listener;

    public AudioSource Play(AudioClip clip, float volume, bool loop, Action<AudioSource>? onComplete = null)
    {
        var channel = GetFreeChannel(guaranteed: true)!;
        channel.Clip = clip;
        channel.Loop = loop;
        channel.Volume = volume;
        return Play(channel, onComplete);
    }

    public AudioSource Play(AudioSource channel, Action<AudioSource>? onComplete = null)
    {
        channel.Play();
        callbacks.Add(channel, onComplete);
        return channel;
    }

    /// <summary>Plays on a copy of a template's source, which is destroyed when the sound is over.</summary>
    public AudioSource Play(AudioClip clip, AudioSource templateAudioSource, float volume, Action<AudioSource>? onComplete = null)
    {
        var copy = Template.Clone(templateAudioSource, Transform);
        clonedChannels.Add(copy);
        copy.Clip = clip;
        copy.Volume = volume;
        copy.MixerGroup ??= DefaultMixerGroup;
        return Play(copy, channel =>
        {
            onComplete?.Invoke(channel);
            channel.SceneObject.Destroy();
        });
    }

    /// <summary>Unless it is removed, the channel's callback runs at the next update.</summary>
    public void Stop(AudioSource? channel, bool removeOnCompleteCallback)
    {
        if (!channel.IsAlive())
        {
            return;
        }

        channel.Stop();
        if (removeOnCompleteCallback)
        {
            callbacks.Remove(channel);
        }

        if (clonedChannels.Contains(channel))
        {
            channel.SceneObject.Destroy();
        }
    }

    public void FadeTo(AudioSource? channel, float to, float duration, Action? onComplete = null) =>
        Fade(channel, channel?.Volume ?? 0f, to, duration, onComplete);

    /// <summary>Fades are not merged: of several on one channel, the oldest has the last word.</summary>
    public void Fade(AudioSource? channel, float from, float to, float duration, Action? onComplete = null)
    {
        if (channel.IsAlive())
        {
            audioFaders.Add(new AudioFader(channel, from, to, duration, onComplete));
        }
    }

    public void TrackChannelPosition(AudioSource channel, float minVolume, float maxVolume, float minRange, float maxRange)
    {
        if (IndexOfTracker(channel) < 0)
        {
            trackedChannels.Add(new DistanceTracker(channel, minVolume, maxVolume, minRange, maxRange));
        }
    }

    /// <summary>An idle channel. When all are busy: the least important one if guaranteed, else null.</summary>
    public AudioSource? GetFreeChannel(bool guaranteed)
    {
        ValidateChannels();
        var channel = FindIdleChannel();
        if (channel is null)
        {
            Log.Warning("Too many sounds on going -- no available free audio channels.");
            if (!guaranteed)
            {
                return null;
            }

            channel = FindLeastImportantChannel();
            Stop(channel, removeOnCompleteCallback: false);
        }

        if (callbacks.GetAndRemove(channel) is { } onComplete)
        {
            // The callback may play a sound of its own, which must not land on the channel that is being handed out.
            reservedChannels.Add(channel);
            Guard.Run(channel, onComplete);
            reservedChannels.Remove(channel);
        }

        return channel;
    }

    /// <summary>Returns a pooled channel to its plain state; any other source is left alone.</summary>
    public void ResetChannel(AudioSource channel)
    {
        if (!channel.IsAlive() || Array.IndexOf(channels, channel) < 0)
        {
            return;
        }

        channel.Transform.SetParent(Transform, worldPositionStays: false);
        channel.Transform.Reset();
        channel.Volume = 1f;
        channel.Loop = false;
        channel.Pitch = 1f;
        channel.SpatialBlend = 0f;
        if (IndexOfTracker(channel) is >= 0 and var tracker)
        {
            trackedChannels.RemoveAt(tracker);
        }
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            throw new InvalidOperationException("You should only have 1 AudioSystem in your game! " + Name);
        }

        Instance = this;
        if (Transform.Parent is null)
        {
            SceneObject.KeepAcrossScenes();
        }

        Transform.Reset();
        channels = new AudioSource[AudioOutput.VoiceCount];
        ValidateChannels();
    }

    protected override void OnUpdate()
    {
        AdvanceFades();
        AdvanceTrackers();
        ValidateChannels();
        if (!Application.IsFocused && !Application.RunsInBackground)
        {
            return;
        }

        callbacks.GetAllAndRemove(
            static (channel, onComplete) => Guard.Run(channel, onComplete),
            static channel => !channel.IsPlaying);
        DestroyFinishedCopies();
    }

    protected override void OnDestroying()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // A channel that was attached to another object dies with it.
    private void ValidateChannels()
    {
        for (var i = 0; i < channels.Length; i++)
        {
            if (!channels[i].IsAlive())
            {
                channels[i] = CreateChannel(i);
            }

            channels[i].Enabled = true;
        }
    }

    private AudioSource CreateChannel(int number)
    {
        var channel = new SceneObject($"Channel {number}").AddComponent<AudioSource>();
        channel.MixerGroup = DefaultMixerGroup;
        channel.Transform.SetParent(Transform, worldPositionStays: false);
        return channel;
    }

    private AudioSource? FindIdleChannel()
    {
        foreach (var channel in channels)
        {
            if (!channel.IsPlaying && !reservedChannels.Contains(channel))
            {
                return channel;
            }
        }

        return null;
    }

    private AudioSource FindLeastImportantChannel()
    {
        AudioSource? candidate = null;
        for (var i = channels.Length - 1; i >= 0 && candidate is null; i--)
        {
            candidate = reservedChannels.Contains(channels[i]) ? null : channels[i];
        }

        candidate ??= channels[^1];
        foreach (var channel in channels)
        {
            if (!channel.Loop && channel.Priority > candidate.Priority && !reservedChannels.Contains(channel))
            {
                candidate = channel;
            }
        }

        return candidate;
    }

    private int IndexOfTracker(AudioSource channel)
    {
        var index = trackedChannels.Count - 1;
        while (index >= 0 && trackedChannels[index].Channel != channel)
        {
            index--;
        }

        return index;
    }

    private void AdvanceFades()
    {
        for (var i = audioFaders.Count - 1; i >= 0; i--)
        {
            if (!audioFaders[i].Advance(Time.DeltaTime))
            {
                audioFaders.RemoveAt(i);
            }
        }
    }

    private void AdvanceTrackers()
    {
        var listenerPosition = (AudioListener.IsAlive() ? AudioListener.Transform : Transform).Position;
        for (var i = trackedChannels.Count - 1; i >= 0; i--)
        {
            if (!trackedChannels[i].Advance(listenerPosition))
            {
                trackedChannels.RemoveAt(i);
            }
        }
    }

    private void DestroyFinishedCopies() => clonedChannels.RemoveAll(static copy =>
    {
        if (copy.IsAlive() && !copy.IsPlaying)
        {
            copy.SceneObject.Destroy();
        }

        return !copy.IsPlaying;
    });
}
