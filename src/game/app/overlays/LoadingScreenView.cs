/*
 * Fades the loading overlay in and out and shows either the football or the bar. LoadingScreen
 * calls TransitionIn and TransitionOut and reads the two IsTransitioning properties to decide
 * whether a call is allowed. Both transitions first abort whatever fade is in progress, so the
 * canvas group's alpha has one animation at a time. The bar works by a target: callers set
 * loadingBarValue, and OnUpdate moves the visible bar towards it.
 */
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Loading;

/// <summary>The face of the <see cref="LoadingScreen"/>: a spinning football or, once it is used, a progress bar.</summary>
public sealed class LoadingScreenView : Component
{
    private const float SpinSeconds = 2f;

    /// <summary>Seconds from clear to opaque. An interrupted fade goes on from where it stands, at the same speed.</summary>
    internal float fadeDuration = 0.35f;

    internal CanvasGroup canvasGroup = null!;
    internal Image footballImage = null!;
    internal SceneObject loadingBarRoot = null!;
    internal ProgressBar? loadingBar;
    internal Text? loadingBarLabel;
    internal float loadingBarFillSpeed = 1.5f;
    internal Text loadingMessage = null!;
    internal Text slowNetworkMessage = null!;

    private AbstractAnimation spinnerAnimation = null!;
    private AbstractAnimation? transitionInAnimation;
    private AbstractAnimation? transitionOutAnimation;
    private float loadingBarValue;

    public bool IsTransitioningIn => transitionInAnimation is { IsPlaying: true };
    public bool IsTransitioningOut => transitionOutAnimation is { IsPlaying: true };

    public void TransitionIn(Action? onComplete, bool instant)
    {
        footballImage.SetActive(true);
        AbortFades();
        spinnerAnimation.Play(AbstractAnimation.Endless);
        loadingBarRoot.SetActive(false);
        // An instant show starts no fade, so IsTransitioningIn stays false and the callback runs
        // before this method returns.
        if (instant)
        {
            canvasGroup.Alpha = 1f;
            onComplete.SafeInvoke();
            return;
        }

        transitionInAnimation = FadeTowards(1f);
        transitionInAnimation.Play(onComplete);
    }

    public void TransitionOut(Action? onComplete, float delay)
    {
        AbortFades();
        var sequence = new SequencedAnimation();
        if (delay > 0f)
        {
            sequence.Wait(delay);
        }

        // The wait is part of the sequence, so IsTransitioningOut covers the delay as well as the
        // fade. The spinner stops only after the fade, and keeps turning while it can still be
        // seen.
        transitionOutAnimation = sequence.Add(FadeTowards(0f)).Invoke(spinnerAnimation.Abort);
        transitionOutAnimation.Play(onComplete);
    }

    /// <summary>Raises the bar's target, which the fill then runs up to.</summary>
    public void IncrementLoadingBar(float value) => SetBarTarget(Maths.Clamp01(loadingBarValue + value));

    /// <summary>Puts the bar there at once; the only way to take it back.</summary>
    public void SetLoadingBarToValue(float value)
    {
        SetBarTarget(value);
        if (loadingBar is not null && loadingBarLabel is not null)
        {
            loadingBar.Value = value;
            loadingBarLabel.Value = Percentage(value);
        }
    }

    public void ShowSlowNetworkMessage() => slowNetworkMessage.SetActive(true);

    public void HideSlowNetworkMessage() => slowNetworkMessage.SetActive(false);

    /// <summary>
    /// One full turn in two seconds, built once here and played endlessly by TransitionIn.
    /// </summary>
    protected override void OnCreated() =>
        spinnerAnimation = footballImage.Transform.RotateRelative(new Vector3(0f, 0f, 360f), SpinSeconds);

    protected override void OnUpdate()
    {
        // Fills upwards only, so a target below the bar leaves it where it is. At the default
        // speed, going from 0.2 to 0.8 takes about 0.4 seconds.
        if (loadingBar is not null && loadingBarLabel is not null && loadingBar.Value < loadingBarValue)
        {
            loadingBar.Value += loadingBarFillSpeed * Time.DeltaTime;
            loadingBarLabel.Value = Percentage(loadingBar.Value);
        }
    }

    protected override void OnDestroying()
    {
        spinnerAnimation.SafeAbort();
        AbortFades();
    }

    private static string Percentage(float share) => $"{share * 100f:0}%";

    /// <summary>
    /// The duration shrinks with the distance left: from alpha 0.4 to 1 it is 0.35 × 0.6 = 0.21
    /// seconds.
    /// </summary>
    private AbstractAnimation FadeTowards(float alpha) =>
        canvasGroup.Fade(canvasGroup.Alpha, alpha, fadeDuration * MathF.Abs(alpha - canvasGroup.Alpha));

    private void AbortFades()
    {
        transitionInAnimation.SafeAbort();
        transitionOutAnimation.SafeAbort();
    }

    /// <summary>
    /// Swaps the football for the bar. TransitionIn swaps them back, so progress has to be reported
    /// after the overlay has begun to show.
    /// </summary>
    private void SetBarTarget(float value)
    {
        footballImage.SetActive(false);
        loadingMessage.SetActive(false);
        loadingBarRoot.SetActive(true);
        loadingBarValue = value;
    }
}
