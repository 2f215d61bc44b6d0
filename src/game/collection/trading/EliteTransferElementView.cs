/*
 * Holds the elite tile's widgets, which TransferPageTemplate creates and TransferPage fills once
 * the offer is known.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>The elite offer's tile: its card, its cost in duplicates, and the time it has left.</summary>
public sealed class EliteTransferElementView : Component
{
    internal Image eliteCardImage = null!;
    internal Text duplicatesNeeded = null!;
    internal Button eliteTransferButton = null!;
    internal Text eliteTransferButtonText = null!;
    internal SceneObject unavailableCard = null!;

    internal CountdownTimerView daysCountdownTimerView = null!;
    internal CountdownTimerView hoursCountdownTimerView = null!;
    internal CountdownTimerView minutesCountdownTimerView = null!;

    public string? LoadedCardID => TransferPageView.CardShownBy(eliteCardImage);

    /// <summary>
    /// Keeps exactly one of the two visible, as they fill the same place in the tile; the template
    /// starts out with the card hidden.
    /// </summary>
    public void ShowCard(bool isShown)
    {
        eliteCardImage.SetActive(isShown);
        unavailableCard.SetActive(!isShown);
    }
}
