namespace Velmora.CorePlatform.Match.Models.Net;

/// <summary>A text that a socket sent or received, or an error's, and the moment it did.</summary>
public sealed class NetMessageEventArgs(string data) : EventArgs
{
    public string Data { get; } = data;

    public DateTime TimeCreated { get; } = Time.UtcNow;
}
