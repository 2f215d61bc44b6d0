/*
 * Opens the views that create, join or replay a head-to-head match, feeds them server messages
 * through Receive, and checks the turning spinner and the log line for the cancelled disconnect
 * timer.
 */
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.Popup;

namespace Velmora.Game.Tests;

public sealed class H2HRequestViewTests : MatchViewTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpinnerTurnsBackwardsOnceInTwoSecondsAndStopsWithTheCode(bool isRematch)
    {
        AbstractH2HRequestView view = isRematch
            ? Root.AddResourceChildController<H2HRematchView>(H2HDefines.Views.REMATCH_VIEW, Buffer)
            : Root.AddResourceChildController<H2HCreateMatchView>(H2HDefines.Views.CREATE_MATCH_VIEW, Buffer);
        var spinner = view.loadingSpinnerContainer.Transform;
        var start = spinner.LocalEulerAngles.Z;
        StepSeconds(0.5f);
        // One turn in two seconds is 180 degrees a second, so half a second backwards is -90,
        // which Turned gives as 270. The 2 degrees of tolerance allow for the length of a frame.
        Assert.Equal(270f, Turned(), 2f);
        if (isRematch)
        {
            // The rest needs the message that carries a new game code, which is sent to the create
            // view alone.
            return;
        }

        Receive("H2H_CREATE_MATCH_SUCCESS", """{"gameCode":"BCDFG"}""");
        var stoppedAt = Turned();
        StepSeconds(0.5f);
        Assert.Equal(stoppedAt, Turned(), 0.01f);
        Assert.False(view.loadingSpinnerContainer.ActiveSelf);

        // The remainder keeps the sign of its left side in C#, so -90 stays -90. Adding 360 and
        // taking the remainder again gives 270, and a positive 90 stays 90.
        float Turned() => ((spinner.LocalEulerAngles.Z - start) % 360f + 360f) % 360f;
    }

    [Theory]
    [InlineData(false, "GAME_FOUND", 0)]
    [InlineData(true, "H2H_CODE_INVALID", 0)]
    [InlineData(true, "H2H_JOIN_MATCH_ERROR", 0)]
    [InlineData(true, "GAME_FOUND", 1)]
    public void OnlyAGameFoundForASentCodeCancelsTheGiveUpAloud(bool isCodeSent, string answer, int lines)
    {
        var view = Root.AddResourceChildController<H2HJoinMatchView>(H2HDefines.Views.JOIN_MATCH_VIEW, Buffer);
        // Single also checks that the join view opened exactly one pop-up. It is removed, and the
        // code is handed straight to the view.
        Scenes.FindAll<PopUpViewController>().Single().Destroy();
        if (isCodeSent)
        {
            view.HandleCodeSubmitted(("BBBBB", "manual"));
        }

        Receive(answer);
        Step(2);
        // The line is expected once if a game is found after a code was sent, and not at all if no
        // code was sent or the code was refused.
        Assert.Equal(lines, Logged.Count(entry => entry.ToString().Contains("Disconnect timer cancelled")));
    }
}
