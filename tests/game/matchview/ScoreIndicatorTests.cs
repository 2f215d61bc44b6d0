using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;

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
        board.AddInitialExtraTimeGoal(hasPlayerAWon: true);
        Assert.Equal("2-2", Score);

        board.HighlightExtraTimeGoal(hasPlayerAWon: true);
        StepSeconds(1.5f * board.extraGoalAnimationTime);
        Assert.Equal(("3-2", true), (Score, board.playerAExtraGoalGlow!.ActiveSelf));

        StepSeconds(0.7f * board.extraGoalAnimationTime);
        Assert.False(board.playerAExtraGoalGlow.ActiveSelf);
    }

    [Fact]
    public void ANewMatchClearsTheLastOnesWinnerAndLoser()
    {
        board.HighlightWinner(hasPlayerAWon: true);
        StepSeconds(1.5f);
        Assert.True(board.playerAScore.Transform.LocalScale.X > 1f && board.playerBScore.Transform.LocalScale.X < 1f);

        board.SetModel(match);
        StepSeconds(0.3f);
        Assert.All(
            [board.playerAName, board.playerAScore, board.playerBName, board.playerBScore],
            text => Assert.Equal(1f, text.Transform.LocalScale.X));
    }

    private static MatchUser User(int id) => new("Team", [], new MatchUserData { ID = id }, UserDefines.PrestigeType.none);

    private static TeamModel Team()
    {
        var data = new MatchUserData { Lineup = new MatchLineUpData { Cards = MatchCards.Squad, Tactics = MatchCards.Tactics } };
        return new TeamModel("Team", new LineUpDefinition(data.LineUpData));
    }
}
