/*
 * Sends an empty object as its data, since a guest gives no details. Both handlers only log before
 * handing the response to SignInRequest, so the base calls must stay for the outcome to be
 * processed.
 */
using Velmora.CorePlatform.Login;

namespace Velmora.CorePlatform.Register;

/// <summary>Creates a guest account.</summary>
public sealed class RegisterGuestRequest()
    : SignInRequest<object>(WebDefines.RegisterGuest, new object(), RegisterDefines.REGISTER_EVENT_NAME)
{
    /// <summary>
    /// The type is fixed, so the user is not consulted.
    /// </summary>
    protected override AnalyticsEventParameter[] Describe(UserResponseData? user) => [new("registration_type", "New Guest")];

    protected override void HandleSuccessResponse(HttpResponse responseData)
    {
        DebugLogger.Log("RegisterGuestRequest Success");
        base.HandleSuccessResponse(responseData);
    }

    protected override void HandleErrorResponse(HttpResponse errorResponse)
    {
        DebugLogger.LogError($"RegisterGuestRequest Error {errorResponse.ResponseCode}: {errorResponse.Text}");
        base.HandleErrorResponse(errorResponse);
    }
}
