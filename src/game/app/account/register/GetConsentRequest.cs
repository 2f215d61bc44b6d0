/*
 * Fetches one flag, read from the JSON field consent_sent, and logs the status and message when
 * the request fails.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>Asks whether the player's parent has been written to.</summary>
public sealed class GetConsentRequest() : WebRequest<GetConsentResponseData>(WebDefines.GetConsent)
{
    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogError($"GetConsentRequest Error {errorResponse.ResponseCode}: {errorResponse.GetMessageResponse()}");
}

public sealed record GetConsentResponseData([property: JsonPropertyName("consent_sent")] bool ConsentSent);
