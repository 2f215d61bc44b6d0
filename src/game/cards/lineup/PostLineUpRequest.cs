namespace Velmora.CorePlatform.LineUp;

/// <summary>Stores a line-up.</summary>
public sealed class PostLineUpRequest(string url, LineUpData data, bool shouldLogAnalytics)
    : WebPostRequest<LineUpData>(url, data, "set_lineup_request")
{
    /// <summary>Sends it blocking, and passes on the rewards of the answer, if it has any.</summary>
    public void Send(Action<RewardsData?> onSuccess, Action<HttpResponse>? onError) => base.Send(
        response =>
        {
            DebugLogger.Log($"PostLineUpRequest Success! Is logging analytics: {shouldLogAnalytics}");
            if (shouldLogAnalytics)
            {
                LogAnalytics(Data.GetAnalyticsProperties());
            }

            onSuccess(response.GetRewards());
        },
        onError);
}
