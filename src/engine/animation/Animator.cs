namespace Velmora.Engine;

/// <summary>
/// Authored motion: <paramref name="Pose"/> is given the seconds into the clip and sets whatever it moves, usually from
/// curves. After its end the animator goes on to <see cref="Next"/>, starts it again, or holds its last pose.
/// </summary>
public sealed record AnimationClip(float Duration, Action<float> Pose, bool Loops = false)
{
    public AnimationClip? Next { get; init; }
}

/// <summary>
/// Plays one clip at a time: the default one from each activation, or the one that a parameter's value selects.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<(string Parameter, int Value), AnimationClip> clips = [];
    private AnimationClip? playing;
    private float time;

    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Has the clip play when the parameter is set to the value.</summary>
    public void AddClip(string parameter, int value, AnimationClip clip) => clips.Add((parameter, value), clip);

    public void SetInteger(string parameter, int value)
    {
        if (clips.TryGetValue((parameter, value), out var clip))
        {
            Play(clip);
        }
    }

    public void Play(AnimationClip clip)
    {
        (playing, time) = (clip, 0f);
        clip.Pose(0f);
    }

    protected internal override void OnActivated()
    {
        if (playing is null && DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    protected internal override void OnDeactivated() => playing = null;

    protected internal override void OnUpdate()
    {
        if (playing is not { } clip)
        {
            return;
        }

        time += Time.DeltaTime;
        if (clip.Loops)
        {
            time %= clip.Duration;
        }

        clip.Pose(MathF.Min(time, clip.Duration));
        if (time >= clip.Duration && playing == clip)
        {
            (playing, time) = (clip.Next, time - clip.Duration);
        }
    }
}
