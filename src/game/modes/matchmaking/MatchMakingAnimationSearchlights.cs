namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A pool of light that darts between a few random points and goes out.</summary>
public sealed class MatchMakingAnimationSearchlights : Component
{
    public const float SEARCHLIGHT_RANGE_X = 600f;
    public const float SEARCHLIGHT_RANGE_Y = 300f;
    public const int SEARCHLIGHT_POSITIONS = 3;
    public const float SEARCHLIGHT_MIN_WAIT = 0.1f;
    public const float SEARCHLIGHT_MAX_WAIT = 0.4f;

    private const float FadeSeconds = 0.4f;

    // How long before the reveal's end each light is switched off.
    private const float FirstLightMargin = 1.6f;
    private const float SecondLightMargin = 1.2f;

    internal bool searchlightOne = true;

    /// <summary>The seconds that one move takes.</summary>
    internal float searchlightMoveSpeed = 1f;

    private AbstractAnimation? searchlightAnimation;
    private Timer? searchlightFadeAway;

    public void StartAnimation(float animationLength)
    {
        SetActive(true);
        Stop();
        var image = GetComponent<Image>()!;
        var opacity = image.Alpha;
        var sweep = new SequencedAnimation();
        if (searchlightOne)
        {
            sweep.Wait(SEARCHLIGHT_MAX_WAIT);
        }

        var from = Transform.LocalPosition;
        for (var i = 0; i < SEARCHLIGHT_POSITIONS; i++)
        {
            var to = new Vector3(Rng.Range(-1f, 1f) * SEARCHLIGHT_RANGE_X, Rng.Range(-1f, 1f) * SEARCHLIGHT_RANGE_Y, 0f);
            sweep.Wait(Rng.Range(SEARCHLIGHT_MIN_WAIT, SEARCHLIGHT_MAX_WAIT))
                .MoveLocal(Transform, from, to, searchlightMoveSpeed, Ease.Sine.Out);
            from = to;
        }

        searchlightAnimation = sweep.FadeTo(image, 0f, FadeSeconds);
        searchlightAnimation.Play();
        searchlightFadeAway = Timer.SetTimeout(animationLength - (searchlightOne ? FirstLightMargin : SecondLightMargin), () =>
        {
            SetActive(false);
            image.Alpha = opacity;
        });
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroying() => Stop();

    private void Stop()
    {
        searchlightAnimation.SafeAbort();
        searchlightFadeAway.SafeStop();
    }
}
