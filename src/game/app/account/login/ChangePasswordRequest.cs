namespace Velmora.CorePlatform.Login;

/// <summary>Sets a new password for the account that the reset code was mailed to.</summary>
public sealed class ChangePasswordRequest(int code, string password)
    : WebPostRequest<ChangePasswordRequest.ChangePasswordData>(WebDefines.ChangePassword, new(code, password))
{
    public sealed record ChangePasswordData(
        [property: JsonPropertyName("code")] int Code,
        [property: JsonPropertyName("password")] string Password);
}
