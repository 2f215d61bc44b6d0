/*
 * Walks through the pop-ups that the service publishes for the home screen. EachKind meets an
 * article, a code to redeem, a store offer, a link and a poll in that order, and then goes on to
 * pushed rewards. The second journey covers pop-ups with unusable data and codes that are refused.
 * Coming back to the home screen is what asks for the next pop-up, so most steps end with Revisit
 * or with a way back home, and a pop-up left open would block the step after it.
 */
using PLENK.Utils;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.News;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;
using Velmora.Service.Collection;
using Velmora.Service.News;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Support;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

internal static class PopupJourneys
{
    private static readonly Target AnyPopup = Target.Of<PopUpNewsViewController>();

    [Journey("popups")]
    private static async Task EachKind(Player player)
    {
        player.SignUp(isGuest: false);
        // Today's login is stamped before the launch, so that no daily reward is due and the first
        // thing to meet is a pop-up.
        player.InService(db => player.Service.Get<DailyLogin>().Stamp(db, player.UserId, db.Today, position: 1));
        player.Launch();
        await player.SkipFirstClip();

        await Meet<NewsArticleView>(player, "article");
        await player.Click(Loc.Key("news_popup_read"));
        await player.See<NewsPageView>();

        // Only the home screen's own ways to the news and the store bring the header back with them.
        Assert.False(player.Sees(Target.Of<MainMenuHeaderView>()));
        await player.Click("back");

        await Meet<NewsRedeemView>(player, "redeem");
        await player.Click(Keys.redeem_openpack);
        Assert.NotEmpty(await player.OpenPack());
        Assert.False(player.Sees(Target.Of<MainMenuView>()));
        await player.Click(Keys.home);
        await player.DismissRewardsUntil(Keys.trophies);
        // The article and store steps come back to the home screen with "back", which already
        // brings the next pop-up. Here the rewards were dismissed on the home screen itself, so it
        // has to be left once.
        await Revisit(player);

        await Meet<NewsStoreView>(player, "store");
        await player.Click(Keys.visit_store);
        await player.See(Keys.purchase);
        Assert.False(player.Sees(Target.Of<MainMenuHeaderView>()));
        await player.Click(Keys.cancel);
        await player.Click("back");

        await Meet<BaseNewsPopup>(player, "link");
        await player.Click(Loc.Key("news_find_out_more"));
        Assert.EndsWith("/pages/guide", Links.LastOpened?.AbsoluteUri);
        await Revisit(player);

        // A poll that is only closed comes back.
        await player.See<NewsPollView>();
        await player.Click("close");
        await Revisit(player);
        // Closing left the poll unanswered, so it is met a second time. Once the vote is cast, the
        // next visit must show no pop-up at all.
        await Vote(player);
        await Revisit(player);
        await player.ReachHome();
        Assert.False(player.Sees(AnyPopup));

        await ReceivePushes(player);
    }

    [Journey("popups-refused")]
    private static async Task WhatCannotBeShownOrUsed(Player player)
    {
        await player.StartAsRegistered();
        var menu = Scenes.FindAll<MainMenuNavigation>().Single();
        string[] unusable =
        [
            """{"type": "link", "actions": []}""",
            """{"type": "link", "actions": [{"type": "quiz"}]}""",
            """{"type": "poll", "poll": []}""",
            """{"type": "poll", "poll": null}""",
            "{}",
        ];
        // IsDestroyed is read straight after the call, so a pop-up with no action, an unknown
        // action, an empty or null poll, or no type must be gone before ShowNewsPopup returns.
        Assert.All(unusable, json => Assert.True(PopUpDefines.ShowNewsPopup(menu, Json.Read<PopupData>(json)!).IsDestroyed));

        var popups = player.Service.Get<Popups>();
        // One pop-up for each outcome, met in this order. MATCHDAY appears twice on purpose:
        // number 14 redeems it, so number 15 finds it already used.
        popups.Published =
        [
            new(11, "Closed", "", "banner/ball-blue", new("external", "pages/guide")),
            new(12, "Malformed", "", "banner/gift-teal", new("redeem", "?")),
            new(13, "Unknown", "", "banner/gift-teal", new("redeem", "ZZZZ9999")),
            new(14, "Fresh", "", "banner/gift-teal", new("redeem", "MATCHDAY")),
            new(15, "Used", "", "banner/gift-teal", new("redeem", "MATCHDAY")),
        ];
        await Revisit(player);
        await player.See("Closed");
        // The close button is waited for before Escape is pressed. Escape must dismiss the pop-up
        // without following its link, hence the null check.
        await player.Locate("close");
        await player.Press(Key.Escape);
        Assert.Null(Links.LastOpened);
        await Revisit(player);

        await player.See("Malformed");
        await player.Click(Keys.redeem_openpack);
        await player.Click("Accept");
        // A malformed code leaves the pop-up open after the error is accepted, so it has to be
        // closed separately. The unknown code below takes the pop-up away along with its error.
        await player.Click("close");
        await Revisit(player);

        await player.See("Unknown");
        await player.Click(Keys.redeem_openpack);
        await player.Click("Accept");
        await player.SeeNo(AnyPopup);
        await Revisit(player);

        // A second press while the code is on its way would be refused as a second redemption.
        var fresh = await player.See<NewsRedeemView>();
        // Calling the handler twice with no await in between puts the second press in before the
        // first can be answered. Two clicks through the player would leave time for a reply.
        fresh.HandleAcceptPressed();
        fresh.HandleAcceptPressed();
        await player.OpenPack();
        await player.Click(Keys.home);
        await player.DismissRewardsUntil(Keys.trophies);
        await Revisit(player);

        await player.See("Used");
        await player.Click(Keys.redeem_openpack);
        await player.See(Keys.already_redeemed_code);
        await player.Click("Accept");
        await player.SeeNo(AnyPopup);
        await player.ReachHome();
    }

