/*
 * Keeps a run of loaded blocks over SelectorCardDefinitions and moves it as the strip scrolls.
 * Reaching a spinner calls LoadMoreAsync, which loads a block through LoadBlockAsync, drops one
 * that has left the far side, and tells the scroll rect which ends are complete. currentLoad
 * admits one load at a time and lets DropBlocks call off the one under way. Owners add items and
 * then call HandleCardsUpdated, or use AddCards for both. A dropped card's textures are released
 * unless UnloadUnusedTexture finds them in use.
 */
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>
/// A strip of cards to press or to drag upwards. Only the blocks of cards around the visible part have tiles and
/// textures: a block loads when the strip is scrolled to a spinner, and one that has left the far side is dropped.
/// </summary>
public class CardSelector : AbstractController
{
    private const int LoadedCardBlockSize = 10;
    private const float CanvasClearance = 0.01f;

    internal CardSelectorScrollRect scrollRect = null!;
    internal Canvas canvas = null!;
    internal CanvasGroup canvasGroup = null!;
    internal Transform? backPanelRoot;
    internal Button? doneButton;
    internal SceneObject noCardsText = null!;

    private readonly List<LoadedCardBlock> loadedCardBlocks = [];
    private bool showDoneButton;
    private bool hideAutographs;
    /// <summary>
    /// The card pressed last; its textures survive when its block is dropped.
    /// </summary>
    private string? selectedCardID;

    /// <summary>Stands for the load under way. A load that no longer finds itself here has been overtaken.</summary>
    private object? currentLoad;

    public event Action? OnCancelClicked;

    public CanvasGroup CanvasGroup => canvasGroup;

    public Button? DoneButton => doneButton;

    public SceneObject NoCardsText => noCardsText;

    /// <summary>The items by card id, in the strip's order.</summary>
    protected OrderedDictionary<string, SelectorCardDefinition> SelectorCardDefinitions { get; } = [];

    /// <summary>The cards whose textures are never released here.</summary>
    protected IReadOnlyList<string> ExistingLoadedCardIDs { get; set; } = [];

    /// <summary>
    /// Also true for an empty strip, which has nothing before its first card to load.
    /// </summary>
    private bool IsStartLoaded => loadedCardBlocks is [] or [{ StartIndex: 0 }, ..];

    /// <summary>
    /// Falls back when the last block is dropped, so those cards load again on the way right.
    /// </summary>
    private int NextIndex => loadedCardBlocks is [.., var last] ? last.NextBlockStartIndex : 0;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var settings = args as CardSelectorArgs
            ?? throw new ArgumentException("CardSelector must be initialized with CardSelectorArgs");
        (hideAutographs, showDoneButton) = (settings.HideAutographs, settings.ShowDoneButton);
        ExistingLoadedCardIDs = [.. settings.ExistingLoadedCardIDs ?? []];
        doneButton?.SetActive(showDoneButton);

        // Puts the canvas just beyond the near plane: any nearer and it would be clipped, much
        // farther and the scene could come in front of it.
        if (StadiumSceneBridge.Instance?.StadiumCamera.Camera is { } camera)
        {
            (canvas.Camera, canvas.PlaneDistance) = (camera, camera.NearClip + CanvasClearance);
        }

        scrollRect.OnStartSpinnerReached += () => LoadMoreAsync(addToStart: true).Forget();
        scrollRect.OnEndSpinnerReached += () => LoadMoreAsync(addToStart: false).Forget();
        if (settings.ShouldBackdropClose)
        {
            AddBackPanel();
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        DropBlocks();
    }

    public void AddCards(IEnumerable<SelectorCardDefinition> items)
    {
        AddSelectorCardDefinitions(items);
        HandleCardsUpdated();
    }

    /// <summary>Of two items of one card, the first stays.</summary>
    public void AddSelectorCardDefinitions(IEnumerable<SelectorCardDefinition> items) =>
        items.ForEach(item => SelectorCardDefinitions.TryAdd(item.AbstractDefinition.CardID, item));

    /// <summary>Shows the end spinner, which loads the next block once it is in view.</summary>
    public void HandleCardsUpdated()
    {
        if (SelectorCardDefinitions.Count > 0)
        {
            scrollRect.LoadComplete(IsStartLoaded, endLoaded: false);
        }
    }

