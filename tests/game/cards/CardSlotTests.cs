/*
 * Checks that a card slot keeps the card set last when an earlier card's front arrives after it.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.LineUp;

namespace Velmora.Game.Tests;

public sealed class CardSlotTests : ServiceBackedTest
{
    [Fact]
    public void ASlowLoadDoesNotPaintOverTheCardThatReplacedIt()
    {
        SynchronizeCardsInEnglish();
        var (slow, ready) = (CardsStore.AllCards["C0115"], CardsStore.AllCards["C0116"]);
        Finish(ready.LoadFrontTextureAsync);

        // The slot opens on the card not yet loaded, so its load is still open when the ready card
        // replaces it.
        var slot = AbstractController.Open<CardSlot>(
            LineUpDefines.CARD_SLOT, args: new CardSlot.Args(0, slow.Classification, slow.Role, null, slow, null));
        slot.SetCardDefinition(ready, disableUpdatedEffect: true);
        Finish(slow.LoadFrontTextureAsync);

        Assert.Same(ready.CardFrontTexture, slot.cardTextureRenderer.Material.Texture);
        slot.Destroy();
    }
}
