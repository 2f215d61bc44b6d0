namespace Velmora.CorePlatform.Login;

/// <summary>Sets a new password for the account that the reset code was mailed to.</summary>
public sealed class ChangePasswordRequest(int code, string password)
    : WebPostRequest<ChangePasswordRequest.ChangePasswordData>(WebDefines.ChangePassword, new(code, password))
{
    public sealed record ChangePasswordData(
        [property: JsonPropertyName("code")] int Code,
        [property: JsonPropertyName("password")] string Password);

    public sealed record ChangePasswordAnswer([property: JsonPropertyName("changed")] bool Changed);

    /// <summary>Only an answer that says so means the password is the new one.</summary>
    protected override bool IsWholeAnswer(HttpResponse response) => response.GetData<ChangePasswordAnswer>()?.Changed == true;
}
