namespace PLENK.Tween;

/// <summary>An animation whose length, direction and time base can be changed, also while it runs.</summary>
public interface IAnimationPlaybackControl
{
    IAnimationDriver AnimationDriver { get; set; }

    /// <summary>Sets the duration in seconds, keeping the progress.</summary>
    void ScaleTime(float duration);

    /// <summary>Divides the duration by the multiplier, keeping the progress.</summary>
    void ChangeSpeed(float multiplier);

    void Reverse();
}
