/*
 * Stands in for a network socket, entirely in memory, so that a test plays the server. Connect
 * wires the socket into a NetMessageBuffer through the connection's factory, Receive pushes a
 * message in as if it had arrived, and whatever the game sends is queued in Sent for the test to
 * read.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;

namespace Velmora.Game.Tests;

/// <summary>A socket whose other end is the test. It confirms a send only when told to.</summary>
internal sealed class ScriptedSocket() : AbstractWebSocketAdapter("ws://test", [])
{
    private volatile WebSocketState state;

    public ConcurrentQueue<string> Sent { get; } = [];

    /// <summary>Connecting fails, and the socket never opens.</summary>
    public bool Refuses { get; init; }

    /// <summary>A connected buffer whose every connect opens this socket.</summary>
    public NetMessageBuffer Connect(ServerConnectionType type = ServerConnectionType.Match)
    {
        var buffer =
            new NetMessageBuffer(new WebSocketConnection(type, MatchDefines.MatchType.League) { CreateSocket = _ => this });
        // Can be asserted without waiting because ConnectAsync below returns an already finished
        // task. It checks completion, not whether the socket opened.
        Assert.True(buffer.ConnectAsync(Uri).IsCompletedSuccessfully);
        return buffer;
    }

    /// <summary>
    /// The payload is spliced in as raw JSON, so it must be valid JSON itself; the type is put in
    /// quotes unescaped.
    /// </summary>
    public void Receive(string type, string payload = "{}") =>
        NotifyTextReceived($$"""{"type":"{{type}}","payload":{{payload}}}""");

    public override Task<bool> ConnectAsync()
    {
        if (Refuses)
        {
            state = WebSocketState.Closed;
            return Task.FromResult(false);
        }

        // The state changes before the notification, so a handler that reads it already sees Open.
        state = WebSocketState.Open;
        NotifyOpened();
        return Task.FromResult(true);
    }

    public override void Send(string message) => Sent.Enqueue(message);

    public override void Disconnect()
    {
        state = WebSocketState.Closed;
        NotifyClosed();
    }

    public override async Task DisconnectAsync() => Disconnect();

    /// <summary>
    /// Unlike Disconnect, this closes without notifying listeners.
    /// </summary>
    public override void Dispose() => state = WebSocketState.Closed;

    public override void Ping() => throw new NotSupportedException();

    public override void SetPingInterval(TimeSpan interval) => throw new NotSupportedException();

    public override void SetCookie() => throw new NotSupportedException();

    public override void SetCredentials(string username, string password, bool preAuth) => throw new NotSupportedException();

    public override void SetProxy(string url, string username, string password) => throw new NotSupportedException();

    protected override WebSocketState GetState() => state;
}
