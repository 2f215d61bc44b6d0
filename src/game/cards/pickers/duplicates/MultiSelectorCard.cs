/*
 * Mirrors the state of a MultiSelectorCardDefinition on a tile. The item owns the state and raises
 * events; the tile only listens between Initialize and Destroy, and copies the current state when
 * it appears.
 */
using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A tile that shows whether it is ticked, and whether it still can be.</summary>
public sealed class MultiSelectorCard : SelectorCard
{
    internal float selectedAlpha = 1f;
    internal float unselectedAlpha = 0.75f;
    internal SceneObject unselectableRoot = null!;
    internal CanvasGroup? cardCanvasGroup;

    public MultiSelectorCardDefinition MultiSelectorCardDefinition => (MultiSelectorCardDefinition)SelectorCardDefinition;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // Must come first, as it stores the item that the lines below read.
        base.Initialize(parent, args);
        var item = MultiSelectorCardDefinition;
        item.OnSelected += Bounce;
        item.OnMultiSelectToggled += HandleToggled;
        item.OnMultiSelectable += SetMultiSelectable;
        // The item may have been ticked or blocked while it had no tile, and no event will repeat
        // that.
        SetMultiSelected(item.IsMultiSelected, immediate: true);
        SetMultiSelectable(item.IsMultiSelectable);
    }

    public override void Destroy()
    {
        base.Destroy();
        var item = MultiSelectorCardDefinition;
        // The item outlives the tile, so a handler left on it would keep the destroyed tile
        // referenced and go on calling it.
        item.OnSelected -= Bounce;
        item.OnMultiSelectToggled -= HandleToggled;
        item.OnMultiSelectable -= SetMultiSelectable;
    }

    public void SetMultiSelected(bool isMultiSelected, bool immediate)
    {
        CardEffects?.SetEffectShown<CardUISelectionIcon>(isMultiSelected, immediate);
        cardCanvasGroup?.Alpha = isMultiSelected ? selectedAlpha : unselectedAlpha;
        // Only a change made before the player's eyes shines; a ticked tile that scrolls back into
        // view does not.
        if (!immediate)
        {
            CardEffects?.SetEffectShown<CardUIShine>(isMultiSelected);
        }
    }

    /// <summary>
    /// A ticked tile is not shaded even when the limit is reached, because it can still be
    /// unticked.
    /// </summary>
    public void SetMultiSelectable(bool isMultiSelectable) =>
        unselectableRoot.SetActive(!isMultiSelectable && !MultiSelectorCardDefinition.IsMultiSelected);

    private void Bounce(MultiSelectorCardDefinition item) => CardEffects?.SetEffectShown<CardUIBounce>(true);

    private void HandleToggled(bool selected) => SetMultiSelected(selected, immediate: false);
}
