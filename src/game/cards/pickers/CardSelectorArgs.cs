namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>How a <see cref="CardSelector"/> behaves.</summary>
/// <param name="ExistingLoadedCardIDs">Cards that the caller goes on showing, whose textures the picker must not release.</param>
/// <param name="ShouldBackdropClose">Puts a backdrop behind the picker, whose press means cancel.</param>
public record CardSelectorArgs(
    IEnumerable<string>? ExistingLoadedCardIDs, bool ShouldBackdropClose, bool ShowDoneButton, bool HideAutographs);
