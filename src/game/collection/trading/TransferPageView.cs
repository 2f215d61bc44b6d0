using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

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

/// <summary>The free transfers' tile: how many are left, when they come back, and a refill to buy.</summary>
public sealed class FreeTransferElementView : Component
{
    internal Text freeTransfersAvailable = null!;
    internal Button freeTransferButton = null!;
    internal CountdownTimerView hoursCountdownTimerView = null!;
    internal CountdownTimerView minutesCountdownTimerView = null!;
    internal PurchaseProductView buyOrvaneProductView = null!;
    internal Image leftCard = null!;
    internal Image rightCard = null!;

    public string? LeftCardID => TransferPageView.CardShownBy(leftCard);
    public string? RightCardID => TransferPageView.CardShownBy(rightCard);
}

/// <summary>The elite offer's tile: its card, its cost in duplicates, and the time it has left.</summary>
public sealed class EliteTransferElementView : Component
{
    internal Image eliteCardImage = null!;
    internal Text duplicatesNeeded = null!;
    internal Button eliteTransferButton = null!;
    internal Text eliteTransferButtonText = null!;
    internal SceneObject unavailableCard = null!;

    // Without an offer there is nothing to count, so the figures make way for the locked card.
    internal SceneObject offerDetails = null!;
    internal CountdownTimerView daysCountdownTimerView = null!;
    internal CountdownTimerView hoursCountdownTimerView = null!;
    internal CountdownTimerView minutesCountdownTimerView = null!;

    public string? LoadedCardID => TransferPageView.CardShownBy(eliteCardImage);

    public void ShowCard(bool isShown)
    {
        eliteCardImage.SetActive(isShown);
        unavailableCard.SetActive(!isShown);
    }
}
