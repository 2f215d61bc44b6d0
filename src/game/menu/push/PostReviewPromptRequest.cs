/*
 * Posts a prompt's id and logs the reply. ReviewHandler passes the id that PushMessagingService
 * stored, sends without callbacks and deletes the stored id at once, without waiting for the
 * answer.
 */
namespace Velmora.CorePlatform.Inbox;

/// <summary>Reports a review or help prompt as shown.</summary>
public sealed class PostReviewPromptRequest(string url, ReviewPromptData data) : WebPostRequest<ReviewPromptData>(url, data)
{
    protected override void HandleSuccessResponse(HttpResponse responseData) =>
        DebugLogger.Log("PostReviewPromptRequest Success!" + responseData.Text);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogWarning("PostReviewPromptRequest Failure!" + errorResponse.Text);
}

public sealed record ReviewPromptData([property: JsonPropertyName("id")] int Id);
