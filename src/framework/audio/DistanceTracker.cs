namespace PLENK.AudioSystem;

/// <summary>Sets a 2D channel's volume by its squared distance from the listener.</summary>
internal sealed class DistanceTracker(AudioSource channel, float minVolume, float maxVolume, float minRange, float maxRange)
{
    private readonly float minRangeSqr = minRange * minRange;
    private readonly float maxRangeSqr = maxRange * maxRange;

    public AudioSource Channel => channel;

    /// <summary>Returns false once the channel has stopped.</summary>
    public bool Advance(Vector3 listenerPosition)
    {
        if (!channel.IsAlive() || !channel.IsPlaying)
        {
            return false;
        }

        var distanceSqr = Vector3.DistanceSquared(channel.Transform.Position, listenerPosition);
        channel.Volume = Maths.Lerp(minVolume, maxVolume, Maths.InverseLerp(maxRangeSqr, minRangeSqr, distanceSqr));
        return true;
    }
}
