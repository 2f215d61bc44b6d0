/*
 * Lets WebSocketConnection drive a socket without knowing its transport: it subscribes to the
 * events, calls ConnectAsync and then Send, and reads State to decide whether there is anything to
 * close. An implementation raises the events through the Notify methods.
 */
using System.Net.WebSockets;

namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>A socket that moves whole texts. Its events may be raised on any thread.</summary>
public interface IWebSocket : IDisposable
{
    event EventHandler? OnOpen;

    event EventHandler? OnClose;

    event EventHandler<NetMessageEventArgs>? OnError;

    event EventHandler<WebSocketState>? OnStateChanged;

    event EventHandler? OnPingSent;

    event EventHandler? OnPongSent;

    /// <summary>
    /// Carries the whole text as it was given to Send, since WebSocketConnection uses it as the key
    /// to the waiting callback.
    /// </summary>
    event EventHandler<NetMessageEventArgs>? OnTextSent;

    event EventHandler? OnPingReceived;

    event EventHandler? OnPongReceived;

    event EventHandler<NetMessageEventArgs>? OnTextReceived;

    string Uri { get; }

    bool IsSecure { get; }

    WebSocketState State { get; }

    void SetPingInterval(TimeSpan interval);

    void SetCookie();

    void SetCredentials(string username, string password, bool preAuth);

    void SetProxy(string url, string username, string password);

    /// <summary>True when the socket opened.</summary>
    Task<bool> ConnectAsync();

    /// <summary>Returns at once; <see cref="OnTextSent"/> confirms the send.</summary>
    void Send(string message);

    void Ping();

    void Disconnect();

    /// <summary>
    /// WebSocketConnection awaits this on a previous socket before it makes the next one.
    /// </summary>
    Task DisconnectAsync();

    void NotifyOpened();

    void NotifyClosed();

    void NotifyErrored(string error);

    void NotifyStateChanged(WebSocketState state);

    void NotifyTextSent(string text);

    void NotifyPingSent();

    void NotifyPongSent();

    void NotifyTextReceived(string text);

    void NotifyPingReceived();

    void NotifyPongReceived();
}
