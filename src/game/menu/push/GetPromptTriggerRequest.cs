/*
 * Sends a trigger request to the address its creator supplies and logs each step. The answer
 * reaches the caller through the onSuccess callback of Send, since the handlers here store
 * nothing.
 */
namespace Velmora.CorePlatform.Inbox;

/// <summary>
/// REVIEW is value 0 and so the default: a PromptTriggerData whose variant was never set reads as
/// REVIEW.
/// </summary>
public enum PromptVariants
{
    REVIEW,
    HELP,
}

/// <summary>
/// The numbers follow the order of declaration, from LEAGUE_PROMO as 0 to MATCHMAKING as 6, so
/// inserting a member shifts those after it.
/// </summary>
public enum TriggerPromptTypes
{
    LEAGUE_PROMO,
    WINS,
    RARE_CARD_PULL,
    FORFEIT,
    GENERAL_ERROR,
    INVALID_CODE,
    MATCHMAKING,
}

/// <summary>Tells the service of an occasion for a prompt. The prompt itself, if any, comes by push.</summary>
public sealed class GetPromptTriggerRequest : WebRequest<PromptTriggerData>
{
    public GetPromptTriggerRequest(string url)
        : base(url) => DebugLogger.Log($"GetPromptTriggerRequest URL: {url}");

    public override void Send(
        Action<PromptTriggerData>? onSuccess = null, Action<HttpResponse>? onError = null, bool nonBlocking = false)
    {
        DebugLogger.Log("GetPromptTriggerRequest Sending");
        base.Send(onSuccess, onError, nonBlocking);
    }

    protected override void HandleSuccessResponse(PromptTriggerData responseData) =>
        DebugLogger.Log("GetPromptTriggerRequest Success!");

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogWarning("GetPromptTriggerRequest Failure!" + errorResponse.Text);
}

public sealed record PromptTriggerData
{
    [JsonPropertyName("variant")] public PromptVariants Variant { get; init; }
    [JsonPropertyName("trigger")] public TriggerPromptTypes Trigger { get; init; }
    [JsonPropertyName("always")] public int Always { get; init; }
}
