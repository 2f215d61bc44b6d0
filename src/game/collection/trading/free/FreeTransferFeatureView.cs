/*
 * Runs the free transfer as a chain of views and requests. A pressed duplicate opens
 * PlayerCardOfferView; accepting it fetches the player's collection, then the offered ids, and
 * opens TradeOfferViewController. An accepted offer is sent as a ChoiceRequest, whose answer fills
 * the results page, and the continue button there presents the rewards. Answers can arrive after
 * the view is gone, so the handlers that touch the screen check IsDestroyed first. The ways out
 * meet in Destroy, which tells the host that the flow is over.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.SwapShop.Trading;

/// <summary>A free transfer from end to end: pick a duplicate, confirm it, choose among the offers, watch the result.</summary>
public sealed class FreeTransferFeatureView : AbstractController
{
    internal SceneObject contentRoot = null!;
    internal Button continueButton = null!;
    internal Button backButton = null!;
    internal Transform cardSelectorContainer = null!;
    internal Canvas resultsPageCanvas = null!;
    internal Transform endingParticlesRoot = null!;
    internal Template endingParticlesTemplate = null!;

    /// <summary>
    /// Blocks a second press in the picker while a duplicate is being confirmed. Cancelling clears
    /// it, and so does the arrival of the collection.
    /// </summary>
    private bool isCardBeingOffered;
    private SwapShopResultsPage resultsPage = null!;
    private PlayerCardOfferView? playerCardOfferView;
    private TradeOfferViewController? tradeOfferView;
    /// <summary>
    /// Kept from the transfer's answer until the continue button hands it to the rewards queue.
    /// </summary>
    private RewardsData? rewards;

    /// <summary>The picker's screen has been replaced by the result.</summary>
    public event Action? OnHidden;

    /// <summary>The flow is over, by whichever way. Raised once, when the view is destroyed.</summary>
    public event Action? OnBackButtonClicked;

    public event Action? OnExtraSlotPurchaseClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var duplicateCardSelector = AddChildController<DuplicateCardSelector>(
            new DuplicateCardSelectorArgs(
                cardSelectorContainer, (string?[]?)args, DownloadCardsOnStartup: true, ShouldBackdropClose: false),
            worldPositionStays: true);
        // With nothing to trade the flow ends at once, and the host hears of it as if back had
        // been pressed.
        duplicateCardSelector.OnNoDuplicates += Destroy;
        duplicateCardSelector.OnCardPressed += HandleCardPressed;
        duplicateCardSelector.OnDuplicatesRequestError += _ => ShowGenericError();

        resultsPage = Instantiator.InstantiateResource<SwapShopResultsPage>(
            SwapShopDefines.Views.RESULTS_PAGE, resultsPageCanvas.Transform);
        resultsPage.SetParticles(endingParticlesTemplate, endingParticlesRoot);
        resultsPage.SetLabels(Loc.Get(Keys.your_card), Loc.Get(Keys.received_card));
        resultsPage.OnEnableContinueButton += continueButton.SetActive;
        resultsPageCanvas.SetActive(false);

        // Stays hidden until the results page raises OnEnableContinueButton, so the result can't
        // be skipped early.
        continueButton.SetActive(false);
        continueButton.Clicked += PresentRewards;
        backButton.Clicked += Destroy;
    }

    public override void Destroy()
    {
        // Back, popups, a kept card and the host can all lead here, so a repeated call must stop
        // before the event is raised again.
        if (IsDestroyed)
        {
            return;
        }

        base.Destroy();
        // Listeners may switch pages, which must not happen while the application shuts down.
        if (!IsApplicationQuitting)
        {
            OnBackButtonClicked.SafeInvoke();
        }
    }

    private void HandleCardPressed(AbstractCardDefinition card)
    {
        if (isCardBeingOffered)
        {
            return;
        }

        SetOffering(true);
        playerCardOfferView =
            AddResourceController<PlayerCardOfferView>(SwapShopDefines.Views.PLAYER_CARD_OFFER, card, parent: null);
        playerCardOfferView.OnCancelButtonPressed += () => SetOffering(false);
        // The collection is fetched before the offers because the offers view needs to know which
        // of the cards are already owned.
        playerCardOfferView.OnAcceptButtonPressed += () => new GetUserCollectionRequest().Send(
            collection => RequestOffers(card, [.. collection.Cards.Select(owned => owned.ID)]),
            error =>
                DebugLogger.LogError($"Error retrieving existing user cards when trading! {error.ResponseCode}: {error.Text}"));
    }

    /// <summary>
    /// Hides the picker and locks back while a card is confirmed, and undoes both when the player
    /// cancels.
    /// </summary>
    private void SetOffering(bool isOffering)
    {
        isCardBeingOffered = isOffering;
        backButton.Interactable = !isOffering;
        contentRoot.SetActive(!isOffering);
    }

    private void RequestOffers(AbstractCardDefinition card, string[] ownedIDs)
    {
        if (!IsDestroyed)
        {
            isCardBeingOffered = false;
            new GetSwapsRequest(card.CardID).Send(offeredIDs => ShowOffers(card, offeredIDs, ownedIDs), HandleOffersRefused);
        }
    }

    private void ShowOffers(AbstractCardDefinition card, string[] offeredIDs, string[] ownedIDs)
    {
        if (IsDestroyed)
        {
            return;
        }

        playerCardOfferView?.Destroy();
        // Only owned cards that are also on offer are passed on: owned A, B, C and offered B, D
        // give B.
        var offer = new TradeOfferViewController.Args(
            card, offeredIDs, [.. ownedIDs.Intersect(offeredIDs)], UserStore.Instance.User is { HasExtraTradeSlot: true });
        tradeOfferView = AddResourceChildController<TradeOfferViewController>(
            SwapShopDefines.Views.TRADE_OFFER, offer, worldPositionStays: true);
        // Keeping the card ends the whole flow; it does not return to the picker.
        tradeOfferView.OnCardKept += Destroy;
        tradeOfferView.OnCardsAccepted += (lost, gained) =>
            new ChoiceRequest(lost, gained).Send(earned => ShowResult(lost, gained, earned), HandleTransferError);
        // Back has been locked since the card was pressed, and is released when the offers view
        // goes.
        tradeOfferView.OnDestroyed += _ => backButton.Interactable = true;
        tradeOfferView.ExtraSlotStoreLink.Clicked += () => OnExtraSlotPurchaseClicked.SafeInvoke();
    }

    // Whatever the reason, the player is told of the daily limit.
    private void HandleOffersRefused(HttpResponse error)
    {
        DebugLogger.LogError($"Choice Request failed. {error.ResponseCode} : {error.Text}");
        if (!IsDestroyed)
        {
            // Cancelling now would bring the picker back beneath the popup, whose two answers both
            // end the flow.
            playerCardOfferView?.DisableBackButton();
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.MAX_TRADES, Destroy, Destroy);
        }
    }

    private void ShowResult(string lostID, string gainedID, RewardsData? earned)
    {
        if (IsDestroyed)
        {
            // The transfer has gone through even though nobody is watching, so its rewards are
            // queued for later instead of being dropped.
            RewardsQueue.Instance.AddRewardsData(earned);
            return;
        }

        rewards = earned;
        tradeOfferView?.Destroy();
        resultsPage.SetTradedCards(CardsStore.AllCards[gainedID], [lostID]);
        resultsPageCanvas.SetActive(true);
        CanvasUtils.SetCanvasToCameraSpace(resultsPageCanvas, useCameraSpace: true);
        resultsPage.ShowPage();
        contentRoot.SetActive(false);
        OnHidden.SafeInvoke();
    }

    private void HandleTransferError(HttpResponse error)
    {
        DebugLogger.LogError($"Choice Request error {error.ResponseCode} : {error.Text}");
        ShowGenericError();
    }

    private void PresentRewards()
    {
        resultsPageCanvas.SetActive(false);
        continueButton.SetActive(false);
        // Destroy is passed as the callback, so the view stays as the parent for the rewards and
        // the flow ends through the usual exit.
        RewardsQueue.Instance.Present(this, rewards, Destroy);
    }

    private void ShowGenericError()
    {
        if (!IsDestroyed)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.GENERIC_ERROR, Destroy, Destroy);
        }
    }
}
