/*
 * Keeps the full set of items a picker may show and derives from it the filtered, sorted list that
 * the picker reads back. New cards, a moved cost bound, a mode switch and a sort press all end in
 * UpdateFilteredCards, which replaces SelectorCardDefinitions and then raises OnFilterUpdated, so
 * that a listener can refill its strip. The widget fields have to be set before Initialize, which
 * hooks up the buttons and sliders. Sliding the panel open or shut runs apart from this and
 * changes no list.
 */
using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>The bar above a picker's strip: players or training cards, a range of cost, and the order.</summary>
public sealed class CardSelectorFilterView : AbstractController
{
    private const float SlideSeconds = 0.5f;

    internal RectTransform container = null!;
    internal Button expandButton = null!;
    internal Image expandButtonImage = null!;
    internal Sprite expandedIcon = null!;
    internal Sprite retractedIcon = null!;
    internal SceneObject collectionTrainingButtonHolder = null!;
    internal Button collectionButton = null!;
    internal Button preTrainingButton = null!;
    internal SceneObject tournementCheckerHolder = null!;
    internal RangeSliderPair costSliderPair = null!;
    internal float minimumCost = 3.5f;
    internal float maximumCost = 19.5f;

    /// <summary>In the order of <see cref="SortingType"/>, as are their images.</summary>
    internal Button[] typeToggles = [];

    internal Image[] typeToggleImages = [];
    internal Color selectedToggleColor = Theme.Lime;
    internal Color deselectedToggleColor = Theme.Quiet;
    internal Text trainingCardsAppliedText = null!;

    private readonly List<FilteredSelectorCardDefinition> allSelectorCardDefinitions = [];
    /// <summary>
    /// Built in Initialize from minimumCost and maximumCost, so a later change to those two fields
    /// does not reach it.
    /// </summary>
    private FilteredValue cost = null!;
    private bool isExpanded;
    /// <summary>
    /// Starts as Defence, the enum's zero value, so the list is already sorted by defence before a
    /// toggle is pressed.
    /// </summary>
    private SortingType sortingType;
    private AbstractAnimation? containerAnimation;

    public event Action? OnFilterUpdated;

    /// <summary>Raised with whether the panel is now expanded.</summary>
    public event Action<bool>? OnFilterToggled;

    /// <summary>Raised after a switch between player and training cards.</summary>
    public event Action? OnCollectionToggled;

    /// <summary>
    /// The values double as indexes into typeToggles and typeToggleImages, and Initialize walks
    /// them all. A new member therefore needs its own button at the same position, or that lookup
    /// runs out of range, and its own arm in Rank, or it sorts by club.
    /// </summary>
    public enum SortingType
    {
        Defence,
        Attack,
        Club,
    }

    public IReadOnlyList<FilteredSelectorCardDefinition> AllSelectorCardDefinitions => allSelectorCardDefinitions;

    /// <summary>The items that pass the filter, sorted.</summary>
    public IReadOnlyList<FilteredSelectorCardDefinition> SelectorCardDefinitions { get; private set; } = [];

    public bool IsFilteredToPlayers { get; private set; } = true;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        cost = new FilteredValue(minimumCost, maximumCost, RoundValueTarget.Cost);
        // The sliders share this one object with Passes, so a bound set through them counts at the
        // next refilter.
        costSliderPair.Initialize(cost, UpdateFilteredCards);
        expandButton.Clicked += ToggleContainer;
        collectionButton.Clicked += () => SetMode(toPlayers: true);
        preTrainingButton.Clicked += () => SetMode(toPlayers: false);
        foreach (var type in Enum.GetValues<SortingType>())
        {
            typeToggles[(int)type].Clicked += () => SortBy(type);
        }

        UpdateTrainingCardsApplied(0);
    }

    public override void Destroy()
    {
        base.Destroy();
        containerAnimation.SafeAbort();
    }

    public void AddCards(IEnumerable<FilteredSelectorCardDefinition> items)
    {
        allSelectorCardDefinitions.AddRange(items);
        UpdateFilteredCards();
    }

    public void UpdateTrainingCardsApplied(int numUsed) =>
        trainingCardsAppliedText.Value = $"{numUsed}/{ConflictUtils.MaxTrainingCards} {Loc.Get(Keys.card_filter_applied)}";

    /// <summary>Shows or hides the way to the training cards.</summary>
    public void ToggleFilterButtons(bool shouldEnable) => tournementCheckerHolder.SetActive(shouldEnable);

    public void ToggleContainer()
    {
        isExpanded = !isExpanded;
        expandButtonImage.Sprite = isExpanded ? expandedIcon : retractedIcon;
        expandButton.GetComponent<AndroidBackButton>()?.Enabled = isExpanded;
        // The mode buttons are hidden while the panel is open. Otherwise a switch to training
        // cards could disable the very button that closes it.
        collectionTrainingButtonHolder.SetActive(!isExpanded);

        // Stops a slide still under way, so that two animations do not pull the anchor to
        // different places. The retracted panel rests its own height below the bar: one 112 high
        // goes to -112, and back to 0 when expanded.
        containerAnimation.SafeAbort();
        containerAnimation =
            container.MoveAnchorTo(new Vector2(0f, isExpanded ? 0f : -container.Size.Y), SlideSeconds, Ease.Sine.Out);
        containerAnimation.Play();
        OnFilterToggled.SafeInvoke(isExpanded);
    }

    private void SetMode(bool toPlayers)
    {
        // Must be set before the refilter, as Passes reads it and listeners of OnFilterUpdated
        // copy it. The expand button works only for players because cost does not limit training
        // cards.
        IsFilteredToPlayers = toPlayers;
        UpdateFilteredCards();
        expandButton.Interactable = toPlayers;
        collectionButton.SetActive(!toPlayers);
        preTrainingButton.SetActive(toPlayers);
        OnCollectionToggled.SafeInvoke();
    }

    private void SortBy(SortingType type)
    {
        sortingType = type;
        UpdateFilteredCards();

        // Until the first press the toggles keep the colours that the template gave them.
        foreach (var (index, image) in typeToggleImages.Index())
        {
            image.Color = index == (int)sortingType ? selectedToggleColor : deselectedToggleColor;
        }
    }

    private void UpdateFilteredCards()
    {
        var passing = allSelectorCardDefinitions.Where(item => Passes(item.AbstractDefinition));
        // OrderBy is stable, so items of equal rank keep the order in which they were added. The
        // result is a finished list, in place before the event tells listeners to read it.
        SelectorCardDefinitions = [.. passing.OrderBy(item => Rank(item.AbstractDefinition))];
        OnFilterUpdated.SafeInvoke();
    }

    private bool Passes(AbstractCardDefinition card) => card.Classification == CardDefines.Classification.Player
        ? IsFilteredToPlayers && cost.IsWithinRange(card.Cost, isInclusive: true)
        : !IsFilteredToPlayers;

    /// <summary>
    /// Lower ranks come first, so the ratings are negated: an attack of 80 gives -80 and precedes
    /// 75. Clubs go by ascending number, and an ID that does not parse goes last.
    /// </summary>
    private int Rank(AbstractCardDefinition card) => sortingType switch
    {
        SortingType.Defence => -card.CardData.Defence,
        SortingType.Attack => -card.CardData.Attack,
        _ => int.TryParse(card.CardData.ClubId, out var club) ? club : int.MaxValue,
    };
}
