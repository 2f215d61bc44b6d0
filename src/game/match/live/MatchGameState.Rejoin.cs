/*
 * Notices a lost connection and tries to get back into the running match. WatchConnection
 * registers the listeners, and a disconnect leads to automatic attempts if the stored record
 * allows them, then to a pop-up offering another round or the main menu. A state snapshot from the
 * server marks an attempt as successful and is applied to the match model. The attempts, the
 * snapshots and the pop-ups are coordinated through reconnectStatus, haveResultsArrived and
 * isRejoining. GameNotFound is final: once set, it ends the attempts.
 */
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Match.Models.Net.Messages.MatchState.GameStateDefinition;
using static Velmora.CorePlatform.Match.Reconnect.MatchReconnectDefines;

namespace Velmora.CorePlatform.Match;

// Losing the connection and getting back into the match. The listeners start on the receiving thread, and only set flags
// before they wait for the next frame.
public sealed partial class MatchGameState
{
    /// <summary>
    /// Written on the receiving thread and polled on the main thread, hence volatile.
    /// </summary>
    private volatile ReconnectStatus reconnectStatus;
    /// <summary>
    /// Set as soon as the results come in, which may be well before the queued listener has handled
    /// them.
    /// </summary>
    private volatile bool haveResultsArrived;
    /// <summary>
    /// Needs no volatile, as it is used only after the wait for the next frame.
    /// </summary>
    private bool isRejoining;

    /// <summary>There is nothing left to rejoin.</summary>
    private bool IsOver => IsDestroyed || haveResultsArrived || reconnectStatus == ReconnectStatus.GameNotFound;

    private void WatchConnection()
    {
        Listen<MessagePayload>(MessageTypes.DISCONNECTED, _ => HandleDisconnected().Forget());
        Listen<MessagePayload>(MessageTypes.SERVER_ERROR, _ => LogServerError());
        Listen<GameStateMessage>(MessageTypes.STATE_UPDATE, snapshot => HandleGameStateUpdateReceived(snapshot).Forget());
        Listen<MessagePayload>(MessageTypes.GAME_NOT_FOUND, _ => HandlePreviousMatchComplete().Forget());

        // The server may hang up before the main thread has worked its way to the results.
        Listen<MessagePayload>(MessageTypes.GAME_RESULTS, _ => haveResultsArrived = true);
        // The link may have dropped while the cards were loading, before there was a listener to
        // hear of it.
        if (!netMessageBuffer.IsConnected)
        {
            HandleDisconnected().Forget();
        }

        void Listen<T>(string type, Action<T> handler) where T : MessagePayload =>
            netMessageBuffer.AddBackgroundMessageListener(type, handler);
    }

    private static void LogServerError() => DebugLogger.LogError("MatchGameState: NetMessageBuffer Received Server Error!");

    private async Task HandleDisconnected()
    {
        // The checks come after the wait, so results that arrive in the meantime still prevent a
        // needless rejoin.
        await Frames.Next();
        if (IsOver || isRejoining || matchModel.IsMatchComplete)
        {
            return;
        }

        // Without a stored record there is no server address to go back to, so the player is only
        // told.
        if (MatchReconnectUtil.ReconnectData is not { } record)
        {
            StopWaitingForKickOff();
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.DISCONNECTED, ReturnToMainMenu);
            return;
        }

