/*
 * Appends the user ID, formatted independently of culture, to the crest route, and logs the
 * response code and message on failure.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>Fetches any user's crest.</summary>
public sealed class GetCrestRequest(int userID)
    : WebRequest<List<CrestElement>>(FormattableString.Invariant($"{WebDefines.Crest}{userID}"))
{
    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetCrestRequestError {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}
