namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A bank of fog that rolls in over the opponent's side and dissolves.</summary>
public sealed class MatchMakingAnimationFog : Component
{
    public const float FOG_DISTANCE = 1800f;
    public const float DISSOLVE_FOG_DURATION = 2f;

    // Both are durations, in seconds.
    internal float fogMoveSpeed = 5f;
    internal float fogRotateSpeed = 10f;

    private AbstractAnimation? fogAnimation;
    private AbstractAnimation? dissolveFogAnimation;
    private Timer? fogFadeAway;

    public void StartAnimation(float animationLength)
    {
        SetActive(true);
        Stop();
        var start = Vector3.UnitX * FOG_DISTANCE;
        fogAnimation = new ParalleledAnimation()
            .MoveLocal(Transform, start, start / 2f, fogMoveSpeed, Ease.Sine.InOut)
            .RotateTo(Transform, Vector3.UnitZ * 180f, fogRotateSpeed);
        fogAnimation.Play();
        fogFadeAway = Timer.SetTimeout(animationLength - DISSOLVE_FOG_DURATION, Dissolve);
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroying() => Stop();

    private void Dissolve()
    {
        var image = GetComponent<Image>()!;
        var opacity = image.Alpha;
        dissolveFogAnimation = image.FadeTo(0f, DISSOLVE_FOG_DURATION);
        dissolveFogAnimation.Play(() =>
        {
            SetActive(false);
            image.Alpha = opacity;
        });
    }

    private void Stop()
    {
        fogAnimation.SafeAbort();
        dissolveFogAnimation.SafeAbort();
        fogFadeAway.SafeStop();
    }
}
