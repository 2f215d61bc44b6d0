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

    /// <summary>Read from the endpoints in use, so that none is kept from a record that discovery or a host replaces.</summary>
    public static IReadOnlyDictionary<MatchDefines.MatchType, string> MatchMakerEndpoints =>
        new Dictionary<MatchDefines.MatchType, string>
        {
            [MatchDefines.MatchType.League] = EndpointEnvironmentUtils.Endpoints.LeagueMatchMaking,
            [MatchDefines.MatchType.H2H] = EndpointEnvironmentUtils.Endpoints.H2HMatchMaking,
            [MatchDefines.MatchType.Tournament] = EndpointEnvironmentUtils.Endpoints.TournamentMatchMaking,
        };
}
