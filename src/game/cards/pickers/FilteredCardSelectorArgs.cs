namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>How a <see cref="FilteredCardSelector"/> behaves, and which filter panel it has, if any.</summary>
public sealed record FilteredCardSelectorArgs(
    IEnumerable<string>? ExistingLoadedCardIDs,
    bool ShowPlayerFilters,
    IReadOnlyList<CardDefines.Role>? RoleFilters,
    bool ShouldBackdropClose,
    bool ShowDoneButton,
    string FiltersViewPath,
    bool HideAutographs)
    : CardSelectorArgs(ExistingLoadedCardIDs, ShouldBackdropClose, ShowDoneButton, HideAutographs);
