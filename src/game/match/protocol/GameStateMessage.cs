/*
 * Holds a match snapshot as it travels: a match contains rounds, a round its turns, and a turn its
 * card, tactic, substitution and default choice. GameStateDefinition walks this tree and parses
 * the times, names and card ids, which stay plain text here. It relies on the defaults: empty time
 * text is read as no time, and a null record as nothing set.
 */
namespace Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

/// <summary>A snapshot of a whole match so far. Unlike in other messages, a nested record that is absent stays absent.</summary>
public sealed class GameStateMessage : MessagePayload
{
    public string GameId { get; init; } = "";

    public string GameServerAddress { get; init; } = "";

    public string StartTime { get; init; } = "";

    public string EndTime { get; init; } = "";

    public ScoreCombo[]? Score { get; init; }

    /// <summary>
    /// Both the list and its entries may be null; GameStateDefinition skips null entries and sorts
    /// the rest, so the order here is free.
    /// </summary>
    public RoundStateData?[]? Rounds { get; init; }

    public string GameState { get; init; } = "";
}

public sealed class RoundStateData
{
    /// <summary>Counted from 0.</summary>
    public int Round { get; init; }

    public string StartTime { get; init; } = "";

    public string EndTime { get; init; } = "";

    [JsonPropertyName("result_state")]
    public string ResultState { get; init; } = nameof(RoundResult.ResultState.NOT_SET);

    /// <summary>
    /// Starts at -1 so that an absent winner differs from id 0.
    /// </summary>
    public int WinnerId { get; init; } = -1;

    public ScoreCombo[]? Score { get; init; }

    /// <summary>
    /// Order matters: entry 0 becomes FirstTurn and entry 1 SecondTurn, and later entries are not
    /// read.
    /// </summary>
    public TurnStateData?[] Turns { get; init; } = [];
}

public sealed class TurnStateData
{
    public int Turn { get; init; }

    public string StartTime { get; init; } = "";

    public string EndTime { get; init; } = "";

    public int PlayerId { get; init; } = -1;

    public TurnSubstituteData? Substitute { get; init; }

    public TurnTacticData? Tactic { get; init; }

    public TurnCardData? Card { get; init; }

    public TurnDefaultChoiceData? Defaults { get; init; }
}

public sealed class TurnSubstituteData
{
    public string FieldCardId { get; init; } = "";

    public string SubstituteCardId { get; init; } = "";
}

public sealed class TurnTacticData
{
    public string TacticCardId { get; init; } = "";

    public int TargetPlayerId { get; init; }

    public string TargetCardId { get; init; } = "";

    public string Type { get; init; } = "";

    public int Modifier { get; init; }
}

public sealed class TurnCardData
{
    public string Id { get; init; } = "";

    public string Type { get; init; } = "";

    public string Position { get; init; } = "";

    /// <summary>
    /// TurnCardDefinition casts this to CardDefines.Stat, so the numbers must match that enum.
    /// </summary>
    public int Stat { get; init; }
}

public sealed class TurnDefaultChoiceData
{
    public TurnCardData? Card { get; init; }

    public TurnSubstituteData? Substitute { get; init; }
}
