using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>Where each matchmaking view and each mode's matchmaker is found.</summary>
public static class MatchMakerDefines
{
    /// <summary>Seconds that an attempt to join a friend's match waits for an answer.</summary>
    public const int DISCONNECT_TIMER_DURATION = 60;

    public static IReadOnlyDictionary<Type, string> MatchMakerViewPaths { get; } = new Dictionary<Type, string>
    {
        [typeof(LeagueMatchMakerView)] = LeagueDefines.Views.MATCHMAKER_VIEW,
        [typeof(TournamentMatchMakerView)] = TournamentDefines.Views.MATCHMAKER,
        [typeof(H2HMenuView)] = H2HDefines.Views.MENU_VIEW,
        [typeof(H2HCreateMatchView)] = H2HDefines.Views.CREATE_MATCH_VIEW,
        [typeof(H2HJoinMatchView)] = H2HDefines.Views.JOIN_MATCH_VIEW,
        [typeof(H2HRematchView)] = H2HDefines.Views.REMATCH_VIEW,
        [typeof(H2HMatchFoundView)] = H2HDefines.Views.MATCH_FOUND_VIEW,
    };

    private static Dictionary<MatchDefines.MatchType, string>? matchMakerEndpoints;

    /// <summary>
    /// Fixed at its first use, which must follow endpoint discovery: a record that discovery replaces later is not followed.
    /// </summary>
    public static IReadOnlyDictionary<MatchDefines.MatchType, string> MatchMakerEndpoints =>
        matchMakerEndpoints ??= new Dictionary<MatchDefines.MatchType, string>
        {
            [MatchDefines.MatchType.League] = EndpointEnvironmentUtils.Endpoints.LeagueMatchMaking,
            [MatchDefines.MatchType.H2H] = EndpointEnvironmentUtils.Endpoints.H2HMatchMaking,
            [MatchDefines.MatchType.Tournament] = EndpointEnvironmentUtils.Endpoints.TournamentMatchMaking,
        };

    /// <summary>For the host, which names the service before anything is read.</summary>
    internal static void ForgetKeptAddresses() => matchMakerEndpoints = null;
}
