using Velmora.CorePlatform.Cards.CardSelector;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>Has the player tick exactly the required number of duplicates, and lets them go on only then.</summary>
public sealed class DuplicateSelection : Component
{
    public const float CARDS_Y_OFFSET = 25f;

    internal Text targetCountText = null!;
    internal Text currentCountText = null!;
    internal Transform cardSelectorContainer = null!;

    private readonly List<string> selectedDuplicateCardIDs = [];
    private DuplicateCardMultiSelector? duplicateCardSelector;
    private Button continueButton = null!;
    private int duplicatesRequired;

    /// <summary>In the order in which they were ticked.</summary>
    public string[] SelectedCardIDs => [.. selectedDuplicateCardIDs];

    /// <summary>
    /// Starts afresh with a picker under the host, which fetches the duplicates itself. The picker goes with its host, or at
    /// <see cref="End"/>.
    /// </summary>
    public DuplicateCardMultiSelector Begin(
        Transform host, int required, IEnumerable<string?>? loadedCardIDs, Button button)
    {
        (duplicatesRequired, continueButton) = (required, button);
        targetCountText.Value = $"{required}";
        End();

        var picker =
            duplicateCardSelector = host.AddChildWithComponent<DuplicateCardMultiSelector>(worldPositionStays: false);
        picker.SceneObject.Name = "DuplicateCardSelector";
        picker.Initialize(
            parent: null,
            new DuplicateCardSelectorArgs(
                cardSelectorContainer, loadedCardIDs, DownloadCardsOnStartup: true, ShouldBackdropClose: false));
        picker.OnMultiSelectToggled += HandleToggled;

        // The answer rebuilds the picker with nothing ticked.
        picker.OnDuplicatesDownloaded += _ => Clear();
        Clear();
        return picker;
    }

    public void End()
    {
        duplicateCardSelector?.Destroy();
        duplicateCardSelector = null;
    }

    private void Clear()
    {
        selectedDuplicateCardIDs.Clear();
        UpdateCount();
    }

    private void HandleToggled(MultiSelectorCardDefinition item, bool selected)
    {
        selectedDuplicateCardIDs.Remove(item.AbstractDefinition.CardID);
        if (selected)
        {
            selectedDuplicateCardIDs.Add(item.AbstractDefinition.CardID);
        }

        UpdateCount();
    }

    private void UpdateCount()
    {
        var isEnough = selectedDuplicateCardIDs.Count >= duplicatesRequired;
        continueButton.Interactable = isEnough;
        currentCountText.Value = $"{selectedDuplicateCardIDs.Count}";
        duplicateCardSelector?.SetMultiSelectable(!isEnough);
    }
}
