/*
 * Posts the device token to the address in WebDefines and logs the reply. What follows is up to
 * PushMessagingService.RegisterToken, whose callbacks go on to register with support after a
 * success, or just report completion after a failure.
 */
namespace Velmora.CorePlatform.Inbox;

/// <summary>Asks the service to send the signed-in user's push messages to this device.</summary>
public sealed class RegisterPushTokenRequest(string token)
    : WebPostRequest<RegisterPushTokenData>(WebDefines.RegisterPushToken, new RegisterPushTokenData(token))
{
    protected override void HandleSuccessResponse(HttpResponse responseData) =>
        DebugLogger.Log($"RegisterPushTokenRequest Success! {responseData.Text}");

    protected override void HandleErrorResponse(HttpResponse errorResponse) =>
        DebugLogger.LogWarning($"RegisterPushTokenRequest Error {errorResponse.ResponseCode}: {errorResponse.Text}");
}

public sealed record RegisterPushTokenData([property: JsonPropertyName("token")] string Token);
