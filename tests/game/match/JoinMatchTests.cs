/*
 * Checks that the join view's waiting time works for a second code after the first was refused.
 * The test submits a code, refuses it, accepts the error dialog and submits another, then lets the
 * time run out with or without an answer. Going back is how the view gives up.
 */
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;

namespace Velmora.Game.Tests;

public sealed class JoinMatchTests : MatchViewTest
{
    private static PopUpViewController Dialog => Scenes.FindAll<PopUpViewController>().Single();

    [Theory]
    [InlineData(null, true)]
    [InlineData("GAME_FOUND", false)]

    // The pairing is the matchmaking state's to hear: it replaces this view once the match is reached.
    [InlineData("H2H_MATCH_FOUND", true)]
    public void ACodeAfterARefusedOneIsGivenUpOnlyWithoutAnAnswer(string? answer, bool isGivenUp)
    {
        var view = Root.AddResourceChildController<H2HJoinMatchView>(H2HDefines.Views.JOIN_MATCH_VIEW, Buffer);
        var wentBack = false;
        view.OnBackButtonClicked += () => wentBack = true;
        // Dialog expects exactly one to exist, so this one must go before the refusal brings its
        // own.
        Dialog.Destroy();
        view.HandleCodeSubmitted(("BBBBB", "manual"));
        Receive("H2H_JOIN_MATCH_ERROR");
        Dialog.HandleAcceptPressed();

        view.HandleCodeSubmitted(("CCCCC", "manual"));
        if (answer is not null)
        {
            Receive(answer);
        }

        StepSeconds(MatchMakerDefines.DISCONNECT_TIMER_DURATION + 1);
        Assert.Equal(isGivenUp, wentBack);
    }
}
