using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.SwapShop;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

/// <summary>Fetches the current elite offer. Answers go to whoever asked last.</summary>
public sealed class EliteTransferWebRequestUtility : GenericSingleton<EliteTransferWebRequestUtility>
{
    private const long NoOfferStatus = 406;
    private const float OverlayHideDelay = 0.1f;

    private Action<(BigTradeData? Data, bool Success)>? onComplete;

    private EliteTransferWebRequestUtility()
    {
    }

    public BigTradeData? LastBigTradeData { get; private set; }

    public void UpdateEliteTransfer(Action<(BigTradeData? Data, bool Success)> onComplete)
    {
        this.onComplete = onComplete;
        new GetBigTradeRequest().Send(
            offer => Finish(LastBigTradeData = offer, $"Get Elite Transfer Success: {offer}"),
            error => Finish(
                offer: null,
                error.ResponseCode == NoOfferStatus
                    ? "Elite Transfer is not currently active!"
                    : $"Elite Transfer error message. Code: {error.ResponseCode} | Type: {error.ResponseType} | "
                        + $"Body: {error.GetMessageResponse()}"));
    }

    // Only the latest caller is kept, and every answer goes to it, also one asked for by an earlier caller.
    private void Finish(BigTradeData? offer, string logLine)
    {
        LoadingScreen.Instance.Hide(OverlayHideDelay);
        DebugLogger.Log(logLine);
        onComplete.SafeInvoke((offer, offer is not null));
    }
}
