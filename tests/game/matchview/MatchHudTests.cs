/*
 * Drives a match's on-screen views with server messages and simulated time, then reads the texts,
 * fills and sprites they show. The turn tests feed a round's messages through Receive, hand the
 * view a local turn event and step past a banner to see what follows it. The end-screen tests
 * build results with a chosen age, since that age decides whether the buttons are offered at once
 * or only after the reaction window.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.Game.Tests;

public sealed class MatchHudTests : MatchViewTest
{
    private static string[] Banners => [.. Scenes.FindAll<BannerTextViewController>().Select(banner => banner.text.Value)];

    [Fact]
    public void TheTimerCountsFromTheTurnsStartAndCatchesUpAfterAnAbsence()
    {
        var timer = Root.AddResourceChildController<TimerViewController>(MatchDefines.Views.TIMER);
        // The expected values fit a 30-second turn: 12.4 seconds in, 17.6 remain, shown rounded up
        // as 18, and the fill is 18/30 = 0.6. A second later 16.6 remain, shown as 17.
        timer.StartTurn(Time.UtcNow.AddSeconds(-12.4), fadeIn: true);
        Assert.Equal(("18", 0.6f), (timer.timerText.Value, timer.fill.FillAmount));

        StepSeconds(1f);
        Assert.Equal("17", timer.timerText.Value);

        Application.NotifyFocus(false);
        // Time passes here without any frame, as it does for an application in the background. The
        // text is read straight after focus returns, so the timer has to catch up on the focus
        // event and stop at 0 rather than go negative.
        Clock.Advance(TimeSpan.FromSeconds(70));
        Application.NotifyFocus(true);
        Assert.Equal("0", timer.timerText.Value);
    }

    [Theory]
    [InlineData("START_TURN", 1, "Choose your defender", false)]
    [InlineData("START_FREEZEFRAME_TURN", 2, "Freeze Frame: Opponent picks your card.", true)]
    public void TheOpponentsMoveIsFollowedByWhatComesNextUntilTheRoundEnds(
        string start, int chooser, string request, bool freezes)
    {
        var isFrozen = false;
        var view = Root.AddResourceChildController<TurnStartViewController>(MatchDefines.Views.TURN_START, Match);
        (view.ShowFreezeOverlay, view.HideFreezeOverlay) = (() => isFrozen = true, () => isFrozen = false);
        // Player 2, the Away team, is first in order, which is why the first banner says that Away
        // attacks.
        Receive(MessageTypes.START_ROUND, """{"playersInOrder":[2,1]}""");
        Receive(MessageTypes.ECHO_PLAY_FIELD_CARD, """{"PlayerID":2,"fieldCardId":"C0101","stat":0}""");
        Receive(start, $$"""{"authority":{{chooser}}}""");

        view.HandleLocalTurnEvent(LocalTurnEvent.TurnStarted);
        // The repeated event must not queue or show a second banner.
        view.HandleLocalTurnEvent(LocalTurnEvent.TurnStarted);
        Assert.Equal(["Away attacks!"], Banners);

        // Long enough for the first banner to leave and the one for the next move to take its
        // place.
        StepSeconds(2.6f);
        Assert.Equal([request], Banners);
        Assert.Equal(freezes, isFrozen);
        // The opponent's badge also matches BannerOverlayPlayerMoveView, so it is filtered out to
        // leave the one for the coming move.
        var answer = Assert.Single(
            Scenes.FindAll<BannerOverlayPlayerMoveView>(), badge => badge is not BannerOverlayOpponentMoveView);
        Assert.Same(answer.Defend, answer.MoveIcon.Sprite);

        // The round can end while the first banner is still up.
        view.HandleLocalTurnEvent(LocalTurnEvent.TurnStarted);
        Receive(MessageTypes.END_OF_ROUND, """{"resultState":"DRAW"}""");
        StepSeconds(2.6f);
        Assert.Empty(Banners);
        Assert.False(isFrozen);
    }

    [Fact]
    public void TheFreezeFrameNoticeReadsTheSameInEveryLanguage()
    {
        // The language is set to German before the view exists, yet the notice is expected in the
        // same English words as in the test above.
        Localiser.Initialise("Localisation", "de");
        var view = Root.AddResourceChildController<TurnStartViewController>(MatchDefines.Views.TURN_START, Match);
        Receive(MessageTypes.START_ROUND, """{"playersInOrder":[2,1]}""");
        Receive(MessageTypes.ECHO_PLAY_FIELD_CARD, """{"PlayerID":2,"fieldCardId":"C0101","stat":0}""");
        Receive(MessageTypes.START_FREEZE_FRAME_TURN, """{"authority":2}""");

        view.HandleLocalTurnEvent(LocalTurnEvent.TurnStarted);
        StepSeconds(2.6f);

        Assert.Equal(["Freeze Frame: Opponent picks your card."], Banners);
    }

    [Fact]
    public void OnlyTheLastReactionIsSentWhenTheWindowClosesAndAnEchoRises()
    {
        // Results this old put the screen at the point where the reaction window runs: nothing is
        // sent after 9.5 seconds, and one message has gone out by 11.
        var screen = EndScreen("Finished", winner: true, draw: false, secondsAgo: MatchDefines.END_GAME_DELAY);
        var panel = screen.GetComponentInChildren<AnimatedEmojiView>()!;
        panel.emojiButtons[1].EmojiButton.Submit();
        // The second press replaces the first. A button's index is also the emojiId it sends,
        // hence the 4 expected below.
        panel.emojiButtons[4].EmojiButton.Submit();
        StepSeconds(9.5f);
        Assert.Empty(Socket.Sent);
        Assert.False(screen.nextButton.SceneObject.ActiveSelf);

        StepSeconds(1.5f);
        Assert.Contains("\"emojiId\":4", Assert.Single(Socket.Sent));
        Assert.True(screen.nextButton.SceneObject.ActiveSelf);

        // No button has this index, so the echo must be ignored without showing the reaction
        // message.
        Receive(MessageTypes.ECHO_PLAY_EMOJI, """{"emojiId":99}""");
        StepSeconds(1f);
        Assert.Equal(0f, panel.reactionMessage.Alpha);

        Receive(MessageTypes.ECHO_PLAY_EMOJI, """{"emojiId":2}""");
        // Stepping in multiples of the animation's own duration keeps the check valid if that
        // duration is changed.
        StepSeconds(2.5f * panel.emojiAnimationDuration);
        Assert.Contains(Scenes.FindAll<AnimatedEmoji>(), emoji => emoji.image.Alpha == 1f);
        Assert.All(
            Scenes.FindAll<AnimatedEmoji>(), emoji => Assert.Same(panel.emojiButtons[2].EmojiImage.Sprite, emoji.image.Sprite));
    }

    [Fact]
    public void TheEndScreenNamesEachOutcomeAndALateOneOffersItsButtonsAtOnce()
    {
        (string Reason, bool Winner, bool Draw, string Title)[] outcomes =
        [
            ("Finished", false, true, "Draw"),
            ("Finished", false, false, "You lose"),
            ("Forfeit", true, false, "You win"),
            ("Forfeit", false, false, "You resigned"),
            ("OpponentDisconnected", true, false, "Your opponent left the match"),
            ("Disconnected", false, false, "Disconnected"),
        ];
        foreach (var (reason, winner, draw, title) in outcomes)
        {
            // Results 70 seconds old are past the reaction window, so the next button must be
            // active after only 0.6 seconds. Each pass adds its own screen and reads only that
            // one.
            var screen = EndScreen(reason, winner, draw, secondsAgo: 70f);
            screen.InitializeBonus(-1);
            StepSeconds(0.6f);
            Assert.Equal(
                (title, "300", true),
                (screen.title.Value, screen.totalPointsRecieved.Value, screen.nextButton.SceneObject.ActiveSelf));
        }
    }

    /// <summary>
    /// Builds an end screen whose results arrived secondsAgo before now, for a local player with
    /// three goals, which the outcomes test expects to be worth 300 points.
    /// </summary>
    private EndOfMatchViewController EndScreen(string reason, bool winner, bool draw, float secondsAgo)
    {
        var results = new GameResultsMessage
        {
            CompleteReasonName = reason,
            Winner = winner,
            Draw = draw,
            TimeReceived = Time.UtcNow.AddSeconds(-secondsAgo),
        };
        return Root.AddResourceChildController<EndOfMatchViewController>(
            MatchDefines.Views.END_OF_MATCH, new EndOfMatchViewControllerArgs(results, LocalPlayerGoalsScored: 3, Buffer));
    }
}
