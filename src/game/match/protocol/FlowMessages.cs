using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>The game server's greeting, with both line-ups.</summary>
public sealed class ConnectionEstablishedMessage : MessagePayload
{
    [JsonPropertyName("lineups")]
    public MatchUserData[] MatchUserData { get; init; } = [];
}

public sealed class StartGameMessage : MessagePayload
{
    public int FirstTurnPlayerId { get; init; }
}

public sealed class StartRoundMessage : MessagePayload
{
    public int[] PlayersInOrder { get; init; } = [];

    /// <summary>Set only by the offline tutorial server.</summary>
    [JsonIgnore]
    public int RoundNumber { get; set; }
}

public sealed class StartTurnMessage : MessagePayload
{
    /// <summary>The player who chooses in this turn.</summary>
    public int Authority { get; init; }

    public DefaultChoice DefaultChoice { get; init; } = new();

    public InjuryEffect InjuryEffect { get; init; } = new();
}

/// <summary>What the server plays when a turn runs out.</summary>
public sealed class DefaultChoice
{
    public string CardId { get; init; } = "";

    public CardDefines.Stat Stat { get; init; }
}

/// <summary>The card that must be replaced before the turn goes on. An empty id means that none is injured.</summary>
public sealed class InjuryEffect
{
    public string TargetId { get; init; } = "";
}

public sealed class ChangeDefaultChoiceMessage : MessagePayload
{
    public DefaultChoice DefaultChoice { get; init; } = new();
}

public sealed class EndTurnMessage : MessagePayload;

public sealed class EndOfRoundMessage : MessagePayload
{
    [JsonPropertyName("WinningPlayerID")]
    public int WinningPlayerID { get; set; }

    /// <summary>The match's score after this round.</summary>
    public ScoreCombo[]? Score { get; init; }

    [JsonPropertyName("goals_scored")]
    public int GoalsScored { get; init; }

    public string ResultState { get; init; } = "";
}

/// <summary>One player's goals.</summary>
public sealed record ScoreCombo(int UserId, int Score);