    private static async Task Vote(Player player)
    {
        var popups = player.Service.Get<Popups>();
        var poll = popups.Published.Single(popup => popup.Kind == "poll");
        var view = await player.See<NewsPollView>();
        // Waits until as many cards have a texture as the poll has options, so that the shot does
        // not show empty cards.
        await player.Until(() => view.cardImages.Count(image => image.Texture is not null) == poll.Poll.Length, "the cards");
        await player.Click(poll.Poll[1].Name);
        await player.Shot("poll");
        await player.Click(Loc.Key("news_poll_vote"));
        await player.See(PollResultController.Share(34f));
        await player.Shot("poll-results", settleSeconds: 1.5f);
        await player.Click(Keys.continue_text);
        await player.ReachHome();
        // The counts add up to 100, so the 34 votes of the chosen option, at index 1, are also the
        // 34 percent expected on the results screen.
        Assert.Equal([41, 34, 25], player.InService(db => poll.Poll.Select(option => popups.Votes(db, poll, option)).ToList()));
    }

    // A pushed reward waits for the next presentation, here the next day's reward.
    private static async Task ReceivePushes(Player player)
    {
        var wallet = player.Service.Get<Wallet>();
        player.InService(db =>
        {
            var rewards = new RewardList();
            player.Service.Get<Packs>().Award(db, player.UserId, "core", rewards);
            player.Service.Get<PushOutbox>().SendRewards(db, player.UserId, rewards);
            // The stamp set before the launch was today's, which left no daily reward due.
            // Stamping yesterday instead makes one due on the next visit, and the queued pack is
            // presented with it.
            player.Service.Get<DailyLogin>().Stamp(db, player.UserId, db.Today - 1, position: 1);
        });
        await player.Until(() => RewardsQueue.Instance.IsQueued, "the pushed reward");
        await Revisit(player);
        await player.CollectPackReward();
        await player.DismissRewardsUntil("back");
        // Compares the coins the app holds with the service's balance, so that a reward shown but
        // not counted, or counted twice, would be noticed.
        Assert.Equal(player.InService(db => wallet.Balance(db, player.UserId)), UserStore.Instance.User!.OrvaneCoins);

        player.InService(db => player.Service.Get<Prompts>().Offer(db, player.UserId, PromptVariant.Help, PromptTrigger.Wins));
        await player.Click(Keys.help_contact_us);
        await player.See(Loc.Key("support_empty_title"));
    }

    /// <summary>
    /// Waiting for the type checks that the pop-ups come in the expected order, and waiting for the
    /// picture keeps a half-loaded one out of the shot.
    /// </summary>
    private static async Task Meet<TView>(Player player, string shotName) where TView : BaseNewsPopup
    {
        var view = await player.See<TView>();
        await player.Until(() => view.popupImage.IsLoaded, "the picture");
        await player.Shot(shotName);
    }

    /// <summary>Leaves the home screen and comes back, which asks for the next pop-up.</summary>
    private static async Task Revisit(Player player)
    {
        await player.Click(Keys.trophies);
        await player.Click("back");
    }
}
