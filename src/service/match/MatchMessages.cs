/*
 * Turns client messages into plays, and match events into the messages that clients receive.
 * LiveMatch passes what ReadPlay returns to the rules, then calls Write separately for each
 * connected player, because a confirmation reads differently to the one who made the play. The
 * Tactics table serves both directions, so a change to a row alters what is accepted as well as
 * what is sent.
 */
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>Translates between the game server's messages and the plays and events of the rules.</summary>
internal static class MatchMessages
{
    /// <summary>
    /// Stands in END_ROUND for the null WinnerId of a drawn round.
    /// </summary>
    public const int NoWinner = -1;

    /// <summary>
    /// Used bare when reading, and behind ACK_ or ECHO_ when confirming.
    /// </summary>
    private const string PlayCard = "PLAY_FIELD_CARD";
    private const string Substitute = "SUBSTITUTE_FIELD_CARD";

    /// <summary>Each tactic's message type, and the member in which that message names a card.</summary>
    private static readonly Dictionary<TacticKind, (string Type, string? CardMember)> Tactics = new()
    {
        [TacticKind.Referee] = ("PLAY_TACTIC_REFEREE", null),
        [TacticKind.FreezeFrame] = ("PLAY_TACTIC_FREEZE_FRAME", null),
        [TacticKind.Injury] = ("PLAY_TACTIC_INJURY", "targetCardId"),
        [TacticKind.BaseCardBoost] = ("PLAY_TACTIC_BOOST", "targetId"),
        [TacticKind.ExtraTime] = ("PLAY_TACTIC_EXTRA_TIME", "fieldCardId"),
        [TacticKind.StatSwap] = ("PLAY_TACTIC_STAT_SWAP", "fieldCardId"),
        [TacticKind.Var] = ("PLAY_TACTIC_POWERPLAY", "fieldCardId"),
        [TacticKind.Offside] = ("PLAY_TACTIC_OFFSIDE", "fieldCardId"),
    };

    /// <summary>The play a message asks for, or null. Its <c>PlayerID</c> is never read: the socket says who plays.</summary>
    public static Play? ReadPlay(ClientMessage message)
    {
        // A missing stat becomes a value that the rules refuse.
        var stat = (Stat)(message.Number("stat") ?? -1);
        if (message.Type == PlayCard)
        {
            return new CardPlay(message.Text("fieldCardId"), stat);
        }

        if (message.Type == Substitute)
        {
            return new SubstitutePlay(message.Text("fieldCardId"), message.Text("substituteCardId"));
        }

        foreach (var (kind, (type, cardMember)) in Tactics)
        {
            if (message.Type == type)
            {
                // Kinds whose row names no card, such as Referee, get an empty card id. The stat
                // is passed on for each kind, even when the message had none.
                return new TacticPlay(
                    kind, message.Text("tacticCardId"), cardMember is null ? "" : message.Text(cardMember), stat);
            }
        }

        // LiveMatch ignores a message that yields no play.
        return null;
    }

    /// <summary>
    /// Acknowledgement goes by the authority behind the play, not by its owner. Each new kind of
    /// event needs an arm here, since an unknown one throws while LiveMatch is telling the players.
    /// </summary>
    public static ServerMessage Write(MatchEvent matchEvent, int recipientId) => matchEvent switch
    {
        GameStarted started => new("START_GAME", new { firstTurnPlayerId = started.FirstPlayerId }),
        RoundStarted round => new("START_ROUND", new { playersInOrder = new[] { round.FirstPlayerId, round.SecondPlayerId } }),
        TurnStarted started => StartTurn(started.Turn),
        PlayConfirmed confirmed => Confirm(confirmed, confirmed.AuthorityId == recipientId ? "ACK_" : "ECHO_"),
        DefaultChanged changed => new("CHANGE_DEFAULT_CHOICE", new { defaultChoice = Choice(changed.Default) }),
        TurnEnded => new("END_TURN"),
        StatsSwapped swapped => StatSwap(swapped.Round),
        RoundEnded ended => ServerMessage.Of(
            "END_ROUND",
            ("WinningPlayerID", ended.Outcome.WinnerId ?? NoWinner),
            ("score", ended.Outcome.Score),
            ("goals_scored", ended.Outcome.Goals),
            ("resultState", ResultState(ended.Outcome))),
        _ => throw new ArgumentOutOfRangeException(nameof(matchEvent)),
    };

