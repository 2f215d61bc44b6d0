using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Views;
using Velmora.Service.Matches;
using Velmora.Service.Store;
using Role = Velmora.CorePlatform.Cards.CardDefines.Role;

namespace Velmora.Journeys;

/// <summary>Round after round through the main screens leaves nothing behind that the first round did not.</summary>
internal static class RoundTripsJourney
{
    // Long enough for the last screen's tweens and sounds to end.
    private const float SettleSeconds = 5f;

    // A timer or a request may be under way at one census and not at the other; a leak grows with every round.
    private const int Slack = 2;

    private const int DefaultRounds = 5;

    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("VELMORA_ROUND_TRIPS"), out var rounds) ? rounds : DefaultRounds;

    [Journey("round-trips")]
    private static async Task Menus(Player player)
    {
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        await ExpectNoGrowth(player, () => GoRound(player));
    }

    [Journey("round-trips-play")]
    private static async Task PacksAndMatches(Player player)
    {
        await player.StartAsRegistered(db =>
        {
            player.MakeMatchFit(db, player.UserId);
            var store = player.Service.Get<CoinStore>();
            store.Stock = store.Stock with { Products = [store.Stock.Products[0] with { Pack = "showcase", Price = 1 }] };
        });
        using var rival = new Rival(player);
        await ExpectNoGrowth(player, async () =>
        {
            await BuyAPack(player);
            await PlayARoundAndRetire(player, rival);
        });
    }

    private static async Task ExpectNoGrowth(Player player, Func<Task> goRound)
    {
        await goRound();
        var first = await TakeCensus(player);
        for (var round = 2; round <= Rounds; round++)
        {
            await goRound();
        }

        // Not even the last match may stay: it would hold all of its cards' pictures for as long as the menus are open.
        var last = await TakeCensus(player);
        var leaks = string.Join('\n', last.GrowthSince(first, Slack).Concat(last.Mentions(nameof(MatchGameState))));
        Assert.True(leaks.Length == 0, $"{Rounds} rounds left these behind:\n{leaks}");
    }

    private static async Task<Census> TakeCensus(Player player)
    {
        // The pointer remembers what it last pressed, and so that screen, until the next press.
        await player.ClickAt(Vector2.One);
        await player.Wait(SettleSeconds);
        Census census = null!;
        await player.BetweenFrames(() => census = Census.Take());
        return census;
    }

    private static async Task GoRound(Player player)
    {
        await Visit(player, "profile", Keys.profile_edit_crest);
        await Visit(player, "gear", Keys.settings_howtoplay);
        await Visit(player, Keys.news, Loc.Key("news_top_stories"));
        await Visit(player, Keys.trophies, "Overview");
        await Visit(player, Keys.transfers, "free");
        await Visit(player, Keys.redeem_enter_code, "code");
        await BrowseTheStore(player);
        await BrowseTheBinder(player);
        await Queue(player);
        await player.GoHome();
    }

    private static async Task Visit(Player player, Target door, Target inside)
    {
        await player.Click(door);
        await player.Locate(inside);
        await player.GoHome();
    }

    private static async Task BrowseTheStore(Player player)
    {
        await player.Click(Keys.store);
        await player.Click("Tactics Pack");
        await player.Locate(Keys.purchase);
        await player.Press(Key.Escape);
        await player.SeeNo(Target.Of<StoreProductDetailElement>());
        await player.GoHome();
    }

    private static async Task BrowseTheBinder(Player player)
    {
        await player.Click(Keys.binder);

        // The offers open by themselves on the first visit.
        var offers = Target.Of<CompleteCollectionView>();
        await player.Until(() => player.Sees(offers) || player.CanClick(Keys.complete_collection_title), "the binder");
        if (!player.Sees(offers))
        {
            await player.Click(Keys.complete_collection_title);
        }

        await player.Click(((Target)"back").In(offers));
        await player.Click(CardsStore.Clubs["1"].ClubName);
        var binder = await player.See<BinderViewController>();
        await player.See<BinderCard>();
        await player.Until(binder.logoCarousel.GetScrollerSettled, "the emblems to come to rest");
        await player.Click(Target.Of<BinderCard>(cell => cell.CardDefinition?.CardID == "C0101"));
        var inspector = await player.See<CardDetailViewController>();
        await player.Locate("InspectedCard");
        await player.Press(Key.Escape);
        await player.SeeNo(inspector);
        await player.GoHome();
    }

    private static async Task BuyAPack(Player player)
    {
        await player.Click(Keys.store);
        await player.Click("Ostrel Card Pack");
        await player.Click(Keys.purchase);
        await player.Click(Keys.login_create_ok);
        await player.CollectPackReward();
        await player.DismissRewardsUntil(Keys.store);
    }

    private static async Task PlayARoundAndRetire(Player player, Rival rival)
    {
        await Queue(player);
        await rival.JoinLeague();
        await player.Until(() => Scenes.FindAll<MatchGameController>().Any(), "the match to start");
        foreach (var isFirstTurn in new[] { true, false })
        {
            await player.Until(() => IsInTurn(isFirstTurn), "a turn");
            if (rival.HasTheMove)
            {
                await rival.PlayTurn();
                continue;
            }

            await player.AwaitMove();
            await player.PlayTurn();
        }

        await player.Until(() => IsInTurn(isFirst: true), "the showdown to end");
        await player.Forfeit();
        await player.Click((await player.See<EndOfMatchViewController>()).nextButton);
        await player.CollectRewardsUntil(Keys.play_game_play_again);
        await player.GoHome();

        bool IsInTurn(bool isFirst) => rival.State is { Phase: MatchPhase.InTurn } state && state.IsFirstTurn == isFirst;
    }

    private static async Task Queue(Player player)
    {
        await player.OpenHub();
        await player.Click(Keys.profile_league);
        await player.DismissRewardsUntil(Keys.play);
        await player.Click(Keys.play);
        await player.ReachEditor();
        await player.OpenPicker(Role.Defender);
        await player.ClosePicker();
        await player.PlayLineUp();
        await player.See(Keys.matchmaking_searching_for_game);
    }
}
