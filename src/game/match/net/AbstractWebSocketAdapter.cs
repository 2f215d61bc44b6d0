/*
 * Keeps the address, the sub-protocols and the event handlers, and leaves connecting, sending and
 * closing to a derived class. The derived class reports what its transport does by calling the
 * Notify methods, each of which raises its one event on the caller's thread before it returns. A
 * Notify call with no handler does nothing, and an exception from a handler goes back to the
 * caller.
 */
using System.Net.WebSockets;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>All of a socket but its transport: the address, the sub-protocols to ask for, and the events.</summary>
public abstract class AbstractWebSocketAdapter(string uri, IReadOnlyList<string> protocols) : IWebSocket
{
    public event EventHandler? OnOpen;

    public event EventHandler? OnClose;

    public event EventHandler<NetMessageEventArgs>? OnError;

    public event EventHandler<WebSocketState>? OnStateChanged;

    public event EventHandler? OnPingSent;

    public event EventHandler? OnPongSent;

    public event EventHandler<NetMessageEventArgs>? OnTextSent;

    public event EventHandler? OnPingReceived;

    public event EventHandler? OnPongReceived;

    public event EventHandler<NetMessageEventArgs>? OnTextReceived;

    public string Uri { get; } = uri;

    public bool IsSecure { get; protected init; }

    /// <summary>
    /// Asked of the transport at each read, so two reads in a row may differ.
    /// </summary>
    public WebSocketState State => GetState();

    protected IReadOnlyList<string> Protocols { get; } = protocols;

    public void NotifyOpened() => OnOpen?.Invoke(this, EventArgs.Empty);

    public void NotifyClosed() => OnClose?.Invoke(this, EventArgs.Empty);

    public void NotifyErrored(string error) => OnError?.Invoke(this, new NetMessageEventArgs(error));

    public void NotifyStateChanged(WebSocketState state) => OnStateChanged?.Invoke(this, state);

    /// <summary>
    /// WebSocketConnection finds the sender's callback by this text, so it must be exactly the one
    /// given to Send.
    /// </summary>
    public void NotifyTextSent(string text) => OnTextSent?.Invoke(this, new NetMessageEventArgs(text));

    public void NotifyPingSent() => OnPingSent?.Invoke(this, EventArgs.Empty);

    public void NotifyPongSent() => OnPongSent?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// The event arguments take the time as they are built here, and WebSocketConnection measures
    /// the server's silence from it.
    /// </summary>
    public void NotifyTextReceived(string text) => OnTextReceived?.Invoke(this, new NetMessageEventArgs(text));

    public void NotifyPingReceived() => OnPingReceived?.Invoke(this, EventArgs.Empty);

    public void NotifyPongReceived() => OnPongReceived?.Invoke(this, EventArgs.Empty);

    public abstract void SetPingInterval(TimeSpan interval);

    public abstract void SetCookie();

    public abstract void SetCredentials(string username, string password, bool preAuth);

    public abstract void SetProxy(string url, string username, string password);

    public abstract Task<bool> ConnectAsync();

    public abstract void Ping();

    public abstract void Send(string message);

    public abstract void Disconnect();

    public abstract Task DisconnectAsync();

    public abstract void Dispose();

    protected abstract WebSocketState GetState();
}
