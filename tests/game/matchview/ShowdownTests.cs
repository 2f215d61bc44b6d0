/*
 * Plays the showdown in which two field cards are compared, and checks the cards' movement, the
 * order of its events and the score on the board. The constructor puts one card of each team at
 * the centre. Show then starts a showdown on them and logs its events in heard, and the tests step
 * to chosen moments to read depths, tactics and colours. One further test looks at the result
 * panels alone, without a showdown.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using static Velmora.CorePlatform.Match.Models.RoundResult;

namespace Velmora.Game.Tests;

public sealed class ShowdownTests : MatchViewTest
{
    private readonly PlayerCardController own;
    private readonly PlayerCardController other;
    private readonly ScoreIndicator board;
    /// <summary>
    /// Event names in the order they were raised, filled by the handlers that Show attaches.
    /// </summary>
    private readonly List<string> heard = [];

    public ShowdownTests()
    {
        own = AtTheCentre(Match.PlayerA, x: -0.8f, teamYaw: 0f);
        other = AtTheCentre(Match.PlayerB, x: 0.8f, teamYaw: 180f);
        board = Stadium.StadiumScreens[0].ScoreIndicator;
        board.SetModel(Match);
        // The board took the model before these goals, and the tests look for the 2 on it only
        // once a showdown has run or been cut short.
        Match.UpdateScore([new(1, 2), new(2, 0)]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheWinnerStepsTowardsTheCameraAndTheLoserAway(bool isLocalWin, bool hasLoserCard)
    {
        var (winner, loser) = isLocalWin ? (own, other) : (other, own);
        // A missing card is always player A's, so the row without a loser's card has to be one the
        // local player loses.
        Show(Result(isLocalWin), hasLoserCard ? own : null, other);
        StepSeconds(1.7f);
        Assert.Equal(["revealed"], heard);
        // Negative depth is towards the camera. A loser whose card was not handed to the showdown
        // stays where it was, at 0.
        Assert.Equal((-0.2f, hasLoserCard ? 0.2f : 0f), (DepthOf(winner), DepthOf(loser)));
        Assert.All([winner, loser], card => Assert.Equal(Color.White, card.cardFront.Material.Color));

        StepSeconds(0.3f);
        Assert.Equal(["revealed", "won"], heard);
        Assert.Equal("2", board.playerAScore.Value);
    }

    [Fact]
    public void AnOffsideSendsBothTacticsAcrossAndPlaysAsADraw()
    {
        (Match.PlayerA.PlayedTacticCardID, Match.PlayerB.PlayedTacticCardID) = (Offside, Boost);
        // The result names a local win, but the offside overrides it: both cards step forward
        // equally and return to 0, and the win is never announced.
        Show(Result(isLocalWin: true), own, other);
        StepSeconds(1.7f);
        Assert.Equal((-0.1f, -0.1f), (DepthOf(own), DepthOf(other)));
        // Each tactic ends up on the other player's card: A played the offside and now carries the
        // boost.
        Assert.Equal((Boost, Offside), (TacticOn(own), TacticOn(other)));

        StepSeconds(3f);
        Assert.Equal(["revealed"], heard);
        Assert.Equal((0f, 0f), (DepthOf(own), DepthOf(other)));

        static string TacticOn(Component card) => card.GetComponentInChildren<TacticsCardController>()!.Definition.CardID;
    }

    // Each player's tactic on his own card, that card upright or still leaning with its team's viewing tilt as the showdown
    // is prepared: the tactic lands facing the way its card does, in its plane, turned by the tilt about its forward axis.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 30f)]
    [InlineData(false, 0f)]
    [InlineData(false, -45f)]
    public void ATacticsCardLandsInThePlaneOfTheCardItLiesOnTurnedByItsTilt(bool isPlayerA, float lean)
    {
        var host = isPlayerA ? own : other;
        // The rows of the two teams face opposite ways, so the same facing at the centre is a
        // local half turn for A and no turn for B. The lean is multiplied on the right to tilt the
        // card about its own sideways axis.
        host.Transform.LocalRotation = (isPlayerA ? Rotations.Euler(0f, 180f, 0f) : Quaternion.Identity)
            * Rotations.Euler(lean, 0f, 0f);
        (isPlayerA ? Match.PlayerA : Match.PlayerB).PlayedTacticCardID = Boost;
        Show(Result(isLocalWin: true), own, other);
        StepSeconds(1.7f);

        var tactic = host.GetComponentInChildren<TacticsCardController>()!.Transform;
        // A dot product of 1 means that both cards face exactly the same way, so their planes are
        // parallel.
        Assert.Equal(1f, Vector3.Dot(host.Transform.Forward, tactic.Forward), 3);
        // The angle between the two up directions, in degrees. The clamp keeps a rounding result
        // such as 1.0000001 from making Acos return NaN. The tilt must come to 18.5 for every
        // lean.
        var turn = MathF.Acos(Math.Clamp(Vector3.Dot(host.Transform.Up, tactic.Up), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(18.5f, turn, 1);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void CutShortItStillUpdatesTheScoreAndPutsTheCardsAway(float seconds)
    {
        var showdown = Show(Result(isLocalWin: true) with { GoalsScored = 2 }, own, other);
        StepSeconds(seconds);
        // Destroying the showdown must finish its work without the animation. The three seconds
        // after it would expose anything still moving the cards or announcing the win.
        showdown.Destroy();
        StepSeconds(3f);

        Assert.DoesNotContain("won", heard);
        Assert.Equal("2", board.playerAScore.Value);
        Assert.All([own, other], card => Assert.Equal(
            (false, Vector3.Zero, 1f),
            (card.SceneObject.ActiveSelf, card.Transform.LocalPosition, card.cardFront.Material.Color.R)));
    }

    [Fact]
    public void APanelShowsTheSwappedStatItsModifierAndOnlyAWinnersVerdict()
    {
        (Match.PlayerA.PlayedTacticCardID, Match.PlayerB.PlayedTacticCardID) = (Boost, Referee);
        var result = Result(isLocalWin: false);
        var left = Panel(MatchDefines.LEFT_PLAYER_RESULT, Match.PlayerA, own, Match.PlayerB);
        var right = Panel(MatchDefines.RIGHT_PLAYER_RESULT, Match.PlayerB, other, Match.PlayerA);
        // The expected modifier is the difference in cost between the player's own tactic and his
        // opponent's. A hidden text is read as 0 below, so the check also holds for equal costs.
        var modifier = CardsStore.AllCards[Boost].Cost - CardsStore.AllCards[Referee].Cost;
        Assert.Equal(modifier, left.modifierText.SceneObject.ActiveSelf ? float.Parse(left.modifierText.Value) : 0f);
        Assert.False(right.modifierText.SceneObject.ActiveSelf);
        // Player A's turn was played with Attack, but with the swap in use the panel opens on
        // Defence and shows Attack only later.
        Assert.Equal((false, true), (left.attackValueText.SceneObject.ActiveSelf, left.defenceValueText.SceneObject.ActiveSelf));

        StepSeconds(4.3f);
        Assert.Equal(
            (true, $"{own.Definition.CardData.Attack}"),
            (left.attackValueText.SceneObject.ActiveSelf, left.attackValueText.Value));
        Assert.Equal((0f, "0"), (left.resultGroup.Alpha, left.goalsValueText.Value));
        // The verdict is worded for the local player, so the winning opponent's panel reads "You
        // lose".
        Assert.Equal((1f, "You lose", "1"), (right.resultGroup.Alpha, right.resultText.Value, right.goalsValueText.Value));

        MatchRoundResult Panel(string path, AbstractPlayer player, CardController card, AbstractPlayer opponent) =>
            Root.AddResourceChildController<MatchRoundResult>(
                path,
                new MatchRoundResult.Args(result, player, card, opponent, "", false, false, false, statSwapTacticUsed: true));
    }

    /// <summary>
    /// Rounds to two decimals to absorb animation error. Adding 0f turns the negative zero that
    /// -0.001 rounds to into plain 0.
    /// </summary>
    private static float DepthOf(Component card) => MathF.Round(card.Transform.Position.Z, 2) + 0f;

    private PlayerCardController AtTheCentre(AbstractPlayer player, float x, float teamYaw)
    {
        var row = new SceneObject("Row").Transform;
        // The row's turn is set before the card joins it; the card is then posed in world space,
        // so both cards face the same way whatever their row does.
        row.EulerAngles = Vector3.UnitY * teamYaw;
        var card = Root.AddResourceController<PlayerCardController>(MatchDefines.PLAYER_MATCH_CARD, player.Team.Cards[0], row);
        (card.Transform.Position, card.Transform.EulerAngles) = (new Vector3(x, 2f, 0f), Vector3.UnitY * 180f);
        // Waits for the card's faces, which load over several frames, before a test reads their
        // material.
        StepUntil(() => card.FacesLoaded.IsCompleted);
        return card;
    }

    /// <summary>
    /// Player A always attacks and B always defends; only the winner and loser change places.
    /// </summary>
    private RoundResult Result(bool isLocalWin) => new(
        Match.PlayerA,
        Match.PlayerB,
        isLocalWin ? Match.PlayerA : Match.PlayerB,
        isLocalWin ? Match.PlayerB : Match.PlayerA,
        new PlayFieldCardMessage { Stat = CardDefines.Stat.Attack },
        new PlayFieldCardMessage { Stat = CardDefines.Stat.Defence },
        ResultState.RESOLVED,
        GoalsScored: 1);

    private CompareCardsViewController Show(RoundResult result, PlayerCardController? cardA, PlayerCardController? cardB)
    {
        // The showdown starts loading at once, and must resume in a frame.
        MainThread.Adopt();
        var showdown = Root.AddResourceChildController<CompareCardsViewController>(
            MatchDefines.Views.COMPARE_CARDS, new CompareCardsViewArgs(cardA, cardB, result, [board], Match));
        // The handlers are attached after creation, which misses nothing as long as the events are
        // raised in later frames.
        showdown.OnWinnerRevealed += () => heard.Add("revealed");
        showdown.OnWinAnimationComplete += _ => heard.Add("won");
        return showdown;
    }
}
