namespace Velmora.CorePlatform.Inbox;

/// <summary>Reports a pop-up as seen, so that it is not offered again.</summary>
public sealed class PostNewsPromptRequest(string url, NewsPromptData data) : WebPostRequest<NewsPromptData>(url, data)
{
    protected override void HandleSuccessResponse(HttpResponse responseData) =>
        DebugLogger.Log("PostNewsPromptRequest Success!" + responseData.Text);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.Log("PostNewsPromptRequest Failure!" + errorResponse.Text);
}

public sealed record NewsPromptData([property: JsonPropertyName("popupId")] int PopupId);
