using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;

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
    [InlineData("""{"current_game":2}""", typeof(EnterTournamentState))]
    [InlineData("""{"current_game":-1}""", typeof(EnterTournamentState))]
    [InlineData("""{"current_game":0}""", typeof(TournamentMatchMakerState))]
    public void TheTournamentButtonLeadsOnFromAnAnswerWithoutATournament(string progress, Type next)
    {
        Answer("tournaments", $$$"""{"data":{"user_tournament_progress":{{{progress}}}}}""");
        Root.SwitchState<GameModeState>();
        SettleRequests();
        Step(2);

        Scenes.FindAll<GameModeView>().Single().playTournamentButton.RaiseClicked();
        StepSeconds(3f);

        Assert.IsType(next, Root.CurrentStateController);
        SettleRequests();
        TakeErrors();
    }
}