    /// <summary>Empties the strip. A load under way is dropped.</summary>
    public void UnloadAllCardBlocks()
    {
        DropBlocks();
        scrollRect.Rewind();
    }

    public void SetCardSelectorYOffset(float yOffset) =>
        scrollRect.RectTransform.AnchoredPosition = scrollRect.RectTransform.AnchoredPosition with { Y = yOffset };

    public void SetEnabled(bool isEnabled) => scrollRect.SetInputEnabled(isEnabled);

    /// <summary>
    /// A button that the settings turned off stays hidden whatever the owner asks for.
    /// </summary>
    public void SetDoneButtonActive(bool isActive) => doneButton?.SetActive(isActive && showDoneButton);

    protected virtual SelectorCard CreateSelectorCard(SelectorCardDefinition selectorCardDefinition) =>
        AddResourceChildController<SelectorCard>(CardDefines.SELECTOR_CARD, selectorCardDefinition);

    private static Task<bool> TryLoadAsync(Func<Task> load) =>
        AbstractCardDefinition.TryLoadPicturesAsync(load, nameof(CardSelector));

    private void AddBackPanel()
    {
        if (backPanelRoot is null)
        {
            return;
        }

        var panel = Instantiator.InstantiateResource<SceneObject>(CardDefines.CARD_SELECTOR_BACK_PANEL, backPanelRoot);
        // First among its siblings, so it lies behind them and catches just the presses that miss
        // them.
        panel.Transform.SetAsFirstSibling();
        panel.GetComponentInChildren<Button>()!.Clicked += () =>
        {
            if (Enabled)
            {
                OnCancelClicked.SafeInvoke();
            }
        };
    }

    private async Task LoadMoreAsync(bool addToStart)
    {
        // The owner can switch input back on during a load, and the same spinner is then reached again.
        if (SelectorCardDefinitions.Count == 0 || currentLoad is not null)
        {
            return;
        }

        // Going left, the far block is dropped before the load, provided another one remains.
        // NextIndex falls back with it, so the end counts as unloaded again below.
        if (addToStart && loadedCardBlocks is [_, .., var last] && IsBeyondRightEdge(last))
        {
            UnloadCards(last, unloadFromStart: false);
        }

        // With a first block at 20 this gives 10, and it stops at 0. Going right, or on an empty
        // strip, loading goes on from NextIndex.
        var startIndex = addToStart && loadedCardBlocks is [var first, ..]
            ? Math.Max(0, first.StartIndex - LoadedCardBlockSize)
            : NextIndex;
        // After an overtaken load the spinners are left alone, since they now belong to the
        // emptied strip or to a newer load.
        if (!await LoadBlockAsync(startIndex, addToStart))
        {
            return;
        }

        // Going right, this comes after the load, so the new block counts as the second one that
        // must remain.
        if (!addToStart && loadedCardBlocks is [var leftmost, _, ..] && IsBeyondLeftEdge(leftmost))
        {
            UnloadCards(leftmost, unloadFromStart: true);
        }

        scrollRect.LoadComplete(IsStartLoaded, endLoaded: NextIndex >= SelectorCardDefinitions.Count);
    }

    /// <summary>
    /// Half the gap counts as part of the block: content at -1000, an end at 980 and a spacing of
    /// 20 give -10, which is past the edge.
    /// </summary>
    private bool IsBeyondLeftEdge(LoadedCardBlock block) =>
        scrollRect.ContentLocalXPosition + block.EndPosition + scrollRect.ContentSpacing / 2f < 0f;

    /// <summary>
    /// With content at -500, a start at 1520, a spacing of 20 and a view 1000 wide, 1010 is past
    /// the edge.
    /// </summary>
    private bool IsBeyondRightEdge(LoadedCardBlock block) =>
        scrollRect.ContentLocalXPosition + block.StartPosition - scrollRect.ContentSpacing / 2f > scrollRect.ViewWidth;

