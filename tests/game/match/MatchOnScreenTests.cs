/*
 * Plays a live match with scripted messages and pointer input, and interrupts it while the camera,
 * a card, the bench or a pop-up is still moving. StartOwnTurn or the START messages bring the
 * match to a turn, and StepSeconds then decides how far an animation has got when the next change
 * arrives. The lengths of those steps are therefore part of what is tested: a longer or shorter
 * one can miss the race. Swipe and PlayUntil serve the tests that need a drag or an event whose
 * time is not fixed.
 */
using System.Reflection;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.Game.Tests;

/// <summary>The races between the camera, the cards and the bench that a journey cannot time.</summary>
public sealed class MatchOnScreenTests : LiveMatchTest
{
    private static MatchCameraController Camera => The<MatchCameraController>();

    /// <summary>
    /// Relies on the scene search returning the local player's team before the opponent's.
    /// </summary>
    private static MatchTeamController LocalTeam => Scenes.FindAll<MatchTeamController>()[0];

    [Fact]
    public void ASwipeStartsFromTheRowInViewHoweverTheCameraGotThere()
    {
        StartOwnTurn();
        Swipe(-200f);
        Assert.Equal(Role.Defender, Camera.CurrentRowRole);

        // Moves the camera without a swipe. The same swipe must reach Defender again, which it
        // would not if it still counted from the row where the last one ended.
        Camera.SetPlayer(Camera.CurrentPlayer!);
        StepSeconds(1f);
        Swipe(-200f);
        Assert.Equal(Role.Defender, Camera.CurrentRowRole);

        Camera.SetRow(Role.Forward);
        StepSeconds(1f);
        // From Forward, set directly, the opposite swipe goes one row back to Midfielder.
        Swipe(200f);
        Assert.Equal(Role.Midfielder, Camera.CurrentRowRole);
        Assert.Equal(
            [Role.Midfielder, Role.Forward],
            LocalTeam.AllCardControllers.Where(card => card.IsVisible).Select(card => card.Definition.Role).Distinct());
        Assert.False(The<StatSelectionController>().IsViewingCard);
    }

    [Fact]
    public void ASubstituteCanBePlayedAtOnceEvenInAHiddenRow()
    {
        StartOwnTurn();
        Camera.SetRow(Role.Forward);
        StepSeconds(1f);

        // The camera looks at the forwards, so the substitute for C0101 arrives in a row that is
        // not shown. It is played before any time is given for the row to appear, and must still
        // end up visible and consumed.
        Receive("ACK_SUBSTITUTE_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"C0101","substituteCardId":"C0102"}""");
        var keeper = LocalTeam.FindCard("C0102")!;
        Assert.False(keeper.IsVisible);
        Receive("ACK_PLAY_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"C0102","stat":1}""");
        StepSeconds(1f);

        Assert.True(keeper is { IsVisible: true, CardModel.IsConsumed: true });
    }

    [Fact]
    public void TheBenchSurvivesComingStraightBackAndATrainingCardDoesNotBlockTactics()
    {
        StartOwnTurn();
        var bench = The<UICardViewController>();
        bench.SetTrayState(TrayState.Disabled);
        // Shorter than the fade, so the bench is called back while it is still going out; the end
        // of the old fade must not switch the object off.
        StepSeconds(0.3f);
        bench.SetTrayState(TrayState.Closed);
        StepSeconds(1f);
        Assert.True(bench.SceneObject.ActiveSelf);

        var tactics = The<TacticsController>();
        // The first card shown must not hold the view, so the second call replaces it with T07.
        tactics.ShowTacticsView(CardsStore.TryGetDefinition<TacticsCardDefinition>("T10")!);
        tactics.ShowTacticsView(CardsStore.TryGetDefinition<TacticsCardDefinition>("T07")!);
        Assert.Equal("T07", tactics.CurrentlySelectedCard?.CardID);
    }

