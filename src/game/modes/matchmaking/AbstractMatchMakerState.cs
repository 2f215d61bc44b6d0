using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Reconnect;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>
/// Leads from a mode's matchmaker to the game server that it names, and hands that connection to the match. Given the record
/// of an interrupted match, it goes straight to the game server.
/// </summary>
public abstract partial class AbstractMatchMakerState : AbstractStateController
{
    protected NetMessageBuffer? matchmakerConnection;
    protected NetMessageBuffer? gameServerConnection;
    protected AbstractMatchMakerView? matchMakerView;
    protected MatchUser? player;
    protected MatchUser? opponent;

    /// <summary>Set on the receiving thread, so that the matchmaker hanging up after its answer is no error.</summary>
    protected volatile bool hasFoundGame;

    private bool hasHandedOver;
    private bool isLeaving;

    protected abstract ServerConnectionType MatchMakingConnectionType { get; }

    protected abstract MatchDefines.MatchType MatchType { get; }

    /// <summary>The player is on his way out: work that was under way must end without a word.</summary>
    protected bool IsOver => IsDestroyed || isLeaving;

    private string LogPrefix => $"{MatchType} {MatchMakingConnectionType}";

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        ScreenSleepSetting.SetScreenSleepEnabled(false);
        if (args is MatchMakerArgs { ReconnectData: { } record })
        {
            if (MatchReconnectUtil.ShouldTryReconnect(record))
            {
                TryReconnect(record);
                return;
            }

            MatchReconnectUtil.DeletePersistedData();
        }

        StatsCache.SynchronizeStatsWithServer(_ => ShowView(), _ => ShowView());

