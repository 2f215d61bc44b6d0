namespace Velmora.CorePlatform.User;

/// <summary>The kinds of account, and where a user's files are kept.</summary>
public static class UserDefines
{
    public const string LOGIN_TOKEN_SAVE_PATH = "/login/";
    public const string LOGIN_TOKEN_FILE_NAME = "token";
    public const string USER_SAVE_PATH = "/users/{0}/";
    public const string INBOX_FILE_NAME = "inbox";
    public const string TUTORIALS_FILE_NAME = "tutorials";
    public const string MATCH_FILE_NAME = "match";
    public const string BEGINNERS_HELP_FILE_NAME = "beginnershelp";
    public const string REVIEW_PROMPT_ID = "reviewprompt";

    /// <summary>In ascending order of what the account may do.</summary>
    public enum AccountStatus
    {
        None,
        Guest,
        Registered,
    }

    /// <summary>Spelled as the service spells them.</summary>
    public enum PrestigeType
    {
        none,
        master,
        legendary,
    }

    /// <summary>The signed-in user's save folder; null while there is no user.</summary>
    public static string? GetCurrentUserSavePath() => UserStore.Instance.User is { } user
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, USER_SAVE_PATH, user.UserId)
        : null;
}
