namespace Velmora.CorePlatform.League;

/// <summary>The ladder of divisions, from 10 at the bottom to 1 at the top.</summary>
public static class LeagueDefines
{
    public const int LEAGUE_COUNT = 10;

    /// <summary>The lowest division for a player without one; 0 when the text holds no number.</summary>
    public static int ParseLeague(StatsData? stats)
    {
        if (string.IsNullOrEmpty(stats?.League))
        {
            return LEAGUE_COUNT;
        }

        return int.TryParse(string.Concat(stats.League.Where(char.IsAsciiDigit)), out var league) ? league : 0;
    }

    public static int GetPointsRequiredForPromotion(int league) => 42 - 3 * Math.Max(league, 1);

    public static int GetPointsRequiredForRelegation(int league) => league switch
    {
        >= LEAGUE_COUNT => 0,
        >= 6 => -9,
        _ => -6,
    };

    public static class Views
    {
        public const string BASE = "League/";
        public const string LEAGUE_VIEW = BASE + "LeagueView";
        public const string LEAGUE_SCREEN_VIEW = BASE + "LeagueScreenView";
        public const string MATCHMAKER_VIEW = BASE + "LeagueMatchMakerView";
        public const string PROMOTION_NOTIFICATION = BASE + "LeaguePromotionView";
    }
}
