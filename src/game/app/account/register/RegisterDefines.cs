namespace Velmora.CorePlatform.Register;

/// <summary>The registration's templates and age limits.</summary>
public static class RegisterDefines
{
    public const string BASE = "Register/";
    public const string VIEW = BASE + "RegisterView";

    /// <summary>The team-name page by itself, for renaming a team. It fills a page's body.</summary>
    public const string TEAM_NAME_VIEW = "TeamName/TeamNamePage";

    public const int START_AGE = 11;
    public const int ADULT_AGE = 13;
    public const string REGISTER_EVENT_NAME = "register_request";

    /// <summary>Where the player is asked for a date of birth, and a child for a parent's consent.</summary>
    public static readonly IReadOnlyList<string> COPPA_REGIONS = ["US", "CA"];
}
