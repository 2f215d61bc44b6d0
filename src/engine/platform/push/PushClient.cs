namespace Velmora.Engine.Push;

public enum PushStatus
{
    Available,
    Unreachable,
}

/// <summary>Receives push messages by long-polling the service. Its events come on the main thread, one at a time.</summary>
public sealed class PushClient(DeviceChannel channel) : Component
{
    private const float RetrySeconds = 10f;

    private readonly CancellationTokenSource stopping = new();
    private bool isRedeliveryWanted;

    public event Action<string>? TokenReceived;

    /// <summary>The message is acknowledged afterwards, unless a handler defers it.</summary>
    public event Action<PushMessage>? MessageReceived;

    /// <summary>Whether the client announces its token and begins to listen as soon as it starts.</summary>
    public bool RegistersTokenOnStart { get; set; }

    /// <summary>A client that lasts until the application quits, and starts in the next frame at the latest.</summary>
    public static PushClient Create(DeviceChannel channel)
    {
        var host = new SceneObject(nameof(PushClient));
        host.KeepAcrossScenes();
        return host.AddComponent(new PushClient(channel));
    }

    public Task<PushStatus> CheckDependenciesAsync() =>
        Task.FromResult(channel.IsReachable ? PushStatus.Available : PushStatus.Unreachable);

    /// <summary>Asks for deferred messages now, in place of after the usual pause.</summary>
    public void Redeliver() => isRedeliveryWanted = true;

    protected internal override void OnStarted()
    {
        if (RegistersTokenOnStart)
        {
            TokenReceived?.Invoke(channel.Token);
            ListenAsync(stopping.Token).Forget();
        }
    }

    protected internal override void OnDestroying() => stopping.Cancel();

    private async Task ListenAsync(CancellationToken stopped)
    {
        string[] handled = [];
        while (!stopped.IsCancellationRequested)
        {
            var (messages, _) = await channel.CallAsync<PushMessage[]>("push/poll", new { ack = handled }, true, stopped);
            isRedeliveryWanted = false;
            if (messages is not null && !stopped.IsCancellationRequested)
            {
                handled = Deliver(messages);
            }

            // A failed poll, or one that brings only deferred messages, would come straight back.
            if (messages is null || (messages.Length > 0 && handled.Length == 0))
            {
                var resumeAt = Time.UnscaledElapsed + RetrySeconds;
                await Frames.Until(
                    () => isRedeliveryWanted || Time.UnscaledElapsed >= resumeAt || stopped.IsCancellationRequested);
            }
        }
    }

    private string[] Deliver(PushMessage[] messages)
    {
        foreach (var message in messages)
        {
            Guard.Run(message, received => MessageReceived?.Invoke(received));
        }

        return [.. messages.Where(message => !message.IsDeferred).Select(message => message.Id)];
    }
}
