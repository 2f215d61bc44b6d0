/*
 * Joins the play menu's resource paths from one base, so LEADERBOARD is
 * "PlayMenu/LeaderboardView".
 */
namespace Velmora.CorePlatform.PlayMenu;

/// <summary>The play menu's resource paths.</summary>
public static class PlayMenuDefines
{
    public const string BASE = "PlayMenu/";

    public static class Views
    {
        public const string PLAY_MENU = BASE + "PlayMenuView";
        public const string LEADERBOARD = BASE + "LeaderboardView";
    }
}
