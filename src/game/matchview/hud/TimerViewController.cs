/*
 * Counts a turn down from 30 seconds and drives the dial's number, ring, colours and pulse.
 * StartTurn stores the start time and works out the time left from the clock; OnUpdate then
 * subtracts frame time until zero. Coming back from a pause or regaining focus computes it again
 * from the stored start, which makes up for frames that did not run. Changes of time go through
 * SetTimer, which redraws only when the whole second changes.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>The turn's countdown. It is for display only: the server ends the turn.</summary>
public sealed class TimerViewController : AbstractController
{
    public const int ROUND_LENGTH = 30;
    public const float FADE_DURATION = 0.3f;

    private const int UrgentSeconds = 5;
    private const float UrgentGrowth = 0.18f;

    internal Text timerText = null!;
    internal Image fill = null!;
    internal Transform dial = null!;
    internal CanvasGroup canvasGroup = null!;

    private AbstractAnimation? fadeAnimation;
    private DateTime startTime;
    private int displayedTime;
    private bool timerActive;

    public float TimeRemaining { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        SetTimer(ROUND_LENGTH);
    }

    public override void Destroy()
    {
        base.Destroy();
        fadeAnimation.SafeAbort();
    }

    /// <param name="turnStartTime">When the turn began, in UTC.</param>
    public void StartTurn(DateTime turnStartTime, bool fadeIn)
    {
        (startTime, timerActive) = (turnStartTime, true);
        Resynchronise();
        if (fadeIn)
        {
            FadeTo(1f);
        }
    }

    public void StopTurn(bool roundComplete)
    {
        timerActive = false;
        dial.LocalScale = Vector3.One;
        if (roundComplete)
        {
            FadeTo(0f);
        }
    }

    public void SetTimer(float time)
    {
        TimeRemaining = Math.Clamp(time, 0f, ROUND_LENGTH);
        var seconds = (int)MathF.Ceiling(TimeRemaining);
        // The display moves in whole seconds, so most frames end here. With 11.4 seconds left the
        // number reads 12 and the ring is 12/30, or 0.4, full.
        if (seconds == displayedTime)
        {
            return;
        }

        displayedTime = seconds;
        timerText.Value = $"{seconds}";
        fill.FillAmount = (float)seconds / ROUND_LENGTH;
        (fill.Color, timerText.Color) = seconds <= UrgentSeconds ? (Theme.Red, Theme.Red) : (Theme.Lime, Theme.White);
    }

    public void FadeTo(float target)
    {
        fadeAnimation.SafeAbort();
        fadeAnimation = canvasGroup.Fade(canvasGroup.Alpha, target, FADE_DURATION);
        fadeAnimation.Play();
    }

    protected override void OnUpdate()
    {
        if (!timerActive)
        {
            return;
        }

        SetTimer(TimeRemaining - Time.DeltaTime);
        timerActive = TimeRemaining > 0f;

        // The last seconds each land with a beat.
        var beat = displayedTime <= UrgentSeconds ? MathF.Pow(TimeRemaining % 1f, 4f) : 0f;
        // With 4.9 seconds left the beat is 0.9 to the fourth power, about 0.66, so the dial grows
        // to about 1.12 and settles before the next number.
        dial.LocalScale = new Vector3(1f + UrgentGrowth * beat);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Resynchronise();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            Resynchronise();
        }
    }

    /// <summary>
    /// A start 12 seconds ago gives 18; results outside 0 to 30 are clamped by SetTimer. Without an
    /// active turn the result is 0, so StartTurn has to set timerActive first.
    /// </summary>
    private void Resynchronise() => SetTimer(timerActive ? ROUND_LENGTH - (float)(Time.UtcNow - startTime).TotalSeconds : 0f);
}
