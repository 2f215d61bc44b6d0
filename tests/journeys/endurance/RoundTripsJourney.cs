/*
 * Plays the game's screens in a loop and fails if the last round leaves the game holding other
 * counts of objects than the first. Two journeys share ExpectNoGrowth: one walks the menus and
 * queues for a match without playing it, the other buys a pack and plays part of a match against a
 * rival. ExpectNoGrowth runs the round it is given, takes a census after the first and after the
 * last, and reports the differences. The steps of a round follow on from each other, so each has
 * to bring the player back to where the next one's first click is in reach.
 */
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;
using Velmora.Service.Matches;
using Velmora.Service.Store;
using Role = Velmora.CorePlatform.Cards.CardDefines.Role;
using Timer = PLENK.Utils.Timer;

namespace Velmora.Journeys;

/// <summary>Round after round through the main screens leaves nothing behind that the first round did not.</summary>
internal static class RoundTripsJourney
{
    // Long enough for the last screen's tweens and sounds to end; on the fast clock it costs next to nothing.
    private const float SettleSeconds = 5f;

    /// <summary>
    /// Counts the first round too, so 20 puts 19 rounds between the two censuses.
    /// </summary>
    private const int DefaultRounds = 20;

    // The stadium stands for as long as the game runs, and its banners scroll on, each a timer and a tween at a time.
    private static readonly string[] Permanent = [nameof(StadiumBanner)];

    // Every kind must come back to exactly where it was, but for two. Text and small pictures fill the atlas's pages up to a
    // limit, and then it starts afresh, so that the number of its pages depends on what was shown since. And a banner that
    // scrolls has no timer until it rests again.
    private static readonly string[] Varying =
    [
        Census.AtlasPageKind,
        $"destroyed {Census.AtlasPageKind}",
        $"listener {typeof(Timer).FullName}.Tick of {nameof(StadiumBanner)}",
    ];

    private static int Rounds => Setting.Number("VELMORA_ROUND_TRIPS", DefaultRounds);

    [Journey("round-trips", CountsTextures = true)]
    private static async Task Menus(Player player)
    {
        // Each round confirms a line-up and queues for a match, so the account is made fit for
        // that before the first one.
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        await ExpectNoGrowth(player, () => GoRound(player));
    }

    [Journey("round-trips-play", CountsTextures = true)]
    private static async Task PacksAndMatches(Player player)
    {
        await player.StartAsRegistered(db =>
        {
            player.MakeMatchFit(db, player.UserId);
            var store = player.Service.Get<CoinStore>();
            // Every round buys a pack, so the stock is cut down to its first product at a price of
            // 1: the default 20 rounds then cost 20 in all.
            store.Stock = store.Stock with { Products = [store.Stock.Products[0] with { Pack = "showcase", Price = 1 }] };
        });
        // One rival serves all rounds and is disposed of only after the second census, so it is
        // there for both counts.
        using var rival = new Rival(player);
        await ExpectNoGrowth(player, async () =>
        {
            await BuyAPack(player);
            await PlayARoundAndRetire(player, rival);
        });
    }

