using System.Collections.Immutable;

namespace Velmora.Service.Matches;

/// <summary>The state after a play or a wait, and what the players must be told of it, in order.</summary>
public sealed record MatchStep(MatchState State, ImmutableList<MatchEvent> Events)
{
    public MatchStep(MatchState state, params MatchEvent[] events)
        : this(state, events.ToImmutableList())
    {
    }

    public MatchStep Then(Func<MatchState, MatchStep> next)
    {
        var step = next(State);
        return new MatchStep(step.State, Events.AddRange(step.Events));
    }
}

/// <summary>Something that happened in a match.</summary>
public abstract record MatchEvent;

public sealed record GameStarted(int FirstPlayerId) : MatchEvent;

public sealed record RoundStarted(int FirstPlayerId, int SecondPlayerId) : MatchEvent;

public sealed record TurnStarted(Turn Turn) : MatchEvent;

/// <summary><paramref name="AuthorityId"/> made the play, with the cards of <paramref name="OwnerId"/>.</summary>
public sealed record PlayConfirmed(int AuthorityId, int OwnerId, Play Play) : MatchEvent;

public sealed record DefaultChanged(CardPlay Default) : MatchEvent;

public sealed record TurnEnded : MatchEvent;

public sealed record StatsSwapped(Round Round) : MatchEvent;

public sealed record RoundEnded(RoundOutcome Outcome) : MatchEvent;
