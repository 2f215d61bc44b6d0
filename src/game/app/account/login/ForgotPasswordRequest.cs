namespace Velmora.CorePlatform.Login;

/// <summary>Has a reset code mailed to the address.</summary>
public sealed class ForgotPasswordRequest(string email)
    : WebPostRequest<ForgotPasswordRequest.ForgotPasswordData>(WebDefines.ForgotPassword, new(email))
{
    public sealed record ForgotPasswordData([property: JsonPropertyName("email")] string Email);
}
