/*
 * Starts definitions on channels of the one audio system and sees each play through to its
 * completion. A play picks a clip, takes a pooled channel or a copy of the template, and leaves
 * two callbacks: HandleOnComplete with the system, and the caller's own in the definition's
 * Callbacks. When the system finds the channel stopped, HandleOnComplete frees and resets it, then
 * runs the caller's callback; stopping a definition does the same at once. Sequences rest on this,
 * as the completion of one step starts the next.
 */
namespace PLENK.AudioSystem;

/// <summary>
/// Plays, stops and fades sounds on <see cref="AudioSystem.Instance"/>. Given a parent, a play attaches its channel to it,
/// and the other operations touch only the channels attached to it.
/// </summary>
public static class AudioSystemExtension
{
    private static AudioSystem Current =>
        AudioSystem.Instance ?? throw new InvalidOperationException("There is no AudioSystem to play sounds on.");

    public static AudioSource Play(this AudioConfig config, Action? onComplete = null) =>
        config.Play(parent: null, AudioConfig.RANDOM_CLIP, onComplete);

    public static AudioSource Play(
        this AudioConfig config, Transform? parent, int clipIndex = AudioConfig.RANDOM_CLIP, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.Play(config.VolumeScale, parent, clipIndex, onComplete);
    }

    public static AudioSource Play(
        this AudioConfig config,
        float volume,
        Transform? parent = null,
        int clipIndex = AudioConfig.RANDOM_CLIP,
        Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.CurrentChannel is { } running)
        {
            switch (config.PlayMode)
            {
                case AudioConfig.AudioPlayModes.Normal:
                    break;
                case AudioConfig.AudioPlayModes.Override:
                    // No parent is passed, so instances on other parents stop too, and their
                    // callbacks run before the new sound starts.
                    config.Stop();
                    break;
                case AudioConfig.AudioPlayModes.OneAtATime:
                    // The new volume, parent, clip and onComplete are all ignored here.
                    return running;
                default:
                    throw new ArgumentOutOfRangeException(nameof(config), config.PlayMode, "Unknown play mode.");
            }
        }

        // A definition without clips throws here, before a channel is taken.
        var clip = config.GetAudioClip(clipIndex);
        void OnChannelComplete(AudioSource finished) => HandleOnComplete(finished, config);
        // A template's copy bypasses PrepareChannel, so the definition's Loop, Priority and
        // spatial settings do not apply to it.
        var channel = config.TemplateAudioSource is { } template
            ? Current.Play(clip, template, volume, OnChannelComplete)
            : Current.Play(PrepareChannel(config, clip, volume, parent), OnChannelComplete);
        if (parent is not null)
        {
            // A reset channel has no local offset, so it sits exactly on the parent. If the parent
            // is destroyed the channel goes too, and its callbacks are dropped without running.
            channel.Transform.SetParent(parent, worldPositionStays: false);
        }