    /// <summary>
    /// A missing outcome and a draw are told apart: no outcome gives NOT_SET, an outcome without a
    /// winner gives DRAW, and one with a winner gives RESOLVED.
    /// </summary>
    public static string ResultState(RoundOutcome? outcome) => outcome switch
    {
        null => "NOT_SET",
        { WinnerId: null } => "DRAW",
        _ => "RESOLVED",
    };

    /// <summary>
    /// The cast makes the stat go out as a number, however enums are serialised.
    /// </summary>
    private static object Choice(CardPlay play) => new { cardId = play.CardId, stat = (int)play.Stat };

    /// <summary>
    /// Freezing changes only the message type; the members stay the same. The authority is the
    /// player whose choice LiveMatch waits for, which is kept apart from the turn's owner. Without
    /// an injury the target is sent as an empty string, not left out.
    /// </summary>
    private static ServerMessage StartTurn(Turn turn) => new(turn.IsFrozen ? "START_FREEZEFRAME_TURN" : "START_TURN", new
    {
        authority = turn.AuthorityId,
        defaultChoice = Choice(turn.Default),
        injuryEffect = new { targetId = turn.InjuredCardId ?? "" },
    });

    /// <summary>
    /// If player 7 has the authority over a card play in player 9's turn, 7 receives
    /// ACK_PLAY_FIELD_CARD and 9 receives ECHO_PLAY_FIELD_CARD, both with PlayerID 9.
    /// </summary>
    private static ServerMessage Confirm(PlayConfirmed confirmed, string prefix)
    {
        var (type, members) = Describe(confirmed.Play);
        return ServerMessage.Of(prefix + type, [("PlayerID", confirmed.OwnerId), .. members]);
    }

    /// <summary>
    /// The member names must match those that ReadPlay looks for, as a play is confirmed in the
    /// terms in which it was asked for.
    /// </summary>
    private static (string Type, List<(string, object)> Members) Describe(Play play) => play switch
    {
        CardPlay card => (PlayCard, [("fieldCardId", card.CardId), ("stat", card.Stat)]),
        SubstitutePlay change =>
            (Substitute, [("fieldCardId", change.FieldCardId), ("substituteCardId", change.SubstituteCardId)]),
        TacticPlay tactic => (Tactics[tactic.Kind].Type, TacticMembers(tactic)),
        _ => throw new ArgumentOutOfRangeException(nameof(play)),
    };

    private static List<(string, object)> TacticMembers(TacticPlay play)
    {
        List<(string, object)> members = [("tacticCardId", play.TacticCardId)];
        // The table decides whether a card is named, and under which member: Injury sends
        // targetCardId, while Referee sends no card.
        if (Tactics[play.Kind].CardMember is { } cardMember)
        {
            members.Add((cardMember, play.CardId));
        }

        // This test is separate from the one above: the kind itself, not its table row, decides
        // whether a stat is sent.
        if (play.Kind.CarriesCard())
        {
            members.Add(("stat", play.Stat));
        }

        return members;
    }

    /// <summary>
    /// Needs a round in which some turn used a stat swap and every turn has been played; otherwise
    /// First or the reads of Played throw.
    /// </summary>
    private static ServerMessage StatSwap(Round round)
    {
        var swapper = round.Turns.First(turn => turn.Tactic?.Kind == TacticKind.StatSwap);
        // Each turn is reported with the opposite of its Played.Stat and the card's value for that
        // stat: Attack is sent as Defence with the defence value. A play without a card counts as
        // 0.
        var players =
            from turn in round.Turns
            let stat = turn.Played!.Stat.Opposite()
            select new
            {
                userId = turn.OwnerId,
                stat = (int)stat,
                cardId = turn.Played!.Id,
                statValue = turn.Played.Card?.Value(stat) ?? 0,
                statSwapUsed = turn == swapper,
            };
        return ServerMessage.Of(
            "ECHO_STAT_SWAP_TACTIC_CARD",
            ("PlayerID", swapper.OwnerId),
            ("tacticCardId", swapper.Tactic!.Id),
            ("players", players));
    }
}
