/*
 * Carries the player through an elite transfer: SetDuplicates starts the selection, the continue
 * button submits the ticked cards, and the answer brings up the results page and then the rewards.
 * One continue button serves both stages, with onContinue holding what it does at present. The
 * feature must call Initialize before SetDuplicates, which needs the loaded card ids, and
 * SetBigTradeData before a submission, which needs the offered card. The view leaves by raising
 * events and does not switch pages itself.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.SwapShop;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>An elite transfer from end to end: tick the duplicates, hand them in, watch the result.</summary>
public sealed class EliteTransferFeatureView : AbstractController
{
    internal Button homeButton = null!;
    internal Button continueButton = null!;
    internal DuplicateSelection selection = null!;
    internal Image offeredCard = null!;
    /// <summary>
    /// The whole selection stage with its header and home button, hidden as one when the result
    /// comes.
    /// </summary>
    internal SceneObject eliteTransferElement = null!;
    internal RectTransform resultsPageRoot = null!;
    internal Template resultsPageTemplate = null!;
    internal Transform endingParticlesRoot = null!;
    internal Template endingParticlesTemplate = null!;

    private BigTradeData? bigTradeData;
    private string?[]? loadedCardIDs;
    /// <summary>
    /// Submits the ticked cards at first; ShowResult replaces it with the presentation of the
    /// rewards.
    /// </summary>
    private Action onContinue = null!;

    public event Action? OnHomeButtonClicked;
    public event Action<Type>? OnSwitchPage;

    /// <summary>One entry for each spare copy, as the feature fetched them.</summary>
    public IReadOnlyList<string> DuplicateCardIDs { get; private set; } = [];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        loadedCardIDs = (string?[]?)args;
        homeButton.Clicked += () => OnHomeButtonClicked.SafeInvoke();
        onContinue = () => SubmitBigTradeRequest(selection.SelectedCardIDs);
        continueButton.Interactable = false;
        // The lambda looks onContinue up at each click. Subscribing the delegate itself would tie
        // the button to the first action, and a click on the results page would submit the cards
        // again.
        continueButton.Clicked += () => onContinue();
    }

    public void SetBigTradeData(BigTradeData? bigTradeData)
    {
        this.bigTradeData = bigTradeData;
        // Without an offer, a card or a loaded picture, the blank card shows.
        offeredCard.Texture = bigTradeData?.CardDefinition?.CardFrontTexture ?? CardLook.Blank;
    }

    public void SetDuplicates(string[] duplicatesOwned, int duplicatesRequired)
    {
        DuplicateCardIDs = duplicatesOwned;
        // Begin replaces an earlier picker with a new one, so the handler below is attached once
        // to each picker. From here on the selection decides when the continue button can be
        // pressed.
        var picker = selection.Begin(Transform, duplicatesRequired, loadedCardIDs, continueButton);
        picker.OnNoDuplicates += () => OnHomeButtonClicked.SafeInvoke();
    }

    public void SubmitBigTradeRequest(string[] cardIdsToTrade)
    {
        // Takes away the way out while the cards are being handed in. It need not come back, as
        // both success and failure end in Leave.
        homeButton.SetActive(false);
        new PostBigTradeRequest(cardIdsToTrade, bigTradeData?.CardDefinition)
            .Send(rewards => ShowResult(rewards, cardIdsToTrade), HandleError);
    }

    private void ShowResult(RewardsData? rewards, string[] tradedCardIDs)
    {
        if (IsDestroyed)
        {
            // The cards have changed hands although the view is gone, so the rewards are queued
            // rather than lost.
            RewardsQueue.Instance.AddRewardsData(rewards);
            return;
        }

        eliteTransferElement.SetActive(false);
        onContinue = () => PresentRewards(rewards);
        // Moves the button from beside the selection to the bottom edge. It lies outside
        // eliteTransferElement, so hiding that leaves it usable.
        continueButton.SceneObject.At(Anchor.Bottom, y: Theme.Margin);

        resultsPageRoot.SetActive(true);
        var resultsPage = resultsPageTemplate.Instantiate<SwapShopResultsPage>(resultsPageRoot);
        resultsPage.SetParticles(endingParticlesTemplate, endingParticlesRoot);
        resultsPage.SetLabels(Loc.Get(Keys.your_cards), Loc.Get(Keys.elite_card));
        // The results page decides when the button shows; this is attached before ShowPage so that
        // no signal raised there is missed.
        resultsPage.OnEnableContinueButton += continueButton.SetActive;
        resultsPage.SetTradedCards(bigTradeData?.CardDefinition, tradedCardIDs);
        resultsPage.ShowPage();
    }

    private void PresentRewards(RewardsData? rewards)
    {
        resultsPageRoot.SetActive(false);
        continueButton.SetActive(false);
        // Leave is handed over as the callback, so the rewards come before the return to the
        // transfers page.
        RewardsQueue.Instance.Present(this, rewards, Leave);
    }

    private void HandleError(HttpResponse error)
    {
        DebugLogger.Log($"Submit Big Trade error: {error.Text}");
        if (!IsDestroyed)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.BIG_TRADE_ERROR, Leave);
        }
    }

    /// <summary>
    /// The picker is a child of this view's transform, not of the selection, so it is ended
    /// explicitly.
    /// </summary>
    protected override void OnDeactivated() => selection.End();

    private void Leave() => OnSwitchPage.SafeInvoke(typeof(TransferPage));

    /// <summary>
    /// The continue button has an overlay of its own beside the selection stage, because it is
    /// needed again on the results page. The results root starts hidden until ShowResult activates
    /// it.
    /// </summary>
    [Template(MainMenuDefines.Views.FEATURES + nameof(EliteTransferFeatureView))]
    private static SceneObject Build(EliteTransferFeatureView view)
    {
        view.resultsPageTemplate = Assets.GetTemplate(SwapShopDefines.Views.RESULTS_PAGE);
        view.endingParticlesTemplate = TradingParts.EndingParticles;
        return Node(
            "Elite transfer",
            Overlay(
                Scrim(TradingParts.StadiumDimming),
                Template.Embed(
                    out view.selection,
                    selection => TradingParts.Selection(selection, TradingParts.CardPicture(288f, out view.offeredCard))),
                Header(BackButton().As(out view.homeButton), Title(Keys.transfers_elitetransfer)))
                .As(out view.eliteTransferElement),
            Underlay().Hidden().As(out view.resultsPageRoot),
            Overlay(CanvasOrder.Header, TradingParts.HandInButton().As(out view.continueButton)),
            Node("Particles").As(out view.endingParticlesRoot));
    }
}
