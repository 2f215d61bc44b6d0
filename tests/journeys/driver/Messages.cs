namespace Velmora.Journeys;

internal sealed record Message(string Topic, string Text);

/// <summary>One end of the talk between a journey and its companion: what two friends would say across the room.</summary>
internal sealed class Messages(Player listener)
{
    private readonly List<Message> incoming = [];
    private readonly List<Message> outgoing = [];

    public void Tell(string topic, string text = "") => outgoing.Add(new Message(topic, text));

    /// <summary>Waits for the next message on the topic, and gives its text.</summary>
    public async Task<string> Hear(string topic, float patience = Player.Patience)
    {
        await listener.Until(() => incoming.Exists(message => message.Topic == topic), $"word of \"{topic}\"", patience);
        var heard = incoming.First(message => message.Topic == topic);
        incoming.Remove(heard);
        return heard.Text;
    }

    public void Deliver(Message[] messages) => incoming.AddRange(messages);

    public Message[] TakeOutgoing()
    {
        Message[] messages = [.. outgoing];
        outgoing.Clear();
        return messages;
    }
}
