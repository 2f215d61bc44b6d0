/*
 * Runs the league queue on top of AbstractQueueState and reports on it: it names the match type,
 * the view and the message to listen for, and logs analytics at two later points. Initialize notes
 * the time, HandleGameFoundQueued reports how long the wait was, and HandleConnectionEstablished
 * reports the opponent with both line-ups.
 */
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.League;

/// <summary>Queues for a league match.</summary>
public sealed class LeagueMatchMakerState : AbstractQueueState<LeagueMatchMakerView>
{
    private DateTime matchmakingStartTime;

    protected override MatchDefines.MatchType MatchType => MatchDefines.MatchType.League;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Start and end are both read in UTC, so a change of time zone does not alter the wait:
        // 12:00:05 to 12:00:47 gives 42 seconds.
        matchmakingStartTime = Time.UtcNow;
    }

    protected override void InitializeMatchMakerView() => CreateMatchMakingView<LeagueMatchMakerView>();

    protected override void AddGameFoundListeners() => ListenForGameFound(MessageTypes.GAME_FOUND);

    protected override void HandleGameFoundQueued(GameFoundMessage found)
    {
        base.HandleGameFoundQueued(found);
        new AnalyticsEvent(
                "matchmaking_game_found",
                new("seconds_waited", (Time.UtcNow - matchmakingStartTime).TotalSeconds),
                new("game_server_address", found.GameServerAddress),
                new("app_version", Application.Version),
                new("platform", DeviceInfo.Current.PlatformName))
            .Log();
    }

    protected override void HandleConnectionEstablished(GameFoundMessage found, ConnectionEstablishedMessage established)
    {
        base.HandleConnectionEstablished(found, established);
        // Without both players there are no two line-ups to report, so the event is skipped; the
        // base call has run by then.
        if (player is null || opponent is null)
        {
            return;
        }

        // The prefixes keep the two sets of properties apart in one event.
        AnalyticsEventParameter[] lineUps =
        [
            .. player.MatchUserData.LineUpData.GetAnalyticsProperties("user"),
            .. opponent.MatchUserData.LineUpData.GetAnalyticsProperties("opponent"),
        ];
        new MatchEvent("matchmaker_game_found_message", opponent, lineUps).Log();
    }
}
