namespace Velmora.CorePlatform.Analytics;

/// <summary>An event about a web request: its own parameters, then those of the answer.</summary>
public sealed class WebRequestEvent(string name, HttpResponse httpResponse, params AnalyticsEventParameter[]? parameters)
    : AnalyticsEvent(name, [.. parameters ?? [], .. CreateHttpRequestParameters(httpResponse)])
{
    public static AnalyticsEventParameter[] CreateHttpRequestParameters(HttpResponse httpResponse) =>
    [
        new("response_type", httpResponse.ResponseType.ToString()),
        new("response_code", httpResponse.ResponseCode),
        new("response_message", httpResponse.GetMessageResponse()),
    ];
}
