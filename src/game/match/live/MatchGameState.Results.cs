/*
 * Carries the match from its results message to the next state. HandleResultsReceived shows the
 * mode's screen and starts CompleteResultScreenAsync, which polls until HandleMatchComplete has
 * stored the completion message or the connection is gone, and then lets the mode wire its
 * buttons. Rewards pass through the shared RewardsQueue: ShowExperience takes the experience for
 * the screen, and ShowRewards presents the rest on the way out. The message and the two flags are
 * set but never reset, so one instance serves one match.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.Match.Models.Net.Messages.League;
using Velmora.CorePlatform.Match.Models.Net.Messages.Tournament;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Rewards.RewardDefines;

namespace Velmora.CorePlatform.Match;

// What every mode does after the final whistle: the result screen, its experience, and the rewards on the way out.
public sealed partial class MatchGameState
{
    private const float CompletionPollSeconds = 0.1f;

    /// <summary>Time enough for the messages that came before a loss of the connection to be delivered.</summary>
    private const float QueueDrainSeconds = 1f;

    /// <summary>
    /// Null until the completion message arrives. Storing it lets it come before or after the
    /// results.
    /// </summary>
    private AbstractMatchCompleteMessage? matchCompleteMessage;
    /// <summary>
    /// Remembers a push for a screen that isn't ready to subscribe yet.
    /// </summary>
    private bool hasReceivedPushNotificationRewards;
    private bool isLeaving;

    /// <summary>
    /// Raised for each reward push. ShowRewards and Destroy clear the whole list of subscribers.
    /// </summary>
    public event Action? OnPushNotificationRewards;

    /// <summary>Presents every queued reward, then switches state. Only the first call counts.</summary>
    public void SwitchStateWithRewards<T>(AbstractController? currentView = null, object? args = null)
        where T : AbstractStateController
    {
        if (isLeaving)
        {
            return;
        }

        // Set before the rewards are shown, because presenting them can take many frames in which
        // another button may be pressed.
        isLeaving = true;
        DebugLogger.Log("EndOfMatch: Switch State With Rewards");
        // Returns before the rewards have been presented. Switch runs later, when the queue
        // reports that it is empty.
        ShowRewards(Switch, currentView);
        DebugLogger.Log("EndOfMatch: Rewards Displayed");

        void Switch()
        {
            DebugLogger.Log("EndOfMatch: Switching State");
            StateMachine.SwitchState<T>(args);
        }
    }

    public void ShowRewards(Action onComplete, AbstractController? currentView = null, RewardType[]? typesToSkip = null)
    {
        TryHideMatchScoreView();
        // A push that arrives from here on must not start the result screen's experience display
        // again.
        OnPushNotificationRewards = null;
        PresentAsync().Forget();

        // The queue ignores a request while it is still presenting.
        async Task PresentAsync()
        {
            await Frames.Until(() => !RewardsQueue.Instance.IsProcessingQueue);
            // The wait may outlast this state, and nothing should then be presented on its behalf.
            if (!IsDestroyed)
            {
                RewardsQueue.Instance.ProcessRewards(
                    currentView, onQueueEmpty: () => WhileRunning(onComplete), typesToSkip: typesToSkip);
            }
        }
    }

    public void TryHideMatchScoreView()
    {
        // The pattern covers a controller not yet created, a missing score view and one already
        // destroyed.
        if (matchGameController is { MatchScoreView: { IsDestroyed: false } scoreView })
        {
            scoreView.SetActive(false);
        }
    }

    /// <summary>
    /// Guards callbacks from the queue or the server that may arrive after the state has been left.
    /// </summary>
    private void WhileRunning(Action action)
    {
        if (!IsDestroyed)
        {
            action();
        }
    }

    private void HandlePushNotificationReward()
    {
        hasReceivedPushNotificationRewards = true;
        OnPushNotificationRewards?.Invoke();
    }

    private void HandleMatchComplete(AbstractMatchCompleteMessage message) => matchCompleteMessage = message;

    private void HandleResultsReceived(GameResultsMessage results, IDelayScreenEnding? delay)
    {
        delay?.Hide();
        switch (matchType)
        {
            case MatchDefines.MatchType.Tournament:
                HandleTournamentResultsReceived(results);
                break;
            case MatchDefines.MatchType.H2H:
                HandleH2HResultsReceived(results);
                break;
            case MatchDefines.MatchType.League:
                HandleLeagueResultsReceived(results);
                break;
        }

        // With the results in hand there is nothing to rejoin, so the stored record goes.
        MatchReconnectUtil.DeletePersistedData();
        // Only deactivated, since TryHideMatchScoreView still looks at it later on.
        matchGameController!.SetActive(false);
        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(false);
        CompleteResultScreenAsync(results).Forget();
    }

    /// <summary>The buttons wait for the completion message. If that can no longer come, the results stand in.</summary>
    private async Task CompleteResultScreenAsync(GameResultsMessage results)
    {
        // While connected, each pass waits 0.1 seconds and looks again. If the link is already
        // down and no message is here, a single pass of 1 second lets queued messages through, and
        // the loop then ends either way.
        do
        {
            var isCutOff = !netMessageBuffer.IsConnected && matchCompleteMessage is null;
            await Frames.Seconds(isCutOff ? QueueDrainSeconds : CompletionPollSeconds);
        }
        while (!IsDestroyed && matchCompleteMessage is null && netMessageBuffer.IsConnected);

        if (IsDestroyed)
        {
            return;
        }

        // The real message wins if it got through during the last wait.
        var message = matchCompleteMessage ?? StandInFor(results);
        DebugLogger.Log($"Match Complete: Type {matchType}, Reason {message.CompleteReason}");
        // Both the match type and the kind of message have to fit. Any other pair only closes the
        // connection.
        switch (matchType, message)
        {
            case (MatchDefines.MatchType.League, LeagueMatchCompleteMessage league):
                HandleEndOfLeagueMatch(league);
                break;
            case (MatchDefines.MatchType.H2H, H2HMatchCompleteMessage headToHead):
                HandleEndOfH2HMatch(headToHead);
                break;
            case (MatchDefines.MatchType.Tournament, TournamentMatchCompleteMessage):
                HandleEndOfTournamentMatch();
                break;
            default:
                netMessageBuffer.Disconnect();
                break;
        }
    }

    private AbstractMatchCompleteMessage StandInFor(GameResultsMessage results)
    {
        var (reason, isWinner, score) = (results.CompleteReason, results.Winner, results.FinalScore);
        return matchType switch
        {
            MatchDefines.MatchType.H2H => new H2HMatchCompleteMessage(reason, isWinner, score) { Draw = results.Draw },
            MatchDefines.MatchType.Tournament =>
                new TournamentMatchCompleteMessage(reason, isWinner, score) { Draw = results.Draw },
            _ => new LeagueMatchCompleteMessage(reason, isWinner, score) { Draw = results.Draw, Bonus = 0 },
        };
    }

    /// <summary>Hands the pushed experience to the result screen. Other rewards stay queued.</summary>
    private static void ShowExperience(Action<XPRewardValue> show, Action? onQueueEmpty = null)
    {
        // Has to be in place before the queue starts, or experience could be processed with no one
        // to show it. The queue is shared, so Destroy clears this callback.
        RewardsQueue.Instance.OnXPReward = show;
        RewardsQueue.Instance.ProcessRewards(
            null, onQueueEmpty: onQueueEmpty, typesToSkip: [RewardType.Coins, RewardType.Pack, RewardType.Trophy]);
    }

    private void HandleDismissMatchCompleteView() => matchEventHandlers.ForEach(handler => handler.DismissMatchCompleteView());
}
