using System.Text.Json.Nodes;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The hand-over of cards, which blocks input until its answer and yields the rewards that came with it.</summary>
public abstract class TransferRequest<TData>(
    string url, TData data, string eventName, string? receivedCardID, params AnalyticsEventParameter[] analyticsEventParameters)
    : WebPostRequest<TData>(url, data, eventName)
{
    /// <summary>An answer that cannot be read is an error: nothing shows that the cards changed hands.</summary>
    public void Send(Action<RewardsData?> onSuccess, Action<HttpResponse> onError) => base.Send(
        response =>
        {
            if (Json.ReadOrNull<JsonObject>(response.Text) is null)
            {
                onError(response);
                return;
            }

            LogTransfer();
            onSuccess(response.GetRewards());
        },
        onError);

    /// <summary>A transfer is sent only with its rewards callback: a plain send would skip its analytics and rewards.</summary>
    [Obsolete("A transfer is sent with its rewards callback.", error: true)]
    public new void Send(Action<HttpResponse>? onSuccess = null, Action<HttpResponse>? onError = null, bool nonBlocking = false) =>
        throw new NotSupportedException("A transfer is sent with its rewards callback.");

    private void LogTransfer()
    {
        var live = CardFilters.FilterByCardType([receivedCardID ?? ""], CardsStore.CardTypesConfig.LiveCardType);
        LogAnalytics(live.Length > 0 ? [.. analyticsEventParameters, new("live_cards", live)] : analyticsEventParameters);
    }
}
