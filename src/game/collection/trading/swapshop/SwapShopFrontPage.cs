/*
 * Offers the two kinds of trade and raises an event for the one chosen. SetBigTradeData turns the
 * offer into one of the big trade's states: loading, unavailable, closed or open. It may be called
 * while the page is hidden, so HandlePageShown draws the card again.
 */
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The choice between a standard swap and the big trade, if one is open.</summary>
public sealed class SwapShopFrontPage : UIPageView
{
    public const int MINIMUM_MINUTES_REMAINING_TO_ALLOW_ACCESS = 1;
    public const string BIG_TRADE_UNAVAILABLE_TEXT = "BACK SOON!";

    internal Button swapDealButton = null!;
    internal Button bigTradeButton = null!;
    internal LoadingSpinner bigTradeSpinner = null!;
    internal RectTransform bigTradeBinderCardContainer = null!;
    internal RectTransform bigTradeExpiredContainer = null!;
    internal Text bigTradeExpiredText = null!;
    internal RectTransform bigTradeWaitContainer = null!;

    private BigTradeData? bigTradeData;
    private BigTradeDisplayCard bigTradeDisplayCard = null!;

    public event Action? OnBigTradeSelected;
    public event Action? OnSwapDealSelected;

    public void SetBigTradeData(BigTradeData? bigTrade, bool isBigTradeAvailable)
    {
        bigTradeData = bigTrade;
        // An offer needs both a valid deal and a full minute left: 60 seconds is open, 59 is
        // closed. A null offer is not open.
        var isOpen = bigTrade is { IsValidDeal: true, TimeRemaining.TotalMinutes: >= MINIMUM_MINUTES_REMAINING_TO_ALLOW_ACCESS };
        bigTradeSpinner.SetActive(isBigTradeAvailable && bigTrade is null);
        if (!isBigTradeAvailable)
        {
            bigTradeExpiredText.Value = BIG_TRADE_UNAVAILABLE_TEXT;
        }

        // While an offer is still awaited, only the spinner and the wait text show; the expired
        // plate needs either no big trade at all or an offer that is not open.
        bigTradeExpiredContainer.SetActive(!isBigTradeAvailable || (bigTrade is not null && !isOpen));
        bigTradeWaitContainer.SetActive(!isOpen);
        bigTradeButton.SetActive(isOpen);
        ShowCard();
    }

    protected override void OnCreated()
    {
        bigTradeDisplayCard = Instantiator.InstantiateResource<BigTradeDisplayCard>(
            SwapShopDefines.Views.BIG_TRADE_CARD, bigTradeBinderCardContainer);
        bigTradeDisplayCard.Initialize(parent: null);
        bigTradeButton.Clicked += HandleBigTradePressed;
        swapDealButton.Clicked += () => OnSwapDealSelected.SafeInvoke();
    }

    protected override void HandlePageShown() => ShowCard();

    private void ShowCard()
    {
        bigTradeDisplayCard.SetCardDefinition(bigTradeData?.CardDefinition).Forget();
        // Effects are set only on a visible page. An offer that arrives while the page is hidden
        // gets them through HandlePageShown.
        if (SceneObject.ActiveInHierarchy)
        {
            bigTradeDisplayCard.SetEffectsShown(bigTradeData is { IsValidDeal: true });
        }
    }

    private void HandleBigTradePressed()
    {
        // Validity is checked again on the press, because the button's visibility was settled when
        // the offer was set. An offer no longer valid opens the card's details instead of the
        // trade.
        if (bigTradeData is { IsValidDeal: true })
        {
            OnBigTradeSelected.SafeInvoke();
        }
        else if (bigTradeData is not null)
        {
            Instantiator.InstantiateResource<CardDetailViewController>(
                CardDefines.CARD_DETAIL_VIEW, Transform, worldPositionStays: true)
                .Initialize(
                    parent: null,
                    new CardDetailViewController.CardDetailViewControllerArgs(bigTradeData.CardDefinition, Autographed: false));
        }
    }
}
