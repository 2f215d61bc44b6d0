/*
 * Plays the opening of a card pack through the real view, from the prompt over the burst to the
 * row of cards, and checks which cards appear, how they lie and how they answer taps and flings.
 * The constructor sets up the cards, the audio and the scenes; a test then calls Present, which
 * opens the view and waits for it to be ready, and Burst, which opens the pack and waits for the
 * row. Both work on the shared view field, so Present must come first. Drag plays the pointer, and
 * PlayUntil moves time on.
 */
using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.WorldUI;
using Velmora.Engine.UI;

namespace Velmora.Game.Tests;

public sealed class PackOpeningTests : ServiceBackedTest
{
    private PackUnlockView view = null!;

    public PackOpeningTests()
    {
        SynchronizeCardsInEnglish();
        // An audio system that is still alive is used again, so that there is no second one.
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        foreach (var path in new[] { Scenes.PathPrefix + StadiumScene.Name, LoadingDefines.DELAY_SCREEN_VIEW })
        {
            Assets.GetTemplate(path).Instantiate(parent: null);
        }
    }

    /// <summary>
    /// Looked up anew at each use, and among inactive objects too, because the row may still be
    /// hidden before the burst is over.
    /// </summary>
    private HorizontalWorldSpaceScroller Row => view.GetComponentInChildren<HorizontalWorldSpaceScroller>(includeInactive: true)!;

    [Fact]
    public void PlayersComeFirstAndFourOfThemFlyOutWithTheirPictures()
    {
        Present(["T01", "C0101", "unknown", "", "E04", "S011", "S051"], autographed: ["S051"]);
        // Seven ids give six cards: "unknown" has no definition and is dropped. The player cards
        // keep the order they were given in, and T01, given first, moves behind them.
        Assert.Equal(["C0101", "E04", "S011", "S051", "T01", ""], Row.Content.Select(item => item.CardDefinition.CardID));
        // S051 lies face down because it was passed as autographed; E04 does so without being
        // passed.
        Assert.Equal([false, true, false, true, false, false], Row.Content.Select(item => item.IsFlipped));

        var bursts = 0;
        view.packOpenAnimator.OnExplodingStarted += _ => bursts++;
        // Burst calls Explode again below, and the count of 1 shows that the second call does not
        // start another explosion.
        view.packOpenAnimator.Explode();
        Burst();

        var flown = view.GetComponentsInChildren<PackUnlockExplosionCard>();
        Assert.Equal((1, 4), (bursts, flown.Count));
        // The first card lies face up and so flies with its front, the second is flipped and flies
        // with its back.
        Assert.Same(Row.Content[0].CardDefinition.CardFrontTexture, flown[0].cardRenderer.Material.Texture);
        Assert.Same(Row.Content[1].CardDefinition.CardBackTexture, flown[1].cardRenderer.Material.Texture);
        // Zip ends with the shorter list, so the four flown cards are compared with the first four
        // of the row.
        Assert.All(flown.Zip(Row.Content), pair =>
            Assert.InRange(Vector3.Distance(pair.First.Transform.Position, pair.Second.ColliderTransform.Position), 0f, 0.01f));
    }

    // A definition of no kind that the row shows, here a release cover, is left out, and the cards after it are not.
    [Fact]
    public void ACardOfAKindTheRowCannotShowIsLeftOut()
    {
        // The id needs a definition in the store; without one it would be dropped as unknown and
        // never put the row's own check to the test.
        CardsStore.AllCards["R1"] = new ReleaseCardDefinition(textureName: null, ["autumn"]);

        Present(["R1", "T01", "C0101"]);

        Assert.Equal(["C0101", "T01"], Row.Content.Select(item => item.CardDefinition.CardID));
    }

    // A player template that makes some other card leaves each player card out with a line of its own; the rest stay.
    [Fact]
    public void APlayerCardWhoseTemplateMakesNoPlayerCardIsLeftOut()
    {
        // Only the player kind is sent to the tactics template; T01 still gets the template of its
        // own kind. The change is made before the first frame is stepped.
        Present(
            ["T01", "C0101", "E04", "S011"],
            arrange: view => view.cardTemplatePath = kind =>
                MatchDefines.GetCardTemplatePath(kind == typeof(PlayerCardDefinition) ? typeof(TacticsCardDefinition) : kind));

        Assert.Equal(["T01"], Row.Content.Select(item => item.CardDefinition.CardID));
        // Other errors may be logged as well, so these are picked out by their text and cut to
        // start at it.
        Assert.Equal(
            ["Not a player card: C0101", "Not a player card: E04", "Not a player card: S011"],
            TakeErrors().Where(error => error.Contains("Not a player card")).Select(error => error[error.IndexOf("Not a")..]));
    }