        config.AddOccupiedChannel(channel);
        config.Callbacks.Add(channel, onComplete);
        return channel;
    }

    public static AudioSource Play(
        this AudioClip clip, float volume = 1f, bool loop = false, Action<AudioSource>? onComplete = null) =>
        Current.Play(clip, volume, loop, onComplete);

    /// <summary>
    /// A channel whose earlier callback is still waiting keeps that one, and the new one is not
    /// added.
    /// </summary>
    public static AudioSource Play(this AudioSource channel, Action<AudioSource>? onComplete) =>
        Current.Play(channel, onComplete);

    /// <summary>Stops the definition's channels. Unless they are removed, the callers' callbacks run at once.</summary>
    public static void Stop(this AudioConfig config, Transform? parent = null, bool removeOnCompleteCallback = false)
    {
        foreach (var channel in ChannelsOf(config, parent).Reverse())
        {
            // The system's callback is removed because HandleOnComplete is called directly below;
            // left in place, it would run a second time at an update.
            Current.Stop(channel, removeOnCompleteCallback: true);
            if (removeOnCompleteCallback)
            {
                // With the caller's callback gone, HandleOnComplete only frees the channel.
                config.Callbacks.Remove(channel);
            }

            HandleOnComplete(channel, config);
        }
    }

    public static void Stop(this AudioSource? channel, bool removeOnCompleteCallback) =>
        Current.Stop(channel, removeOnCompleteCallback);

    /// <summary><paramref name="onComplete"/> runs at the end of the fade, not of the sound.</summary>
    public static AudioSource FadeInAndPlay(
        this AudioConfig config, float duration, Transform? parent = null, Action? onComplete = null)
    {
        var channel = config.Play(volume: 0f, parent);
        // The fade starts from the channel's present volume: 0 for a new play, but the current
        // level when OneAtATime gave back a running channel.
        Current.FadeTo(channel, config.VolumeScale, duration, onComplete);
        return channel;
    }

    /// <summary><paramref name="onComplete"/> runs once for each channel, here and in the other fades of a definition.</summary>
    public static void FadeOut(
        this AudioConfig config, float duration, bool autoStop = true, Transform? parent = null, Action? onComplete = null)
    {
        foreach (var channel in ChannelsOf(config, parent))
        {
            channel.FadeOut(duration, autoStop, onComplete);
        }
    }

    /// <summary>
    /// The fade also ends when the sound does: with 0.5 seconds left to play, a fade of 2 seconds
    /// runs its callback after about 0.5. A null channel starts no fade, so onComplete does not
    /// run.
    /// </summary>
    public static void FadeOut(this AudioSource? channel, float duration, bool autoStop = true, Action? onComplete = null) =>
        Current.FadeTo(channel, 0f, duration, () =>
        {
            if (autoStop)
            {
                // Keeping the callback lets the system's update still run HandleOnComplete for a
                // pooled channel, so the definition gets it back.
                Current.Stop(channel, removeOnCompleteCallback: false);
            }

            onComplete?.Invoke();
        });

    public static void Fade(
        this AudioConfig config, float from, float to, float duration, Transform? parent = null, Action? onComplete = null)
    {
        foreach (var channel in ChannelsOf(config, parent))
        {
            Current.Fade(channel, from, to, duration, onComplete);
        }
    }

    /// <summary>
    /// The volume first changes at the system's next update: from 0 to 1 over 2 seconds, a first
    /// step of 0.5 seconds sets 0.25.
    /// </summary>
    public static void Fade(this AudioSource? channel, float from, float to, float duration, Action? onComplete = null) =>
        Current.Fade(channel, from, to, duration, onComplete);

    public static void FadeTo(
        this AudioConfig config, float volume, float duration, Transform? parent = null, Action? onComplete = null)
    {
        foreach (var channel in ChannelsOf(config, parent))
        {
            // Each channel starts from its own volume, so channels at 0.2 and 0.8 converge on the
            // target.
            Current.FadeTo(channel, volume, duration, onComplete);
        }
    }

    public static void FadeTo(this AudioSource? channel, float volume, float duration, Action? onComplete = null) =>
        Current.FadeTo(channel, volume, duration, onComplete);

    /// <summary>Plays definitions one after the other. Gives the first, or null when there is none or it is delayed.</summary>
    public static AudioConfig? PlaySequence(
        this IReadOnlyList<AudioConfig> audioConfigs,
        float volume,
        Transform? parent = null,
        Func<int, int>? getClipId = null,
        Func<int, float>? getClipDelay = null,
        Action? onComplete = null,
        Action<AudioConfig, int>? onEachConfigPlayed = null,
        Action<Timer>? onTimerStarted = null)
    {
        ArgumentNullException.ThrowIfNull(audioConfigs);
        return PlaySequenceAtIndex(0);

        AudioConfig? PlaySequenceAtIndex(int index)
        {
            // No delay function, or a delay of zero or less, plays the step at once. The function
            // is also asked for the index after the last step, 3 for three steps, where a positive
            // delay postpones onComplete.
            if (getClipDelay?.Invoke(index) is not (> 0f and var delay))
            {
                return PlayStep(index);
            }

            var timer = Timer.SetTimeout(delay, () => PlayStep(index));
            onTimerStarted?.Invoke(timer);
            return null;
        }

        AudioConfig? PlayStep(int index)
        {
            // An empty list without a delay gets here at once, so onComplete runs before
            // PlaySequence returns.
            if (index >= audioConfigs.Count)
            {
                onComplete?.Invoke();
                return null;
            }

            var config = audioConfigs[index];
            // This runs before the clip is chosen, so the callback can still set a parameter that
            // this step uses.
            onEachConfigPlayed?.Invoke(config, index);
            var clipIndex = getClipId?.Invoke(index) ?? AudioConfig.RANDOM_CLIP;
            // Stopping the definition with callbacks kept moves on to the next step; removing them
            // ends the sequence without onComplete. A looping step holds the sequence until it is
            // stopped.
            config.Play(volume, parent, clipIndex, () => PlaySequenceAtIndex(index + 1));
            return config;
        }
    }

    public static AudioConfig? PlaySequence(
        this AudioConfigSequence sequence,
        float volume,
        Transform? parent = null,
        Action? onComplete = null,
        Action<AudioConfig, int>? onEachConfigPlayed = null,
        Action<Timer>? onTimerStarted = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        // The two lookups are passed as functions and read at each step, so SetParameter affects
        // steps not yet started. A parameter that was never set gives a random clip.
        return sequence.AudioConfigs.PlaySequence(
            volume, parent, sequence.GetClipIndex, sequence.GetClipDelay, onComplete, onEachConfigPlayed, onTimerStarted);
    }

    public static AudioConfig? PlaySequence(this AudioConfigSequence sequence, Action? onComplete = null) =>
        sequence.PlaySequence(volume: 1f, parent: null, onComplete);

    /// <summary>Frees a channel that has played a definition, and tells the caller of that play.</summary>
    public static void HandleOnComplete(AudioSource channel, AudioConfig config)
    {
        // The reset comes first because the callback may well start its next sound on this very channel.
        config.RemoveOccupiedChannel(channel);
        // This also ends distance tracking. A channel already tracked is not tracked anew, so a
        // leftover tracker would impose the old ranges on the next sound.
        Current.ResetChannel(channel);
        // The callback is taken out before it runs, since a new play on this channel could not add
        // its own while the old one was present.
        config.Callbacks.GetAndRemove(channel)?.Invoke();
    }

    // A copy, since callbacks change the definition's list.
    private static IEnumerable<AudioSource> ChannelsOf(AudioConfig config, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(config);
        return [.. config.GetChannels(parent)];
    }

    private static AudioSource PrepareChannel(AudioConfig config, AudioClip clip, float volume, Transform? parent)
    {
        // This may cut off a less important sound and run its completion, which resets the
        // channel, so the settings must be written afterwards.
        var channel = Current.GetFreeChannel(guaranteed: true)!;
        channel.Clip = clip;
        channel.Volume = volume;
        channel.Loop = config.Loop;
        channel.Priority = config.Priority;
        switch (config.SpatialMode)
        {
            case AudioConfig.SpatialModes.Pure2D:
                return channel;
            case AudioConfig.SpatialModes.Simple2D:
                // The tracker replaces the given volume at the next update. With distances 1 and
                // 100 and a scale of 1, a sound 50 away gets 7500 / 9999, about 0.75, because
                // distances are compared squared.
                Current.TrackChannelPosition(channel, 0f, config.VolumeScale, config.MinDistance, config.MaxDistance);
                break;
            case AudioConfig.SpatialModes.Simple3D:
                channel.MinDistance = config.MinDistance;
                channel.MaxDistance = config.MaxDistance;
                channel.SpatialBlend = 1f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(config), config.SpatialMode, "Unknown spatial mode.");
        }

        // Without a parent the sound still plays, from the audio system's own position.
        if (parent is null)
        {
            Log.Warning($"{config.Name}: should attach to a transform for {config.SpatialMode} spatial playback!");
        }

        return channel;
    }
}
