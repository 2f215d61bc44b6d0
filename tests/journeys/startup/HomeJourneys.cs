using PLENK.Controllers;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.User;
using Velmora.Service.Accounts;
using Velmora.Service.Rewards;

namespace Velmora.Journeys;

/// <summary>What the home screen shows to each kind of account, and which of its doors it keeps shut.</summary>
internal static class HomeJourneys
{
    [Journey("home-nobody")]
    private static async Task Nobody(Player player)
    {
        await player.StartAtHome();
        await player.Shot("home");
        Assert.True(player.Sees(Keys.login));
        Assert.False(player.Sees("crest"));

        await ExpectLocked(player, Keys.binder, Keys.transfers, Keys.store, Keys.trophies, Keys.news);
        await player.Click(Keys.play);
        await player.See(Keys.play_as_guest);
        await player.Shot("play-prompt");
    }

    [Journey("home-guest")]
    private static async Task Guest(Player player)
    {
        await player.StartAsGuest();
        await player.Shot("home");
        Assert.True(player.Sees("crest") && player.Sees(Keys.login));

        await ExpectLocked(player, Keys.transfers, Keys.store);
        foreach (var codeEntry in new[] { Keys.redeem_enter_code, Keys.redeem_scancode })
        {
            await player.Click(codeEntry);
            await player.See(Keys.register_to_scan_code);
            await player.Click("Decline");
        }

        await player.ReachHome();

        // As after a guest's match, whose last screen offers to register.
        await player.BetweenFrames(() => Scenes.FindAll<StateMachine>().First().SwitchState<MainMenuState>(true));
        await player.See<RegisterViewController>();
        Assert.False(player.Sees(Keys.binder));
    }

    [Journey("home-registered")]
    private static async Task Registered(Player player)
    {
        await player.StartAsRegistered();
        await player.See(Player.TeamName);
        await player.Shot("home");
        Assert.False(player.Sees(Keys.login));

        // What start-up made last and keeps, the catalogue's cards, is in the oldest generation already, so that the
        // first collections in the game need not move it.
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(Assert.IsType<IngestionData>(CardsStore.IngestedData)));
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(CardsStore.AllCards.Values.First()));

        // Coins won elsewhere show on coming back to the window.
        var balance = player.InService(db => player.Service.Get<Wallet>().Add(db, player.UserId, 1234));
        await player.BetweenFrames(() => Application.NotifyFocus(false));
        await player.BetweenFrames(() => Application.NotifyFocus(true));
        await player.See($"{balance}");

        // The store that opens takes the place of the one that the menu was built with.
        await player.Click("plus");
        var store = await player.See<StoreTab>();
        await player.Shot("coin-store");
        var menu = await player.See<MainMenuState>();
        Assert.Same(store, Assert.Single(menu.GetComponentsInChildren<StoreTab>(includeInactive: true)));

        // A sign-in revoked meanwhile leads to the home screen of nobody, not to a retry that cannot succeed.
        player.ExpectError("GetUserModelRequest Error 401");
        player.InService(db => player.Service.Get<Tokens>().RevokeAll(db, player.UserId));
        await player.Click("back");
        await player.Locate(Keys.login);
        Assert.False(UserStore.Instance.HasAccount);
    }

    private static async Task ExpectLocked(Player player, params Keys[] buttons)
    {
        foreach (var button in buttons)
        {
            await player.Click(button);
            await player.See(Keys.not_logged_in);
            await player.Click("Accept");
            await player.SeeNo(Keys.not_logged_in);
        }
    }
}
