/*
 * Fetches the ids of the user's spare cards, or takes them from its owner, and shows them in a
 * picker that reports presses. With DownloadCardsOnStartup, Initialize sends the request and
 * HandleDuplicates passes the reply to ShowCardSelector; otherwise the owner calls
 * ShowCardSelector after Initialize. CreateCardSelector decides which items and which kind of
 * picker are made, and subclasses override it, building on KnownCards and CreatePicker.
 */
using Velmora.CorePlatform.Cards.Conflicts;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <param name="LoadedCardIDs">Cards that the owner goes on showing, whose textures the picker must not release.</param>
public sealed record DuplicateCardSelectorArgs(
    Transform CardSelectorContainer, IEnumerable<string?>? LoadedCardIDs, bool DownloadCardsOnStartup, bool ShouldBackdropClose);

/// <summary>A picker over the user's spare player cards, of which one is pressed.</summary>
public class DuplicateCardSelector : AbstractController
{
    private DuplicateCardSelectorArgs duplicateCardSelectorArgs = null!;

    /// <summary>The player has acknowledged that there is nothing to pick.</summary>
    public event Action? OnNoDuplicates;

    public event Action<AbstractCardDefinition>? OnCardPressed;
    /// <summary>
    /// Carries one id for each record of the reply, before unknown or unsuitable cards are dropped,
    /// and is raised for an empty reply too.
    /// </summary>
    public event Action<string[]>? OnDuplicatesDownloaded;
    public event Action<HttpResponse>? OnDuplicatesRequestError;

    /// <summary>
    /// Null until ShowCardSelector has run, and also after it when the card store was empty.
    /// </summary>
    protected FilteredCardSelector? Picker { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        duplicateCardSelectorArgs = args as DuplicateCardSelectorArgs
            ?? throw new ArgumentException("DuplicateCardSelector must be initialised with DuplicateCardSelectorArgs");
        if (duplicateCardSelectorArgs.DownloadCardsOnStartup)
        {
            new GetDuplicatesRequest().Send(HandleDuplicates, HandleError);
        }
    }

    public void ShowCardSelector(IEnumerable<string> duplicateCardIDs)
    {
        // The old picker goes first, since the new one is put into the same container.
        Picker?.Destroy();
        Picker = CreateCardSelector(duplicateCardIDs);
    }

    public void SetCardSelectorYOffset(float yOffset) => Picker?.SetCardSelectorYOffset(yOffset);

    /// <summary>
    /// Repeated ids give one card, and ids without a definition are dropped: of "a", "a", "b" with
    /// "b" unknown, only the card "a" remains.
    /// </summary>
    protected static IEnumerable<AbstractCardDefinition> KnownCards(IEnumerable<string> cardIDs) =>
        cardIDs.Distinct().Select(CardsStore.TryGetDefinition<AbstractCardDefinition>).OfType<AbstractCardDefinition>();

    protected virtual FilteredCardSelector? CreateCardSelector(IEnumerable<string> duplicateCardIDs)
    {
        // With an empty store no id could be resolved, and the player would be told that there are
        // no spare cards whatever the ids say.
        if (CardsStore.AllCards.Count == 0)
        {
            return null;
        }

        var items = KnownCards(duplicateCardIDs)
            .Where(card => card is not (TacticsCardDefinition or PlayerCardDefinition { Role: CardDefines.Role.None }))
            .Select(card => new FilteredSelectorCardDefinition(card, CardConflictType.None))
            .ToList();
        // Ids may be present and still leave no item, for example when they all belong to tactics
        // cards. HandleDuplicates catches only an empty reply.
        if (items.Count == 0)
        {
            SayThereAreNone();
        }

        items.ForEach(item => item.OnSelected += pressed => OnCardPressed.SafeInvoke(pressed.AbstractDefinition));
        return CreatePicker<FilteredCardSelector>(
            CardDefines.DUPLICATE_CARD_SELECTOR, items, duplicateCardSelectorArgs.ShouldBackdropClose);
    }

    protected TPicker CreatePicker<TPicker>(string path, IEnumerable<FilteredSelectorCardDefinition> items, bool hasBackdrop)
        where TPicker : FilteredCardSelector
    {
        var settings = new FilteredCardSelectorArgs(
            duplicateCardSelectorArgs.LoadedCardIDs?.OfType<string>(),
            ShowPlayerFilters: true,
            RoleFilters: null,
            hasBackdrop,
            ShowDoneButton: false,
            CardDefines.DUPLICATE_CARD_SELECTOR_FILTER_VIEW,
            HideAutographs: true);
        var picker = AddResourceController<TPicker>(path, settings, duplicateCardSelectorArgs.CardSelectorContainer);
        picker.AddCards(items);
        return picker;
    }

    private void HandleDuplicates(DuplicateCardData[] records)
    {
        // The reply can arrive after this controller was destroyed, when there is nothing left to
        // attach a picker to.
        if (IsDestroyed)
        {
            return;
        }

        string[] cardIDs = [.. records.Select(record => record.CardId)];
        if (cardIDs.Length > 0)
        {
            ShowCardSelector(cardIDs);
        }
        else
        {
            SayThereAreNone();
        }

        // Raised after the picker is made, so that a listener can already use it, for instance to
        // set its offset.
        OnDuplicatesDownloaded.SafeInvoke(cardIDs);
    }

    private void HandleError(HttpResponse error)
    {
        if (!IsDestroyed)
        {
            OnDuplicatesRequestError.SafeInvoke(error);
        }
    }

    private void SayThereAreNone() =>
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.NO_DUPLICATES, () => OnNoDuplicates.SafeInvoke());
}
