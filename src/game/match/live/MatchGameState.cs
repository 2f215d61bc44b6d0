/*
 * Sets up the match, waits for its kick-off and cleans up afterwards. Initialize starts
 * BuildMatchAsync, which loads the card pictures, creates the model and its controller and begins
 * watching the connection. A rejoined match then applies its snapshot, while a new one starts a
 * timer that disconnects if no kick-off comes. Only then is the server told that loading is
 * complete. Several routes end the wait for the kick-off, and all of them go through
 * StopWaitingForKickOff.
 */
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match;

/// <summary>Runs one online match, from loading its cards to leaving its result screen. Player A is the local player.</summary>
public sealed partial class MatchGameState : AbstractStateController
{
    private readonly MatchCardPictures cardPictures = new();
    private NetMessageBuffer netMessageBuffer = null!;
    private MatchDefines.MatchType matchType;
    private MatchModel matchModel = null!;
    /// <summary>
    /// Null until the pictures have loaded and CreateMatch has run.
    /// </summary>
    private MatchGameController? matchGameController;
    private IMatchEventHandler[] matchEventHandlers = [];
    private IDelayScreenEnding? matchStartDelayScreen;
    private Timer? matchStartDisconnectTimer;
    /// <summary>
    /// Set on the receiving thread and read by the timeout, hence volatile.
    /// </summary>
    private volatile bool hasMatchStarted;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not MatchGameStateArgs match)
        {
            throw new ArgumentException("MatchGameState must be initialized with MatchGameStateArgs");
        }

        (netMessageBuffer, matchType) = (match.NetMessageBuffer, match.MatchType);
        // Subscribed before the match is built, so that an early push is remembered. Destroy
        // removes the handler again.
        RewardsQueue.Instance.OnPushNotificationRewardsReceived += HandlePushNotificationReward;
        BuildMatchAsync(match).Forget();
    }

    public override void Destroy()
    {
        // The buffer is still null if Initialize threw because of wrong arguments.
        netMessageBuffer?.Dispose();
        base.Destroy();
        // While the application quits, the shared queue and the stadium scene are left alone.
        if (IsApplicationQuitting)
        {
            return;
        }

        cardPictures.Release();
        // The queue outlives this state, and its callbacks would otherwise still lead to a
        // destroyed screen.
        RewardsQueue.Instance.OnXPReward = null;
        RewardsQueue.Instance.OnPushNotificationRewardsReceived -= HandlePushNotificationReward;
        OnPushNotificationRewards = null;
        StopWaitingForKickOff();
        StadiumSceneBridge.Instance?.StadiumCamera.ShowVignette(false);
    }

    private async Task BuildMatchAsync(MatchGameStateArgs match)
    {
        var lineUpA = new LineUpDefinition(match.PlayerA.MatchUserData.LineUpData);
        var lineUpB = new LineUpDefinition(match.PlayerB.MatchUserData.LineUpData);
        await cardPictures.LoadAsync(lineUpA, lineUpB);
        // The state can be destroyed while the pictures load. Building the match then would add a
        // controller to a dead state.
        if (IsDestroyed)
        {
            return;
        }

        CreateMatch(
            new LocalPlayer(match.PlayerA, new TeamModel(match.PlayerA.TeamName, lineUpA)),
            new NetPlayer(match.PlayerB, new TeamModel(match.PlayerB.TeamName, lineUpB)));
        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(true);
        HandleLoadingComplete(match.PlayerB);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = false;
        LoadingScreen.Instance.Hide(LoadingDefines.MIN_HIDE_DELAY);
        // Comes after CreateMatch, because the connection handlers use the model and the
        // controller.
        WatchConnection();
        if (match.GameStateData is { } snapshot)
        {
            await UpdateGameState(snapshot);
        }
        else
        {
            StartMatchDisconnectTimer();
        }

        // Sent last, when the START_GAME listeners exist. Sent earlier, it could bring a kick-off
        // that nobody hears.
        netMessageBuffer.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());
    }

    private void CreateMatch(AbstractPlayer playerA, AbstractPlayer playerB)
    {
        matchModel = new MatchModel(matchType, playerA, playerB, netMessageBuffer);
        matchEventHandlers = [new MatchSoundEffectsHandler(), new MatchAnalyticsEventHandler()];
        matchGameController = AddChildController<MatchGameController>(
            new MatchGameControllerArgs(matchModel, playerA, playerB, netMessageBuffer, matchEventHandlers));
        // A completion message is only stored, so it doesn't matter which of these two events
        // fires first.
        matchGameController.OnResultsReceived += HandleResultsReceived;
        matchGameController.OnMatchComplete += HandleMatchComplete;
    }

    private void HandleLoadingComplete(MatchUser opponent)
    {
        if (matchType == MatchDefines.MatchType.League)
        {
            new MatchEvent("match_loading_complete", opponent).Log();
        }
    }

    private void StartMatchDisconnectTimer()
    {
        const int Duration = MatchDefines.MATCH_START_DISCONNECT_TIMER_DURATION;
        matchStartDelayScreen = DelayScreenController.Show();
        matchStartDisconnectTimer = Timer.SetTimeout(Duration, HandleMatchStartTimeout);
        DebugLogger.Log($"Started match disconnect timer. If the match doesn't start it will disconnect in {Duration} seconds");
        // Two listeners hear the same message. This one sets the flag at once, and the queued one
        // hides the delay screen later. Without the flag, a kick-off still waiting in the queue
        // when the timer fires would be taken for a missing one, and the match would be cut off.
        netMessageBuffer.AddBackgroundMessageListener<MessagePayload>(MessageTypes.START_GAME, HandleMatchStartedBackground);
        netMessageBuffer.AddQueuedMessageListener<MessagePayload>(MessageTypes.START_GAME, _ => HandleMatchStarted());

        // An opponent who never turns up ends the match without a kick-off.
        matchModel.OnResultsReceived += _ => StopWaitingForKickOff();
    }

    private void HandleMatchStartedBackground(MessagePayload message) => hasMatchStarted = true;

    private void HandleMatchStarted()
    {
        DebugLogger.Log("Match started, cancelling disconnect timer");
        StopWaitingForKickOff();
    }

    private void HandleMatchStartTimeout()
    {
        // The kick-off has come but its queued listener hasn't run yet. That listener will do the
        // clearing up.
        if (!hasMatchStarted)
        {
            DebugLogger.Log("Timout reached without the match starting. Disconnecting from the game server.");
            StopWaitingForKickOff();
            netMessageBuffer.Disconnect();
        }
    }

    /// <summary>
    /// Called on kick-off, results, timeout, rejoin, a lost match and Destroy, so it has to bear
    /// repeated calls and calls made before any timer was started. Clearing the field keeps a
    /// second call from hiding the delay screen again.
    /// </summary>
    private void StopWaitingForKickOff()
    {
        matchStartDisconnectTimer.SafeStop();
        matchStartDelayScreen?.Hide();
        matchStartDelayScreen = null;
    }
}
