using System.Collections.Concurrent;
using System.Net.WebSockets;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.User;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>
/// A connection over a WebSocket. It hands the main thread one message each late frame. On a game server it also pings,
/// gives up after a silence, and reports a close before the match's end as a "DISCONNECTED" message.
/// </summary>
public sealed class WebSocketConnection : ServerConnection
{
    /// <summary>Seconds between two pings.</summary>
    public const int KEEPALIVE_INTERVAL = 5;

    /// <summary>The longest silence allowed, in seconds.</summary>
    public const int TIMEOUT = 10;

    // Each with the frame in which it came, which hands it on in a later frame however soon it came.
    private readonly ConcurrentQueue<(QueuedNetMessage Message, long Frame)> incomingMessageQueue = new();
    private readonly ConcurrentDictionary<string, Action<bool>?> outgoingMessages = [];
    private volatile IWebSocket? webSocket;
    private volatile string latestMessageType = "";
    private CancellationTokenSource? watches;
    private DateTime latestReceivedTime;
    private long receivedCount;

    public WebSocketConnection(ServerConnectionType connectionType, MatchDefines.MatchType matchType)
        : base(connectionType, matchType)
    {
        LifecycleService.Instance.OnLateUpdate += DispatchQueuedMessage;
    }

    /// <summary>Makes the socket for an address. By default it signs in with the user's token as its sub-protocol.</summary>
    public Func<string, IWebSocket> CreateSocket { get; init; } =
        address => new ClientWebSocketAdapter(
            address, [UserStore.Instance.User?.Token ?? throw new InvalidOperationException("Nobody is signed in.")]);

    /// <summary>
    /// Takes a full address, scheme included. It can be called again after a close, or after a failed connect, whose socket
    /// stays until then.
    /// </summary>
    public override async Task<bool> ConnectAsync(string server)
    {
        if (webSocket is { } previous)
        {
            DebugLogger.LogWarning(
                "WebSocketConnection ConnectAsync Warning: Attempting to Connect before cleaning up the previous socket");
            Detach(previous);
            await previous.DisconnectAsync();
        }

        latestMessageType = "";
        var socket = CreateSocket(server);
        Attach(socket);
        return await socket.ConnectAsync();
    }

    public override void Send<T>(string msgType, T payload, Action<bool>? onSent) =>
        SendParsedMessage(NetJson.Write(new NetMessage<T>(msgType, payload)), onSent);

    public override void Send(string msgType, Action<bool>? onSent) =>
        SendParsedMessage(NetJson.Write(new NetMessage(msgType)), onSent);

    public void SendParsedMessage(string messageJson, Action<bool>? onSent)
    {
        if (webSocket is not { } socket)
        {
            onSent?.Invoke(false);
            return;
        }

        DebugLogger.Log("Queueing Message To Send: " + messageJson);
        outgoingMessages.TryAdd(messageJson, onSent);
        socket.Send(messageJson);
    }

    public override void Close() => ClosableSocket()?.Disconnect();

    public override Task CloseAsync() => ClosableSocket()?.DisconnectAsync() ?? Task.CompletedTask;

    public override void Dispose()
    {
        LifecycleService.Instance.OnLateUpdate -= DispatchQueuedMessage;
        if (webSocket is { } socket)
        {
            Detach(socket);
            socket.Dispose();
        }
    }

    private static bool IsOpen(IWebSocket socket) => socket.State == WebSocketState.Open;

    private static Task WaitAsync(int seconds, CancellationToken token) =>
        Task.Delay(TimeSpan.FromSeconds(seconds), Time.Clock, token);

    private IWebSocket? ClosableSocket()
    {
        var socket = webSocket;
        if (socket?.State is WebSocketState.Open or WebSocketState.Connecting)
        {
            return socket;
        }

        DebugLogger.LogWarning($"Trying to close a websocket in an invalid state: {socket?.State}");
        return null;
    }

    private void Attach(IWebSocket socket)
    {
        webSocket = socket;
        socket.OnOpen += HandleOpen;
        socket.OnClose += HandleClose;
        socket.OnError += HandleError;
        socket.OnTextSent += HandleTextSent;
        socket.OnTextReceived += HandleMessage;
    }

    private void Detach(IWebSocket socket)
    {
        socket.OnOpen -= HandleOpen;
        socket.OnClose -= HandleClose;
        socket.OnError -= HandleError;
        socket.OnTextSent -= HandleTextSent;
        socket.OnTextReceived -= HandleMessage;
        if (webSocket == socket)
        {
            webSocket = null;
            IsConnected = false;
            watches?.Cancel();
        }
    }

