/*
 * Switches the binder between its system pages and one card page that is reused for every club.
 * Initialize wires the controls and starts the spinner; SetBinder then loads the emblems, fills
 * the carousel and stores the club definitions before it shows the first page. Carousel events go
 * through ShowPageByLogo, which hides what is on screen, to ShowPageByID, which tries the matching
 * club pages and then the system pages. CurrentPageID is shared by overlapping calls: after an
 * await, a call compares it with its own ID to learn whether a newer request has replaced it.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Extensions;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.UserInterface;
using static Velmora.CorePlatform.Binder.BinderLogosConfig;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>The binder's screen: a carousel of emblems picks the overview or a club's page.</summary>
public sealed class BinderViewController : AbstractController
{
    private const int SecondCompetitionRelease = 3;

    internal Button backButton = null!;
    internal Button completeCollectionButton = null!;
    internal UIPageView[] systemPageViews = null!;
    internal BinderCardsPageView cardsPageView = null!;
    internal CanvasGroup scrollCanvasGroup = null!;
    internal Canvas rootCanvas = null!;
    internal BinderOverviewPageView overviewPageView = null!;
    internal RecyclingCarousel logoCarousel = null!;
    internal LoadingSpinner spinner = null!;
    internal BinderToggleController? binderToggleController;

    /// <summary>
    /// Keyed by the ID as given, while LoadedPages matches on a normalised form, so one request can
    /// match several entries. They are tried in the order in which they were added.
    /// </summary>
    private readonly OrderedDictionary<string, BinderPageDefinition> loadedCardsPages = [];
    /// <summary>
    /// The ID that ShowPageByID could not show, or empty when nothing is awaited. AddCardsPage
    /// compares it exactly, without normalising.
    /// </summary>
    private string waitingForCardsPageID = "";
    private CardDetailViewController? cardDetails;
    /// <summary>
    /// System pages come first and clubs after them, so the first entry is the one ShowFirstPage
    /// opens. Empty until SetBinder has loaded every emblem.
    /// </summary>
    private Logo[] logoConfigs = [];

    public event Action<IReadOnlyList<BinderPageDefinition>>? OnBinderPagesSet;
    public event Action? OnCompleteCollectionClicked;
    public event Action? OnBackButtonClicked;
    public event Action? OnToggleFilterClicked;

    /// <summary>The page last asked for: a club's id, or one of the <see cref="SystemPages"/>.</summary>
    public string CurrentPageID { get; set; } = "";

    private static bool HasSecondCompetition => CardsStore.CardIDsByRelease.ContainsKey(SecondCompetitionRelease);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        cardsPageView.OnCardDetailsRequested += HandleCardDetailsRequested;
        logoCarousel.OnElementClicked += HandleCarouselElementSelected;
        logoCarousel.OnElementSelected += HandleCarouselElementSelected;
        // Read once, here: a login while the screen is open does not bring the button up through
        // this class.
        completeCollectionButton.SetActive(UserStore.Instance.IsLoggedIn);
        completeCollectionButton.Clicked += () => OnCompleteCollectionClicked.SafeInvoke();
        backButton.Clicked += () => OnBackButtonClicked.SafeInvoke();
        binderToggleController?.SetActive(HasSecondCompetition);
        binderToggleController?.OnInitialize();
        binderToggleController?.OnToggleClicked += HandleToggleSelected;
        spinner.SetActive(true);
    }

    /// <summary>Fetches the emblems, then shows the overview. Without them only the way back works.</summary>
    public async Task SetBinder(OrderedDictionary<string, BinderPageDefinition> pages)
    {
        var config = await ContentResourceUtils.LoadConfigAsync<BinderLogosConfig>()
            ?? throw new InvalidOperationException("The binder's emblems could not be loaded.");
        List<Logo> logos = [];
        foreach (var pageID in SystemPages.Concat(pages.Keys))
        {
            logos.Add(await config.GetPageLogo(pageID));
        }

        // The screen may have been closed during the awaits above, and its controls must not be
        // touched after that.
        if (IsDestroyed)
        {
            return;
        }

        logoConfigs = [.. logos];
        overviewPageView.InitializePage(this, logoConfigs);
        // The link only moves the carousel; the page change is left to the carousel events wired
        // in Initialize.
        overviewPageView.OnPageLinkClicked += pageID => logoCarousel.SnapToObjectWhere(logo => ((Logo)logo).ClubID == pageID);
        logoCarousel.SetContent([.. logos]);
        logoCarousel.SetRootCanvas(rootCanvas);
        logoCarousel.SetActive(true);
        foreach (var (clubID, page) in pages)
        {
            AddCardsPage(clubID, page);
        }

        // Raised after the loop, so a listener that asks for a club's page finds its definition
        // stored.
        OnBinderPagesSet.SafeInvoke([.. pages.Values]);
        ShowFirstPage();
    }

    public void SetScrollInputEnabled(bool isEnabled)
    {
        scrollCanvasGroup.Interactable = isEnabled;
        logoCarousel.SetInteractable(isEnabled);
    }

    public void ShowFirstPage()
    {
        // Does nothing while there are no emblems, so a call before SetBinder has finished is
        // harmless.
        if (logoConfigs is [var overview, ..])
        {
            logoCarousel.SnapToObject(overview);
            // Forced, because the overview may already be the current page and would then be
            // skipped.
            ShowPageByLogo(overview, forceShow: true);
        }
    }

    /// <summary>False when that page is the current one and <paramref name="forceShow"/> is off.</summary>
    public bool ShowPageByLogo(Logo? logo, bool forceShow)
    {
        // Clicks and selections both lead here, so a second event for the same emblem stops at
        // this check. A null logo never equals the current ID, so it passes and ends in the
        // exception below.
        if (logo?.ClubID == CurrentPageID && !forceShow)
        {
            return false;
        }

        spinner.SetActive(true);
        cardsPageView.HidePage();
        foreach (var page in systemPageViews)
        {
            page.HidePage();
        }

        // Not awaited: true means that the page was asked for, not that it is visible.
        // CurrentPageID is already set on return, as ShowPageByID assigns it before its first
        // await.
        ShowPageByID((logo ?? throw new NullReferenceException("Null entry in binder logo carousel")).ClubID).Forget();
        return true;
    }

    /// <summary>A page that is not there yet is shown when <see cref="AddCardsPage"/> brings it.</summary>
    public async Task ShowPageByID(string clubID)
    {
        (CurrentPageID, waitingForCardsPageID) = (clubID, "");
        // The toggle belongs to the first system page alone and disappears on every other one.
        binderToggleController?.SetActive(HasSecondCompetition && clubID == SystemPages[0]);
        var key = clubID.ToAlphaNumeric(toLower: true);
        bool IsWanted(string id) => id.ToAlphaNumeric(toLower: true) == key;

        // Every club page under the key is tried in turn; only when none of them shows do the system pages have their turn,
        // and those that are not wanted are hidden.
        foreach (var clubPage in LoadedPages(IsWanted))
        {
            var isClubPageShown = await cardsPageView.ShowPage(clubPage);
            // If club B is asked for while A is loading, CurrentPageID is B when A resumes. A then
            // leaves without touching the spinner or the pages, which are now B's.
            if (IsDestroyed || CurrentPageID != clubID)
            {
                return;
            }

            if (isClubPageShown)
            {
                spinner.SetActive(false);
                return;
            }
        }

        UIPageView? candidate = null;
        foreach (var page in systemPageViews)
        {
            if (IsWanted(page.PageTitle))
            {
                candidate = page;
            }
            else
            {
                page.HidePage();
            }
        }

        // With no candidate the comparison is null == true, which is false, so the spinner keeps
        // turning and the ID is remembered for AddCardsPage.
        var isShown = candidate?.ShowPage() == true;
        spinner.SetActive(!isShown);
        waitingForCardsPageID = isShown ? "" : clubID;
    }

    public void AddCardsPage(string clubID, BinderPageDefinition page)
    {
        // An ID that is already present gets the new definition and keeps its place in the order.
        loadedCardsPages[clubID] = page;
        if (clubID == waitingForCardsPageID)
        {
            ShowPageByID(clubID).Forget();
        }
    }

    // A loop rather than a query: the framework's query code over the dictionary's entries, a value type, is made for them
    // alone, and the binder's first page compiled it on the main thread.
    private List<BinderPageDefinition> LoadedPages(Func<string, bool> isWanted)
    {
        List<BinderPageDefinition> pages = [];
        foreach (var (clubID, page) in loadedCardsPages)
        {
            if (isWanted(clubID))
            {
                pages.Add(page);
            }
        }

        return pages;
    }

    protected override void OnActivated() => StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;

    /// <summary>
    /// Closes the open card first, even when the event is for the current page and ShowPageByLogo
    /// then does nothing. Data that is not a Logo becomes null and makes that call throw.
    /// </summary>
    private void HandleCarouselElementSelected(RecyclingCarouselElement element)
    {
        cardDetails?.Destroy();
        cardDetails = null;
        ShowPageByLogo(element.Data as Logo, forceShow: false);
    }

    private void HandleCardDetailsRequested(AbstractCardDefinition card)
    {
        // A card pressed while the carousel still moves is ignored; the selection that may follow
        // would close its details again.
        if (logoCarousel.GetScrollerSettled())
        {
            var details =
                new CardDetailViewController.CardDetailViewControllerArgs(card, UserCollectionStore.IsAutographed(card.CardID));
            cardDetails = AddResourceChildController<CardDetailViewController>(
                CardDefines.CARD_DETAIL_VIEW, details, worldPositionStays: true);
        }
    }

    private void HandleToggleSelected()
    {
        // The toggle has stored the new filter before this runs. Listeners come first, so the
        // buttons are then drawn from whatever filter they leave behind.
        OnToggleFilterClicked.SafeInvoke();
        binderToggleController?.OnInitialize();
    }
}
