/*
 * Pairs the times of match events with the rounds and turns of a MatchState, which carries no
 * times itself. Note appends the time of a turn's start, a turn's end or a round's end to its own
 * list, and Snapshot finds it again by position, with turns counted from zero through the whole
 * match, two to a round. That holds only while events are noted once each and in the order they
 * happened.
 */
using System.Text.Json;
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>Remembers when each turn began and ended, which the rules do not, and writes the snapshot a rejoin needs.</summary>
internal sealed class MatchTimeline(string gameId, string address, DateTimeOffset created)
{
    private const int TurnsPerRound = 2;

    /// <summary>
    /// The place in the list is the turn's number, so the second turn of round 3 is found at 3 * 2
    /// + 1 = 7.
    /// </summary>
    private readonly List<DateTimeOffset> turnStarts = [];
    private readonly List<DateTimeOffset> turnEnds = [];
    private readonly List<DateTimeOffset> roundEnds = [];

    /// <summary>
    /// Snapshot reports FINISHED and an end time only once this is set, whatever phase the state
    /// has reached.
    /// </summary>
    public DateTimeOffset? Ended { get; set; }

    public void Note(MatchEvent matchEvent, DateTimeOffset now)
    {
        var times = matchEvent switch
        {
            TurnStarted => turnStarts,
            TurnEnded => turnEnds,
            RoundEnded => roundEnds,
            _ => null,
        };
        times?.Add(now);
    }

    public ServerMessage Snapshot(MatchState state) => new("STATE_UPDATE", new
    {
        gameId,
        gameServerAddress = address,
        startTime = Wire.Time(created),
        endTime = Ended is { } ended ? Wire.Time(ended) : "",
        score = state.Score,
        rounds = state.Rounds.Select((round, number) => Describe(round, number, state)),
        gameState = Ended is not null ? "FINISHED" : state.Phase == MatchPhase.NotStarted ? "NOT_STARTED" : "IN_PROGRESS",
    });

    /// <summary>
    /// An index past the end belongs to something that has not happened yet, and reads as empty
    /// text.
    /// </summary>
    private static string TimeAt(List<DateTimeOffset> times, int index) => index < times.Count ? Wire.Time(times[index]) : "";

    private static object Card(string id, Position? position, Stat stat) =>
        new { id, type = "player", position = position?.ToString() ?? "", stat };

    private static string WireName(TacticKind kind) =>
        JsonNamingPolicy.SnakeCaseUpper.ConvertName(kind.ToString());

    /// <summary>
    /// Until the round has an outcome, it shows the match's running score and the no-winner value.
    /// </summary>
    private object Describe(Round round, int number, MatchState state) => new
    {
        round = number,
        startTime = TimeAt(turnStarts, number * TurnsPerRound),
        endTime = TimeAt(roundEnds, number),
        result_state = MatchMessages.ResultState(round.Outcome),
        winnerId = round.Outcome?.WinnerId ?? MatchMessages.NoWinner,
        score = round.Outcome?.Score ?? state.Score,
        turns = round.Turns.Select((turn, place) => Describe(turn, number * TurnsPerRound + place, round, state)),
    };

    private object Describe(Turn turn, int number, Round round, MatchState state)
    {
        // A client takes an ended second turn for a decided round, so that turn stays open until the showdown.
        var awaitsShowdown = number % TurnsPerRound == 1 && round.Outcome is null;
        // Played keeps the stat as it was chosen, so a swap is applied here, once the outcome
        // tells of it: a chosen attack then shows as a defence.
        var isSwapped = round.Outcome?.StatsSwapped == true;
        return new
        {
            turn = number,
            startTime = TimeAt(turnStarts, number),
            endTime = awaitsShowdown ? "" : TimeAt(turnEnds, number),
            playerId = turn.OwnerId,
            substitute = turn.Substitution,
            tactic = turn.Tactic is not { } tactic ? null : new
            {
                tacticCardId = tactic.Id,
                targetPlayerId = turn.InjuryTargetId is null ? turn.OwnerId : state.OpponentOf(turn.OwnerId).PlayerId,
                targetCardId = turn.InjuryTargetId ?? "",
                type = WireName(tactic.Kind),
                modifier = (int)tactic.Value,
            },
            card = turn.Played is not { } played
                ? null
                : Card(played.Id, played.Card?.Role, isSwapped ? played.Stat.Opposite() : played.Stat),
            defaults = new { card = Card(turn.Default.CardId, null, turn.Default.Stat) },
        };
    }
}
