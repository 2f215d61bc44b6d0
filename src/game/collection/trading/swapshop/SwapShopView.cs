/*
 * Moves the player through the big trade: front page, detail, card selection, result. The owner
 * supplies the offer through SetBigTradeData, and the view passes it on to the pages. Choosing the
 * big trade first fetches the duplicates, handing them in posts the trade, and success leads to
 * the results page. GotoPage makes all the page changes and keeps the buttons in step. The
 * standard swap is a child controller laid over the front page, not a page of its own.
 */
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.SwapShop.Trading;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The swap shop's pages, one at a time, from the front page to the result of a big trade.</summary>
public sealed class SwapShopView : AbstractController
{
    internal Canvas canvas = null!;
    internal Canvas overlayCanvas = null!;
    internal Button homeButton = null!;
    internal Button previousPageButton = null!;
    internal Button continueButton = null!;
    internal SwapShopFrontPage frontPage = null!;
    internal BigTradePage tradePage = null!;
    internal BigTradeCardSelectorPage bigTradeCardSelectorPage = null!;
    internal RectTransform resultsPageRoot = null!;
    internal Template resultsPageTemplate = null!;
    internal Transform endingParticlesRoot = null!;
    internal Template endingParticlesTemplate = null!;

    /// <summary>
    /// Indexed by the value of SubPage, so the array must list the pages in the order of that enum.
    /// </summary>
    private UIPageView[] pages = [];
    private SubPage currentSubPage;
    private BigTradeData? bigTradeData;
    private SwapShopResultsPage resultsPage = null!;

    public event Action? OnBigTradeSuccess;
    public event Action? OnHomeButtonClicked;

    /// <summary>
    /// The order carries meaning: the values index the pages array, and the back button goes to the
    /// value one lower, from CardsSelection to TradeDetail to FrontPage.
    /// </summary>
    public enum SubPage
    {
        FrontPage,
        TradeDetail,
        CardsSelection,
        SuccessAnimation,
    }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        homeButton.Clicked += () => OnHomeButtonClicked.SafeInvoke();
        previousPageButton.Clicked += () =>
        {
            if (currentSubPage != SubPage.FrontPage)
            {
                GotoPage(currentSubPage - 1);
            }
        };
        frontPage.OnBigTradeSelected += () => RequestDuplicates(() => GotoPage(SubPage.TradeDetail));
        frontPage.OnSwapDealSelected += OpenStandardSwap;
        tradePage.OnContinuePressed += () => GotoPage(SubPage.CardsSelection);
        bigTradeCardSelectorPage.OnDuplicatesChosen += SubmitBigTradeRequest;

        resultsPage = resultsPageTemplate.Instantiate<SwapShopResultsPage>(resultsPageRoot);
        resultsPage.SetParticles(endingParticlesTemplate, endingParticlesRoot);
        resultsPage.SetLabels(Loc.Get(Keys.your_cards), Loc.Get(Keys.elite_card));
        // The results page thus controls the shared continue button, which appears only when its
        // animation has ended.
        resultsPage.OnEnableContinueButton += continueButton.SetActive;
        continueButton.Clicked += () =>
        {
            // The event comes before the page change, so the owner can clear the old offer before
            // the front page is shown again.
            OnBigTradeSuccess.SafeInvoke();
            GotoPage(SubPage.FrontPage);
        };

