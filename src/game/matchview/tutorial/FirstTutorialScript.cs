/*
 * Writes the first tutorial as data: a snapshot of a match already played, with a line-up for each
 * side. MatchTutorialController reads the rounds to know what to prompt, and TutorialOfflineServer
 * reads them to know what to answer. The server sends winners and scores as they stand here and
 * works nothing out, so a changed card needs its result checked by hand.
 */
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.MatchMaking;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match;

/// <summary>Four rounds that teach attack, defence, a substitution and a tactic. Results must agree with the cards.</summary>
internal static class FirstTutorialScript
{
    private const int User = 1;
    private const int Opponent = 2;
    private const string Referee = "T01";

    [Asset(MatchTutorialConfig.FirstTutorialPath)]
    private static MatchTutorialConfig Build()
    {
        // C0115 must be a starter and C0113 a substitute in the user's line-up below. Round 3 then
        // attacks with C0113, which is on the pitch only after this change.
        var strongerForward = new TurnSubstituteData { FieldCardId = "C0115", SubstituteCardId = "C0113" };
        var referee = new TurnTacticData { TacticCardId = Referee, TargetPlayerId = Opponent, Type = nameof(Tactic.REFEREE) };
        // Turns are listed in playing order, the attacker first. Scores are running totals, and
        // each round adds one goal for its winner, in step with the server's GoalsPerRound.
        RoundStateData[] rounds =
        [
            Round(1, User, Score(1, 0), Turn(User, "C0108", Stat.Attack), Turn(Opponent, "C0304", Stat.Defence)),
            Round(2, Opponent, Score(1, 1), Turn(Opponent, "C0313", Stat.Attack), Turn(User, "C0101", Stat.Defence)),
            Round(3, User, Score(2, 1), Turn(User, "C0113", Stat.Attack, strongerForward), Turn(Opponent, "C0308", Stat.Defence)),
            Round(4, User, Score(3, 1), Turn(Opponent, "C0314", Stat.Attack), Turn(User, "C0104", Stat.Defence, tactic: referee)),
        ];

        return new MatchTutorialConfig(
            new GameStateMessage { GameId = "tutorial_01", Rounds = rounds, Score = rounds[^1].Score },
            Team(User, "C0101 C0103 C0104 C0105 C0106 C0109 C0108 C0110 C0111 C0114 C0115", "C0102 C0107 C0113", Referee),
            Team(Opponent, "C0301 C0303 C0304 C0305 C0306 C0308 C0309 C0310 C0311 C0313 C0314", "C0302 C0307 C0315"));
    }

    private static ScoreCombo[] Score(int user, int opponent) => [new(User, user), new(Opponent, opponent)];

    private static RoundStateData Round(
        int number, int winner, ScoreCombo[] score, TurnStateData first, TurnStateData second) => new()
        {
            Round = number,
            WinnerId = winner,
            ResultState = nameof(RoundResult.ResultState.RESOLVED),
            Score = score,
            Turns = [first, second],
        };

    private static TurnStateData Turn(
        int player, string cardID, Stat stat, TurnSubstituteData? substitute = null, TurnTacticData? tactic = null)
    {
        // The same card serves as the play and as the default, because the server announces a turn
        // with its default card.
        var card = new TurnCardData { Id = cardID, Stat = (int)stat };
        return new TurnStateData
        {
            PlayerId = player,
            Card = card,
            Defaults = new() { Card = card },
            Substitute = substitute,
            Tactic = tactic,
        };
    }

    /// <summary>
    /// Starters come first in Cards, then the bench. IDs are split at single spaces, so a doubled
    /// space would add an empty ID.
    /// </summary>
    private static MatchUserData Team(int id, string starters, string substitutes, params string[] tactics) => new()
    {
        ID = id,
        Lineup = new MatchLineUpData
        {
            Cards = [.. starters.Split(' '), .. substitutes.Split(' ')],
            Formation = FormationDefines.FormationType.Formation442,
            Tactics = tactics,
        },
    };
}
