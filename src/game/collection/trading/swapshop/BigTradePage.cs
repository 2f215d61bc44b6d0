/*
 * Shows what the big trade asks for and how long it stays open. The offer and the duplicates check
 * arrive separately, so both setters and the page's show lead to UpdateValidity, which redraws
 * everything from the two stored values. OnCreated must run before either setter, because
 * UpdateValidity uses the display card made there.
 */
using System.Globalization;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The big trade's card with its cost and the time it has left, as of the service's last answer.</summary>
public sealed class BigTradePage : UIPageView
{
    public const string DAY = "Day";
    public const string HOUR = "Hour";
    public const string MINUTE = "Minute";

    public static readonly string TIME_REMAINING_PLURAL = "{0}s" + Environment.NewLine + "left";
    public static readonly string TIME_REMAINING_SINGULAR = "{0}" + Environment.NewLine + "left";

    internal Button continueButton = null!;
    internal RectTransform displayCardContainer = null!;
    internal Text duplicatesNeededCountText = null!;
    internal Text timeRemainingText = null!;
    internal Text timeRemainingLabel = null!;
    internal Color availableTextColor = Theme.White;
    internal Color unavailableTextColor = Theme.Red;

    private BigTradeData? bigTradeData;
    /// <summary>
    /// False until the duplicates have been counted, so the continue button stays hidden up to
    /// then.
    /// </summary>
    private bool hasEnoughDuplicates;
    private BigTradeDisplayCard displayCard = null!;

    public event Action? OnContinuePressed;

    /// <summary>The time in its largest whole unit, and the caption of that unit; anything under a minute counts as one.</summary>
    public static (int Amount, string Label) Describe(TimeSpan timeRemaining)
    {
        var time = TimeUtils.StripMilliseconds(timeRemaining);
        // The first unit that reaches one wins and the rest is cut off, not rounded: 2 days 23
        // hours gives 2 and "Days", 1 hour 59 minutes gives 1 and "Hour", 30 seconds gives 1 and
        // "Minute". Zero or less would also read as one minute, which is why UpdateValidity deals
        // with ended offers before calling this.
        var (amount, unit) = time switch
        {
            { Days: >= 1 } => (time.Days, DAY),
            { Hours: >= 1 } => (time.Hours, HOUR),
            _ => (Math.Max(time.Minutes, 1), MINUTE),
        };
        return (amount, string.Format(CultureInfo.InvariantCulture, amount <= 1 ? TIME_REMAINING_SINGULAR : TIME_REMAINING_PLURAL, unit));
    }

    public void SetBigTradeData(BigTradeData? bigTradeData)
    {
        this.bigTradeData = bigTradeData;
        UpdateValidity();
    }

    public void SetHasEnoughDuplicates(bool hasEnough)
    {
        hasEnoughDuplicates = hasEnough;
        UpdateValidity();
    }

    protected override void OnCreated()
    {
        displayCard =
            Instantiator.InstantiateResource<BigTradeDisplayCard>(SwapShopDefines.Views.BIG_TRADE_CARD, displayCardContainer);
        displayCard.Initialize(parent: null);
        continueButton.Clicked += () => OnContinuePressed.SafeInvoke();
    }

    protected override void HandlePageShown() => UpdateValidity();

    private void UpdateValidity()
    {
        // A null offer counts as invalid: the button and the effects are off and the count text is
        // empty.
        var isValid = bigTradeData is { IsValidDeal: true };
        continueButton.SetActive(isValid && hasEnoughDuplicates);
        displayCard.SetCardDefinition(bigTradeData?.CardDefinition).Forget();
        displayCard.SetEffectsShown(isValid && hasEnoughDuplicates);
        duplicatesNeededCountText.Value = $"{bigTradeData?.DuplicatesRequired}";
        duplicatesNeededCountText.Color = hasEnoughDuplicates ? availableTextColor : unavailableTextColor;

        // An invalid offer that still has time left keeps its real time but in the unavailable
        // colour.
        timeRemainingText.Color = isValid ? availableTextColor : unavailableTextColor;

        // An offer that has ended shows a bare 0; the caption keeps the unit it had.
        if (bigTradeData is not { RelativeTimeRemaining: > 0 })
        {
            (timeRemainingText.Value, timeRemainingText.Color) = ("0", unavailableTextColor);
            return;
        }

        var (amount, label) = Describe(bigTradeData.TimeRemaining);
        (timeRemainingText.Value, timeRemainingLabel.Value) = ($"{amount}", label);
    }
}
