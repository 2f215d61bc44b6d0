namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A dark band that slides in from the top or the bottom, and fades before the reveal ends.</summary>
public sealed class MatchMakingAnimationVignette : Component
{
    public const float VIGNETTE_DISTANCE = 1000f;

    internal bool topVignette = true;

    /// <summary>The seconds that sliding in takes.</summary>
    internal float vignetteMoveSpeed = 1f;

    private AbstractAnimation? vignetteAnimation;

    public void StartAnimation(float animationLength)
    {
        SetActive(true);
        var image = GetComponent<Image>()!;
        var opacity = image.Alpha;
        var start = Vector3.UnitY * (topVignette ? VIGNETTE_DISTANCE : -VIGNETTE_DISTANCE);
        vignetteAnimation.SafeAbort();
        vignetteAnimation = new SequencedAnimation()
            .MoveLocal(Transform, start, start / 2f, vignetteMoveSpeed, Ease.Sine.Out)
            .Wait(animationLength - 2f * vignetteMoveSpeed)
            .FadeTo(image, 0f, vignetteMoveSpeed / 2f);
        vignetteAnimation.Play(() =>
        {
            SetActive(false);
            image.Alpha = opacity;
        });
    }

    protected override void OnDeactivated() => vignetteAnimation.SafeAbort();

    protected override void OnDestroying() => vignetteAnimation.SafeAbort();
}
