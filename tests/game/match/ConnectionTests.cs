/*
 * Tests the match connection at two levels. Most tests put a NetMessageBuffer over a
 * WebSocketConnection whose socket is scripted: the test plays the server, confirms sends, drops
 * the line and steps frames by hand, so order and timing are exact. The last tests use
 * ClientWebSocketAdapter itself, one of them against a loopback listener whose handshake
 * AcceptAsync answers. Queued sends and queued listeners advance with Step, background listeners
 * are called as a message arrives, and the keep-alive follows Clock.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.Game.Tests;

public class ConnectionTests : EngineTest
{
    private readonly ScriptedSocket socket = new();

    [Fact]
    public void MessagesLeaveInTheirWireFormOneConfirmedSendAtATime()
    {
        using var buffer = socket.Connect(ServerConnectionType.MatchMaker);
        buffer.QueueMessage(MessageTypes.H2H.CREATE_MATCH);
        // An unknown type is logged and dropped without holding up the messages queued after it.
        buffer.QueueMessage("NO_SUCH_TYPE");
        buffer.QueueMessage(MessageTypes.FORFEIT, new ForfeitMessage());
        // On the wire this type is named PLAY_FIELD_CARD, and the null card ID is written as an
        // empty string.
        buffer.QueueMessage(MessageTypes.SUBMIT_TURN, new SubmitTurnMessage { PlayerID = 12, FieldCardId = null! });
        var offside =
            new TacticOffsideMessage { PlayerID = 12, TacticCardId = "t", FieldCardId = "c", Stat = CardDefines.Stat.Defence };
        buffer.QueueMessage(MessageTypes.PLAY_TACTIC_OFFSIDE, offside);
        // The same object goes out under a second type, whose payload leaves out the field card
        // and the stat: the message type decides what is written.
        buffer.QueueMessage(MessageTypes.PLAY_TACTIC_REFEREE, offside);
        string[] expected =
        [
            """{"type":"H2H_CREATE_MATCH"}""",
            """{"type":"FORFEIT","payload":{}}""",
            """{"type":"PLAY_FIELD_CARD","payload":{"PlayerID":12,"fieldCardId":"","stat":0}}""",
            """{"type":"PLAY_TACTIC_OFFSIDE","payload":{"PlayerID":12,"tacticCardId":"t","fieldCardId":"c","stat":1}}""",
            """{"type":"PLAY_TACTIC_REFEREE","payload":{"PlayerID":12,"tacticCardId":"t"}}""",
        ];

        for (var count = 1; count <= expected.Length; count++)
        {
            // Three frames would be enough for further sends, so finding just one new message
            // shows that the queue waits for the confirmation given below.
            Step(3);
            Assert.Equal(expected[..count], socket.Sent);
            socket.NotifyTextSent(socket.Sent.Last());
        }

        Assert.Contains("we don't handle - NO_SUCH_TYPE", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ASendLostWithItsSocketDoesNotBlockTheQueueAfterAReconnect()
    {
        using var buffer = socket.Connect();
        buffer.ClearAllListeners();
        buffer.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());
        buffer.QueueMessage(MessageTypes.FORFEIT, new ForfeitMessage());
        // The first message leaves here and is never confirmed; the second still waits behind it
        // when the socket drops.
        Step();
        socket.Disconnect();
        Step();

        Run(() => buffer.ConnectAsync(socket.Uri));
        Step();

        // Had the lost send kept its claim on the queue, the last message sent would still be the
        // first one.
        Assert.Contains(MessageTypes.FORFEIT, socket.Sent.Last());
    }

    [Fact]
    public void ASocketThatFailedToConnectStaysUntilTheNextConnectReplacesIt()
    {
        var refusing = new ScriptedSocket { Refuses = true };
        var sockets = new Queue<ScriptedSocket>([refusing, socket]);
        var connection = new WebSocketConnection(ServerConnectionType.Match, MatchDefines.MatchType.League)
        {
            CreateSocket = _ => sockets.Dequeue(),
        };
        using var buffer = new NetMessageBuffer(connection);
        Assert.False(Run(() => buffer.ConnectAsync(socket.Uri)));

        // Null means that the callback has not run, which differs from a send reported as failed.
        bool? confirmed = null;
        connection.Send(MessageTypes.FORFEIT, new ForfeitMessage(), sent => confirmed = sent);
        // The refused socket is still the connection's current one, so the message is handed to it
        // although the buffer is not connected.
        Assert.Equal((1, null), (refusing.Sent.Count, confirmed));
        Assert.False(buffer.IsConnected);

        Assert.True(Run(() => buffer.ConnectAsync(socket.Uri)));
        // The warning shows that the second connect found the refused socket still in place and
        // replaced it.
        Assert.Contains(
            Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("before cleaning up the previous socket"));
    }

    [Fact]
    public void AClosedSocketIsLetGoOfOnlyAfterTheCloseIsReportedAndAConnectMadeThenKeepsItsOwn()
    {
        var first = new ScriptedSocket();
        var sockets = new Queue<ScriptedSocket>([first, socket]);
        var connection = new WebSocketConnection(ServerConnectionType.Match, MatchDefines.MatchType.League)
        {
            CreateSocket = _ => sockets.Dequeue(),
        };
        using var buffer = new NetMessageBuffer(connection);
        Assert.True(Run(() => buffer.ConnectAsync(first.Uri)));
        var reports = new List<(string Heard, bool Connected)>();
        buffer.AddBackgroundMessageListener<MessagePayload>(
            MessageTypes.DISCONNECTED, _ => reports.Add((MessageTypes.DISCONNECTED, buffer.IsConnected)));
        Task<bool>? reconnect = null;
        // Reconnecting from inside the close report is the hard case: the connection is still
        // holding the old socket, and its clean-up, which follows the report, must not take the
        // new one with it.
        buffer.OnConnectionClosed += () =>
        {
            reports.Add(("closed", buffer.IsConnected));
            reconnect = buffer.ConnectAsync(socket.Uri);
        };

        first.Disconnect();

        // No frame is stepped before this check, so both reports come within Disconnect itself:
        // first the background message, then the event, each with the buffer already disconnected.
        Assert.Equal([(MessageTypes.DISCONNECTED, false), ("closed", false)], reports);
        Assert.Contains(
            Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("before cleaning up the previous socket"));
        Assert.True(Run(() => reconnect!));
        Assert.True(buffer.IsConnected);
        connection.Send(MessageTypes.FORFEIT, new ForfeitMessage(), onSent: null);
        // The message goes out on the second socket, which proves that the clean-up of the first
        // left it in place.
        Assert.Equal((0, 1), (first.Sent.Count, socket.Sent.Count));
    }

    [Fact]
    public void TheMainThreadGetsOneMessageAFrameAndNoneWhilePausedOrUnreadable()
    {
        using var buffer = socket.Connect();
        var (background, main) = (0, new List<StartTurnMessage>());
        buffer.AddBackgroundMessageListener<StartTurnMessage>(MessageTypes.START_TURN, _ => background++);
        buffer.AddQueuedMessageListener<StartTurnMessage>(MessageTypes.START_TURN, main.Add);
        buffer.SetMessageQueuesPaused(true);
        // In turn: text that is not JSON, JSON that is not an object, a field of the wrong type
        // and a payload that is not an object.
        string[] unreadable =
            ["not json", "[]", """{"type":"START_TURN","payload":{"authority":"x"}}""", """{"type":"START_TURN","payload":7}"""];
        Array.ForEach(unreadable, socket.NotifyTextReceived);
        socket.Receive(MessageTypes.START_TURN, """{"authority":1,"injuryEffect":null,"unknown":[]}""");
        socket.Receive(MessageTypes.START_TURN, """{"authority":2,"injuryEffect":{"targetId":"c"}}""");
        socket.Receive("NO_SUCH_TYPE");
        Step(3);
        // Pausing holds back the queued listener alone. The background one has already heard both
        // readable messages and none of the unreadable ones.
        Assert.Equal((2, 0), (background, main.Count));

        buffer.SetMessageQueuesPaused(false);
        Step();
        // A null injuryEffect and an absent defaultChoice both read as objects with empty strings,
        // so listeners need no null checks for them.
        Assert.Equal((1, "", ""), (Assert.Single(main).Authority, main[0].InjuryEffect.TargetId, main[0].DefaultChoice.CardId));
        Step(2);
        Assert.Equal("c", main[1].InjuryEffect.TargetId);
        // Each unreadable message logs two errors. The exact count also shows that the unknown
        // type received above logs none.
        Assert.Equal(unreadable.Length * 2, TakeErrors().Length);
        Assert.True(buffer.IsConnected);
    }

    /// <summary>
    /// GAME_RESULTS does not yet end a match, so a close after it is reported; COMPLETE_GAME does
    /// end it. A matchmaker's close is not reported as a disconnection, though OnConnectionClosed
    /// is raised once in every case.
    /// </summary>
    [Theory]
    [InlineData(ServerConnectionType.Match, "GAME_RESULTS", 1)]
    [InlineData(ServerConnectionType.Match, "COMPLETE_GAME", 0)]
    [InlineData(ServerConnectionType.MatchMaker, "GAME_FOUND", 0)]
    public void OnlyAGameServerThatClosesBeforeTheEndIsReportedAsDisconnected(ServerConnectionType type, string last, int reports)
    {
        using var buffer = socket.Connect(type);
        var (disconnections, closes) = (0, 0);
        buffer.AddQueuedMessageListener<MessagePayload>(MessageTypes.DISCONNECTED, _ => disconnections++);
        buffer.OnConnectionClosed += () => closes++;

        socket.Receive(last);
        socket.Disconnect();
        Step(3);

        Assert.Equal((reports, 1), (disconnections, closes));
    }

    /// <summary>
    /// With an interval of five seconds, the PONG comes at 5 s and the silence reaches its limit at
    /// 15 s. The clock stops one tick short of that to show the connection still open, then takes
    /// the last tick to see it close.
    /// </summary>
    [Fact]
    public void AGameServerIsPingedAndGivenUpAfterTenSilentSeconds()
    {
        const string Ping = """{"type":"PING","payload":{}}""";
        var interval = TimeSpan.FromSeconds(WebSocketConnection.KEEPALIVE_INTERVAL);
        using var buffer = socket.Connect();
        var closes = 0;
        buffer.OnConnectionClosed += () => closes++;
        AdvanceOnTimerThread(interval);
        Assert.Equal([Ping], socket.Sent);
        socket.Receive(MessageTypes.PONG);

        // The first check, ten seconds after the open, finds five silent seconds and looks again when they would be ten.
        AdvanceOnTimerThread(interval);
        AdvanceOnTimerThread(interval - TimeSpan.FromTicks(1));
        Assert.Equal((true, 0), (buffer.IsConnected, closes));
        Assert.Equal([Ping, Ping], socket.Sent);

        AdvanceOnTimerThread(TimeSpan.FromTicks(1));
        Assert.Equal((false, 1), (buffer.IsConnected, closes));
    }

    /// <summary>
    /// A missing reason counts as Finished. One that is present but not an exact member name, by
    /// its case or by being a number, counts as Disconnected instead of failing the read.
    /// </summary>
    [Theory]
    [InlineData("""{}""", MatchDefines.MatchCompleteReason.Finished)]
    [InlineData("""{"completeReason":"Forfeit"}""", MatchDefines.MatchCompleteReason.Forfeit)]
    [InlineData("""{"completeReason":"forfeit"}""", MatchDefines.MatchCompleteReason.Disconnected)]
    [InlineData("""{"completeReason":"1"}""", MatchDefines.MatchCompleteReason.Disconnected)]
    public void AReasonIsReadByItsExactName(string json, MatchDefines.MatchCompleteReason expected) =>
        Assert.Equal(expected, NetJson.Read<GameResultsMessage>(json)!.CompleteReason);

    [Fact]
    public void ARealSocketRefusesTransportKeepAliveAndCredentialsAtOnceWithoutConnecting()
    {
        using var client = new ClientWebSocketAdapter("ws://127.0.0.1:1/", ["token"]);
        Action[] refused =
        [
            client.Ping,
            () => client.SetPingInterval(TimeSpan.FromSeconds(5)),
            client.SetCookie,
            () => client.SetCredentials("user", "secret", preAuth: true),
            () => client.SetProxy("http://127.0.0.1:1/", "user", "secret"),
        ];

        foreach (var operation in refused)
        {
            Assert.Contains("not implemented", Assert.Throws<NotSupportedException>(operation).Message);
        }

        // The state None shows that no connection was begun by the refused calls.
        Assert.Equal(WebSocketState.None, client.State);
    }

    [Fact]
    public void ARealSocketKeepsOverlappingSendsInOrderAndAssemblesLongMessages() => Run(async () =>
    {
        // Port 0 lets the system pick a free port, which the client's address then takes from
        // LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new ClientWebSocketAdapter($"ws://{listener.LocalEndpoint}/", ["token"]);
        var (received, closes) = (new ConcurrentQueue<string>(), 0);
        client.OnTextReceived += (_, text) => received.Enqueue(text.Data);
        client.OnClose += (_, _) => Interlocked.Increment(ref closes);
        // The connect is started but not awaited, because it completes only once AcceptAsync has
        // answered the handshake; awaiting it here would wait for ever.
        var connecting = client.ConnectAsync();
        using var server = await AcceptAsync(listener, "token");
        Assert.True(await connecting);

        string[] sends = [.. Enumerable.Range(0, 50).Select(number => $"message {number}")];
        // The fifty sends are issued without waiting for one another. The server must still read
        // them as whole messages in the order of the calls.
        Array.ForEach(sends, client.Send);
        var space = new byte[64];
        foreach (var sent in sends)
        {
            Assert.Equal(
                sent, Encoding.UTF8.GetString(space, 0, (await server.ReceiveAsync(space, CancellationToken.None)).Count));
        }

        // The first euro sign straddles two chunks.
        var longText = new string('a', ClientWebSocketAdapter.MESSAGE_BUFFER_SIZE - 1) + new string('€', 500);
        foreach (var text in new[] { "", new string('x', 3_000_000), longText })
        {
            await server.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);
        }

        await server.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        // The close frame follows the three texts, so once the close is heard the texts before it
        // have been dealt with.
        await Frames.Until(() => closes > 0);
        await client.DisconnectAsync();
        // Neither the empty text nor the one of three million characters is passed on, and neither
        // stops the long text after them from arriving.
        Assert.Equal([longText], received);
        // The server's close and the client's own DisconnectAsync together raise a single close
        // event.
        Assert.Equal(1, closes);
        return true;
    });

    /// <summary>
    /// Moves the clock on a thread of its own, as a timer's thread would wake the connection's watches. They go on there at
    /// once, closing the socket included, and are done when this returns; the frames' context would hand them to the pool.
    /// </summary>
    private static void AdvanceOnTimerThread(TimeSpan by)
    {
        var timer = new Thread(() => Clock.Advance(by));
        timer.Start();
        timer.Join();
    }

    /// <summary>
    /// Answers a WebSocket handshake by hand and returns the server's end. It reads header lines up
    /// to the blank one, requires the given subprotocol and replies with the Base64 SHA-1 of the
    /// client's key plus the protocol's fixed suffix, without which the client refuses the
    /// connection.
    /// </summary>
    internal static async Task<WebSocket> AcceptAsync(TcpListener listener, string protocol)
    {
        const string KeyHeader = "Sec-WebSocket-Key: ";
        const string HandshakeSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
        var stream = (await listener.AcceptTcpClientAsync()).GetStream();
        // The reader buffers ahead, but a client sends no frames before it has the reply, so no
        // frame bytes are lost to it. Disposing it would close the stream that the returned socket
        // uses.
        var reader = new StreamReader(stream);
        var headers = new List<string>();
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            headers.Add(line);
        }

        Assert.Contains($"Sec-WebSocket-Protocol: {protocol}", headers);
        var key = headers.Single(header => header.StartsWith(KeyHeader))[KeyHeader.Length..];
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSuffix)));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "HTTP/1.1 101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
            + $"Sec-WebSocket-Accept: {accept}\r\nSec-WebSocket-Protocol: {protocol}\r\n\r\n"));
        return WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
    }
}
