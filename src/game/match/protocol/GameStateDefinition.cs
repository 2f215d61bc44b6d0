/*
 * Turns a match snapshot into typed values that need no further parsing. The GameStateDefinition
 * constructor chooses which copy of the snapshot to use, then builds the rounds; each round builds
 * its turns, and each turn its card, tactic, substitution and default choice. Card lookups happen
 * during construction and their results are kept, so CardsStore must already hold the cards. Every
 * time goes through SnapshotTime, where empty text becomes null: an end without a value means
 * still running, and a start without one becomes DateTime.MinValue.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;

/// <summary>A snapshot with its cards looked up, its names and times parsed and its rounds in order.</summary>
public sealed class GameStateDefinition
{
    public GameStateDefinition(GameStateMessage data, MatchDefines.MatchType matchType)
    {
        // Outside the tutorial, a message that carries its raw text is read again from that text;
        // a tutorial message, or one without raw text, is used as it is.
        var isFromServer = matchType != MatchDefines.MatchType.Tutorial && data.RawJson.Length > 0;
        // The raw text holds the whole envelope, so the snapshot is its payload. If either reads
        // as null, the message passed in serves instead, which keeps Data from being null.
        Data = (isFromServer ? NetJson.Read<NetMessage<GameStateMessage>>(data.RawJson)?.Payload : null) ?? data;
        GameStart = SnapshotTime.Parse(Data.StartTime) ?? DateTime.MinValue;
        GameState = NetJson.ParseName<GameStates>(data.GameState);
        GameEnd = SnapshotTime.Parse(Data.EndTime);
        // OfType drops null entries, which the RoundStateDefinition constructor could not read.
        // Sorting by number means that rounds arriving as 2, 0, 1 come out as 0, 1, 2. An absent
        // list stays null, unlike an empty one.
        Rounds = Data.Rounds?.OfType<RoundStateData>()
            .Select(round => new RoundStateDefinition(round))
            .OrderBy(round => round.Round)
            .ToArray();
    }

    public enum GameStates
    {
        UNKNOWN,
        NOT_STARTED,
        IN_PROGRESS,
        PAUSED,
        FINISHED,
        SLEEPING,
    }

    public GameStateMessage Data { get; }

    public string GameID => Data.GameId;

    public string GameServerAddress => Data.GameServerAddress;

    public bool HasEnded => GameEnd.HasValue;

    public DateTime GameStart { get; }

    public DateTime? GameEnd { get; }

    public ScoreCombo[]? Score => Data.Score;

    public RoundStateDefinition[]? Rounds { get; }

    public GameStates GameState { get; }
}

/// <summary>One round of a snapshot.</summary>
public sealed class RoundStateDefinition(RoundStateData data)
{
    public int Round { get; } = data.Round;

    public bool HasEnded => RoundEnd.HasValue;

    public DateTime RoundStart { get; } = SnapshotTime.Parse(data.StartTime) ?? DateTime.MinValue;

    public DateTime? RoundEnd { get; } = SnapshotTime.Parse(data.EndTime);

    public RoundResult.ResultState ResultState { get; } = NetJson.ParseName<RoundResult.ResultState>(data.ResultState);

    public int WinnerId { get; } = data.WinnerId;

    public ScoreCombo[]? Score { get; } = data.Score;

    /// <summary>
    /// Turns are taken by position, and a missing or null entry gives null. With one turn in the
    /// list, FirstTurn is set, SecondTurn is null and Turns yields one item.
    /// </summary>
    public TurnStateDefinition? FirstTurn { get; } = data.Turns.ElementAtOrDefault(0) is { } turn ? new(turn) : null;

    public TurnStateDefinition? SecondTurn { get; } = data.Turns.ElementAtOrDefault(1) is { } turn ? new(turn) : null;

    /// <summary>The turns that have begun, in order.</summary>
    public IEnumerable<TurnStateDefinition> Turns => new[] { FirstTurn, SecondTurn }.OfType<TurnStateDefinition>();
}

/// <summary>One turn of a snapshot.</summary>
public sealed class TurnStateDefinition(TurnStateData data)
{
    public int Turn { get; } = data.Turn;

    /// <summary>The owner of the turn's card: in a freeze-frame turn, the victim.</summary>
    public int PlayerID { get; } = data.PlayerId;

    public DateTime TurnStart { get; } = SnapshotTime.Parse(data.StartTime) ?? DateTime.MinValue;

    public DateTime? TurnEnd { get; } = SnapshotTime.Parse(data.EndTime);

    public bool HasEnded => TurnEnd.HasValue;

    public TurnSubstituteDefinition? TurnSubstitute { get; } = data.Substitute is { } substitute ? new(substitute) : null;

    public TurnTacticDefinition? TurnTactic { get; } = data.Tactic is { } tactic ? new(tactic) : null;

    public TurnCardDefinition? TurnCard { get; } = data.Card is { } card ? new(card) : null;

    public TurnDefaultChoiceDefinition? DefaultChoice { get; } = data.Defaults is { } defaults ? new(defaults) : null;
}

/// <summary>A card played, or to be played by default.</summary>
public sealed class TurnCardDefinition(TurnCardData data)
{
    /// <summary>The id as it travelled. A dead card has this and no definition.</summary>
    public string CardID { get; } = data.Id;

    public PlayerCardDefinition? CardDefinition { get; } = CardsStore.TryGetDefinition<PlayerCardDefinition>(data.Id);

    /// <summary>
    /// A plain cast from the number in the message: a number outside the enum is kept as an unnamed
    /// value and raises no error.
    /// </summary>
    public CardDefines.Stat Stat { get; } = (CardDefines.Stat)data.Stat;
}

/// <summary>A substitution. An injured card that nobody replaced has no substitute.</summary>
public sealed class TurnSubstituteDefinition(TurnSubstituteData data)
{
    public PlayerCardDefinition? FieldCardDefinition { get; } =
        CardsStore.TryGetDefinition<PlayerCardDefinition>(data.FieldCardId);

    public PlayerCardDefinition? SubCardDefinition { get; } =
        CardsStore.TryGetDefinition<PlayerCardDefinition>(data.SubstituteCardId);
}

/// <summary>A tactic played. Only an injury has a target card.</summary>
public sealed class TurnTacticDefinition(TurnTacticData data)
{
    public CardDefines.Tactic Type { get; } = NetJson.ParseName<CardDefines.Tactic>(data.Type);

    public TacticsCardDefinition? TacticDefinition { get; } =
        CardsStore.TryGetDefinition<TacticsCardDefinition>(data.TacticCardId);

    public int Modifier { get; } = data.Modifier;

    public int TargetPlayerID { get; } = data.TargetPlayerId;

    public string TargetCardID { get; } = data.TargetCardId;
}

/// <summary>What the server does when the turn runs out.</summary>
public sealed class TurnDefaultChoiceDefinition(TurnDefaultChoiceData data)
{
    public TurnCardDefinition? DefaultCard { get; } = data.Card is { } card ? new(card) : null;

    public TurnSubstituteDefinition? DefaultSubstitute { get; } = data.Substitute is { } substitute ? new(substitute) : null;
}

file static class SnapshotTime
{
    /// <summary>
    /// Tests for empty text before parsing, because HasEnded relies on null: an EndTime left at its
    /// empty default gives RoundEnd null and HasEnded false.
    /// </summary>
    public static DateTime? Parse(string text) => string.IsNullOrEmpty(text) ? null : DateTimeParser.ParseDateTime(text);
}
