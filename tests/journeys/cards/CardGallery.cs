/*
 * Starts the journey's own service, points the client at it, loads the content and fills the card
 * store, and only then lays out the showcase as shelves of card fronts for one picture. The order
 * matters: the catalogue's address is built from the service's, and the cards are looked up in the
 * filled store.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Web;

namespace Velmora.Journeys;

/// <summary>One card of each type as the client shows it, with the fronts that the client bakes itself.</summary>
internal static class CardGallery
{
    private static readonly (string Id, bool IsSigned)[] Showcase =
    [
        ("C0108", false), ("R04", false), ("K05", false), ("S021", true), ("D03A", false), ("E06", false),
        ("G07", true), ("L04", false), ("L02", true), ("T01", false), ("T12", false), ("V10", false),
    ];

    [Journey("gallery-cards")]
    private static async Task ShowEveryType(Player player)
    {
        player.Stage();
        player.Service.Start();
        EndpointEnvironmentUtils.UseService(player.Service.Address);
        await ContentInitialization.InitializeAsync();
        await ContentInitialization.LoadRemoteCatalogAsync(new Uri(player.Service.Address, "content/Android").ToString());
        CardsStore.Initialize();
        await player.Until(() => CardsStore.AllCards.Count > 0, "the card catalogue");

        // Task.WhenAll gives the fronts in the order of Showcase, whichever loads first, and its
        // twelve entries make two shelves of six.
        var fronts = await Task.WhenAll(Showcase.Select(card => FrontOf(CardsStore.AllCards[card.Id], card.IsSigned)));
        new Template(() => Overlay(Backdrop(), Column([.. fronts.Chunk(6).Select(Shelf)]).Align(Alignment.Center)))
            .Instantiate(parent: null);
        await player.Shot("cards");
    }

    private static SceneObject Shelf(Texture[] fronts) =>
        Row([.. fronts.Select(front => Picture().Size(286f, 409f).Set<Image>(image => image.Texture = front))]);

    private static async Task<Texture> FrontOf(AbstractCardDefinition card, bool isSigned)
    {
        // Either load leaves its texture on the card definition, so the front is read from there
        // once the wait is over.
        await (isSigned ? card.LoadAutographTextureAsync() : card.LoadFrontTextureAsync());
        return card.CardFrontTexture!;
    }
}