    /// <summary>
    /// The first round is the baseline, as it fills what the game loads once and then keeps. A
    /// listener left behind by each round would show as 1 -&gt; 20 with the default rounds. A kind
    /// whose count falls fails as well, because any difference is reported.
    /// </summary>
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
        // ChangesSince is silent about equal counts, so a match state held at both censuses, 1 and
        // 1, would pass it. The search by name reports that one too.
        var leaks = string.Join('\n', last.ChangesSince(first, Varying).Concat(last.Mentions(nameof(MatchGameState))));
        Assert.True(leaks.Length == 0, $"{Rounds} rounds left these behind:\n{leaks}");
    }

    /// <summary>
    /// Brings the game to rest before counting: a timer or request still under way would hold
    /// objects in one census and not in the other.
    /// </summary>
    private static async Task<Census> TakeCensus(Player player)
    {
        // The pointer remembers what it last pressed, and so that screen, until the next press.
        await player.ClickAt(Vector2.One);
        await player.Wait(SettleSeconds);
        var quietLooks = 0;
        string? busy = null;
        try
        {
            // A busy look sets the count back to 0, so two quiet looks in a row are needed: quiet,
            // busy, quiet, quiet counts 1, 0, 1, 2 and ends the wait. The reason is kept outside
            // the lambda for the message below.
            await player.Until(
                () => (quietLooks = (busy = Census.Busy(Permanent)) is null ? quietLooks + 1 : 0) > 1, "a quiet moment");
        }
        catch (JourneyException)
        {
            throw new JourneyException($"There was no quiet moment to count in: {busy}.");
        }

        Census census = null!;
        await player.BetweenFrames(() => census = Census.Take(player.Run.CountingDevice));
        return census;
    }

    /// <summary>
    /// Each step but the last returns home by itself. Queue stops at the search for an opponent, so
    /// the way home from there is taken here.
    /// </summary>
    private static async Task GoRound(Player player)
    {
        await EditTheCrest(player);
        await Visit(player, "gear", Keys.settings_howtoplay);
        await Visit(player, Keys.news, Loc.Key("news_top_stories"));
        await Visit(player, Keys.trophies, "Overview");
        await Visit(player, Keys.transfers, "free");
        await Visit(player, Keys.redeem_enter_code, "code");
        await player.Click(Keys.redeem_scancode);
        await player.See(Keys.device_camera_not_found);
        await player.GoHome();
        await BrowseTheStore(player);
        await BrowseTheBinder(player);
        await LookAtTheModes(player);
        await Queue(player);
        await player.GoHome();
    }

    private static async Task EditTheCrest(Player player)
    {
        await player.Click("profile");
        await player.Click(Keys.profile_edit_crest);
        await player.See<AdvancedCrestEditor>();
        await player.GoHome();
    }

    private static async Task LookAtTheModes(Player player)
    {
        await player.OpenHub();
        await player.Click(((Target)Keys.play_game_tournament_mode).In(Target.Of<GameModeView>()));
        await player.See<EnterTournamentView>();
        await player.GoHome();

        await player.OpenHub();
        await player.Click(Keys.play_game_friends_mode);
        await player.PassHelp();
        await player.ConfirmLineUp();
        await player.PassHelp();
        await player.See<H2HMenuView>();
        await player.GoHome();
    }

    /// <summary>
    /// Waiting for something inside proves that the screen has opened; without it the player could
    /// turn back before there was anything to leave behind.
    /// </summary>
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
        // Leaves the product without buying it, so that this round spends nothing, and waits for
        // the details to close before going home.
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
        // Later rounds may find the offers closed and open them by hand, so every round passes
        // through the same screens as the baseline.
        if (!player.Sees(offers))
        {
            await player.Click(Keys.complete_collection_title);
        }

        await player.Click(((Target)"back").In(offers));
        await player.Click(CardsStore.Clubs["1"].ClubName);
        var binder = await player.See<BinderViewController>();
        await player.See<BinderCard>();
        await player.Until(binder.logoCarousel.GetScrollerSettled, "the emblems to come to rest");
        // Chosen by its ID so that each round inspects the same card; a cell without a definition
        // simply does not match.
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
        // Whoever has the move plays, so either side may begin: if the rival takes the first turn,
        // the player takes the second. The move is looked at only once the awaited turn has come.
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

        // A first turn coming round again means that both turns and the showdown are over, and the
        // player gives up there.
        await player.Until(() => IsInTurn(isFirst: true), "the showdown to end");
        await player.Forfeit();
        await player.Click((await player.See<EndOfMatchViewController>()).nextButton);
        await player.CollectRewardsUntil(Keys.play_game_play_again);
        await player.GoHome();

        // False while there is no state or the match is in another phase, so the waits simply go
        // on.
        bool IsInTurn(bool isFirst) => rival.State is { Phase: MatchPhase.InTurn } state && state.IsFirstTurn == isFirst;
    }

    /// <summary>
    /// Ends while the search is on: the caller either goes home or lets the rival join.
    /// </summary>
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