    // The glow answers the tap itself, while the autograph is still being revealed and the card has not turned.
    [Fact]
    public void AGlowLightsUpAtTheTapOnAnAutographedCard()
    {
        Present(["E04"], autographed: ["E04"]);
        Burst();
        StepSeconds(1f);
        var (card, glow) = (Row.Content[0], view.GetComponentInChildren<SpecialPackCardGlow>()!);
        Assert.All(glow.mainEffects, effect => Assert.False(effect.SceneObject.ActiveSelf));

        // Ten units over ten frames is little enough movement to count as a tap on the card.
        Drag(Camera.Main!.WorldToScreenPoint(card.ColliderTransform.Position).XY(), distance: 10f);

        Assert.NotNull(view.GetComponentInChildren<PackUnlockAutographVideo>());
        Assert.True(card.IsFlipped);
        Assert.All(glow.mainEffects, effect => Assert.True(effect.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 1500f)]
    [InlineData(1, -1500f)]
    [InlineData(6, 1500f)]
    [InlineData(6, -1500f)]
    public void ARowFlungPastItsEndComesToRestWithACardInView(int cards, float distance)
    {
        Present([.. Enumerable.Repeat("C0101", cards)]);
        Burst();
        for (var fling = 0; fling < 3; fling++)
        {
            // The pointer starts a tenth of the distance to the other side of x = 960: for 1500 it
            // goes from 810 to 2310, for -1500 from 1110 to -390.
            Drag(new Vector2(960f - distance / 10f, 540f), distance);
        }

        StepSeconds(3f);
        var rest = Row.Transform.Position.X;
        StepSeconds(0.25f);

        // After three seconds to settle, another quarter of a second must not move the row.
        Assert.Equal(rest, Row.Transform.Position.X, tolerance: 0.001f);
        // A fling to the right ends at the first card, one to the left at the last; with a single
        // card both are the same.
        Assert.InRange(Row.Content[distance > 0f ? 0 : ^1].RootTransform.Position.X, -0.9f, 0f);
    }

    [Fact]
    public void WithoutTheServiceThePackStillOpensAndAnAutographedCardStillTurnsOver()
    {
        // The card's own pictures are loaded while the service still runs, so that stopping it
        // fails the loads of the view and the autograph video, whose errors are expected below.
        Finish(CardsStore.AllCards["S051"].LoadTexturesAsync);
        Finish(CardsStore.AllCards["S051"].LoadAutographTextureAsync);
        StopService();
        Present(["S051"], autographed: ["S051"]);
        Burst();
        StepSeconds(1f);

        var card = Row.Content[0];
        Drag(Camera.Main!.WorldToScreenPoint(card.ColliderTransform.Position).XY(), distance: 10f);
        PlayUntil(() => !card.IsFlipped && card.CardCollider.Enabled);

        var errors = TakeErrors();
        Assert.Contains(errors, error => error.Contains("PackUnlockView Load Exception"));
        Assert.Contains(errors, error => error.Contains("AutographAnimationController LoadVideoAsync Exception"));
    }

    // Time stands still during downloads, so that a slow machine cannot make them time out.
    private static void PlayUntil(Func<bool> condition) => StepUntil(() =>
    {
        // The condition is tested after the step, so at least one frame passes even if it holds
        // already.
        Step(secondsEach: HttpTransfer.InFlight > 0 ? 0f : FrameSeconds);
        return condition();
    });

    private static void Drag(Vector2 from, float distance)
    {
        const int Steps = 10;
        InputFeed.MovePointer(from);
        InputFeed.Press();
        for (var step = 1; step <= Steps; step++)
        {
            Step();
            // Each move follows a step, so the last one, to the full distance, is released with no
            // frame in between. A distance of 1500 makes 150 a frame.
            InputFeed.MovePointer(from + Vector2.UnitX * distance * step / Steps);
        }

        InputFeed.Release();
        Step(2);
    }

    /// <summary>
    /// Opens the view and returns once its prompt is up and the faces of the player cards found in
    /// the row have loaded; with no such card the second wait ends at once. The arrange action runs
    /// between opening and the first frame, in time to change how the cards are made.
    /// </summary>
    private void Present(string[] cards, string[]? autographed = null, Action<PackUnlockView>? arrange = null)
    {
        view = AbstractController.Open<PackUnlockView>(
            PackUnlockDefines.PACK_UNLOCK_VIEW,
            args: new PackUnlockViewControllerArgs(cards, autographed, [new("Home", null)], "gold"));
        arrange?.Invoke(view);
        PlayUntil(() => view.openPrompt.ActiveSelf);
        StepUntil(() => Row.GetComponentsInChildren<PlayerCardController>().All(card => card.FacesLoaded.IsCompleted));
        StepSeconds(1f);
    }

    /// <summary>
    /// Returns once both the summary and the row are active, which is when the cards can be tapped
    /// or dragged.
    /// </summary>
    private void Burst()
    {
        view.packOpenAnimator.Explode();
        PlayUntil(() => view.summary.ActiveSelf && Row.SceneObject.ActiveSelf);
    }
}
