/*
 * Opens the league's or the tournament's queue view above the stadium, reports a found opponent
 * and checks that the back button's icon fades while the button stays in place, switched off.
 */
using Velmora.Engine.UI;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.User;

namespace Velmora.Game.Tests;

public sealed class QueueViewTests : ModeScreenTest
{
    public QueueViewTests()
    {
        StandTheStadium();
        UserStore.Instance.User = new UserModel(7, "token", "Iron Falcons", crest: [], isGuest: false);
    }

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFoundOpponentFadesOnlyTheBackButtonsIcon(bool isTournament)
    {
        AbstractQueueView view = isTournament
            ? Root.AddResourceChildController<TournamentMatchMakerView>(TournamentDefines.Views.MATCHMAKER)
            : Root.AddResourceChildController<LeagueMatchMakerView>(LeagueDefines.Views.MATCHMAKER_VIEW);
        var button = view.backButton!;
        Step(2);

        view.OpponentFound(new MatchMakingPlayer("Harbour Rovers", [], UserDefines.PrestigeType.none, 3), () => { });
        // Gives the fade time to finish, as the icon is checked at its end value.
        StepSeconds(1f);

        Assert.Equal(0f, view.backButtonIcon.Color.A, 0.01f);
        // The alpha that canvas groups apply to the button is still 1, so the fade was made on the
        // icon's own colour. A group's fade would have taken the button's other graphics with it.
        Assert.Equal(1f, CanvasGroup.EffectOn(button.Transform).Alpha);
        Assert.True(button.SceneObject.ActiveInHierarchy);
        // The button can still be seen but no longer pressed once an opponent is found.
        Assert.False(button.Interactable);
        Assert.False(view.opponentPlaceholder.ActiveSelf);
    }
}
