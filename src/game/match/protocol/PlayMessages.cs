using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>Asks to play a field card.</summary>
public sealed class SubmitTurnMessage : MessagePayload
{
    [JsonPropertyName("PlayerID")]
    public int PlayerID { get; init; }

    public string FieldCardId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

/// <summary>The server's word that a field card was played.</summary>
public sealed class PlayFieldCardMessage : MessagePayload
{
    [JsonPropertyName("PlayerID")]
    public int PlayerID { get; init; }

    public string FieldCardId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

/// <summary>A played card as a plain record, outside any message.</summary>
public sealed class TurnResponseMessage
{
    [JsonPropertyName("PlayerID")]
    public int PlayerID { get; init; }

    public string FieldCardId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

/// <summary>A substitution, asked for or confirmed.</summary>
public sealed class SubstituteMessage : MessagePayload
{
    [JsonPropertyName("PlayerID")]
    public int PlayerID { get; init; }

    public string FieldCardId { get; init; } = "";

    public string SubstituteCardId { get; init; } = "";
}

/// <summary>A reaction on the end-of-match screen.</summary>
public sealed class PlayEmojiMessage(int emojiID = -1) : MessagePayload
{
    [JsonPropertyName("emojiId")]
    public int EmojiID { get; } = emojiID;
}

public sealed class LoadingCompleteMessage : MessagePayload;

public sealed class ForfeitMessage : MessagePayload;

public sealed class PingMessage : MessagePayload;
