namespace PLENK.AudioSystem;

/// <summary>Moves a channel's volume in a straight line over scaled time.</summary>
internal sealed class AudioFader(AudioSource channel, float from, float to, float duration, Action? onComplete)
{
    private float timer;

    /// <summary>Returns false once the fade is over. One of no duration, or on a destroyed channel, ends silently.</summary>
    public bool Advance(float deltaTime)
    {
        if (timer >= duration || !channel.IsAlive())
        {
            return false;
        }

        timer += deltaTime;
        channel.Volume = Maths.Lerp(from, to, timer / duration);
        if (timer < duration && channel.IsPlaying)
        {
            return true;
        }

        Guard.Run(onComplete);
        return false;
    }
}
