/*
 * Draws one item of a picker and follows it by event: the item announces a new conflict or count,
 * and the tile redraws. Initialize subscribes and Destroy unsubscribes, which matters because
 * items outlive their tiles whenever the strip is refilled.
 */
using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A tile that greys out and names its conflict while its card may not simply join the line-up.</summary>
public sealed class FilteredSelectorCard : SelectorCard
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    internal SceneObject conflictLabel = null!;
    internal SceneObject swapText = null!;
    internal Text conflictText = null!;

    public FilteredSelectorCardDefinition FilteredSelectorCardDefinition { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // The base announces the tile, and whoever hears of it may set the count at once.
        var item = FilteredSelectorCardDefinition = (FilteredSelectorCardDefinition)args!;
        item.OnConflictTypeUpdated += SetConflictType;
        if (item.AbstractDefinition.Classification == CardDefines.Classification.Tactic)
        {
            item.OnCardCountUpdated += UpdateCardCount;
            item.OnCardCountSet += SetCardCount;
        }

        base.Initialize(parent, args);
        // The event reports only later changes, so the conflict that the item already has is
        // applied here.
        SetConflictType(item.ConflictType);
    }

    public override void Destroy()
    {
        // Before Initialize there is no item to unsubscribe from. Removing a count handler that
        // was never added does nothing, so the classification needs no second check.
        if (IsInitialized)
        {
            FilteredSelectorCardDefinition.OnConflictTypeUpdated -= SetConflictType;
            FilteredSelectorCardDefinition.OnCardCountUpdated -= UpdateCardCount;
            FilteredSelectorCardDefinition.OnCardCountSet -= SetCardCount;
        }

        base.Destroy();
    }

    public void SetConflictType(CardConflictType conflictType)
    {
        var text = conflictType == CardConflictType.None ? "" : ConflictDefines.ConflictTitles[conflictType];
        // With the training limit reached, the tile greys out and names the reason but offers no
        // swap.
        swapText.SetActive(text.Length > 0 && conflictType != CardConflictType.MaxTrainingUsed);
        SetText(text);
    }

    public void SetText(string text)
    {
        conflictLabel.SetActive(text.Length > 0);
        conflictText.Value = text;
        CardImage.Color = text.Length > 0 ? Greyed : Color.White;
    }
}
