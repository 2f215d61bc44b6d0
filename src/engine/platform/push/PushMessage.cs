namespace Velmora.Engine.Push;

/// <summary>A message from the service, with its data in the order in which it was written.</summary>
public sealed record PushMessage(string Id, string From, IReadOnlyDictionary<string, string> Data)
{
    public bool IsDeferred { get; private set; }

    /// <summary>Leaves the message with the service, which will deliver it again.</summary>
    public void Defer() => IsDeferred = true;
}
