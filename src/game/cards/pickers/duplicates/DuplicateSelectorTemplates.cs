/*
 * Builds the scene objects for the duplicate pickers, their filter bar and the tickable tile, and
 * fills in the view fields that the controllers use later.
 */
namespace Velmora.CorePlatform.Cards.CardSelector;

internal static class DuplicateSelectorTemplates
{
    [Template(CardDefines.DUPLICATE_CARD_SELECTOR)]
    private static SceneObject Single(FilteredCardSelector view) => CardSelectorTemplates.Tray(view);

    [Template(CardDefines.MULTI_CARD_SELECTOR)]
    private static SceneObject Multiple(MultiCardSelector view) => CardSelectorTemplates.Tray(view);

    [Template(CardDefines.DUPLICATE_CARD_SELECTOR_FILTER_VIEW)]
    private static SceneObject Filter(CardSelectorFilterView view)
    {
        var bar = CardSelectorTemplates.FilterBar(view, hasTraining: true);
        view.trainingCardsAppliedText.Enabled = false;
        return bar;
    }

    [Template(CardDefines.MULTI_SELECTOR_CARD)]
    private static SceneObject Tile(MultiSelectorCard view)
    {
        // Starts hidden; MultiSelectorCard.SetMultiSelectable switches it on through
        // unselectableRoot.
        var shade = CardTileTemplates.Silhouette(Theme.Night.WithAlpha(0.6f)).Hidden().As(out view.unselectableRoot);
        // The group is what SetMultiSelected fades. Unticked tiles here go down to 0.9 rather than
        // to the field's default of 0.75.
        var tile = CardTileTemplates.Tile(view, CardSelectorTemplates.TileWidth, out var effects, shade).Group(out var group);
        (view.cardCanvasGroup, view.unselectedAlpha, effects.shine!.replayDelay) = (group, 0.9f, 0f);
        return tile;
    }
}
