namespace PLENK.Tween.Extensions;

/// <summary>Stopping an animation that may not exist or may not be playing.</summary>
public static class AnimationExtensions
{
    public static void SafeAbort(this AbstractAnimation? animation)
    {
        if (animation is { IsPlaying: true })
        {
            animation.Abort();
        }
    }

    public static void SafeFastFowrward(this AbstractAnimation? animation)
    {
        if (animation is { IsPlaying: true })
        {
            animation.FastForward();
        }
    }
}
