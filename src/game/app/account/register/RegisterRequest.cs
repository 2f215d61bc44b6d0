/*
 * Carries the finished registration to the server and reports it to analytics. The caller fills a
 * RegisterRequestData, and the request works out its event parameters from it on construction,
 * before it can be sent.
 */
using Velmora.CorePlatform.Login;

namespace Velmora.CorePlatform.Register;

/// <summary>Creates a registered account. Sent with a guest's token, it upgrades that guest.</summary>
public sealed class RegisterRequest(RegisterRequestData data)
    : SignInRequest<RegisterRequestData>(WebDefines.Register, data, RegisterDefines.REGISTER_EVENT_NAME)
{
    /// <summary>
    /// Captured while the store still shows the state before the request: an existing account means
    /// a guest upgrade. Worked out in Describe instead, the answer could depend on what a
    /// successful reply had changed. An age equal to AGE_FOR_CONSENT counts as needing no consent.
    /// </summary>
    private readonly AnalyticsEventParameter[] parameters =
    [
        new("registration_type", UserStore.Instance.HasAccount ? "Guest Upgrade" : "New User"),
        new("parental_consent_used", data.Age < RegisterData.AGE_FOR_CONSENT),
        new("first_team_name", data.FirstTeamName),
        new("second_team_name", data.SecondTeamName),
        new("deviceRegion", data.DeviceRegion),
        new("deviceLocale", data.DeviceLocale),
        .. CrestHelpers.GetAnalyticsParameters(data.Crest),
    ];

    protected override AnalyticsEventParameter[] Describe(UserResponseData? user) => parameters;

    protected override void HandleErrorResponse(HttpResponse errorResponse)
    {
        DebugLogger.LogError($"RegisterRequest Error {errorResponse.ResponseCode}: {errorResponse.Text}");
        base.HandleErrorResponse(errorResponse);
    }
}

/// <summary>
/// The JSON names are tied to the properties, so renaming a C# member leaves the request body
/// unchanged.
/// </summary>
public sealed record RegisterRequestData(
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("password")] string Password,
    [property: JsonPropertyName("age")] int Age,
    [property: JsonPropertyName("crest")] List<CrestElement> Crest,
    [property: JsonPropertyName("firstTeamName")] string FirstTeamName,
    [property: JsonPropertyName("secondTeamName")] string SecondTeamName,
    [property: JsonPropertyName("deviceRegion")] string DeviceRegion,
    [property: JsonPropertyName("deviceLocale")] string DeviceLocale);
