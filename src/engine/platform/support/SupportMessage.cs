namespace Velmora.Engine.Support;

/// <summary>One line of a support conversation.</summary>
public sealed record SupportMessage(int Id, string Author, string Text, DateTimeOffset SentAt)
{
    public bool IsFromPlayer => Author == "player";
}
