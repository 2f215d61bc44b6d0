using System.Globalization;

namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>A ring that empties as its number counts down, and then starts again from the maximum, for ever.</summary>
public sealed class CountdownTimerView : Component
{
    internal Graphic background = null!;
    internal Image fill = null!;
    internal Graphic center = null!;
    internal Text title = null!;
    internal Text number = null!;

    private Timer? timer;
    private AbstractAnimation? fillAnimation;
    private float timerTickLength;
    private int currentNumber;
    private int maximumAmount;
    private float fullRotationDuration;

    /// <summary>Raised each time the countdown reaches zero.</summary>
    public event Action? OnTimerComplete;

    /// <param name="titleText">The unit's word, of which only the initial is shown. An empty one keeps the present title.</param>
    /// <param name="fullRotationDuration">Seconds from the maximum to zero.</param>
    public void SetData(string? titleText, int startingAmount, int maximumAmount, float fullRotationDuration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maximumAmount, 1);
        this.fullRotationDuration = fullRotationDuration;
        this.maximumAmount = maximumAmount;
        timerTickLength = fullRotationDuration / maximumAmount;
        if (!string.IsNullOrEmpty(titleText))
        {
            title.Value = StringInfo.GetNextTextElement(titleText);
            title.SetActive(true);
        }

        CountDownFrom(Math.Clamp(startingAmount, 0, maximumAmount));
    }

    /// <summary>Blanks the view. A countdown under way runs on.</summary>
    public void SetDefault()
    {
        number.Value = "";
        title.Value = "";
        fill.FillAmount = 0f;
    }

    protected override void OnDestroying() => Halt();

    private void CountDownFrom(int amount)
    {
        Halt();
        ShowNumber(amount);
        var share = (float)amount / maximumAmount;
        fill.FillAmount = share;
        fillAnimation = new CustomAnimation(value => fill.FillAmount = value, share, 0f, fullRotationDuration * share);
        fillAnimation.Play();
        timer = new Timer(timerTickLength);
        timer.Start(amount, () => ShowNumber(currentNumber - 1), HandleTimerComplete);
    }

    private void HandleTimerComplete()
    {
        CountDownFrom(maximumAmount);
        OnTimerComplete.SafeInvoke();
    }

    private void ShowNumber(int amount)
    {
        currentNumber = amount;
        number.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    private void Halt()
    {
        fillAnimation.SafeAbort();
        timer?.Stop();
    }
}
