using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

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