        await (MatchReconnectUtil.ShouldTryReconnect(record) ? TryAutoReconnect(record) : HandlePreviousMatchComplete());
    }

    private async Task TryAutoReconnect(MatchReconnectData record)
    {
        isRejoining = true;
        // Input stays paused while the retry pop-up is open. Only a successful rejoin resumes it.
        AbstractInputHandler.PauseAllActiveLocal();
        var overlay = DelayScreenController.Show();
        var isBack = false;
        // Every attempt, the first included, starts with the delay. IsOver is checked again after
        // it, since the results or a GAME_NOT_FOUND message may arrive during the wait.
        for (var attempt = 1; attempt <= MAX_AUTO_RECONNECT_TRIES && !isBack && !IsOver; attempt++)
        {
            DebugLogger.Log($"MatchGameState TryAutoReconnect: attempt {attempt}/{MAX_AUTO_RECONNECT_TRIES}");
            await Frames.Seconds(AUTO_RECONNECT_DELAY);
            isBack = !IsOver && await TryReconnectAsync(record);
        }

        overlay?.Hide();
        // Stays true after a failed round, so that another disconnect message can't start a second
        // round behind the pop-up.
        isRejoining = !isBack;
        if (isBack)
        {
            AbstractInputHandler.UnpauseAllActiveLocal();
        }
        else if (!IsOver)
        {
            PopUpDefines.ShowPopup(
                this,
                PopUpDefines.Args.MatchReconnect.RECONNECT_DURING_MATCH,
                () => TryAutoReconnect(record).Forget(),
                ReturnToMainMenu);
        }
    }

    /// <summary>A link lost before its first message reports nothing, so the attempt waits for that message.</summary>
    private async Task<bool> TryReconnectAsync(MatchReconnectData record)
    {
        // Has to come before connecting. Set afterwards, it could overwrite the Successful of a
        // snapshot that came in quickly, and the wait would run to its deadline.
        SetReconnectStatus(ReconnectStatus.Connecting);
        try
        {
            var address = EndpointEnvironmentUtils.Endpoints.WebSocketProtocolString + record.ServerAddress;
            if (await netMessageBuffer.ConnectAsync(address))
            {
                var deadline = Time.UtcNow.AddMilliseconds(RECONNECT_TIMEOUT);
                // Ends at the first of four events: a status change, a dropped link, the end of
                // the match or the deadline. Passing the deadline is no failure in itself, since a
                // link that is still open counts as success below.
                await Frames.Until(() => !IsWaiting() || Time.UtcNow > deadline);
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError("MatchGameState TryReconnectAsync Exception: " + exception.Message);
        }

        if (!netMessageBuffer.IsConnected)
        {
            SetReconnectStatus(ReconnectStatus.Error);
        }

        return netMessageBuffer.IsConnected;

        bool IsWaiting() => !IsOver && reconnectStatus == ReconnectStatus.Connecting && netMessageBuffer.IsConnected;
    }

    /// <summary>
    /// Keeps GameNotFound final. A late snapshot or a failed attempt can't turn it back into a
    /// state worth retrying.
    /// </summary>
    private void SetReconnectStatus(ReconnectStatus status)
    {
        if (reconnectStatus != ReconnectStatus.GameNotFound)
        {
            reconnectStatus = status;
        }
    }

    private async Task HandleGameStateUpdateReceived(GameStateMessage snapshot)
    {
        // Set before the wait for the next frame, so that TryReconnectAsync can stop waiting at
        // once.
        SetReconnectStatus(ReconnectStatus.Successful);
        await Frames.Next();
        if (!IsDestroyed)
        {
            await UpdateGameState(snapshot);
        }
    }

    private async Task UpdateGameState(GameStateMessage snapshot)
    {
        // The results tell the rest. A rejoin from the hub has them waiting in its paused queue.
        if (haveResultsArrived || matchModel.IsMatchComplete)
        {
            netMessageBuffer.SetMessageQueuesPaused(false);
            return;
        }

        var state = new GameStateDefinition(snapshot, matchType).GameState;
        // A snapshot in either state offers no match to continue, so it is treated like a match
        // the server can't find.
        if (state is GameStates.UNKNOWN or GameStates.FINISHED)
        {
            await HandlePreviousMatchComplete();
            return;
        }

        // The kick-off may have been missed while the connection was down.
        if (state != GameStates.NOT_STARTED)
        {
            // If the kick-off timer kept running, it would disconnect a match that is already
            // under way.
            StopWaitingForKickOff();
        }

        await matchModel.UpdateGameState(snapshot);
        if (!IsDestroyed)
        {
            matchGameController!.UpdateScore();
        }
    }

    private async Task HandlePreviousMatchComplete()
    {
        // Reached from the server's message, an outdated record or a finished snapshot. The first
        // call sets the status before it waits, so later ones return and the pop-up appears once.
        if (reconnectStatus == ReconnectStatus.GameNotFound)
        {
            return;
        }

        reconnectStatus = ReconnectStatus.GameNotFound;
        await Frames.Next();
        // Done even if the state has been destroyed, so that no record of a finished match is left
        // behind.
        MatchReconnectUtil.DeletePersistedData();
        if (!IsDestroyed)
        {
            StopWaitingForKickOff();
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.MatchReconnect.PREVIOUS_MATCH_FINISHED, ReturnToMainMenu);
        }
    }

    private void ReturnToMainMenu() => ReturnToMainMenuAsync().Forget();

    private async Task ReturnToMainMenuAsync()
    {
        await netMessageBuffer.ForceDisconnectClearListenersAsync();
        await Frames.Next();
        // The state may have been left while the connection was closing, and must not switch a
        // second time.
        if (!IsDestroyed)
        {
            StateMachine.SwitchState<MainMenuState>();
        }
    }
}
