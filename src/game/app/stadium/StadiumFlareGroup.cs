namespace Velmora.CorePlatform.Stadium;

/// <summary>The fireworks around the pitch and on the roof.</summary>
public sealed class StadiumFlareGroup : Component
{
    /// <summary>The auto-stop delay of a short burst.</summary>
    public const float SHORT_FLARE_DURATION = 2f;

    private const int TeamColorKey = 1;

    internal ParticleSystem[] coloredFlares = null!;
    internal ParticleSystem[] roofFlares = null!;

    private Timer? flareAutoStopTimer;

    /// <summary>Each coloured flare takes one of the colours at random.</summary>
    public void SetFlareColors(params Color[] flareColors)
    {
        foreach (var flare in coloredFlares)
        {
            flare.ColorOverLifetime = flare.ColorOverLifetime.WithColor(TeamColorKey, flareColors.Random());
        }
    }

    /// <summary>With a delay of 0 they burn until <see cref="StopFlares"/>.</summary>
    public void StartFlares(float autoStopDelay = 0f)
    {
        AbortTimer();
        foreach (var flare in coloredFlares.Concat(roofFlares))
        {
            flare.Play();
        }

        if (autoStopDelay > 0f)
        {
            flareAutoStopTimer = Timer.SetTimeout(autoStopDelay, StopFlares);
        }
    }

    public void StopFlares()
    {
        AbortTimer();
        foreach (var flare in coloredFlares.Concat(roofFlares))
        {
            flare.Stop();
        }
    }

    public void AbortTimer() => flareAutoStopTimer?.Stop();

    protected override void OnDestroying() => AbortTimer();
}