    private void HandleOpen(object? sender, EventArgs args)
    {
        DebugLogger.Log("WebSocket opened");
        IsConnected = true;
        if (ConnectionType == ServerConnectionType.Match && sender is IWebSocket socket)
        {
            watches = new CancellationTokenSource();
            KeepAliveAsync(socket, watches.Token).Forget();
            CheckForTimeoutAsync(socket, watches.Token).Forget();
        }
    }

    // Both watches belong to one socket and end with it, so an old silence is never held against a new socket.
    private async Task KeepAliveAsync(IWebSocket socket, CancellationToken token)
    {
        await WaitAsync(KEEPALIVE_INTERVAL, token).ConfigureAwait(false);
        while (IsOpen(socket))
        {
            Send(MessageTypes.PING, new PingMessage(), onSent: null);
            await WaitAsync(KEEPALIVE_INTERVAL, token).ConfigureAwait(false);
        }
    }

    private async Task CheckForTimeoutAsync(IWebSocket socket, CancellationToken token)
    {
        var silence = 0;
        while (silence < TIMEOUT)
        {
            await WaitAsync(TIMEOUT - silence, token).ConfigureAwait(false);
            if (!IsOpen(socket))
            {
                return;
            }

            var now = Time.UtcNow;
            silence = (int)Math.Clamp((now - latestReceivedTime).TotalSeconds, 0, TIMEOUT);
            var report = $"WebSocketConnection CheckForTimeout: latestReceivedTime {latestReceivedTime}, UtcNow {now}, "
                + $"next check time {now.AddSeconds(TIMEOUT - silence)}";
            DebugLogger.Log(report.Replace(' ', '\u00A0'));
        }

        DebugLogger.Log("WebSocketConnection Closing: Timeout");
        await socket.DisconnectAsync().ConfigureAwait(false);
    }

    private void HandleError(object? sender, NetMessageEventArgs args) => DebugLogger.LogError("WebSocket Error - " + args.Data);

    private void HandleTextSent(object? sender, NetMessageEventArgs args)
    {
        if (outgoingMessages.TryRemove(args.Data, out var onSent))
        {
            onSent?.Invoke(true);
        }
    }

    private void HandleMessage(object? sender, NetMessageEventArgs args)
    {
        latestReceivedTime = args.TimeCreated;
        DebugLogger.Log($"WebSocketConnection Received Message: {args.Data} at {args.TimeCreated}");
        try
        {
            var message = MessageRecords.Read(args.Data);
            if (message.Payload is { } payload)
            {
                payload.TimeReceived = args.TimeCreated;
                payload.RawJson = args.Data;
                payload.Sequence = ++receivedCount;
            }

            HandOn(message);
        }
        catch (Exception exception)
        {
            DebugLogger.LogError(
                $"WebSocketConnection HandleMessage Error, failed parsing a message:\n{args.Data}\nTime: {Time.LocalNow}");
            DebugLogger.LogError("WebSocketConnection HandleMessage Exception: " + exception.Message);
        }
    }

    private void HandOn(QueuedNetMessage message)
    {
        latestMessageType = message.Type;
        NotifyBackgroundMessageListeners(message);
        incomingMessageQueue.Enqueue((message, Time.FrameCount));
    }

    private void DispatchQueuedMessage()
    {
        // A message that came while this frame ran waits for the next, so that it is handed on in the same frame on every run.
        if (!IsPaused && incomingMessageQueue.TryPeek(out var next) && next.Frame < Time.FrameCount
            && incomingMessageQueue.TryDequeue(out var queued))
        {
            NotifyQueuedMessageListeners(queued.Message);
        }
    }

    private void HandleClose(object? sender, EventArgs args)
    {
        DebugLogger.Log("WebSocket closed");
        var socket = (IWebSocket)sender!;
        if (webSocket == socket)
        {
            IsConnected = false;
        }

        var isEarly = ConnectionType == ServerConnectionType.Match
            && MessageTypes.MatchCompleteMessageTypes.TryGetValue(MatchType, out var completionType)
            && latestMessageType != completionType
            && latestMessageType != MessageTypes.DISCONNECTED;
        if (isEarly)
        {
            Guard.Run(new QueuedNetMessage(MessageTypes.DISCONNECTED, new MessagePayload { TimeReceived = Time.UtcNow }), HandOn);
        }

        NotifyClosed();

        // The socket is let go of last. A listener that has connected again meanwhile has already replaced it.
        Detach(socket);
    }
}
