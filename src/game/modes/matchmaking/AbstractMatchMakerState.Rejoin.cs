/*
 * Takes a player straight back to the game server named in a saved record, without a matchmaker.
 * TryReconnect sets up the connection and lets AwaitSnapshotAsync open it and wait for a game
 * state. If one arrives, HandleReconnected passes it to MoveToGame; an unknown game, a lost
 * connection or a timeout goes through FailReconnect to a dialog that leads back to the game
 * modes. Both sides meet in reconnectStatus, which success overwrites but a failure may only
 * change from Connecting.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Match.Reconnect.MatchReconnectDefines;

namespace Velmora.CorePlatform.MatchMaking;

// Rejoining an interrupted match. The outcomes start off the main thread; whichever settles the status first is the one
// that acts.
public abstract partial class AbstractMatchMakerState
{
    private volatile ReconnectStatus reconnectStatus;

    private void TryReconnect(MatchReconnectData record)
    {
        var connection = gameServerConnection = new NetMessageBuffer(ServerConnectionType.Match, MatchType);
        connection.AddBackgroundMessageListener<GameStateMessage>(
            MessageTypes.STATE_UPDATE, snapshot => HandleReconnected(connection, record, snapshot).Forget());
        connection.AddBackgroundMessageListener<MessagePayload>(
            MessageTypes.DISCONNECTED, _ => FailReconnect(ReconnectStatus.Error));
        connection.AddBackgroundMessageListener<MessagePayload>(
            MessageTypes.GAME_NOT_FOUND, _ => FailReconnect(ReconnectStatus.GameNotFound));
        // Set before the connection opens, since FailReconnect acts only from this status and
        // would otherwise ignore an early failure.
        reconnectStatus = ReconnectStatus.Connecting;
        AwaitSnapshotAsync(connection, record).Forget();
    }

    private async Task AwaitSnapshotAsync(NetMessageBuffer connection, MatchReconnectData record)
    {
        try
        {
            if (await ConnectToGameServer(connection, record.ServerAddress))
            {
                // Without the captured context the wait may end on a pool thread, so what follows
                // must not touch the screen; ShowReconnectFailureAsync waits for a frame first.
                await Task.Delay(TimeSpan.FromMilliseconds(RECONNECT_TIMEOUT), Time.Clock).ConfigureAwait(false);
                if (reconnectStatus == ReconnectStatus.Connecting)
                {
                    DebugLogger.LogError(
                        $"{MatchMakingConnectionType} MatchMakerState TryReconnect Timeout! " +
                        "Connection to the game server was successful, but the game state was not received.");
                }
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{MatchMakingConnectionType} MatchMakerState TryReconnect Exception: {exception.Message}");
        }

        // Reached after a success as well, where the status is no longer Connecting and the call
        // does nothing.
        FailReconnect(ReconnectStatus.Error);
    }

    private async Task HandleReconnected(NetMessageBuffer connection, MatchReconnectData record, GameStateMessage snapshot)
    {
        // What follows the snapshot waits in the queue until the match has caught up and listens.
        connection.SetMessageQueuesPaused(true);
        // A second snapshot would otherwise start another hand-over before MoveToGame runs.
        connection.ClearMessageListeners(MessageTypes.STATE_UPDATE);
        reconnectStatus = ReconnectStatus.Successful;
        await Frames.Next();
        MoveToGame(record, snapshot);
    }

    private void FailReconnect(ReconnectStatus outcome)
    {
        // If GAME_NOT_FOUND is followed by DISCONNECTED, the first turns Connecting into
        // GameNotFound and the second finds no Connecting left, so the player gets one dialog, the
        // one for a finished match.
        if (!IsDestroyed &&
            Interlocked.CompareExchange(ref reconnectStatus, outcome, ReconnectStatus.Connecting) == ReconnectStatus.Connecting)
        {
            // Silenced here, on the thread that heard the outcome: a snapshot after it is never delivered.
            gameServerConnection?.ClearAllListeners();
            ShowReconnectFailureAsync(isMatchOver: outcome == ReconnectStatus.GameNotFound).Forget();
        }
    }

    private async Task ShowReconnectFailureAsync(bool isMatchOver)
    {
        await Frames.Next();

        // A snapshot read just before the outcome may have won after all; its connection then belongs to the match.
        if (IsDestroyed || hasHandedOver || reconnectStatus == ReconnectStatus.Successful)
        {
            return;
        }

        await TryForceClearConnectionsAsync(gameServerConnection);
        await Frames.Next();
        if (IsDestroyed)
        {
            return;
        }

        // Only a match that the server does not know loses its record here; after an error the
        // record stays for a later attempt.
        if (isMatchOver)
        {
            MatchReconnectUtil.DeletePersistedData();
        }

        var dialog =
            isMatchOver ? PopUpDefines.Args.MatchReconnect.PREVIOUS_MATCH_FINISHED : PopUpDefines.Args.MATCHMAKING_ERROR_GENERIC;
        PopUpDefines.ShowPopup(this, dialog, ReturnToGameModeState);
    }
}
