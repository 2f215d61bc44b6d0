namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>A message waiting to be sent.</summary>
public interface INetMessage
{
    string Type { get; }

    MessagePayload? Payload { get; }
}

/// <summary>
/// The envelope of every message. The payload is written as a <typeparamref name="T"/>, whatever else it holds.
/// </summary>
public record NetMessage<T>(string Type, T? Payload) : INetMessage
    where T : MessagePayload
{
    MessagePayload? INetMessage.Payload => Payload;
}

/// <summary>A message that is only a type. It is written without a payload.</summary>
public sealed record NetMessage(string Type) : NetMessage<MessagePayload>(Type, null);

/// <summary>A received message waiting for the main thread.</summary>
public sealed record QueuedNetMessage(string Type, MessagePayload? Payload);

/// <summary>The base of every payload. Its own members are set on receipt and never travel.</summary>
public class MessagePayload
{
    /// <summary>When the socket delivered the message, in UTC. Turn timers count from it.</summary>
    [JsonIgnore]
    public DateTime TimeReceived { get; set; }

    /// <summary>The whole received text, envelope included.</summary>
    [JsonIgnore]
    public string RawJson { get; set; } = "";

    /// <summary>The message's place among those its connection received, from 1; 0 for one made locally.</summary>
    [JsonIgnore]
    public long Sequence { get; set; }
}
