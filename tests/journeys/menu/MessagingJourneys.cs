/*
 * Drives the app and its service together: a journey writes a reward, message or prompt on the
 * service's side, then waits for the app to react and checks the result. The two pushed-rewards
 * runs belong together, because the second needs the user file and the registered device that the
 * first leaves behind. Deliveries arrive in their own time, so the journeys wait on a condition
 * before they assert.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.Support;
using Velmora.CorePlatform.User;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Support;
using Velmora.Service.Trophies;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

/// <summary>What reaches the player by push: rewards, prompts and the support desk's replies.</summary>
internal static class MessagingJourneys
{
    [Journey("pushed-rewards")]
    private static async Task RegisterDevice(Player player)
    {
        await player.StartAsRegistered();
        Assert.Equal(
            [Device.Find(PushMessagingService.DeviceToken)!],
            player.InService(db => Outbox(player).DevicesOf(db, player.UserId)));
    }

    [Journey("pushed-rewards", Run = 2)]
    private static async Task RewardsFromWhileClosed(Player player)
    {
        // The app is not running yet, so the service is started by hand and the user id comes from
        // the saved file. The rewards have to be queued before the launch below.
        player.Service.Start();
        var id = UserStore.LoadUserFile()!.UserId;
        player.InService(db =>
        {
            // The trophy count and the coin award are handed the same list, so whatever they add
            // goes out in one SendRewards call.
            var rewards = new RewardList();
            player.Service.Get<TrophyCabinet>().Count(db, id, TrophyEvent.TournamentWon, rewards);
            player.Service.Get<Wallet>().Award(db, id, 75, rewards);
            Outbox(player).SendRewards(db, id, rewards);
        });

        await player.StartAtHome();
        await player.Until(() => RewardsQueue.Instance.IsQueued, "the rewards");
        var device = Device.Find(PushMessagingService.DeviceToken)!;
        await player.Until(() => player.InService(db => Outbox(player).Pending(db, device)) is [], "their receipt");

        var menu = Scenes.FindAll<MainMenuNavigation>().Single();
        RewardsQueue.Instance.ProcessRewards(menu);
        // The loop runs until the queue is finished, so it does not depend on how many screens the
        // rewards take. A screen without the trophy view is shot as coins.
        while (RewardsQueue.Instance.IsProcessingQueue)
        {
            await player.Shot(player.Sees(Target.Of<TrophyAwardedView>()) ? "trophy" : "coins", settleSeconds: 1.5f);
            await player.Click(Keys.continue_text);
        }

        var counter = await player.See<CurrencyContainerView>();
        Assert.Equal($"{player.InService(db => player.Service.Get<Wallet>().Balance(db, id))}", counter.value.Value);
    }

    [Journey("support")]
    private static async Task Support(Player player)
    {
        await player.StartAsRegistered();
        SupportServiceHandler.RequestSupportPopup(PromptVariants.HELP, TriggerPromptTypes.INVALID_CODE, 1);
        await player.Click(Keys.help_contact_us);
        await player.See(Loc.Key("support_empty_title"));
        await player.Shot("empty");

        await player.Type("My <b>code</b> does not work");
        await player.Press(Key.Enter);
        var view = await player.See<SupportConversationView>();
        // Two entries are the player's message and the desk's reply to it.
        await player.Until(() => view.scroll.Content.ChildCount == 2, "the desk's reply");
        Assert.Equal("", view.input.Text);
        player.InService(db => player.Service.Get<SupportDesk>().WriteTo(db, player.UserId, "Is it working now?"));
        await player.See("Is it working now?");

        // With the service stopped the first Send fails. The second Send follows without any
        // retyping, so it only works if the failed text was kept.
        player.Service.Stop();
        await player.Fill("Message", "Yes, thank you");
        await player.Click("Send");
        await player.See(Loc.Key("support_not_sent"));
        await player.Shot("conversation");
        player.Service.Start();
        await player.Click("Send");
        await player.Until(() => view.scroll.Content.ChildCount == 5, "the kept message to be sent");
        await player.Click("back");
        await player.SeeNo(Keys.contact_support);

        // The conversation has been closed by now, so this message has to raise the unread count
        // instead of appearing in the list.
        player.InService(db => player.Service.Get<SupportDesk>().WriteTo(db, player.UserId, "Enjoy the match!"));
        await player.Until(() => SupportServiceHandler.UnreadMessageCount == "1", "the unread count");
    }

    [Journey("review-prompt")]
    private static async Task Review(Player player)
    {
        await player.StartAsRegistered();
        player.InService(db =>
        {
            // A prompt id that is a word and a body that is not JSON go out ahead of the real
            // offer, which must still get through.
            Outbox(player).Send(db, player.UserId, "review", """{"promptId": "soon"}""");
            Outbox(player).Send(db, player.UserId, "rewards", "not json");
            player.Service.Get<Prompts>().Offer(db, player.UserId, PromptVariant.Review, PromptTrigger.Wins);
        });
        await player.Until(() => Preferences.HasKey(UserDefines.REVIEW_PROMPT_ID), "the prompt");

        // It waits for the next visit to the home screen.
        await player.Click(Keys.trophies);
        await player.Click("back");
        await player.Click("star 4");
        await player.Shot("rating");
        await player.Click("Rate");
        Assert.Equal(4, AppReview.Rating);
        Assert.False(Preferences.HasKey(UserDefines.REVIEW_PROMPT_ID));
        // In SQL, count(shown_at) skips nulls, so 1 means that a single prompt has been marked as
        // shown.
        Assert.Equal(1, player.InService(db => db.Number($"SELECT count(shown_at) FROM prompts")));
    }

    private static PushOutbox Outbox(Player player) => player.Service.Get<PushOutbox>();
}
