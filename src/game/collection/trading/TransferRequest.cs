using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The hand-over of cards, which blocks input until its answer and yields the rewards that came with it.</summary>
public abstract class TransferRequest<TData>(
    string url, TData data, string eventName, string? receivedCardID, params AnalyticsEventParameter[] analyticsEventParameters)
    : WebPostRequest<TData>(url, data, eventName)
{
    private Action<RewardsData?>? onSuccessResponse;

    public void Submit(Action<RewardsData?> onSuccess, Action<HttpResponse> onError)
    {
        onSuccessResponse = onSuccess;
        Send(onSuccess: null, onError);
    }

    protected override void HandleSuccessResponse(HttpResponse responseData)
    {
        var liveCards = CardFilters.FilterByCardType([receivedCardID ?? ""], CardsStore.CardTypesConfig.LiveCardType);
        LogAnalytics(liveCards.Length > 0 ? [.. analyticsEventParameters, new("live_cards", liveCards)] : analyticsEventParameters);
        onSuccessResponse.SafeInvoke(responseData.GetRewards());
    }
}
