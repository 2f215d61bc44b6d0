using PLENK.AudioSystem;
using PLENK.Controllers;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using Velmora.Engine.UI;
using Velmora.Localisation;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Game.Tests;

/// <summary>A live match whose server is the test, for the losses of connection that a journey cannot time.</summary>
public sealed class MatchGameStateTests : ServiceBackedTest
{
    private readonly ScriptedSocket socket = new();
    private readonly NetMessageBuffer buffer;
    private readonly StateMachine machine;

    public MatchGameStateTests()
    {
        Assert.True(SynchronizeCards());
        Localiser.Initialise("Localisation", "en");
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var teams = Assets.Load<MatchTutorialConfig>(MatchTutorialConfig.FirstTutorialPath)!;
        var user = new MatchUser("Comets", [], teams.UserData, PrestigeType.none);
        var opponent = new MatchUser("Falcons", [], teams.OpponentData, PrestigeType.none);
        MatchReconnectUtil.ReconnectData = new MatchReconnectData("game", "test", MatchDefines.MatchType.League, user, opponent);

        buffer = socket.Connect();
        machine = new SceneObject("App").AddComponent<StateMachine>();
        machine.Initialize(parent: null);
        machine.SwitchState<MatchGameState>(new MatchGameStateArgs(buffer, MatchDefines.MatchType.League, user, opponent));
        StepUntil(() => !socket.Sent.IsEmpty);
    }

    public override void Dispose()
    {
        MatchReconnectUtil.ReconnectData = null;
        StepUntil(() => Scenes.FindAll<PlayerCardController>(includeInactive: true).All(card => card.FacesLoaded.IsCompleted));
        SettleRequests();
        machine.Destroy();
        base.Dispose();
    }

    [Fact]
    public void AMatchThatIsGoneOpensOneDialogAndIsNotRejoined()
    {
        StartOwnTurn();
        socket.Receive("GAME_NOT_FOUND");
        socket.Disconnect();
        StepSeconds(20f);

        Assert.Equal(Loc.Get(Keys.match_reconnect_match_finished_title), The<PopUpViewController>().title.Value);
        Assert.False(buffer.IsConnected);
        Assert.Null(MatchReconnectUtil.ReconnectData);
    }

    [Fact]
    public void ARejoinThatMissedTheKickOffStopsTheStartTimer()
    {
        socket.Disconnect();
        StepSeconds(6f);
        Assert.True(buffer.IsConnected);
        Receive("STATE_UPDATE", """{"gameState":"IN_PROGRESS","rounds":[]}""");

        for (var second = 0; second < 70; second++)
        {
            socket.Receive("PONG");
            StepSeconds(1f);
            Assert.True(buffer.IsConnected);
        }
    }

    [Fact]
    public void ALinkThatKeepsDroppingBeforeItsFirstMessageEndsInTheRejoinDialog()
    {
        StartOwnTurn();
        for (var drop = 0; drop <= MatchReconnectDefines.MAX_AUTO_RECONNECT_TRIES; drop++)
        {
            Assert.True(buffer.IsConnected);
            socket.Disconnect();
            StepSeconds(6f);
        }

        Assert.Equal(Loc.Get(Keys.match_reconnect_in_progress_title), The<PopUpViewController>().title.Value);
    }

    [Fact]
    public void TheResultScreenCanBeLeftWhenTheCompletionMessageIsLost()
    {
        StartOwnTurn();
        socket.Receive("GAME_RESULTS", """{"completeReason":"Forfeit"}""");
        socket.Disconnect();
        StepSeconds(20f);
        Assert.False(buffer.IsConnected);
        Assert.Empty(Scenes.FindAll<PopUpViewController>());

        var state = The<MatchGameState>();
        var home = The<EndOfMatchViewController>().homeButton;
        InputFeed.MovePointer(home.RectTransform.ScreenBounds().Center);
        InputFeed.Press();
        InputFeed.Release();
        Step(4);
        Assert.True(state.IsDestroyed);
    }

    private static T The<T>() where T : class => Scenes.FindAll<T>().Single();

    private void Receive(string type, string payload)
    {
        socket.Receive(type, payload);
        Step(2);
    }

    private void StartOwnTurn()
    {
        Receive("START_GAME", """{"firstTurnPlayerId":1}""");
        Receive("START_ROUND", """{"playersInOrder":[1,2]}""");
        Receive("START_TURN", """{"authority":1,"defaultChoice":{"cardId":"C0103","stat":0}}""");
        StepSeconds(2f);
    }
}
