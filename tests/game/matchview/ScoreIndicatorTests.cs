/*
 * Checks the scoreboard on a stadium screen and, in the layout test, the one in the match's score
 * bar as well. The constructor loads the cards, places the stadium and gives its first screen a
 * League match standing at 3-2, so each test starts from that score. The animation tests step time
 * and read scales and glows; the layout test sets texts and scales directly and measures where the
 * characters fall on the plate.
 */
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;
using Velmora.Engine.UI;
using Velmora.Kit;

namespace Velmora.Game.Tests;

public sealed class ScoreIndicatorTests : EngineTest
{
    private readonly NetMessageBuffer buffer = new ScriptedSocket().Connect(ServerConnectionType.MatchMaker);
    private readonly MatchModel match;
    private readonly ScoreIndicator board;

    public ScoreIndicatorTests()
    {
        MatchCards.Load();
        Assets.Register(typeof(StadiumSceneBridge).Assembly);
        var stadium = Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate<StadiumSceneBridge>(parent: null);
        stadium.StadiumScreens[0].SetScoresVisible(true);
        board = stadium.StadiumScreens[0].ScoreIndicator;
        match = new MatchModel(
            MatchDefines.MatchType.League, new LocalPlayer(User(1), Team()), new NetPlayer(User(2), Team()), buffer);
        // The score is set before the board takes the model, so that the board starts from 3-2.
        match.UpdateScore([new(1, 3), new(2, 2)]);
        board.SetModel(match);
    }

    private string Score => $"{board.playerAScore.Value}-{board.playerBScore.Value}";

    public override void Dispose()
    {
        buffer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnExtraTimeGoalTicksUpAndGlowsForTwoPulses()
    {
        // The model already counts the deciding goal, so the board holds it back at first: 3-2 is
        // shown as 2-2 until the highlight adds the goal again.
        board.AddInitialExtraTimeGoal(hasPlayerAWon: true);
        Assert.Equal("2-2", Score);

        board.HighlightExtraTimeGoal(hasPlayerAWon: true);
        // One and a half animation times in, the second pulse is running and the glow is still on;
        // at 2.2 both pulses are over and it must be off.
        StepSeconds(1.5f * board.extraGoalAnimationTime);
        Assert.Equal(("3-2", true), (Score, board.playerAExtraGoalGlow!.ActiveSelf));

        StepSeconds(0.7f * board.extraGoalAnimationTime);
        Assert.False(board.playerAExtraGoalGlow.ActiveSelf);
    }

    [Fact]
    public void ANewMatchClearsTheLastOnesWinnerAndLoser()
    {
        board.HighlightWinner(hasPlayerAWon: true);
        // By now the winner's score has grown above its normal size and the loser's has shrunk
        // below it, which gives the reset something to undo.
        StepSeconds(1.5f);
        Assert.True(board.playerAScore.Transform.LocalScale.X > 1f && board.playerBScore.Transform.LocalScale.X < 1f);

        board.SetModel(match);
        // Leaves the reset a moment to finish; names and scores must all be back at exactly their
        // normal scale.
        StepSeconds(0.3f);
        Assert.All(
            [board.playerAName, board.playerAScore, board.playerBName, board.playerBScore],
            text => Assert.Equal(1f, text.Transform.LocalScale.X));
    }

    [Fact]
    public void TheWinnersHighlightLeavesTheTurnMarkersAsTheyWere()
    {
        board.SetTurnIndicator(isPlayerAsTurn: false);
        board.HighlightWinner(hasPlayerAWon: true);
        StepSeconds(0.5f);
        Assert.Equal((false, true), (board.playerATurnIndicator.ActiveSelf, board.playerBTurnIndicator.ActiveSelf));
    }

    // The winner's score pulses at the end, and an extra-time goal's higher still: at either height, a score of two
    // digits must neither crowd the dash nor leave its board.
    [Theory]
    [InlineData("score bar")]
    [InlineData("big screen")]
    public void ScoresUpToNinetyNineKeepClearOfTheDashAndOnTheBoard(string where)
    {
        // Stays null for the big screen, where the board from the constructor is measured instead.
        // Later lines use that null to tell the two cases apart.
        var bar = where == "score bar"
            ? Assets.GetTemplate(MatchDefines.Views.MATCH_SCORE_VIEW).Instantiate<MatchScoreView>(parent: null)
            : null;
        var scores = bar?.ScoreIndicator ?? board;
        // The plate is two levels above the score text, with the dash as a direct child, so moving
        // either in the layout breaks this lookup.
        var plate = (RectTransform)scores.playerAScore.Transform.Parent!.Parent!;
        var dash = plate.Children.OfType<RectTransform>().Single(child => child.SceneObject.Name == "Dash");
        var (dashLeft, dashRight) = (Across(plate, dash, dash.Rect.Min), Across(plate, dash, dash.Rect.Max));
        const float Clearance = 12f;

        // The bar's plate slants at its ends; a big screen's frame is narrower than the clearance.
        var edge = plate.Rect.Width / 2f - (bar is null ? Clearance : Theme.Slant * plate.Rect.Height / 2f);

        // Both scores short, each side long on its own, then both long, so that a shift caused by
        // only one side is caught too.
        foreach (var (a, b) in new[] { ("1", "1"), ("10", "1"), ("1", "10"), ("99", "99") })
        {
            // Normal size, the winner's pulse and the extra-time goal's pulse. Both scores are
            // scaled together, which is the tightest fit for each size.
            foreach (var scale in new[] { 1f, scores.winnerScorePulseSize, scores.extraGoalPulseSize })
            {
                (scores.playerAScore.Value, scores.playerBScore.Value) = (a, b);
                scores.playerAScore.Transform.LocalScale = scores.playerBScore.Transform.LocalScale = new Vector3(scale);
                // The new text and scale get a frame to take effect before the carets are
                // measured.
                Step();
                var (leftStart, leftEnd) = Span(plate, scores.playerAScore);
                var (rightStart, rightEnd) = Span(plate, scores.playerBScore);
                var shown = $"{a}-{b} at {scale} on the {where}";
                Assert.True(leftEnd <= dashLeft - Clearance && rightStart >= dashRight + Clearance, $"{shown} crowds the dash");
                Assert.True(leftStart >= -edge && rightEnd <= edge, $"{shown} leaves the board");
            }
        }

        bar?.SceneObject.Destroy();
    }

    // Where a text's characters begin and end across the plate, from the carets before its first and after its last.
    private static (float Start, float End) Span(RectTransform plate, Text text) =>
        (Across(plate, text.Transform, text.GetCaretRect(0).Center),
            Across(plate, text.Transform, text.GetCaretRect(text.Value.Length).Center));

    /// <summary>
    /// Goes from the part's own space through world space into the plate's. A score's pulse scale
    /// therefore counts in the result, while the plate's own position, rotation and scale cancel
    /// out.
    /// </summary>
    private static float Across(RectTransform plate, Transform part, Vector2 local) =>
        plate.InverseTransformPoint(part.TransformPoint(new Vector3(local, 0f))).X;

    private static MatchUser User(int id) => new("Team", [], new MatchUserData { ID = id }, UserDefines.PrestigeType.none);

    private static TeamModel Team()
    {
        // The lineup goes through MatchUserData because its LineUpData is the form
        // LineUpDefinition takes.
        var data = new MatchUserData { Lineup = new MatchLineUpData { Cards = MatchCards.Squad, Tactics = MatchCards.Tactics } };
        return new TeamModel("Team", new LineUpDefinition(data.LineUpData));
    }
}