    [Fact]
    public void TheBenchTakesTapsOnlyOnceItHasFadedInAndNoneOnceItHasFadedOut()
    {
        StartOwnTurn();
        var bench = The<UICardViewController>();
        Assert.True(bench.CanvasGroup.Interactable);

        bench.SetTrayState(TrayState.Disabled);
        StepSeconds(1f);
        Assert.False(bench.CanvasGroup.Interactable);

        bench.SetTrayState(TrayState.Closed);
        // One frame into the fade the bench is already coming back but must not take taps yet.
        Step();
        Assert.False(bench.CanvasGroup.Interactable);
        StepSeconds(1f);
        Assert.True(bench.CanvasGroup.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABenchThatFinishesFadingInTakesTapsOnlyWhileItsInputIsOn(bool inputOn)
    {
        StartOwnTurn();
        var bench = The<UICardViewController>();
        bench.SetTrayState(TrayState.Disabled);
        StepSeconds(1f);

        bench.SetTrayState(TrayState.Closed);
        // Input is set while the fade is running, and the end of the fade has to respect it
        // instead of simply turning taps on.
        bench.SetInputEnabled(inputOn);
        StepSeconds(1f);

        Assert.Equal(inputOn, bench.CanvasGroup.Interactable);
        Assert.Equal(inputOn, bench.CanvasGroup.BlocksPointer);
    }

    [Fact]
    public void ABenchTileTappedAsTheTrayClosesStillOffersItsCard()
    {
        StartOwnTurn();
        var bench = The<UICardViewController>();
        List<string> pressed = [];
        bench.OnSubPressed += card => pressed.Add(card.CardID);
        bench.SetTrayState(TrayState.Open);
        StepSeconds(1f);
        bench.SetTrayState(TrayState.Closed);
        // A single frame, so the tray is still closing when the tile is clicked. The click goes
        // straight to the button, without depending on where the moving tile is on screen.
        Step();

        var tile = bench.GetComponentsInChildren<MatchUICard>().Single(tile => tile.SceneObject.Name == "C0102");
        tile.Button.OnPointerClick(Velmora.Engine.UI.Pointer.Current);
        Assert.Equal(["C0102"], pressed);
    }

    [Fact]
    public void TheBenchButtonHiddenForAFreezeFrameComesBackWhenItsTurnEnds()
    {
        Receive("START_GAME", """{"firstTurnPlayerId":1}""");
        Receive("START_ROUND", """{"playersInOrder":[1,2]}""");
        Receive("START_FREEZEFRAME_TURN", """{"authority":2,"defaultChoice":{"cardId":"C0103","stat":0}}""");
        var button = The<UICardViewController>().showButton.SceneObject;
        Assert.False(button.ActiveSelf);

        Receive("END_TURN", "{}");
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void AnInjuryViewThatGoesAsItOpensLeavesItsTrayOutAndTheInjuryCardHidden()
    {
        Receive("START_GAME", """{"firstTurnPlayerId":2}""");
        Receive("START_ROUND", """{"playersInOrder":[2,1]}""");
        Receive(
            "START_TURN",
            """{"authority":1,"defaultChoice":{"cardId":"C0103","stat":0},"injuryEffect":{"targetId":"C0101"}}""");
        var view = The<InjuryViewController>();
        var injured = LocalTeam.FindCard("C0101")!.Transform;
        // Taken before the view moves the injured card, to check later that it was put back.
        var start = injured.Position;
        // Stops at a point where the injury card is already showing but the view has not finished
        // opening, so destroying it has to complete the tray's move, hide the injury card and
        // return the player's card.
        StepSeconds(3.85f);
        var injury = injured.GetComponentInChildren<TacticsCardController>()!;
        Assert.True(injury.SceneObject.ActiveSelf);

        view.Destroy();
        Assert.Equal(new Vector2(-150f, 0f), view.subSlotsContainer.AnchoredPosition);
        Assert.False(injury.SceneObject.ActiveSelf);
        Assert.Equal(start, injured.Position);
    }

    [Fact]
    public void ACardThatIsNotOnThePitchIsLoggedAndItsPlayStillCompletes()
    {
        var isComplete = false;
        // The first substitute is on the bench and has no card on the pitch. The callback must run
        // all the same, because the play waits for it.
        LocalTeam.HandleMoveCardToCentre(The<MatchGameController>().MatchModel.PlayerA.Team.Subs[0], () => isComplete = true);

        Assert.True(isComplete);
        Assert.Contains("Cannot find cardID C0102", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheCameraEndsItsMoveWhenTheStadiumGoes()
    {
        StartOwnTurn();
        Camera.MoveToCenterCircle(onComplete: null, onAbort: null);
        Assert.True(Camera.IsUnsettled);

        // Takes the stadium away in the middle of the camera's move, which must then stop without
        // logging an error.
        StadiumSceneBridge.Current.SceneObject.Destroy();
        Step(2);
        Assert.Empty(TakeErrors());
    }

    // The result may come before the last round's reveal; the round's own burst still follows the round.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoundWonAtHomeLightsItsClubsFlaresForTwoSecondsEvenInAMatchLost(bool resultsFirst)
    {
        StartOwnTurn();
        Receive("ACK_PLAY_FIELD_CARD", """{"PlayerID":1,"fieldCardId":"C0108","stat":0}""");
        Receive("END_TURN", "{}");
        Receive("START_TURN", """{"authority":2,"defaultChoice":{"cardId":"C0304","stat":1}}""");
        Receive("ECHO_PLAY_FIELD_CARD", """{"PlayerID":2,"fieldCardId":"C0304","stat":1}""");
        Receive("END_TURN", "{}");
        // User 1 wins this round but is behind 1 to 2 in the match, so the flares have to follow
        // the round's winner and not the match's.
        Receive(
            "END_ROUND",
            """{"WinningPlayerID":1,"score":[{"userId":1,"score":1},{"userId":2,"score":2}],"resultState":"resolved"}""");
        if (resultsFirst)
        {
            Receive("GAME_RESULTS", """{"completeReason":"Finished","winner":false}""");
        }

        PlayUntil(() => Scenes.FindAll<CompareCardsViewController>().Any());
        var revealed = false;
        // Subscribed as soon as the view exists, so that the reveal is not missed; the flares are
        // checked in the frame where it happens.
        The<CompareCardsViewController>().OnWinnerRevealed += () => revealed = true;
        PlayUntil(() => revealed);
        var flares = StadiumSceneBridge.Current.StadiumFlareGroup;
        Assert.All(flares.coloredFlares, flare => Assert.Equal(UserColor, flare.ColorOverLifetime.ColorKeys[1].Color));
        Assert.True(IsBurning());

        // Just past the two seconds that the burst lasts.
        StepSeconds(2.1f);
        Assert.False(IsBurning());

        bool IsBurning() => flares.coloredFlares.Concat(flares.roofFlares).Any(flare => flare.IsEmitting);
    }

    /// <summary>
    /// Gives up after 600 frames, so an event that does not come fails the test instead of hanging
    /// it. The condition is evaluated once more at the end and should have no side effects.
    /// </summary>
    private static void PlayUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 600 && !condition(); frame++)
        {
            Step();
        }

        Assert.True(condition());
    }

    [Theory]
    [InlineData("GAME_RESULTS", """{"completeReason":"Finished","winner":true}""", true)]
    [InlineData("END_TURN", "{}", false)]
    public void ATacticsConfirmationIsPutAwayByTheEndOfItsTurnAlone(string type, string payload, bool staysOpen)
    {
        StartOwnTurn();
        var bench = The<UICardViewController>();
        // An event can be raised only by its own class, so its private backing field is read by
        // reflection and invoked as a press on the bench would do. The field is null when nothing
        // has subscribed.
        var press = (Action<TacticsCardDefinition>)typeof(UICardViewController)
            .GetField(nameof(UICardViewController.OnTacticPressed), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(bench)!;
        press(CardsStore.TryGetDefinition<TacticsCardDefinition>("T07")!);
        var confirmation = The<TacticsConfirmationPopUp>();

        Receive(type, payload);
        StepSeconds(1f);
        Assert.Equal(staysOpen, !confirmation.IsDestroyed);
    }

    /// <summary>
    /// Drags vertically around y = 420, so -200 runs from 520 to 320 in steps of 25. The wait after
    /// the release lets the camera settle on its row.
    /// </summary>
    private static void Swipe(float distance)
    {
        const int Steps = 8;
        var start = new Vector2(960f, 420f - distance / 2f);
        InputFeed.MovePointer(start);
        InputFeed.Press();
        for (var step = 0; step <= Steps; step++)
        {
            InputFeed.MovePointer(start + Vector2.UnitY * distance * step / Steps);
            Step();
        }

        InputFeed.Release();
        StepSeconds(0.6f);
    }
}
