using System.Net;
using System.Net.Sockets;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Web;

namespace Velmora.Game.Tests;

public sealed class PlayHubTests : ModeScreenTest
{
    public PlayHubTests()
    {
        StandTheStadium();
        UserStore.Instance.User =
            new UserModel(7, "token", "Iron Falcons", crest: [], isGuest: false, hasCompletedMatchTutorial: true);
    }

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        base.Dispose();
    }

    // An answer without a tournament still leads on by the player's progress.
    [Theory]
    [InlineData("""{"current_game":2}""")]
    [InlineData("""{"current_game":-1}""")]
    public void TheTournamentButtonLeadsOnFromAnAnswerWithoutATournament(string progress)
    {
        PressTheTournamentButton(progress);

        Assert.IsType<EnterTournamentState>(Root.CurrentStateController);
        SettleRequests();
        TakeErrors();
    }

    // At the start of a run the player is queued at once: the queue's socket is opened, and closed again when the hub
    // is shown.
    [Fact]
    public void TheTournamentButtonQueuesFromAnAnswerWithoutATournamentAtTheStartOfARun()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        // The record is replaced before the queue first reads its address, as discovery does at start-up.
        EndpointEnvironmentUtils.EndpointsConfig!.SetEndpoints(
            EndpointEnvironmentUtils.CurrentEndpointEnvironment,
            EnvironmentEndpoints.At(Server.Address) with { Tournament = $"{listener.LocalEndpoint}/matchmaker/tournament" });
        EndpointEnvironmentUtils.LoadEndpointsConfig();
        var accepting = ConnectionTests.AcceptAsync(listener, "token");

        PressTheTournamentButton("""{"current_game":0}""");
        StepUntil(() => accepting.IsCompleted);
        using var queue = Run(() => accepting);
        var closing = MatchMakerStateTests.AnswerCloseAsync(queue);
        StepUntil(() => Logged.Any(entry => entry.ToString().Contains("Websocket successfully connected", StringComparison.Ordinal)));

        Assert.IsType<TournamentMatchMakerState>(Root.CurrentStateController);
        Root.SwitchState<GameModeState>();
        Assert.True(Run(() => closing));
        SettleRequests();
    }

    private void PressTheTournamentButton(string progress)
    {
        Answer("tournaments", $$$"""{"data":{"user_tournament_progress":{{{progress}}}}}""");
        Root.SwitchState<GameModeState>();
        SettleRequests();
        Step(2);

        Scenes.FindAll<GameModeView>().Single().playTournamentButton.RaiseClicked();
        StepSeconds(3f);
    }
}
