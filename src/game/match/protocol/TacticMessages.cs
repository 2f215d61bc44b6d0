using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>A tactic, asked for or confirmed. The referee and the freeze frame need no more than this.</summary>
public class BaseTacticMessage : MessagePayload
{
    // The serialiser would otherwise write a subclass's members first.
    private const int First = -1;

    [JsonPropertyName("PlayerID")]
    [JsonPropertyOrder(First)]
    public int PlayerID { get; init; }

    [JsonPropertyOrder(First)]
    public string TacticCardId { get; init; } = "";
}

/// <summary>An injury to one of the opponent's cards.</summary>
public sealed class TargetedTacticMessage : BaseTacticMessage
{
    public string TargetCardId { get; init; } = "";
}

/// <summary>A boost, which also plays the boosted card.</summary>
public sealed class TacticBaseBoostMessage : BaseTacticMessage
{
    public string TargetId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

/// <summary>A tactic that carries the turn's field card.</summary>
public abstract class FieldCardTacticMessage : BaseTacticMessage
{
    public string FieldCardId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

public sealed class TacticExtraTimeMessage : FieldCardTacticMessage;

public sealed class TacticStatSwapMessage : FieldCardTacticMessage;

public sealed class TacticPowerplayMessage : FieldCardTacticMessage;

public sealed class TacticOffsideMessage : FieldCardTacticMessage;

public sealed class TacticFreezeFrameMessage : FieldCardTacticMessage;

/// <summary>The two plays of a round as a stat swap left them, the first player's first.</summary>
public sealed class UsedTacticStatSwapMessage : BaseTacticMessage
{
    public Player[] Players { get; init; } = [];

    public sealed class Player
    {
        public int UserId { get; init; }

        public CardDefines.Stat Stat { get; init; }

        public string CardId { get; init; } = "";

        public int StatValue { get; init; }

        public bool StatSwapUsed { get; init; }
    }
}
