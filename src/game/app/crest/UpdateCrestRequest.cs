/*
 * Posts an edited crest and gives the caller the stored crest together with any rewards.
 * UpdateCrestData is the JSON shape of both the body and the answer. Send keeps the caller's
 * callback, which HandleSuccessResponse later invokes with the parsed result.
 */
namespace Velmora.CorePlatform.Crest;

public sealed record UpdateCrestData
{
    [JsonPropertyName("crest")] public List<CrestElement>? Crest { get; init; }
}

public sealed record UpdateCrestResponse(List<CrestElement>? Crest, RewardsData? RewardsData);

/// <summary>Stores the signed-in user's crest, behind the delay overlay.</summary>
public sealed class UpdateCrestRequest(List<CrestElement> updatedCrest)
    : WebPostRequest<UpdateCrestData>(WebDefines.Crest, new UpdateCrestData { Crest = updatedCrest })
{
    private Action<UpdateCrestResponse>? onSuccessResponse;

    public void Send(Action<UpdateCrestResponse>? onSuccess, Action<HttpResponse>? onError = null)
    {
        // Kept before sending, so it is in place when the answer arrives. The base gets no success
        // callback, and a second Send on this request replaces the first one's.
        onSuccessResponse = onSuccess;
        base.Send(onSuccess: null, onError);
    }

    /// <summary>The service answers with the crest it stored.</summary>
    protected override bool IsWholeAnswer(HttpResponse response) => response.GetData<UpdateCrestData>()?.Crest is not null;

    protected override void HandleSuccessResponse(HttpResponse responseData) =>
        onSuccessResponse.SafeInvoke(
            new UpdateCrestResponse(responseData.GetData<UpdateCrestData>()?.Crest, responseData.GetRewards()));

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"Edit Crest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}