        pages = [frontPage, tradePage, bigTradeCardSelectorPage, resultsPage];
        GotoPage(SubPage.FrontPage);
    }

    public void SetBigTradeData(BigTradeData? bigTradeData, bool isBigTradeAvailable)
    {
        this.bigTradeData = bigTradeData;
        frontPage.SetBigTradeData(bigTradeData, isBigTradeAvailable);
        tradePage.SetBigTradeData(bigTradeData);
        bigTradeCardSelectorPage.SetBigTradeData(bigTradeData);
    }

    public void GotoPage(SubPage subPage)
    {
        // The button goes off before the next page is shown. The old page is hidden while
        // currentSubPage still names it; on the first call that is the front page, the enum's
        // default.
        continueButton.SetActive(false);
        pages[(int)currentSubPage].HidePage();
        currentSubPage = subPage;
        // Only the results page uses camera space, and every other page change sets the canvas
        // back.
        CanvasUtils.SetCanvasToCameraSpace(canvas, useCameraSpace: subPage == SubPage.SuccessAnimation);
        pages[(int)subPage].ShowPage();
        homeButton.SetActive(subPage == SubPage.FrontPage);
        previousPageButton.SetActive(subPage is SubPage.TradeDetail or SubPage.CardsSelection);
        EnableBackButtons(true);
    }

    public void EnableBackButtons(bool enable) => homeButton.Interactable = previousPageButton.Interactable = enable;

    public void RequestDuplicates(Action onComplete)
    {
        // The back buttons are locked while the request runs, so the player cannot leave before
        // onComplete changes the page. Success and ShowError both unlock them.
        EnableBackButtons(false);
        new GetDuplicatesRequest().Send(
            records =>
            {
                if (IsDestroyed)
                {
                    return;
                }

                var duplicatesOwned = GetDuplicatesRequest.CopiesOf(records);
                // Without an offer the comparison with null is false, so the player counts as not
                // having enough. With 5 required, 5 copies are enough.
                tradePage.SetHasEnoughDuplicates(duplicatesOwned.Length >= bigTradeData?.DuplicatesRequired);
                bigTradeCardSelectorPage.SetDuplicates(duplicatesOwned, bigTradeData?.DuplicatesRequired ?? 0);
                EnableBackButtons(true);
                onComplete();
            },
            error => ShowError($"Duplicates request error: {error.Text}"));
    }

    /// <summary>The shop shows the card won, not the rewards: they are in the collection already.</summary>
    public void SubmitBigTradeRequest(string[] cardIdsToTrade) =>
        new PostBigTradeRequest(cardIdsToTrade, bigTradeData?.CardDefinition).Send(
            _ =>
            {
                DebugLogger.Log("Submit Big Trade success!");
                if (!IsDestroyed)
                {
                    // The cards must be set before the page change, because the results page reads
                    // them when it is shown.
                    resultsPage.SetTradedCards(bigTradeData?.CardDefinition, cardIdsToTrade);
                    GotoPage(SubPage.SuccessAnimation);
                }
            },
            error => ShowError($"Submit Big Trade error: {error.Text}"));

    private void ShowError(string logLine)
    {
        DebugLogger.Log(logLine);
        if (!IsDestroyed)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.BIG_TRADE_ERROR, () => GotoPage(SubPage.FrontPage));
            // RequestDuplicates may have locked the buttons, so they are released at once, without
            // waiting for the popup to close.
            EnableBackButtons(true);
        }
    }

    private void OpenStandardSwap()
    {
        // The standard swap receives the big trade's card ID, or null when there is no offer.
        string?[]? loadedCardIDs = bigTradeData is null ? null : [bigTradeData.CardID];
        var swap = AddResourceChildController<FreeTransferFeatureView>(
            SwapShopDefines.Views.TRADE, loadedCardIDs, worldPositionStays: true);

        // The shop stays under the swap until the swap's result takes its place.
        swap.OnHidden += () => canvas.SetActive(false);
        swap.OnDestroyed += _ =>
        {
            // When the shop itself has been destroyed, its canvas and button must be left alone.
            if (!IsDestroyed)
            {
                canvas.SetActive(true);
                homeButton.SetActive(true);
            }
        };
        swap.OnBackButtonClicked += swap.Destroy;
        // The home button is hidden while the swap is open, since the swap raises its own back
        // event; it returns when the swap is destroyed.
        homeButton.SetActive(false);
    }
}
