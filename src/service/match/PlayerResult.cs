using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Matches;

/// <summary>Why a match ended for one player. Travels as its name.</summary>
internal enum CompleteReason
{
    Finished,
    Forfeit,
    Disconnected,
    OpponentDisconnected,
}

/// <summary>One player's side of a match that is over. <paramref name="WinnerId"/> is null for a draw.</summary>
internal sealed record PlayerResult(Entrant Player, Entrant Opponent, MatchState State, CompleteReason Reason, int? WinnerId)
{
    private const int ExperiencePerGoal = 100;
    private const int WinBonus = 300;
    private const int DrawBonus = 150;
    private const int LossBonus = 50;

    public bool Won => WinnerId == Player.Id;

    public bool Drawn => WinnerId is null;

    public bool Lost => !Won && !Drawn;

    /// <summary>A player never took the field, and nobody was given the match.</summary>
    public bool CalledOff => Drawn && Reason != CompleteReason.Finished;

    public int Goals => State.SideOf(Player.Id).Score;

    /// <summary>Experience on top of the goals'. A player who left the match gets none.</summary>
    public int Bonus => Won ? WinBonus : Reason != CompleteReason.Finished ? 0 : Drawn ? DrawBonus : LossBonus;

    /// <summary>The sum that the end screen shows.</summary>
    public int Experience => Goals * ExperiencePerGoal + Bonus;

    public MatchFacts ToFacts()
    {
        var scoringTurns = State.Rounds
            .Where(round => round.Outcome is { Goals: > 0 } outcome && outcome.WinnerId == Player.Id)
            .Select(round => round.Turns.First(turn => turn.OwnerId == Player.Id))
            .ToList();
        return new MatchFacts(Won, Drawn, Goals, State.SideOf(Opponent.Id).Score)
        {
            CardIds = [.. Player.Players.Select(card => card.Id)],
            AgainstMaster = Opponent.Prestige != Prestige.None,
            ScoredInExtraTime = scoringTurns.Any(turn => turn.Tactic?.Kind == TacticKind.ExtraTime),
            ScoredWithDefender = scoringTurns.Any(turn => turn.Played is { Card.Role: Position.Defender, Stat: Stat.Attack }),
        };
    }

    public ServerMessage ToResults() => ServerMessage.Of("GAME_RESULTS", Verdict());

    /// <summary>A mode's completion message: the verdict and the experience, then the mode's own members.</summary>
    public ServerMessage ToCompletion(string type, params (string Name, object Value)[] members) =>
        ServerMessage.Of(type, [.. Verdict(), ("bonus", Bonus), ("totalXpAwarded", Experience), .. members]);

    private (string, object)[] Verdict() =>
        [("completeReason", Reason.ToString()), ("finalScore", State.Score), ("winner", Won), ("draw", Drawn)];
}
