/*
 * Connects a ClientWebSocket, runs one receive loop on it and chains sends so that each starts
 * after the one before has ended. ConnectAsync raises OnOpen and then starts the loop, which turns
 * chunks into whole texts. The server's close, a failure, a disconnect and a dispose lead to
 * Release, which empties the webSocket field and raises OnClose. That field is the shared mark of
 * life: once it is null, State is None, waiting sends give up and ConnectAsync throws.
 */
using System.Buffers;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Authentication;
using System.Text;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>
/// A text socket over the standard WebSocket client. Texts are sent one at a time, in order, and received on a worker
/// thread. It raises <see cref="IWebSocket.OnClose"/> once, and is not opened again.
/// </summary>
public sealed class ClientWebSocketAdapter : AbstractWebSocketAdapter
{
    public const int MESSAGE_BUFFER_SIZE = 1024;
    public const int KEEPALIVE_INTERVAL_SECONDS = 999;
    public const int KEEPALIVE_INTERVAL_MILLISECONDS = KEEPALIVE_INTERVAL_SECONDS * 1000;

    /// <summary>Compared inclusively: a message is tried five times in all.</summary>
    public const int MAX_SEND_RETRY_COUNT = 3;

    /// <summary>A hundred times the longest snapshot.</summary>
    private const int MaxMessageBytes = 1024 * 1024;

