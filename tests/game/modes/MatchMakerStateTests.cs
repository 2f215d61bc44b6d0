/*
 * Runs the matchmaker states against local servers and checks what they leave behind: pop-ups,
 * queue addresses, the screen's sleep setting and the volume of the ambience. The rejoin test
 * plays the server itself: it accepts the socket, sends an outcome with a snapshot right behind
 * it, and answers the close. Network work runs on other threads while the states move on in
 * stepped frames, so the tests wait for log lines or tasks before they check. The stadium, the
 * user and the overlay are set up before each test.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Web;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class MatchMakerStateTests : ModeScreenTest
{
    /// <summary>
    /// The delay screen, kept so that a test can see that a rejoin does not show it.
    /// </summary>
    private readonly DelayScreenController overlay;

    public MatchMakerStateTests()
    {
        StandTheStadium();
        UserStore.Instance.User = new UserModel(7, "token", "Iron Falcons", crest: [], isGuest: false);
        overlay = Instantiator.InstantiateResource<DelayScreenController>(LoadingDefines.DELAY_SCREEN_VIEW);
    }

    public override void Dispose()
    {
        // The stored rejoin record and the signed-in user would otherwise carry over into the next
        // test.
        MatchReconnectUtil.DeletePersistedData();
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Theory]
    [InlineData("DISCONNECTED", Keys.something_went_wrong)]
    [InlineData("GAME_NOT_FOUND", Keys.match_reconnect_match_finished_title)]
    public void AFailedRejoinShowsNothingWhileItWaitsAndHearsNoSnapshotAfterItsOutcome(string outcome, Keys title)
    {
        // Port 0 lets the system pick a free port; the address given to the rejoin record is read
        // back from the listener.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var club = new MatchUser("Iron Falcons", [], new MatchUserData { ID = 7 }, UserDefines.PrestigeType.none);
        var record = new MatchReconnectData("", $"{listener.LocalEndpoint}/", MatchDefines.MatchType.League, club, club);
        // Accepting starts before the state does, so the client's handshake finds someone to
        // answer it.
        var accepting = ConnectionTests.AcceptAsync(listener, "token");
        var state = Root.SwitchState<LeagueMatchMakerState>(new AbstractMatchMakerState.MatchMakerArgs(record));
        StepUntil(() => accepting.IsCompleted);
        using var server = Run(() => accepting);
        // Runs alongside the test and answers the client's close. Its result is awaited further
        // down.
        var closing = AnswerCloseAsync(server);
        StepUntil(() => Logged.Any(entry => entry.ToString().Contains("Websocket successfully connected", StringComparison.Ordinal)));
        // The server has said nothing yet, so this second is the silent wait in which neither the
        // overlay nor a pop-up may appear.
        StepSeconds(1f);
        Assert.False(overlay.canvasGroup.SceneObject.ActiveSelf);
        Assert.Empty(Scenes.FindAll<PopUpViewController>());

        // No frame runs until the snapshot, sent right after the outcome, has been read on the thread that heard the outcome.
        _ = Task.Run(async () =>
        {
            await Send(server, outcome);
            await Send(server, "STATE_UPDATE", """{"gameState":"IN_PROGRESS","rounds":[]}""");
        });
        // Blocks this thread instead of stepping. With StepUntil a frame could handle the outcome
        // before the snapshot was read, and the order under test would not be tried.
        Assert.True(SpinWait.SpinUntil(
            () => Logged.Any(entry => entry.ToString().EndsWith("Listeners: message type STATE_UPDATE", StringComparison.Ordinal)),
            TimeSpan.FromSeconds(60)));
        // Also ends on a change of state, so a snapshot that is wrongly followed fails at the
        // check below and does not leave the test waiting for a pop-up.
        StepUntil(() => Scenes.FindAll<PopUpViewController>().Any() || Root.CurrentStateController != state);
        // Completes once the client has sent its close, which shows that the outcome ended the
        // connection.
        Assert.True(Run(() => closing));
        StepSeconds(1f);

        Assert.Same(state, Root.CurrentStateController);
        Assert.Equal(Loc.Get(title), Assert.Single(Scenes.FindAll<PopUpViewController>()).title.Value);
    }

    // The addresses are kept from their first read, which follows discovery: a record replaced later is not followed. A host
    // that names another service, as each test does, starts them afresh.
    [Fact]
    public void TheMatchmakersKeepTheirFirstAddressesUntilTheHostNamesAnotherService()
    {
        using var other = new ScriptedServer();
        // A local function, so each call looks the addresses up anew and a changed one would be
        // seen.
        string[] Queues() =>
            [MatchMakerDefines.MatchMakerEndpoints[MatchDefines.MatchType.League],
                MatchMakerDefines.MatchMakerEndpoints[MatchDefines.MatchType.Tournament]];
        string[] At(Uri service) => [$"ws://{service.Authority}/matchmaker/league", $"ws://{service.Authority}/matchmaker/tournament"];

        Assert.Equal(At(Server.Address), Queues());
        // The record now names the other server and is loaded again, yet the addresses already
        // read must stay as they were.
        EndpointEnvironmentUtils.EndpointsConfig!.SetEndpoints(
            EndpointEnvironmentUtils.CurrentEndpointEnvironment, EnvironmentEndpoints.At(other.Address));
        EndpointEnvironmentUtils.LoadEndpointsConfig();
        Assert.Equal(At(Server.Address), Queues());

        EndpointEnvironmentUtils.UseService(other.Address);
        Assert.Equal(At(other.Address), Queues());
    }

    [Fact]
    public void AStateLeftWithoutAMatchLetsTheScreenSleepAgain()
    {
        Root.SwitchState<TournamentMatchMakerState>();
        Step(2);
        // Checked first, as otherwise the later check would also pass if the state had never kept
        // the screen awake.
        Assert.True(Screen.NeverSleeps);

        Root.SwitchState<Elsewhere>();
        Step(2);
        Assert.False(Screen.NeverSleeps);

        // The stats request is answered here, and not under the overlay of whatever test comes next.
        SettleRequests();
        TakeErrors();
    }

    [Fact]
    public void ARevealCutShortByTheMatchBringsTheAmbienceBack()
    {
        var ambience = Sounds.Ambience.Play();
        // Read before the reveal starts, since the reveal turns the ambience down.
        var volume = ambience.Volume;
        MatchMakingSpecialPlayerAnimation reveal = null!;
        // The reveal is assigned when Instantiate runs the template's function, so it is null
        // until this line is done.
        var view = new Template(() => Template.Embed(out reveal, MatchMakingTemplates.SpecialReveal)).Instantiate(Root.Transform);
        reveal.SetActive(true);
        StepSeconds(2f);
        Assert.Equal(reveal.ambientDimmedVolume, ambience.Volume, 0.01f);

        // Nothing else restores it: the stadium would stay silent through the match and at home.
        view.Destroy();
        StepSeconds(2f);
        Assert.Equal(volume, ambience.Volume, 0.01f);
        // The test started this sound itself, so it also stops it.
        ambience.Stop();
    }

    /// <summary>
    /// Reads and drops whatever the client sends until its close arrives, then sends the closing
    /// reply without waiting for more. A message longer than the buffer just takes several reads,
    /// as its content is not used. PlayHubTests uses this method too.
    /// </summary>
    internal static async Task<bool> AnswerCloseAsync(WebSocket server)
    {
        var space = new byte[1024];
        while ((await server.ReceiveAsync(space, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
        {
        }

        await server.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        return true;
    }

    /// <summary>
    /// The type is put between quotes, but the payload is inserted as it is and so must be valid
    /// JSON.
    /// </summary>
    private static Task Send(WebSocket server, string type, string payload = "{}") => server.SendAsync(
        Encoding.UTF8.GetBytes($$"""{"type":"{{type}}","payload":{{payload}}}"""),
        WebSocketMessageType.Text,
        endOfMessage: true,
        CancellationToken.None);

    /// <summary>
    /// A state with no behaviour of its own, used to leave the matchmaker without starting anything
    /// else.
    /// </summary>
    private sealed class Elsewhere : AbstractStateController;
}
