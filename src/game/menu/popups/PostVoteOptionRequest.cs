/*
 * Posts the two ids as JSON and only logs the reply. A caller that must react to the outcome has
 * to pass its own callbacks to Send, as the handlers here change no state.
 */
namespace Velmora.CorePlatform.Inbox;

/// <summary>Casts the player's vote in a poll.</summary>
public sealed class PostVoteOptionRequest(string url, VoteOptionData data) : WebPostRequest<VoteOptionData>(url, data)
{
    protected override void HandleSuccessResponse(HttpResponse responseData) =>
        DebugLogger.Log("PostVoteOptionRequest Success!" + responseData.Text);

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.Log("PostVoteOptionRequest Failure!" + errorResponse.Text);
}

public sealed record VoteOptionData(
    [property: JsonPropertyName("popupId")] int PopupId,
    [property: JsonPropertyName("optionId")] int OptionId);
