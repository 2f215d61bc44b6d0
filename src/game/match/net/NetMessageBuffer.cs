using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>
/// The one handle on a server connection. It sends its queue one message each late frame, each once the one before is
/// confirmed, and keeps its queue and listeners across a reconnect. Its owner must dispose it.
/// </summary>
public sealed class NetMessageBuffer : IDisposable
{
    private static readonly Dictionary<string, Sender> Senders = new()
    {
        [MessageTypes.SUBMIT_TURN] = SendAs<SubmitTurnMessage>,
        [MessageTypes.SUBSTITUTE_REQUEST] = SendAs<SubstituteMessage>,
        [MessageTypes.PLAY_TACTIC_REFEREE] = SendAs<BaseTacticMessage>,
        [MessageTypes.PLAY_TACTIC_FREEZE_FRAME] = SendAs<BaseTacticMessage>,
        [MessageTypes.PLAY_TACTIC_BASE_BOOST] = SendAs<TacticBaseBoostMessage>,
        [MessageTypes.PLAY_TACTIC_INJURY] = SendAs<TargetedTacticMessage>,
        [MessageTypes.PLAY_TACTIC_EXTRA_TIME] = SendAs<TacticExtraTimeMessage>,
        [MessageTypes.PLAY_TACTIC_STAT_SWAP] = SendAs<TacticStatSwapMessage>,
        [MessageTypes.PLAY_TACTIC_POWERPLAY] = SendAs<TacticPowerplayMessage>,
        [MessageTypes.PLAY_TACTIC_OFFSIDE] = SendAs<TacticOffsideMessage>,
        [MessageTypes.PLAY_EMOJI] = SendAs<PlayEmojiMessage>,
        [MessageTypes.LOADING_COMPLETE] = SendAs<LoadingCompleteMessage>,
        [MessageTypes.FORFEIT] = SendAs<ForfeitMessage>,
        [MessageTypes.H2H.JOIN_MATCH] = SendAs<H2HJoinMatchMessage>,
        [MessageTypes.H2H.CREATE_MATCH] = SendTypeOnly,
        [MessageTypes.H2H.REMATCH] = SendTypeOnly,
    };

    private readonly Queue<INetMessage> messageQueue = new();
    private volatile bool isSendingMessage;

    public NetMessageBuffer(ServerConnectionType connectionType, MatchDefines.MatchType matchType)
        : this(CreateConnection(connectionType, matchType))
    {
    }

    /// <summary>Takes a connection over.</summary>
    public NetMessageBuffer(ServerConnection connection)
    {
        ServerConnection = connection;
        if (connection.ConnectionType != ServerConnectionType.Offline)
        {
            connection.OnClose += () => OnConnectionClosed?.Invoke();
        }

        LifecycleService.Instance.OnLateUpdate += SendNextMessage;
    }

    private delegate void Sender(ServerConnection connection, INetMessage message, Action<bool> onSent);

    /// <summary>Raised on the thread that closed the socket; never again after <see cref="ClearAllListeners"/>.</summary>
    public event Action? OnConnectionClosed;

    public ServerConnection ServerConnection { get; }

    public bool IsConnected => ServerConnection.IsConnected;

    /// <inheritdoc cref="ServerConnection.AddQueuedMessageListener"/>
    public void AddQueuedMessageListener<TPayload>(string messageType, Action<TPayload> handler)
        where TPayload : MessagePayload => ServerConnection.AddQueuedMessageListener(messageType, handler);

    /// <summary>The handler runs on the receiving thread: it must only set flags, or wait for the next frame.</summary>
    public void AddBackgroundMessageListener<TPayload>(string messageType, Action<TPayload> handler)
        where TPayload : MessagePayload => ServerConnection.AddBackgroundMessageListener(messageType, handler);

    public void ClearMessageListeners(string messageType) => ServerConnection.ClearMessageListeners(messageType);

    public void ClearAllListeners() => ServerConnection.ClearAllListeners();

    /// <summary>Takes a full address, scheme included. Messages queued while the link was down follow the connect.</summary>
    public Task<bool> ConnectAsync(string serverAddress)
    {
        // A send that the last socket took with it will never be confirmed.
        isSendingMessage = false;
        return ServerConnection.ConnectAsync(serverAddress);
    }

    public void Disconnect() => ServerConnection.Close();

    public Task DisconnectAsync() => ServerConnection.CloseAsync();

    public void ForceDisconnectClearListeners() => ForceDisconnectClearListenersAsync().Forget();

    /// <summary>Closes the connection without anyone hearing of it.</summary>
    public Task ForceDisconnectClearListenersAsync()
    {
        ClearAllListeners();
        return IsConnected ? DisconnectAsync() : Task.CompletedTask;
    }

    public void QueueMessage(string msgType) => messageQueue.Enqueue(new NetMessage(msgType));

    public void QueueMessage<T>(string msgType, T payload)
        where T : MessagePayload => messageQueue.Enqueue(new NetMessage<T>(msgType, payload));

    /// <summary>Holds back the outbound queue and the main-thread listeners; background listeners go on.</summary>
    public void SetMessageQueuesPaused(bool paused) => ServerConnection.SetMessageQueuesPaused(paused);

    public void Dispose()
    {
        LifecycleService.Instance.OnLateUpdate -= SendNextMessage;
        ClearAllListeners();
        ServerConnection.Dispose();
    }

    private static ServerConnection CreateConnection(ServerConnectionType connectionType, MatchDefines.MatchType matchType) =>
        (connectionType, matchType) switch
        {
            (not ServerConnectionType.Offline, _) => new WebSocketConnection(connectionType, matchType),
            (_, MatchDefines.MatchType.Tutorial) => new TutorialOfflineServer(),
            _ => throw new ArgumentException($"There is no offline server for {matchType} matches.", nameof(matchType)),
        };

    private static void SendAs<T>(ServerConnection connection, INetMessage message, Action<bool> onSent)
        where T : MessagePayload => connection.Send(message.Type, (T)message.Payload!, onSent);

    private static void SendTypeOnly(ServerConnection connection, INetMessage message, Action<bool> onSent) =>
        connection.Send(message.Type, onSent);

    private void SendNextMessage()
    {
        if (!IsConnected || isSendingMessage || ServerConnection.IsPaused || !messageQueue.TryDequeue(out var message))
        {
            return;
        }

        if (!Senders.TryGetValue(message.Type, out var send))
        {
            DebugLogger.LogError("Trying to send a message we don't handle - " + message.Type);
            return;
        }

        isSendingMessage = true;
        try
        {
            send(ServerConnection, message, _ => isSendingMessage = false);
        }
        catch
        {
            isSendingMessage = false;
            throw;
        }
    }
}
