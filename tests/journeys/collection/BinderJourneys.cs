/*
 * Plays through the binder as a user would, and checks the screen against what the service holds.
 * Each journey first sets up an account, mostly by writing cards or coins straight into the
 * service's data through Give and the wallet, and then clicks, drags and scrolls in the client.
 * Expected counts are worked out from the catalogue and the owned cards. The steps within a
 * journey build on each other, since each starts from the page, scroll position or purchase that
 * the one before it left.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.MainMenu.Pages.Binder;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Stadium;
using Velmora.Service;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

internal static class BinderJourneys
{
    private const int KestleRelease = 3;
    private const int CellsToARow = 8;

    // Some hundred cards a club, a page some views long.
    private const int LongCatalogueSize = 1000;

    [Journey("binder")]
    private static async Task Binder(Player player)
    {
        // Every second card of the club leaves both owned and missing cards on its page, and the
        // presses further down need one of each.
        await player.StartAsGuest(db => Give(player, db, card => card.ClubId == "2", every: 2, copies: 3));
        // Read back from the service instead of taken from the gift, so that the counts also cover
        // anything else the account owns.
        var owned = player.InService(db => player.Service.Get<OwnedCards>().All(db, player.UserId))
            .Select(card => card.Id)
            .ToHashSet();
        // The overview's totals are expected to leave this release out, so the sums here do too.
        var listed = player.Service.Get<Catalogue>().Cards.Where(card => card.ReleaseId != KestleRelease).ToList();
        await player.Click(Keys.binder);
        await player.See($"{listed.Count(card => owned.Contains(card.Id))} / {listed.Count}");
        // Whole-number division rounds down, and the label must do the same: 7 of 30 cards reads
        // 23 %.
        await player.See($"{100 * listed.Count(card => owned.Contains(card.Id)) / listed.Count} %");
        Assert.False(player.Sees(Keys.complete_collection_title));
        await player.Shot("overview", 1.2f);
        var tileSize = TileSize(await player.See<BinderOverviewLogo>());


        // A change of mind while the carousel is still on its way to a club brings the overview back.
        await player.Click(CardsStore.Clubs["1"].ClubName);
        await player.ClickAt(new Vector2(960f, 76f));
        await player.Wait(2f);

        await player.Click(CardsStore.Clubs["2"].ClubName);
        var page = await player.See<BinderCardsPageView>();
        var club = listed.Where(card => card.ClubId == "2").ToList();
        await player.See($"{club.Count(card => owned.Contains(card.Id))} / {club.Count}");
        await player.Shot("club", 3f);
        await player.Wheel(page, -12f);
        await player.Shot("second-release");
        var covers = page.GetComponentsInChildren<BinderCard>()
            .Where(cell => cell.CardDefinition is ReleaseCardDefinition)
            .ToList();
        // The club's page has one cover for each of two releases. The count is checked first, as
        // the lines after it index both.
        Assert.Equal(2, covers.Count);
        Assert.Equal(covers[0].Transform.Position.X, covers[1].Transform.Position.X);

        // Seven cells from the edge, in a row of eight, puts the cover at the end of its row.
        Assert.Equal(CellsToARow - 1, page.GetCellsFromEdge(covers[1]));
        // A cover or a card not owned takes the press, and does nothing with it.
        await player.Click(Target.Of<BinderCard>(cell => !owned.Contains(cell.CardDefinition!.CardID)));
        // Gives an inspector that wrongly opens the time to appear; checked at once, its absence
        // would prove nothing.
        await player.Wait(0.5f);
        Assert.False(player.Sees(Target.Of<CardDetailViewController>()));
        await player.Click(Target.Of<BinderCard>(cell => owned.Contains(cell.CardDefinition!.CardID)));
        await player.See<CardDetailViewController>();
        await player.Shot("inspector");
        await player.Press(Key.Escape);

        // The carousel's entries are 184 pixels apart, so a drag of two entries to the left goes
        // from club 2 to club 4.
        await player.Drag(new Vector2(1300f, 76f), new Vector2(1300f - 2f * 184f, 76f));
        await player.See(CardsStore.Clubs["4"].ClubName);
        await player.Wait(1f);
        // Four entries to the left of club 4, at x = 224, is the overview, which comes before club
        // 1 and lets the competition be changed.
        await player.ClickAt(new Vector2(960f - 4f * 184f, 76f));
        await player.Click(Loc.Key("binder_shield"));
        await player.See(CardsStore.Clubs["10"].ClubName);
        Assert.False(player.Sees(CardsStore.Clubs["2"].ClubName));
        await player.Shot("second-competition", 1.2f);

        // A competition of a single club shows its tile as the larger one shows each of theirs.
        Assert.Equal(tileSize, TileSize(await player.See<BinderOverviewLogo>()));
        await player.Click("back");
        await player.ReachHome();
    }

    /// <summary>
    /// The rectangle's size alone would miss a tile that is shrunk or enlarged by its parents, so
    /// the world scale is multiplied in.
    /// </summary>
    private static Vector2 TileSize(BinderOverviewLogo tile) =>
        tile.RectTransform.Rect.Size * new Vector2(tile.Transform.WorldScale.X, tile.Transform.WorldScale.Y);

    [Journey("complete-release")]
    private static async Task CompleteRelease(Player player)
    {
        await player.StartAsRegistered(db =>
        {
            // Leaves out just the cards whose id ends in 1, so that this release is nearly
            // complete and has only those left to buy.
            Give(player, db, card => card.ReleaseId == KestleRelease && !card.Id.EndsWith('1'), every: 1, copies: 1);
            Give(player, db, card => card.ReleaseId == 2, every: 2, copies: 1);
            // The prices below need 700 coins in the wallet after this gift: too few for the offer
            // at 1800, and enough for the one at 600, with 100 left over.
            player.Service.Get<Wallet>().Add(db, player.UserId, 200);
        });
        await player.Click(Keys.binder);
        await player.See<CompleteCollectionView>();
        await player.Shot("offers");
        await player.Click(Buy(price: "1800"));
        await player.See(Keys.not_enough_coins);
        await player.Click(Keys.login_create_ok);

        await player.Click("back");
        await player.Click(Loc.Key("binder_shield"));
        await player.Shot("with-offers", 1.5f);
        await player.Click(Keys.complete_collection_title);
        // Counted before the purchase and again after its pack is put away, to show that the
        // pack's opening leaves no camera target behind in the scene.
        var cameraMarkers = Scenes.FindAll<StadiumCameraTarget>().Count;
        await player.Click(Buy(price: "600"));
        await player.CollectPackReward();
        await player.DismissRewardsUntil(Keys.complete_collection_title);
        await player.See("100 %");
        Assert.Equal(cameraMarkers, Scenes.FindAll<StadiumCameraTarget>().Count);
        // Asks the service for the balance, so that the charge itself is checked and not just what
        // the screen says.
        Assert.Equal(100, player.InService(db => player.Service.Get<Wallet>().Balance(db, player.UserId)));

        await player.Click(Keys.complete_collection_title);
        await player.See(Keys.binder_complete);
        await player.Shot("completed");
    }

    /// <summary>A page many views long holds the fronts of the cards around its view, not of every card that it has turned.</summary>
    [Journey("binder-long-page")]
    private static async Task LongPage(Player player)
    {
        // Comes before the guest starts, so that the client meets the large catalogue from its
        // first load.
        player.Service.Start(options => options with { Catalogue = LargeCatalogue.Make(LongCatalogueSize) });
        await player.StartAsGuest();
        await player.Click(Keys.binder);
        await player.Click(CardsStore.Clubs["2"].ClubName);
        var page = await player.See<BinderCardsPageView>();
        await player.Wait(1f);
        var all = page.GetComponentsInChildren<BinderCard>();
        // Only cells whose image is on are kept, so that the first and the last of the list are
        // ones that can show a front.
        var cells = all.Where(cell => cell.CardImage.Enabled).ToList();
        // Waits out the whole staggered reveal: the opening delay, one step for each cell, and the
        // last cell's own animation. A front missing after that has been let go, and is not merely
        // late.
        await player.Wait(
            BinderCardsPageView.DELAY_BEFORE_CARDS + all.Count * BinderCardsPageView.DELAY_BETWEEN_CARDS
            + BinderCard.CARD_CHANGE_ANIMATION_DURATION);

        await player.Wheel(page, -100f);
        await player.Until(() => ShowsFront(cells[^1]), "the last card's front");
        // With the view at the bottom, the first card must have given up its texture, and its
        // image must be back to the blank.
        Assert.Null(cells[0].CardDefinition!.CardFrontTexture);
        Assert.Same(CardLook.Blank, cells[0].CardImage.Texture);

        // The way back shows that a front that was let go is loaded again, and that the last card
        // gives up its own in turn.
        await player.Wheel(page, 100f);
        await player.Until(() => ShowsFront(cells[0]), "the first card's front");
        Assert.Null(cells[^1].CardDefinition!.CardFrontTexture);

        // A card whose front is not loaded has a null texture there, so a blank image never passes
        // for a front.
        static bool ShowsFront(BinderCard cell) =>
            cell.CardImage.Texture is { } front && front == cell.CardDefinition!.CardFrontTexture;
    }

    [Journey("gallery-binder-tab")]
    private static async Task Tab(Player player)
    {
        await player.StartAsRegistered();
        var (tab, _) = await PlayMenuJourneys.OpenTab<BinderTab>(player);
        // A count, and not a flag, so that a single click that raises the event twice fails the
        // check.
        var openings = 0;
        tab.OnOpenBinder += () => openings++;
        await player.See<BinderReleaseTile>();
        await player.Shot("page");

        await player.Click(Target.Of<BinderReleaseTile>(tile => tile.ReleaseName.Value == ReleaseFilter.Kestle));
        Assert.Equal((1, ReleaseFilter.Kestle), (openings, ReleaseFilter.Current));
    }

    /// <summary>
    /// Each offer has its own purchase button, so the price on the offer tells which one is meant.
    /// </summary>
    private static Target Buy(string price) =>
        ((Target)Keys.purchase).In(Target.Of<CompleteCollectionProductElement>(offer => offer.priceText.Value == price));

    /// <summary>
    /// The step counts places among the cards that the filter lets through, not in the whole
    /// catalogue: of five such cards, a step of two gives the first, third and fifth, each in the
    /// number of copies asked for. The step must be at least 1, as zero would divide by zero.
    /// </summary>
    private static void Give(Player player, Transaction db, Func<Card, bool> which, int every, int copies) =>
        player.Service.Get<OwnedCards>().Add(
            db,
            player.UserId,
            player.Service.Get<Catalogue>().Cards.Where(which).Where((_, index) => index % every == 0)
                .SelectMany(card => Enumerable.Repeat(new CardCopy(card.Id), copies)));
}
