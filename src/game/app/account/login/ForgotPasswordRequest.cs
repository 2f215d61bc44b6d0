namespace Velmora.CorePlatform.Login;

/// <summary>Has a reset code mailed to the address.</summary>
public sealed class ForgotPasswordRequest(string email)
    : WebPostRequest<ForgotPasswordRequest.ForgotPasswordData>(WebDefines.ForgotPassword, new(email))
{
    public sealed record ForgotPasswordData([property: JsonPropertyName("email")] string Email);

    public sealed record ForgotPasswordAnswer([property: JsonPropertyName("requested")] bool Requested);

    /// <summary>Only an answer that says so means a code is on its way.</summary>
    protected override bool IsWholeAnswer(HttpResponse response) =>
        response.GetData<ForgotPasswordAnswer>()?.Requested == true;
}
