/*
 * Posts the credentials and the player's language to the login address, leaving SignInRequest to
 * read the answer and call back. Describe supplies the analytics for both outcomes.
 */
namespace Velmora.CorePlatform.Login;

/// <summary>Signs in with an e-mail address and a password.</summary>
public sealed class LoginRequest(string email, string password)
    : SignInRequest<LoginRequest.LoginRequestData>(WebDefines.Login, new(email, password, CurrentLanguage()), "login_request")
{
    protected override AnalyticsEventParameter[] Describe(UserResponseData? user)
    {
        var loginType = new AnalyticsEventParameter("login_type", "Email");
        if (user is null)
        {
            // Reached when the request failed, and also when a successful answer admitted nobody.
            return [loginType];
        }

        var model = user.CreateUser();
        return
        [
            loginType,
            new("account_type", model.IsGuest ? "Guest" : "Registered"),
            new("prestige_type", model.PrestigeType.ToString()),
            new("returning_player_awarded", user.ReturningPlayerAwarded),
        ];
    }

    /// <summary>
    /// Takes the first two characters of the locale in lower case, so "en-GB" becomes "en".
    /// </summary>
    private static string CurrentLanguage() =>
        string.Concat(AppDefines.Localisation.GetCurrentLocale().Take(2)).ToLowerInvariant();

    public sealed record LoginRequestData(
        [property: JsonPropertyName("email")] string Email,
        [property: JsonPropertyName("password")] string Password,
        [property: JsonPropertyName("locale")] string Locale);
}
