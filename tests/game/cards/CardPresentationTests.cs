/*
 * Checks how match cards and binder cells load, share and release their pictures, and how their
 * fades, glows, highlights, badges and shines behave over time. The constructor synchronizes the
 * card definitions, which the tests then look up by id in CardsStore. NewCard builds a match card
 * and NewCell a binder cell, both under the Owner controller. Pictures load asynchronously, so
 * tests wait with Finish or StepUntil before they compare textures or end.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Effects;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;
using Velmora.Engine.UI;
using Velmora.Kit;

namespace Velmora.Game.Tests;

public sealed class CardPresentationTests : ServiceBackedTest
{
    private readonly Owner owner = new SceneObject("Owner").AddComponent<Owner>();

    public CardPresentationTests() => Assert.True(SynchronizeCards());

    [Fact]
    public void CardsThatShareADefinitionKeepTheirOwnFronts()
    {
        // Both cards use one definition, yet the signed one needs a different front. A front kept
        // only per definition would give them the same texture.
        var (signed, plain) = (NewCard("S051", isAutographed: true), NewCard("S051"));
        var changed = NewCard("C0101");
        changed.ChangeCardDefinition(plain.CardModel.Definition);
        // The load of C0101 is awaited too, although that card has changed its definition. If the
        // old picture could still arrive late and replace the new one, the comparisons below would
        // notice.
        Finish(() => Task.WhenAll(signed.FacesLoaded, plain.FacesLoaded, CardsStore.AllCards["C0101"].LoadTexturesAsync()));
        Step(2);

        Assert.NotSame(signed.cardFront.Material.Texture, plain.cardFront.Material.Texture);
        Assert.Same(plain.cardFront.Material.Texture, changed.cardFront.Material.Texture);
        Assert.Same(plain.Definition.CardBackTexture, changed.cardBack.Material.Texture);
    }

    [Fact]
    public void AHideThatIsCutShortStillEndsAndTakesTheGlowWithIt()
    {
        var card = NewCard("C0101");
        // An ordinary card gets no glow unless the caller allows it, so this first call returns
        // null.
        Assert.Null(Run(() => card.AddSpecialPackCardGlowAsync()));
        var glow = Run(() => card.AddSpecialPackCardGlowAsync(allowForNormalCards: true));
        Assert.NotNull(glow);

        List<string> ended = [];
        // The card is already visible, so nothing is started and this callback is never called.
        card.SetVisible(true, () => ended.Add("needless"));
        card.SetVisible(false, () => ended.Add("hide"));
        StepSeconds(0.1f);
        card.SetUnavailableAppearance(true);
        // The fade is about half done. Changing the appearance in the middle of it must not set
        // the opacity back to full.
        Assert.InRange(card.cardFront.Material.Color.A, 0.3f, 0.7f);
        // Showing the card cuts the hide short, but whoever waits for the hide must still be told,
        // and before the show ends.
        card.SetVisible(true, () => ended.Add("show"));
        StepSeconds(0.3f);

        Assert.Equal(["hide", "show"], ended);
        Assert.True(card.SceneObject.ActiveSelf);
        // The grey of the unavailable look survives both fades.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), card.cardFront.Material.Color);
        Assert.False(glow.IsAlive());
        Finish(() => card.FacesLoaded);
    }

    [Fact]
    public void AGlowIsAsLargeUnderAScaledContainerAsUnderAPlainOne()
    {
        var card = NewCard("C0101");
        // The glow's local scale has to make up for its container: under a scale of 4 it must be a
        // quarter of what it is under 1 for the world scales to agree.
        var sizes = new[] { 1f, 4f }.Select(containerScale =>
        {
            var container = new SceneObject("Container").Transform;
            container.LocalScale = new Vector3(containerScale);
            var glow = Run(() => card.AddSpecialPackCardGlowAsync(container, scale: 0.5f, allowForNormalCards: true))!;
            Assert.Same(container, glow.Transform.Parent);
            // ToArray runs the two cases once. Indexing the bare query instead would build new
            // glows at each read.
            return glow.Transform.WorldScale;
        }).ToArray();

        Assert.Equal(sizes[0], sizes[1]);
        Finish(() => card.FacesLoaded);
    }

    // A highlight is placed when it is made; asking for it again must not pull it back from where its caller put it.
    [Fact]
    public void AStatHighlightIsMadeOnceAndLeftWhereItIs()
    {
        var card = NewCard("C0101");
        var attack = card.AddStatHighlightEffect(CardDefines.Stat.Attack);
        Assert.NotNull(attack);
        attack.SetActive(true);
        // Moves the root as a caller would, so that a second placement would show as a jump back.
        var moved = card.AttackEffectRoot.LocalPosition + new Vector3(0f, 0.5f, 0f);
        card.AttackEffectRoot.LocalPosition = moved;

        // The second call returns the same object and switches it off, so a caller has to activate
        // it again.
        Assert.Same(attack, card.AddStatHighlightEffect(CardDefines.Stat.Attack));
        Assert.False(attack.ActiveSelf);
        Assert.Equal(moved, card.AttackEffectRoot.LocalPosition);
        Finish(() => card.FacesLoaded);
    }

    [Fact]
    public void TheBadgeCountsOnBeyondWhatItShows()
    {
        var tile = Template.Of<CardUISlot>(slot => CardTileTemplates.Tile(slot, 200f, CardTileTemplates.CountBadge(slot)))
            .Instantiate<CardUISlot>(parent: null);
        var badge = tile.cardCount!;
        tile.SetCardCount(12);
        // From 12 the count runs 11, 8, 1, -2, 2. Above nine the badge shows "9+", and at one or
        // less it is hidden. The count is not held at zero: if it were, adding 4 at the end would
        // show "4" instead of "2".
        foreach (var (change, shown) in new[] { (-1, "9+"), (-3, "8"), (-7, null), (-3, null), (4, "2") })
        {
            tile.UpdateCardCount(change);
            Assert.Equal(shown, badge.SceneObject.ActiveSelf ? badge.text!.Value : null);
        }
    }

    [Fact]
    public void AShineRepeatsUntilItIsHidden()
    {
        var effects = NewCell().effects;
        var band = effects.shine!.shineRoot.SceneObject;
        effects.SetEffectShown<CardUIShine>(true);
        StepSeconds(1f);
        Assert.False(band.ActiveSelf);
        // At 3.75 seconds the band is there again without a new call, so the shine repeats by
        // itself.
        StepSeconds(2.75f);
        Assert.True(band.ActiveSelf);

        StepSeconds(1f);
        effects.SetAllEffectsShown(false);
        // This sample falls 3.5 seconds after the band was last seen. Hiding the effects must have
        // ended the repetition, not just the pass on show.
        StepSeconds(2.5f);
        Assert.False(band.ActiveSelf);
    }

    [Fact]
    public void ACellTurnsOverOnlyToTheLastCardItWasGiven()
    {
        var cell = NewCell();
        var (first, second) = (CardsStore.AllCards["C0101"], CardsStore.AllCards["C0102"]);
        cell.SetCardDefinition(first, BinderCard.CardAnimationType.IfChanged, delay: 0.1f);
        // Replaces the first turn before its delay of 0.1 seconds is over, so the first card must
        // not appear even though its turn was due sooner.
        cell.SetCardDefinition(second, BinderCard.CardAnimationType.IfChanged, delay: 0.2f);
        StepSeconds(0.5f);
        // The time a picture takes to load is not fixed by the stepped clock, so the test waits
        // for the texture itself.
        StepUntil(() => cell.CardImage.Texture != CardLook.Blank);

        Assert.Same(second.CardFrontTexture, cell.CardImage.Texture);
        // The overtaken card holds no front: nothing was left loaded for a card that is not on
        // show.
        Assert.Null(first.CardFrontTexture);
        Assert.Equal(Vector3.One, cell.Transform.LocalScale);
        Assert.False(cell.tiltFade.SceneObject.ActiveSelf);

        // Emptying the cell releases the picture of the card it held.
        cell.SetCardDefinition(null, BinderCard.CardAnimationType.Never);
        Assert.Null(second.CardFrontTexture);
    }

    // The shade's object is there only while the card is turned; it faces the way of the turn, darker the further it goes.
    [Theory]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(0.5f, true, -1f, 0.425f)]
    [InlineData(-1f, true, 1f, 0.85f)]
    public void TheTiltShadeIsThereOnlyWhileTheCardIsTurned(float tilt, bool isThere, float xScale, float alpha)
    {
        var cell = NewCell();
        // Turns the shade on first, so that the row with a tilt of 0 has to switch it off and does
        // not pass merely because it never appeared.
        cell.SetTiltFade(0.3f);

        cell.SetTiltFade(tilt);

        Assert.Equal(isThere, cell.tiltFade.SceneObject.ActiveSelf);
        if (isThere)
        {
            Assert.Equal(xScale, cell.tiltFade.Transform.LocalScale.X);
            // The opacity is 0.85 times the size of the tilt: 0.5 gives 0.425, and -1 gives the
            // full 0.85.
            Assert.Equal(alpha, cell.tiltFade.Color.A, tolerance: 0.0001f);
        }
    }

    [Fact]
    public void ACellFarFromTheViewHoldsNoFrontUntilItComesNear()
    {
        var cell = NewCell();
        var card = CardsStore.AllCards["C0101"];
        // The distance is set before the card, so the cell is already too far away when the card
        // arrives and loads nothing.
        cell.SetDistanceFromView(1.5f);
        cell.SetCardDefinition(card, BinderCard.CardAnimationType.Always, delay: 0.1f);
        StepSeconds(0.5f);
        Assert.Null(card.CardFrontTexture);
        Assert.Same(CardLook.Blank, cell.CardImage.Texture);

        cell.SetDistanceFromView(0.5f);
        StepUntil(() => cell.CardImage.Texture != CardLook.Blank);
        Assert.Same(card.CardFrontTexture, cell.CardImage.Texture);

        // At 1.5 a front that is already loaded is kept, although the same distance did not start
        // a load above. The gap keeps a cell near the limit from loading and dropping its picture
        // in turn; only at 3 is it released.
        cell.SetDistanceFromView(1.5f);
        Assert.Same(card.CardFrontTexture, cell.CardImage.Texture);
        cell.SetDistanceFromView(3f);
        Assert.Null(card.CardFrontTexture);
        Assert.Same(CardLook.Blank, cell.CardImage.Texture);

        // Coming back loads the front anew, so a release does not leave the cell blank for good.
        cell.SetDistanceFromView(0f);
        StepUntil(() => cell.CardImage.Texture != CardLook.Blank);
        Assert.Same(card.CardFrontTexture, cell.CardImage.Texture);
    }

    private PlayerCardController NewCard(string id, bool isAutographed = false)
    {
        // A card starts loading at once, and must resume in a frame, not in the test runner's context.
        MainThread.Adopt();
        // The id must name a player card among the synchronized definitions, as the lookup's
        // result is used without a null check.
        return owner.AddResourceChildController<PlayerCardController>(
            MatchDefines.PLAYER_MATCH_CARD,
            new CardModel<PlayerCardDefinition>(CardsStore.TryGetDefinition<PlayerCardDefinition>(id)!, isAutographed));
    }

    private BinderCard NewCell() =>
        owner.AddEmbeddedController(
            new Template(() => BinderCardTemplate.Cell(out _, 200f)).Instantiate<BinderCard>(parent: null));

    /// <summary>
    /// Adds nothing to the abstract controller; it is there so that cards and cells have a parent
    /// controller to be attached to.
    /// </summary>
    private sealed class Owner : PLENK.Controllers.AbstractController;
}