    /// <summary>A socket is often closed because the server has gone quiet, so its answer is not waited for long.</summary>
    private static readonly TimeSpan CloseHandshakeLimit = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Shared by all adapters, so a change here reaches each connection. It allows TLS 1.2 only and
    /// goes through no proxy.
    /// </summary>
    private static readonly HttpMessageInvoker Network = new(new SocketsHttpHandler
    {
        SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 },
        PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
        UseProxy = false,
        ConnectCallback = OpenKeptAliveStreamAsync,
    });

    /// <summary>
    /// Makes reading the last send and replacing it one step, so two callers of Send can't queue
    /// behind the same predecessor.
    /// </summary>
    private readonly Lock sendGate = new();
    private readonly CancellationTokenSource receiveCancellationToken = new();
    private ClientWebSocket? webSocket = new();
    private SendTask? currentSendTask;
    /// <summary>
    /// Set once and never cleared. The receive loop and the sends read it from other threads to
    /// tell an expected failure from a real one.
    /// </summary>
    private volatile bool isDisconnecting;
    /// <summary>
    /// Counts failures across sends, not per message. Only one send runs at a time, so it needs no
    /// lock.
    /// </summary>
    private int sendRetryCount;

    public ClientWebSocketAdapter(string uri, IReadOnlyList<string> protocols)
        : base(uri, protocols)
    {
        IsSecure = true;
        webSocket.Options.KeepAliveInterval = TimeSpan.FromSeconds(KEEPALIVE_INTERVAL_SECONDS);
        foreach (var protocol in Protocols)
        {
            webSocket.Options.AddSubProtocol(protocol);
        }
    }

    /// <summary>
    /// CloseSent counts because the server may still send texts until it answers the close.
    /// </summary>
    private bool IsReceiving => State is WebSocketState.Open or WebSocketState.CloseSent;

    public override async Task<bool> ConnectAsync()
    {
        Log.Info("WebSocket attempting connection to uri: " + Uri);
        // The local copy stays usable if another thread empties the field during the connect.
        var socket = webSocket ?? throw new ObjectDisposedException(nameof(ClientWebSocketAdapter));
        try
        {
            await socket.ConnectAsync(new Uri(Uri), Network, CancellationToken.None);
        }
        catch (Exception exception)
        {
            LogUnlessDisconnecting(exception);
        }

        // The state decides, not the exception: a release during the connect gives None and so
        // false. A failed connect raises no OnClose here, as the client is kept until a disconnect
        // or dispose.
        if (State != WebSocketState.Open)
        {
            Log.Info("Websocket failed to connect to uri: " + Uri);
            return false;
        }

        Log.Info("Websocket successfully connected to uri: " + Uri);
        // Raised before the receive loop starts, so the OnOpen handlers have returned before the
        // first text is reported.
        NotifyOpened();
        Task.Run(() => ReceiveMessagesAsync(socket)).Forget();
        return true;
    }

    // The client allows one send at a time: overlapping ones would fail each other and use up the retries.
    public override void Send(string message)
    {
        lock (sendGate)
        {
            var previous = currentSendTask;
            // The first send makes the source and later ones inherit it, so one cancel stops the
            // whole chain.
            var cancelSource = previous?.CancelSource ?? new CancellationTokenSource();
            currentSendTask = new SendTask(Task.Run(SendInTurnAsync), cancelSource);

            async Task SendInTurnAsync()
            {
                // A predecessor that failed must not stop this message, so its exception is
                // dropped here.
                await (previous?.Task ?? Task.CompletedTask).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                await SendAsync(message, cancelSource.Token);
            }
        }
    }

    public override void Disconnect()
    {
        Log.Info("ClientWebSocketAdapter: Disconnect");
        DisconnectAsync().Forget();
    }

    public override async Task DisconnectAsync()
    {
        Log.Info("ClientWebSocketAdapter: DisconnectAsync");
        isDisconnecting = true;
        // Without an open socket there is nobody to shake hands with, so it is dropped at once.
        if (webSocket is not { State: WebSocketState.Open } socket)
        {
            Abort();
            return;
        }

        // The handshake comes first: cancelling a pending receive aborts the socket.
        try
        {
            // When the time runs out, CloseAsync throws and the catch below aborts, so a silent
            // server can't hold up the close.
            using var limit = new CancellationTokenSource(CloseHandshakeLimit, Time.Clock);
            await SendGate.Passage.ConfigureAwait(false);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", limit.Token).ConfigureAwait(false);
            Release();
        }
        catch (Exception exception)
        {
            LogUnlessDisconnecting(exception);
            Abort();
        }
    }

    /// <summary>
    /// Cancels the sends without waiting for them. It must not wait, because a send that has used
    /// up its retries calls this itself.
    /// </summary>
    public void Abort()
    {
        Log.Info("ClientWebSocketAdapter: Abort");
        currentSendTask?.CancelAsync().Forget();
        Release();
    }

    /// <summary>
    /// An open socket still gets its closing handshake, which runs on after this returns, so
    /// OnClose may come later.
    /// </summary>
    public override void Dispose()
    {
        if (State is WebSocketState.Open or WebSocketState.Connecting)
        {
            Disconnect();
            return;
        }

        Release();
    }

    // Keep-alive happens at message level, and the token is the only credential: these refuse at once.
    public override void Ping() => throw Unsupported(nameof(Ping));

    public override void SetPingInterval(TimeSpan interval) => throw Unsupported(nameof(SetPingInterval));

    public override void SetCookie() => throw Unsupported(nameof(SetCookie));

    public override void SetCredentials(string username, string password, bool preAuth) =>
        throw Unsupported(nameof(SetCredentials));

    public override void SetProxy(string url, string username, string password) => throw Unsupported(nameof(SetProxy));

    protected override WebSocketState GetState() => webSocket?.State ?? WebSocketState.None;

    private static NotSupportedException Unsupported(string operation) =>
        new($"{operation} is not implemented by the match socket: keep-alive happens at message level.");

    /// <summary>
    /// Supplies the raw TCP connection for the shared handler. On success the returned stream owns
    /// the socket and closes it; on failure nobody does, so the catch must.
    /// </summary>
    private static async ValueTask<Stream> OpenKeptAliveStreamAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        await SendGate.Passage.ConfigureAwait(false);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            // The system counts both in whole seconds.
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
            // The first probe goes out after 1 idle second, and unanswered ones are repeated
            // 999000 / 1000 = 999 seconds apart.
            socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, 1);
            socket.SetSocketOption(
                SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, KEEPALIVE_INTERVAL_MILLISECONDS / 1000);
            await socket.ConnectAsync(context.DnsEndPoint, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static void LogWebSocketException(Exception exception)
    {
        Log.Error("ClientWebSocketAdapter Exception: " + exception.Message);
        if (exception.InnerException is { } inner)
        {
            Log.Error("ClientWebSocketAdapter InnerException: " + inner.Message);
        }
    }

    /// <summary>A socket that fails while it is being given up has done what was wanted of it.</summary>
    private void LogUnlessDisconnecting(Exception exception)
    {
        if (isDisconnecting)
        {
            Log.Warning("ClientWebSocketAdapter Exception: " + exception.Message);
            return;
        }

        LogWebSocketException(exception);
    }

    private async Task SendAsync(string message, CancellationToken token)
    {
        await SendGate.Passage.ConfigureAwait(false);
        // Reads the field anew for each try, so a release or a state other than Open ends the
        // retries, and the message goes unconfirmed.
        while (webSocket is { State: WebSocketState.Open } socket)
        {
            try
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, endOfMessage: true, token);
                // A cancel that came as the send finished also counts, so OnTextSent is not raised
                // for it.
                token.ThrowIfCancellationRequested();
            }
            catch (Exception exception) when (token.IsCancellationRequested)
            {
                Log.Warning("WebSocket Send cancellation requested. Exception: " + exception.Message);
                return;
            }
            catch (Exception exception)
            {
                LogUnlessDisconnecting(exception);
                // The old count is compared: failures one to four see 0, 1, 2 and 3 and try again,
                // and the fifth sees 4 and aborts.
                if (sendRetryCount++ <= MAX_SEND_RETRY_COUNT)
                {
                    continue;
                }

                sendRetryCount = 0;
                Log.Warning("MAX_SEND_RETRY_COUNT Reached");
                Abort();
                return;
            }

            sendRetryCount = 0;
            // Outside the try, so a handler that throws doesn't cause the message to be sent
            // again.
            NotifyTextSent(message);
            return;
        }

        Log.Warning("Attempting to send a message in an invalid WebSocket state!");
        Log.Warning($"State: {State}\nMessage: {message}");
    }

    private async Task ReceiveMessagesAsync(ClientWebSocket socket)
    {
        if (!IsReceiving)
        {
            Log.Warning($"Attempting to receive a message in an invalid WebSocket state: {State}");
            Release();
            return;
        }

        try
        {
            // Null ends the loop, while an empty text, whether sent so or dropped for its length,
            // is skipped. A handler that throws lands in the catches below, where it aborts the
            // socket unless a disconnect is under way.
            while (await ReceiveTextAsync(socket) is { } text)
            {
                if (text.Length > 0)
                {
                    NotifyTextReceived(text);
                }
            }

            Log.Info($"Websocket received close message from uri {Uri}\n"
                + $"Close status: {socket.CloseStatus}\n{socket.CloseStatusDescription}");
            Release();
        }
        catch (Exception exception) when (isDisconnecting || receiveCancellationToken.IsCancellationRequested)
        {
            Log.Warning("WebSocket ReceiveMessages cancellation requested. Exception: " + exception.Message);
        }
        catch (Exception exception)
        {
            LogWebSocketException(exception);
            Abort();
        }
    }

    /// <summary>The next whole message; empty when it was too long to keep, and null when the server closed the socket.</summary>
    private async Task<string?> ReceiveTextAsync(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        var isOversized = false;
        ValueWebSocketReceiveResult chunk;
        do
        {
            // GetMemory may give more than was asked for, so the slice caps each read: 3000 bytes
            // take at least three reads.
            var space = message.GetMemory(MESSAGE_BUFFER_SIZE)[..MESSAGE_BUFFER_SIZE];
            chunk = await socket.ReceiveAsync(space, receiveCancellationToken.Token);
            if (chunk.MessageType == WebSocketMessageType.Close)
            {
                return null;
            }

            message.Advance(chunk.Count);
            // Exactly 1048576 bytes are still kept. Past that the bytes are thrown away, but
            // reading goes on to the message's end, or the next call would start in the middle of
            // it.
            if (message.WrittenCount > MaxMessageBytes)
            {
                isOversized = true;
                message.ResetWrittenCount();
            }
        }
        while (!chunk.EndOfMessage);

        if (isOversized)
        {
            Log.Warning($"WebSocket dropped a message of more than {MaxMessageBytes} bytes from uri {Uri}");
            return "";
        }

        // Decoded only when whole, because a character of several bytes may be split between two
        // chunks.
        return Encoding.UTF8.GetString(message.WrittenSpan);
    }

    /// <summary>
    /// Drops the client, which aborts it unless it has closed. Whichever thread gets here first reports the close.
    /// </summary>
    private void Release()
    {
        // The exchange gives the client to one caller only, so OnClose is raised once even if the
        // receive loop and a disconnect arrive together. It is raised for a socket that never
        // connected too.
        if (Interlocked.Exchange(ref webSocket, null) is not { } socket)
        {
            return;
        }

        try
        {
            receiveCancellationToken.Cancel();
            socket.Dispose();
        }
        catch (Exception exception)
        {
            Log.Error("~ClientWebSocketAdapter Dispose Exception: " + exception.Message);
        }

        // Comes after the catch, so a failed dispose is still reported as a close. Handlers
        // already see State as None.
        NotifyClosed();
    }

    /// <summary>The last send asked for. It ends after every earlier one, and they all share its cancel source.</summary>
    private sealed record SendTask(Task Task, CancellationTokenSource CancelSource)
    {
        /// <summary>
        /// Ends when the last send has ended, and throws if that send failed.
        /// </summary>
        public async Task CancelAsync()
        {
            await CancelSource.CancelAsync().ConfigureAwait(false);
            await Task.ConfigureAwait(false);
        }
    }
}
