namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>The transfers page: a tile for the free transfers and one for the elite offer.</summary>
public sealed class TransferPageView : Component
{
    internal FreeTransferElementView freeTransferElementView = null!;
    internal EliteTransferElementView eliteTransferElementView = null!;

    /// <summary>The cards whose pictures the two tiles show, which a picker must leave loaded.</summary>
    public string?[] LoadedCardIDs =>
        [freeTransferElementView.LeftCardID, freeTransferElementView.RightCardID, eliteTransferElementView.LoadedCardID];

    // A card's picture is named by its content key, which ends in the card's id.
    internal static string? CardShownBy(Image image) => image.Texture?.Name.Split('/')[^1];
}
