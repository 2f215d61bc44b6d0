/*
 * Runs the elite transfer as a page of the tab: Show hides the menu's header and bar, creates the
 * view, hands it the offer and requests the player's duplicates. The answer starts the selection
 * in the view, and the view's events lead back to the transfers page. OnDeactivated undoes what
 * Show did.
 */
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.SwapShop;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>Hosts an elite transfer in the tab.</summary>
public sealed class EliteTransferFeature : AbstractMenuPage
{
    /// <summary>
    /// Set from Show until OnDeactivated, and null otherwise.
    /// </summary>
    private EliteTransferFeatureView? featureView;
    private BigTradeData? bigTradeData;

    /// <summary>Whether the menu's header and bar should show.</summary>
    public event Action<bool>? OnPageSwitchElementVisibility;

    /// <summary>
    /// Needs an Args record, as TransferPage passes it; null or another type throws here. The offer
    /// inside it may be null.
    /// </summary>
    public override void Show(object? args = null)
    {
        base.Show(args);
        OnPageSwitchElementVisibility.SafeInvoke(false);
        (bigTradeData, var loadedCardIDs) = (Args)args!;
        featureView = AddResourceChildController<EliteTransferFeatureView>(
            MainMenuDefines.GetFeatureViewPath(typeof(EliteTransferFeature)), loadedCardIDs, worldPositionStays: true);
        featureView.OnHomeButtonClicked += ReturnToTransfers;
        featureView.OnSwitchPage += page => SwitchPage?.Invoke(page);
        featureView.SetBigTradeData(bigTradeData);
        RequestDuplicates(onComplete: null);
    }

    public void RequestDuplicates(Action? onComplete) => new GetDuplicatesRequest().Send(
        records =>
        {
            // The answer can come after the player has left, when the view is null or destroyed;
            // it is then dropped and onComplete is not called.
            if (featureView is { IsDestroyed: false })
            {
                featureView.SetDuplicates(GetDuplicatesRequest.CopiesOf(records), bigTradeData?.DuplicatesRequired ?? 0);
                onComplete.SafeInvoke();
            }
        },
        error =>
        {
            DebugLogger.Log($"Duplicates request error: {error.Text}");
            if (featureView is { IsDestroyed: false })
            {
                // The transfer cannot go on without the duplicates, so the popup is given the way
                // back to the transfers page.
                PopUpDefines.ShowPopup(this, PopUpDefines.Args.BIG_TRADE_ERROR, ReturnToTransfers);
            }
        });

    protected override void OnDeactivated()
    {
        OnPageSwitchElementVisibility.SafeInvoke(true);
        featureView?.Destroy();
        featureView = null;
    }

    private void ReturnToTransfers() => SwitchPage?.Invoke(typeof(TransferPage));

    /// <param name="LoadedCardIDs">The cards that the transfers page goes on showing.</param>
    public sealed record Args(BigTradeData? BigTradeData, string?[] LoadedCardIDs);
}