    /// <summary>False when the strip was emptied or closed meanwhile.</summary>
    private async Task<bool> LoadBlockAsync(int startIndex, bool addToStart)
    {
        // The last block may be short: of 35 items, index 30 yields 5.
        var items = SelectorCardDefinitions.Values.Skip(startIndex).Take(LoadedCardBlockSize).ToList();
        // The new object is this load's identity. DropBlocks clears the field and a later load
        // replaces it, so comparing after the await shows whether the strip has moved on.
        var load = currentLoad = new object();
        await LoadFrontsAsync([.. items.Select(item => item.AbstractDefinition)]);
        if (load != currentLoad || IsDestroyed)
        {
            // An item still in the strip keeps its textures here, because a newer load may be
            // about to show it.
            items.Where(item => IsDestroyed || !SelectorCardDefinitions.ContainsValue(item)).ForEach(UnloadUnusedTexture);
            return false;
        }

        currentLoad = null;
        var tiles = items.ConvertAll(CreateTile);
        scrollRect.AddContent(tiles.ConvertAll(tile => tile.RectTransform), addToStart);
        // An empty block is not recorded, so NextIndex and the edge checks rest on blocks that
        // have tiles.
        if (tiles.Count > 0)
        {
            loadedCardBlocks.Insert(addToStart ? 0 : loadedCardBlocks.Count, new LoadedCardBlock(startIndex, tiles));
        }

        return true;
    }

    /// <summary>Never fails: a card that cannot be loaded is shown with the generic front.</summary>
    private async Task LoadFrontsAsync(List<AbstractCardDefinition> cards)
    {
        var loaded = await Task.WhenAll(cards.Select(card => TryLoadAsync(card.LoadFrontTextureAsync)));
        // The generic front is shared by the cards that failed, so one load of it is enough.
        if (loaded.Contains(false))
        {
            await TryLoadAsync(CardDefines.GetEmptyCardDefinition(CardDefines.Classification.Player)!.LoadFrontTextureAsync);
        }

        // Autographs follow once the fronts are done. Their results are ignored, so a failed one
        // doesn't hold up the block.
        var signed = cards.Where(card => !hideAutographs && UserCollectionStore.IsAutographed(card.CardID));
        await Task.WhenAll(signed.Select(card => TryLoadAsync(card.LoadAutographTextureAsync)));
    }

    private SelectorCard CreateTile(SelectorCardDefinition item)
    {
        var tile = CreateSelectorCard(item);
        tile.OnPressed += () =>
        {
            if (Enabled)
            {
                // Set before the handler runs: if that empties the strip, the pressed card's
                // textures are kept.
                selectedCardID = item.AbstractDefinition.CardID;
                item.HandleSelected();
            }
        };
        tile.OnDragBegan += drag =>
        {
            if (Enabled)
            {
                item.HandleDragBegan(drag.FingerId);
            }
        };
        return tile;
    }

    private void DropBlocks()
    {
        // Cleared even when there are no blocks yet, so that a first load still under way is
        // called off too.
        currentLoad = null;
        while (loadedCardBlocks is [.., var last])
        {
            UnloadCards(last, unloadFromStart: false);
        }
    }

    private void UnloadCards(LoadedCardBlock block, bool unloadFromStart)
    {
        // Removing tiles at the start would pull the rest left by the block's width and one gap,
        // and the shift makes up for that. Removing them at the end moves nothing else.
        if (unloadFromStart)
        {
            scrollRect.ShiftContent(block.LocalWidth + scrollRect.ContentSpacing);
        }

        loadedCardBlocks.Remove(block);
        foreach (var tile in block.SelectorCards)
        {
            UnloadUnusedTexture(tile.SelectorCardDefinition);
            if (!tile.IsDestroyed)
            {
                // Its object lasts until the frame ends, but must leave the row now.
                tile.SetActive(false);
                tile.Destroy();
            }
        }
    }

    // The halves of a duo share their front.
    private void UnloadUnusedTexture(SelectorCardDefinition item)
    {
        var card = item.AbstractDefinition;
        // One reason is enough to keep the textures: pressed last, listed by the owner as already
        // loaded, or a duo card.
        var isInUse = card.CardID == selectedCardID
            || ExistingLoadedCardIDs.Contains(card.CardID)
            || card.CardData.CardTypeID == CardsStore.CardTypesConfig.DuoCardType;
        if (!isInUse)
        {
            card.UnloadAsyncTextures();
        }
    }
}
