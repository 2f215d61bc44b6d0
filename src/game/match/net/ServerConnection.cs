using System.Collections.Concurrent;
using System.Collections.Immutable;
using Velmora.CorePlatform.Match.Models.Net.Messages;

namespace Velmora.CorePlatform.Match.Models.Net;

public enum ServerConnectionType
{
    MatchMaker,
    Match,
    Offline,
}

/// <summary>A link to a matchmaker or a game server, and who listens to each type of message on it.</summary>
public abstract class ServerConnection(ServerConnectionType connectionType, MatchDefines.MatchType matchType) : IDisposable
{
    private readonly ListenerTable queuedMessageListeners = new();
    private readonly ListenerTable backgroundMessageListeners = new();

    /// <summary>Raised on the thread that closed the link.</summary>
    public event Action? OnClose;

    public bool IsConnected { get; protected set; }

    /// <summary>While set, nothing reaches the main-thread listeners and the buffer sends nothing.</summary>
    public bool IsPaused { get; protected set; }

    public ServerConnectionType ConnectionType { get; } = connectionType;

    public MatchDefines.MatchType MatchType { get; } = matchType;

    /// <summary>The handler runs on the main thread. A message without a record gives it null.</summary>
    public void AddQueuedMessageListener<TPayload>(string msgType, Action<TPayload> handler)
        where TPayload : MessagePayload => queuedMessageListeners.Add(msgType, handler);

    /// <summary>The handler runs on the receiving thread, before the message is queued for the main thread.</summary>
    public void AddBackgroundMessageListener<TPayload>(string msgType, Action<TPayload> handler)
        where TPayload : MessagePayload => backgroundMessageListeners.Add(msgType, handler);

    public void ClearMessageListeners(string msgType)
    {
        queuedMessageListeners.Clear(msgType);
        backgroundMessageListeners.Clear(msgType);
    }

    /// <summary>Also removes every handler of <see cref="OnClose"/>.</summary>
    public void ClearAllListeners()
    {
        queuedMessageListeners.Clear();
        backgroundMessageListeners.Clear();
        OnClose = null;
    }

    public void SetMessageQueuesPaused(bool paused) => IsPaused = paused;

    public virtual Task<bool> ConnectAsync(string server) => Task.FromResult(false);

    /// <summary>Sends a record, written as a <typeparamref name="T"/>. <paramref name="onSent"/> may run on any thread.</summary>
    public abstract void Send<T>(string msgType, T payload, Action<bool>? onSent)
        where T : MessagePayload;

    public abstract void Send(string msgType, Action<bool>? onSent);

    public virtual void Close() => NotifyClosed();

    public virtual async Task CloseAsync() => Close();

    /// <summary>Takes the connection off the late-frame event, where it stays until this is called.</summary>
    public abstract void Dispose();

    protected void NotifyClosed() => OnClose?.Invoke();

    /// <summary>A listener that throws is logged, and the message goes no further.</summary>
    protected void NotifyQueuedMessageListeners(QueuedNetMessage message)
    {
        DebugLogger.Log("WebsocketConnection NotifyQueuedMessageListeners: message type " + message.Type);
        Guard.Run(message, queuedMessageListeners.Notify);
    }

    protected void NotifyBackgroundMessageListeners(QueuedNetMessage message)
    {
        DebugLogger.Log("WebsocketConnection NotifyBackgroundMessageListeners: message type " + message.Type);
        backgroundMessageListeners.Notify(message);
    }

    /// <summary>Handlers by message type. It can be changed while another thread, or a handler, is going through it.</summary>
    private sealed class ListenerTable
    {
        private readonly ConcurrentDictionary<string, ImmutableList<Action<MessagePayload?>>> handlers = [];

        public void Add<TPayload>(string type, Action<TPayload> handler)
            where TPayload : MessagePayload
        {
            Action<MessagePayload?> untyped = payload => handler((TPayload)payload!);
            handlers.AddOrUpdate(type, _ => [untyped], (_, earlier) => earlier.Add(untyped));
        }

        public void Clear(string type) => handlers.TryRemove(type, out _);

        public void Clear() => handlers.Clear();

        public void Notify(QueuedNetMessage message) =>
            handlers.GetValueOrDefault(message.Type)?.ForEach(handler => handler(message.Payload));
    }
}
