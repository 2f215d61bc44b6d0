/*
 * Shows the collection's overall completion and a tile for each club that has a logo.
 * InitializePage comes first: it stores the logos and subscribes to the controller's pages.
 * SetBinderPages then makes the tiles, starts filling them and updates the total. Showing the page
 * starts the shine and a routine that switches the tiles on a frame at a time before fading them
 * in; hiding it stops that routine and switches them off again.
 */
using System.Collections;
using static Velmora.CorePlatform.Binder.BinderLogosConfig;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>The binder's first page: how complete it is, in all and club by club.</summary>
public sealed class BinderOverviewPageView : UIPageView
{
    private const float TileFadeTime = 0.5f;

    internal CanvasGroup elementsCanvasGroup = null!;
    internal ScrollView contentScrollRect = null!;
    internal RectTransform elementsContainer = null!;
    internal SceneObject elementsLoadingContainer = null!;
    internal Template elementTemplate = null!;
    internal ProgressBar barFillImage = null!;
    internal Text barCompletionPercentageText = null!;
    internal Text cardCountText = null!;
    internal RectTransform barContainer = null!;
    internal RectTransform barShine = null!;
    internal float barShineAnimationDelay;
    internal float barShineAnimationDuration;

    /// <summary>
    /// By club id, in the order of the pages given, which is also the order in which the tiles are
    /// revealed.
    /// </summary>
    private readonly OrderedDictionary<string, BinderOverviewLogo> pageLogos = [];
    private AbstractAnimation? barShineSequence;
    private AbstractAnimation? tileFade;
    private Routine? logoShowingRoutine;
    private Logo[] logoDefinitions = [];

    public event Action<string>? OnPageLinkClicked;

    /// <summary>
    /// Call it once, before the controller raises OnBinderPagesSet: tiles are made only for pages
    /// found in these logos, and a second call would subscribe twice.
    /// </summary>
    public void InitializePage(BinderViewController binderView, Logo[] logos)
    {
        barFillImage.Value = 0f;
        barCompletionPercentageText.Value = "";
        logoDefinitions = logos;
        binderView.OnBinderPagesSet += SetBinderPages;
    }

    public void SetBinderPages(IReadOnlyList<BinderPageDefinition> pages)
    {
        InitializeBinderPageLogos(pages);
        foreach (var page in pages)
        {
            HandlePageAdded(page);
        }

        UpdateOverallCompletionValue(pages);
    }

    protected override void HandlePageShown()
    {
        contentScrollRect.StopMovement();
        elementsContainer.AnchoredPosition = Vector2.Zero;
        PlayBarShineAnimation();
        logoShowingRoutine = StartRoutine(RevealTiles());
    }

    protected override void HandlePageHidden()
    {
        // The routine is stopped before the tiles are switched off, or it would go on switching
        // them on under a hidden page. The next showing then starts from the same state as the
        // first.
        logoShowingRoutine?.Stop();
        tileFade.SafeAbort();
        foreach (var tile in pageLogos.Values)
        {
            tile.SetActive(false);
        }

        elementsContainer.SetActive(false);
    }

    protected override void OnDestroying()
    {
        barShineSequence.SafeAbort();
        tileFade.SafeAbort();
    }

    private void InitializeBinderPageLogos(IReadOnlyList<BinderPageDefinition> pages)
    {
        pageLogos.Clear();
        foreach (var page in pages)
        {
            // A page without a logo gets no tile, but its cards still count in the overall total.
            if (Array.Find(logoDefinitions, logo => logo.ClubID == page.ClubData.ClubID) is { } logo)
            {
                AddPageLogo(page, logo);
            }
        }

        elementsLoadingContainer.SetActive(false);
    }

    private void AddPageLogo(BinderPageDefinition page, Logo logo)
    {
        var tile = pageLogos[page.ClubData.ClubID] = elementTemplate.Instantiate<BinderOverviewLogo>(elementsContainer);
        tile.Button.Clicked += () =>
        {
            // The link is raised before this page hides, so the listeners run while the overview
            // is still showing.
            OnPageLinkClicked.SafeInvoke(logo.ClubID);
            HidePage();
        };
    }

    /// <summary>
    /// Not awaited, so each tile fills in when its logo is ready and none holds up the others or
    /// the total.
    /// </summary>
    private void HandlePageAdded(BinderPageDefinition page) =>
        pageLogos.GetValueOrDefault(page.ClubData.ClubID)?.UpdateFromPageDefinition(page).Forget();

    private void UpdateOverallCompletionValue(IReadOnlyList<BinderPageDefinition> pages)
    {
        if (pages.Count > 0)
        {
            // Sums cards, not percentages: pages with 3 of 10 and 5 of 30 give 8 / 40. Without
            // pages the bar and the texts stay as they were.
            ShowCompletion(new Completion(pages.Sum(page => page.OwnedCards), pages.Sum(page => page.Cards.Count)));
        }
    }

    private void ShowCompletion(Completion completion)
    {
        barCompletionPercentageText.Value = $"{completion.WholePercent} %";
        cardCountText.Value = $"{completion.Owned} / {completion.Total}";
        barFillImage.Value = completion.Share;
    }

    private void PlayBarShineAnimation()
    {
        barShineSequence.SafeAbort();
        // The width is only right once the layout has settled. The sweep is twice that width
        // rounded down, so a bar 700.6 wide gives 1400, and the shine's right edge ends well past
        // the bar.
        Layout.Settle(barContainer);
        var sweep = 2f * MathF.Floor(barContainer.Size.X);
        barShine.AnchoredPosition = Vector2.Zero;
        barShineSequence = new SequencedAnimation()
            .Wait(barShineAnimationDelay)
            .Custom(x => barShine.AnchoredPosition = new Vector2(x, 0f), 0f, sweep, barShineAnimationDuration);
        barShineSequence.Play();
    }

    private IEnumerator RevealTiles()
    {
        elementsLoadingContainer.SetActive(true);
        yield return null;
        // Goes by index and reads the count again each time, as SetBinderPages may replace the
        // tiles between two frames, which would break an enumerator.
        for (var i = 0; i < pageLogos.Count; i++)
        {
            pageLogos.GetAt(i).Value.SetActive(true);
            yield return null;
        }

        elementsContainer.SetActive(true);
        elementsLoadingContainer.SetActive(false);
        // The container is already active but transparent for one frame, so the tiles are in place
        // before the fade makes them visible.
        elementsCanvasGroup.Alpha = 0f;
        yield return null;
        tileFade = elementsCanvasGroup.Fade(0f, 1f, TileFadeTime);
        tileFade.Play();
    }
}
