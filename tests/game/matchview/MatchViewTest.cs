/*
 * Prepares what tests of match views share: synchronised cards, a sound system, the stadium, a
 * root for controllers, and a League match between Home (player 1, local) and Away (player 2,
 * remote). The match listens to a buffer connected to the scripted socket, so a derived test acts
 * as the server by calling Receive and then inspects the views it has put under Root.
 */
using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

/// <summary>The base of tests of a match's views: the stadium, real cards, and a match whose server is the test.</summary>
public abstract class MatchViewTest : ServiceBackedTest
{
    protected const string Referee = "T01";
    protected const string Offside = "T07";
    protected const string Boost = "B01";

    protected MatchViewTest()
    {
        SynchronizeCardsInEnglish();
        // An audio system that already exists is reused rather than doubled.
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Stadium = Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate<StadiumSceneBridge>(parent: null);
        Root.Initialize(parent: null);
        Buffer = Socket.Connect(ServerConnectionType.MatchMaker);
        Match = new MatchModel(
            MatchDefines.MatchType.League, new LocalPlayer(User(1), Team("Home")), new NetPlayer(User(2), Team("Away")), Buffer);
    }

    private protected ScriptedSocket Socket { get; } = new();
    /// <summary>
    /// As an initialiser, this runs before the base class's constructor, so it must not depend on
    /// anything set up there.
    /// </summary>
    protected StateMachine Root { get; } = new SceneObject("Root").AddComponent<StateMachine>();
    protected StadiumSceneBridge Stadium { get; }
    protected NetMessageBuffer Buffer { get; }
    protected MatchModel Match { get; }

    public override void Dispose()
    {
        // Pending content is settled while its owners still exist; the views then go before the
        // buffer their match uses.
        SettleContent();
        Root.Destroy();
        Buffer.Dispose();
        base.Dispose();
    }

    protected void Receive(string type, string payload = "{}")
    {
        Socket.Receive(type, payload);
        // The frame lets the views react before the test looks at them.
        Step();
    }

    private static MatchUser User(int id) => new("Team", [], new MatchUserData { ID = id }, UserDefines.PrestigeType.none);

    private static TeamModel Team(string name)
    {
        // Numbers are padded to two digits, so 1 becomes C0101 and 16 becomes C0116. Both teams
        // get the same cards.
        int[] numbers = [1, 3, 4, 5, 6, 9, 10, 11, 12, 15, 16, 2, 7, 14];
        var lineUp = new MatchLineUpData { Cards = [.. numbers.Select(n => $"C01{n:00}")], Tactics = [Referee, Offside, Boost] };
        return new TeamModel(name, new LineUpDefinition(new MatchUserData { Lineup = lineUp }.LineUpData));
    }
}
