/*
 * Sets up a whole match on screen and lets the test act as its server. The constructor loads
 * cards, sound and stadium, stores the reconnect data, connects the scripted socket and enters
 * MatchGameState, returning once the game has sent its first message. Subclasses then drive the
 * match with Receive and StartOwnTurn and look up views with The. Dispose clears the static
 * reconnect data and destroys the state machine before the base cleans up.
 */
using System.Reflection;
using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Game.Tests;

/// <summary>The base of tests of a whole match on screen (a league match unless told otherwise), with the tutorial's teams. The test is its server.</summary>
public abstract class LiveMatchTest : ServiceBackedTest
{
    private readonly StateMachine machine;

    protected LiveMatchTest(MatchDefines.MatchType type = MatchDefines.MatchType.League)
    {
        SynchronizeCardsInEnglish();
        // The audio system may still be alive from an earlier test, so it is instantiated only
        // when it is not.
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        var teams = Assets.Load<MatchTutorialConfig>(MatchTutorialConfig.FirstTutorialPath)!;
        var user = new MatchUser("Comets", [Crest(UserColor)], teams.UserData, PrestigeType.none);
        var opponent = new MatchUser("Falcons", [Crest(OpponentColor)], teams.OpponentData, PrestigeType.none);
        MatchReconnectUtil.ReconnectData = new MatchReconnectData("game", "test", type, user, opponent);

        Buffer = Socket.Connect();
        machine = new SceneObject("App").AddComponent<StateMachine>();
        machine.Initialize(parent: null);
        machine.SwitchState<MatchGameState>(new MatchGameStateArgs(Buffer, type, user, opponent));
        // Waiting for a first message means that tests begin with a match that is already talking
        // to its server.
        StepUntil(() => !Socket.Sent.IsEmpty);
    }

    /// <summary>The secondary colour of each club's one crest element.</summary>
    protected static Color UserColor { get; } = new(1f, 0f, 0f);

    protected static Color OpponentColor { get; } = new(0f, 0f, 1f);

    private protected ScriptedSocket Socket { get; } = new();
    protected NetMessageBuffer Buffer { get; }

    public override void Dispose()
    {
        MatchReconnectUtil.ReconnectData = null;
        SettleContent();
        machine.Destroy();
        base.Dispose();
    }

    /// <summary>Drops what a test left queued, which the next test would otherwise be shown.</summary>
    internal static void EmptyRewardsQueue() =>
        typeof(RewardsQueue).GetField("rewardsQueue", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(RewardsQueue.Instance, new Queue<IReward>());

    /// <summary>
    /// Throws unless exactly one such object is in the scenes, so a missing or doubled view fails
    /// the test.
    /// </summary>
    protected static T The<T>() where T : class => Scenes.FindAll<T>().Single();

    protected void Receive(string type, string payload)
    {
        Socket.Receive(type, payload);
        // Queued messages are handed over in frames, so the test must step before it can see their
        // effect.
        Step(2);
    }

    private static CrestElement Crest(Color secondary) =>
        new(CrestDefines.ElementTypes.Shield, 1, Color.White, secondary);

    /// <summary>
    /// Player 1 is the user's side. The game, round and turn messages must come in this order, and
    /// the two seconds let the turn's opening play out.
    /// </summary>
    protected void StartOwnTurn()
    {
        Receive("START_GAME", """{"firstTurnPlayerId":1}""");
        Receive("START_ROUND", """{"playersInOrder":[1,2]}""");
        Receive("START_TURN", """{"authority":1,"defaultChoice":{"cardId":"C0103","stat":0}}""");
        StepSeconds(2f);
    }
}