        void ShowView()
        {
            if (!IsOver)
            {
                InitializeMatchMakerView();
            }
        }
    }

    public override void Destroy()
    {
        TryForceClearConnections(matchmakerConnection);

        // A state left by a way that does not pass through the line-up's or the hub's return (the tournament's back button,
        // a switch from elsewhere) would otherwise keep the screen awake at home, whose tabs are built only once.
        if (!hasHandedOver)
        {
            ScreenSleepSetting.SetScreenSleepEnabled(true);
        }

        base.Destroy();
    }

    protected static void TryForceClearConnections(params NetMessageBuffer?[] connections) =>
        TryForceClearConnectionsAsync(connections).Forget();

    /// <summary>Closes the connections for good, without anyone hearing of it.</summary>
    protected static async Task TryForceClearConnectionsAsync(params NetMessageBuffer?[] connections)
    {
        // All fall silent at once: the second must not be heard while the first is closing.
        connections.ForEach(connection => connection?.ClearAllListeners());
        foreach (var connection in connections.OfType<NetMessageBuffer>())
        {
            await connection.ForceDisconnectClearListenersAsync();
            connection.Dispose();
        }

        await Frames.Next();
    }

    /// <summary>Calls <see cref="ListenForGameFound"/> with the mode's message.</summary>
    protected abstract void AddGameFoundListeners();

    protected abstract void InitializeMatchMakerView();

    protected void ListenForGameFound(string messageType)
    {
        matchmakerConnection!.AddBackgroundMessageListener<GameFoundMessage>(messageType, HandleGameFoundBackground);
        matchmakerConnection.AddQueuedMessageListener<GameFoundMessage>(messageType, HandleGameFoundQueued);
    }

    /// <summary>Replaces the view. Without an action of its own, its back button returns to the line-up.</summary>
    protected virtual void CreateMatchMakingView<TView>(Action? onBackButtonClicked = null)
        where TView : AbstractMatchMakerView
    {
        DestroyView();
        if (!MatchMakerDefines.MatchMakerViewPaths.TryGetValue(typeof(TView), out var path))
        {
            DebugLogger.LogError($"{LogPrefix} CreateMatchMakingView Error: No path defined for type {typeof(TView).FullName}");
            ReportError().Forget();
            return;
        }

        matchMakerView = AddResourceChildController<TView>(path, matchmakerConnection, worldPositionStays: true);
        matchMakerView.OnBackButtonClicked += onBackButtonClicked ?? (() => ReturnToLineupState(MatchType));
    }

    /// <summary>Opens a fresh connection. A failure has been reported to the player by the time it returns false.</summary>
    protected virtual async Task<bool> OpenMatchMakerConnection(Action? onOpened = null)
    {
        if (IsDestroyed || hasFoundGame)
        {
            DebugLogger.LogError(
                $"{LogPrefix} MatchMakerState OpenConnection Error: " +
                "Trying to search for a game when one has already been joined!");
            return false;
        }

        await TryForceClearConnectionsAsync(matchmakerConnection);
        await Frames.Next();
        if (IsOver)
        {
            return false;
        }

        try
        {
            var connection = matchmakerConnection = new NetMessageBuffer(MatchMakingConnectionType, MatchType);
            connection.OnConnectionClosed += HandleMatchMakerClosed;
            ReportErrorOn(connection, MessageTypes.DISCONNECTED);
            ReportErrorOn(connection, MessageTypes.SERVER_ERROR);
            AddGameFoundListeners();
            if (await connection.ConnectAsync(MatchMakerDefines.MatchMakerEndpoints[MatchType]) && !IsOver)
            {
                onOpened?.Invoke();
                return true;
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{LogPrefix} MatchMakerState OpenConnection Exception: {exception.Message}");
        }

        await ReportError();
        return false;
    }

    /// <summary>Shows the mode's error dialog. Callable from any thread.</summary>
    protected async Task ReportError()
    {
        await Frames.Next();
        if (!IsOver)
        {
            await ShowMatchMakingErrorPopup();
        }
    }

    /// <summary>Ends the search; overrides then show their dialog. It is reached through <see cref="ReportError"/>.</summary>
    protected virtual async Task ShowMatchMakingErrorPopup()
    {
        await AbandonSearchAsync();
        await Frames.Next();
        DestroyView();
    }

    /// <summary>Drops both connections, and with them a game that has been found but not yet confirmed.</summary>
    protected Task AbandonSearchAsync()
    {
        var closing = TryForceClearConnectionsAsync(matchmakerConnection, gameServerConnection);
        (gameServerConnection, hasFoundGame) = (null, false);
        return closing;
    }

    protected void HandleGameFoundBackground(GameFoundMessage found) => hasFoundGame = true;

    protected virtual void HandleGameFoundQueued(GameFoundMessage found) => ConnectToGameServerAsync(found).Forget();

    protected virtual void HandleConnectionEstablished(GameFoundMessage found, ConnectionEstablishedMessage established)
    {
        if (IsDestroyed || gameServerConnection is { IsConnected: false })
        {
            DebugLogger.LogError(
                $"{MatchMakingConnectionType} MatchMakerState HandleConnectionEstablished: " +
                "Trying to handle a ConnectionEstablishedMessage from an invalid MatchMaking state!");
            return;
        }

        if (established.MatchUserData is not [{ } first, { } second, ..] || UserStore.Instance.User is not { } user)
        {
            DebugLogger.LogError($"{LogPrefix} MatchMakerState HandleConnectionEstablished: A line-up is missing.");
            ReportError().Forget();
            return;
        }

        var (own, other) = first.ID == user.UserId ? (first, second) : (second, first);
        player = new MatchUser(user.TeamName, user.Crest, own, user.PrestigeType);
        opponent = new MatchUser(found.Opponent.TeamName, found.Opponent.Crest, other, found.Opponent.PrestigeType);
        MatchReconnectUtil.SaveData(new MatchReconnectData(gameID: "", found.GameServerAddress, MatchType, player, opponent));
        HandleOpponentFound(found);
    }

    protected virtual void HandleOpponentFound(GameFoundMessage found) =>
        matchMakerView?.OpponentFound(found.Opponent, () => MoveToGame(reconnectData: null, gameStateMessage: null));

    /// <summary>With a record and a snapshot, the match is one that is being rejoined.</summary>
    protected void MoveToGame(MatchReconnectData? reconnectData, GameStateMessage? gameStateMessage)
    {
        if (IsDestroyed)
        {
            DebugLogger.LogError(
                $"{MatchMakingConnectionType} MatchMakerState MoveToGame: " +
                "Trying to move to a game from an invalid MatchMaking state!");
            return;
        }

        if (gameServerConnection is not { IsConnected: true } connection)
        {
            DebugLogger.LogError(
                $"{MatchMakingConnectionType} MatchMakerState MoveToGame Error: gameServerConnection not connected!");
            ReportError().Forget();
            return;
        }

        connection.ClearAllListeners();
        hasHandedOver = true;
        LoadingScreen.Instance.Show();
        StateMachine.SwitchState<MatchGameState>(
            reconnectData is not null && gameStateMessage is not null
                ? new MatchGameStateArgs(connection, reconnectData, gameStateMessage)
                : new MatchGameStateArgs(connection, MatchType, player!, opponent!));
    }

    /// <summary>A tournament's line-up is fixed for the run, so its way back leads to the play hub.</summary>
    protected void ReturnToLineupState(MatchDefines.MatchType matchType)
    {
        if (matchType == MatchDefines.MatchType.Tournament)
        {
            ReturnToGameModeState();
            return;
        }

        LeaveAsync(() => StateMachine.SwitchState<LineUpState>(matchType)).Forget();
    }

    protected void ReturnToGameModeState() => LeaveAsync(() => StateMachine.SwitchState<GameModeState>()).Forget();

    private static Task<bool> ConnectToGameServer(NetMessageBuffer connection, string address) =>
        connection.ConnectAsync(EndpointEnvironmentUtils.Endpoints.WebSocketProtocolString + address);

    private async Task ConnectToGameServerAsync(GameFoundMessage found)
    {
        await TryForceClearConnectionsAsync(matchmakerConnection);
        await Frames.Next();
        if (IsOver || !hasFoundGame)
        {
            return;
        }

        if (gameServerConnection is { IsConnected: true })
        {
            DebugLogger.LogError(
                $"{LogPrefix} MatchMakerState GameFound: " +
                "Attempting to handle a game found message when a game has already been joined!");
            return;
        }

        var connection = gameServerConnection = new NetMessageBuffer(ServerConnectionType.Match, MatchType);
        try
        {
            connection.OnConnectionClosed += () => ReportError().Forget();
            ReportErrorOn(connection, MessageTypes.DISCONNECTED);
            connection.AddQueuedMessageListener<ConnectionEstablishedMessage>(
                MessageTypes.CONNECTION_ESTABLISHED, established => HandleConnectionEstablished(found, established));
            if (await ConnectToGameServer(connection, found.GameServerAddress))
            {
                return;
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{MatchMakingConnectionType} MatchMakerState GameFound Exception: {exception.Message}");
        }

        // A connection that was abandoned while it opened fails too, but that is no news to the player.
        if (connection == gameServerConnection)
        {
            await ReportError();
        }
    }

    private void HandleMatchMakerClosed()
    {
        if (!hasFoundGame)
        {
            ReportError().Forget();
        }
    }

    private void ReportErrorOn(NetMessageBuffer connection, string messageType) =>
        connection.AddQueuedMessageListener<MessagePayload>(messageType, _ => ReportError().Forget());

    private void DestroyView()
    {
        if (matchMakerView is { IsDestroyed: false })
        {
            matchMakerView.Destroy();
        }

        matchMakerView = null;
    }

    private async Task LeaveAsync(Action switchState)
    {
        if (IsOver)
        {
            return;
        }

        isLeaving = true;
        ScreenSleepSetting.SetScreenSleepEnabled(true);
        await AbandonSearchAsync();
        await Frames.Next();
        if (!IsDestroyed)
        {
            LoadingScreen.Instance.Transition(switchState);
        }
    }

    /// <summary>What a matchmaking state may be entered with: the record of an interrupted match to rejoin.</summary>
    public class MatchMakerArgs(MatchReconnectData? reconnectData)
    {
        public MatchReconnectData? ReconnectData { get; } = reconnectData;
    }
}
