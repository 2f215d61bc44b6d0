using System.Collections.Immutable;
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>What a match is waiting for.</summary>
public enum MatchPhase
{
    NotStarted,
    InTurn,
    BetweenTurns,
    BeforeShowdown,
    BetweenRounds,
    Finished,
}

/// <summary>The card a turn ended with. <paramref name="Card"/> is null when its owner had none left.</summary>
public sealed record PlayedCard(FieldCard? Card, Stat Stat)
{
    public string Id => Card?.Id ?? FieldCard.DeadId;
}

/// <summary>
/// One turn. The card comes from <paramref name="OwnerId"/>'s side and is chosen by <paramref name="AuthorityId"/>;
/// the two differ only under a freeze frame.
/// </summary>
public sealed record Turn(int OwnerId, int AuthorityId, CardPlay Default)
{
    public bool IsFrozen => OwnerId != AuthorityId;

    /// <summary>The owner's card that the first player injured in this round.</summary>
    public string? InjuredCardId { get; init; }

    public bool MustReplaceInjured => InjuredCardId is not null && Substitution is null;

    public SubstitutePlay? Substitution { get; init; }

    public TacticCard? Tactic { get; init; }

    /// <summary>The opponent's card that this turn's injury tactic hit.</summary>
    public string? InjuryTargetId { get; init; }

    public PlayedCard? Played { get; init; }
}

/// <summary>How a round ended. <paramref name="WinnerId"/> is null for a draw; an offside win has no goals.</summary>
public sealed record RoundOutcome(int? WinnerId, int Goals, bool StatsSwapped, ImmutableArray<PlayerScore> Score);

/// <summary>A player's goals so far.</summary>
public sealed record PlayerScore(int UserId, int Score);

/// <summary>A round that has begun.</summary>
public sealed record Round(Turn First)
{
    public Turn? Second { get; init; }

    public RoundOutcome? Outcome { get; init; }

    public IEnumerable<Turn> Turns => Second is null ? [First] : [First, Second];

    public int Count(TacticKind kind) => Turns.Count(turn => turn.Tactic?.Kind == kind);
}

/// <summary>A whole match at one moment. <paramref name="Home"/> takes the first turn of the first round.</summary>
public sealed record MatchState(Side Home, Side Away)
{
    public MatchPhase Phase { get; init; }

    public ImmutableList<Round> Rounds { get; init; } = [];

    public Round Round => Rounds[^1];

    /// <summary>The running turn, or the last one that ended.</summary>
    public Turn Turn => Round.Second ?? Round.First;

    public bool IsFirstTurn => Round.Second is null;

    public ImmutableArray<PlayerScore> Score => [new(Home.PlayerId, Home.Score), new(Away.PlayerId, Away.Score)];

    public Side SideOf(int playerId) => playerId == Home.PlayerId ? Home : Away;

    public Side OpponentOf(int playerId) => playerId == Home.PlayerId ? Away : Home;

    public MatchState With(Side side) => side.PlayerId == Home.PlayerId ? this with { Home = side } : this with { Away = side };

    public MatchState With(Round round) => this with { Rounds = Rounds.SetItem(Rounds.Count - 1, round) };

    public MatchState With(Turn turn) => With(IsFirstTurn ? Round with { First = turn } : Round with { Second = turn });
}
