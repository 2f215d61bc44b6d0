/*
 * Exercises the profile page: its daily login calendar, the editors for team name and crest, and
 * the version a guest sees. The calendar journeys set up the service's stamps, or feed the tab odd
 * data directly, and read the tiles back. RenameAndRedesign checks what a refusal undoes and what
 * it keeps, then saves the final name and crest to a file. The second profile run compares the
 * restarted app with that file, so it must follow the first.
 */
using System.Text.Json.Nodes;
using PLENK.Localisation;
using PLENK.Utils;
using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.Profile;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Utils;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.News;
using Velmora.Service.Rewards;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

internal static class ProfileJourneys
{
    /// <summary>
    /// Both profile runs use this name: the first saves the expected name and crest under it, and
    /// the second loads them.
    /// </summary>
    private const string Expected = "/expected-club";

    /// <summary>
    /// Looked up again on each use, so callers see the current model. It needs a signed-in user,
    /// since the null check is suppressed.
    /// </summary>
    private static UserModel User => UserStore.Instance.User!;

    [Journey("daily-login")]
    private static async Task ThirdDay(Player player)
    {
        player.SignUp(isGuest: false);
        // Without any published pop-ups, nothing covers the home screen on the way to the profile.
        player.Service.Get<Popups>().Published = [];
        StampYesterday(player, position: 2);
        var before = Balance(player);
        player.Launch();
        await player.SkipFirstClip();

        var calendar = await player.See<DailyLoginView>();
        Assert.Equal([true, true, false, false, false, false, false], Stamps(calendar));
        await player.Shot("before", settleSeconds: 0.5f);
        await player.Click("profile");
        // While the reward is being presented the player must not be able to edit the crest or
        // leave the page.
        Assert.False(player.CanClick(Keys.profile_edit_crest) || player.Sees("back"));
        await player.See("Coin");
        await player.Shot("coin", settleSeconds: 0.35f);

        var counter = await player.See<CurrencyContainerView>();
        // Catches the counter strictly between the two totals, which shows that it counts up and
        // does not jump. With 100 coins before, any value from 101 to 139 will do.
        await player.Until(
            () => int.Parse(counter.value.Value!) is var shown && shown > before && shown < before + 40, "the count-up");
        // The back button was hidden during the presentation, so its return marks the end, when
        // the final total and the third stamp can be checked.
        await player.Locate("back");
        Assert.Equal($"{before + 40}", counter.value.Value);
        Assert.Equal([true, true, true, false, false, false, false], Stamps(calendar));
        await player.Shot("stamped");

        // Nothing more that day.
        await player.Click("back");
        await player.ReachHome();
        await player.Click("profile");
        await player.Locate(Keys.profile_edit_crest);
        Assert.Equal(3, Stamps(await player.See<DailyLoginView>()).Count(isStamped => isStamped));
        Assert.Equal(before + 40, Balance(player));

        // Yesterday's stamp at position 6 makes this the seventh and last day, whose reward is a
        // pack and not coins.
        StampYesterday(player, position: 6);
        await player.Click("back");
        await player.See(Loc.Key("pack_open_prompt"));
        Assert.False(player.Sees(Target.Of<MainMenuHeaderView>()) || player.Sees(Target.Of<DailyLoginView>()));
        Assert.NotEmpty(await player.CollectPackReward());
        await player.DismissRewardsUntil(Keys.profile_edit_crest);
        Assert.DoesNotContain(false, Stamps(await player.See<DailyLoginView>()));
        await player.Shot("last-day");

        // Only the two visits that were rewarded are reported, and only the pack's lists cards.
        var reports = File.ReadLines(AppAnalytics.Events.FilePath).Where(line => line.Contains("was_rewarded"))
            .Select(line => JsonNode.Parse(line)!["parameters"]!)
            .Select(report => ((int)report["consecutive_login_days"]!, report["daily_login_cards_rewarded"] is not null));
        // Day 3 follows from the stamp at position 2 and day 7 from the one at position 6. The
        // visit in between earned nothing and must not add a line.
        Assert.Equal([(3, false), (7, true)], reports);

        // The calendar is on screen during the switch, so its labels must change in place.
        Localiser.SwitchCulture("de");
        await player.See("Tag 7");
    }

    [Journey("daily-login-odd-calendar")]
    private static async Task NoTileIsTodays(Player player)
    {
        await player.StartAsRegistered();
        await player.Click("profile");
        var tab = Scenes.FindAll<ProfileTab>().Single();
        var coins = new RewardsData([new Reward<CoinsRewardValue>("coins", 0, new() { AwardedCoins = 5, OrvaneCoins = 505 })]);
        // In each case the day has no tile: 0 comes before the first, 8 is past a week of seven,
        // and day 1 has none in an empty calendar. Days 8 and 1 are tried both with and without a
        // reward.
        foreach (var (day, length, rewards) in new[] { (0, 7, coins), (8, 7, null), (8, 7, coins), (1, 0, null), (1, 0, coins) })
        {
            tab.SetDailyLoginData(
                new() { ConsecutiveLoginDays = day, RewardsData = rewards },
                new() { Days = [.. Enumerable.Repeat(new DailyLoginDay(), length)] });
            // Switching the tab off and on makes it show the new data. The crest and back buttons
            // must then be usable, so the odd day has not left the page stuck.
            tab.SetActive(false);
            tab.SetActive(true);
            await player.Locate(Keys.profile_edit_crest);
            await player.Locate("back");
        }

        await player.Shot("no-calendar");
    }

    [Journey("profile")]
    private static async Task RenameAndRedesign(Player player)
    {
        await player.StartAsRegistered(db => player.Service.Get<Users>().SetTeamName(db, player.UserId, "Comets"));
        await player.Click("crest");
        await player.Locate(Keys.profile_edit_crest);
        await player.Shot("page");

        // A rename that the service refuses is undone.
        player.Service.Get<Maintenance>().Begin("user/teams");
        await ChooseAnotherName(player);
        await player.Click(Keys.cancel);
        await player.Locate(Keys.profile_edit_team_name);
        Assert.Equal("Comets", User.TeamName);
        player.Service.Get<Maintenance>().End();

        await ChooseAnotherName(player);
        await player.Locate(Keys.profile_edit_team_name);
        Assert.NotEqual("Comets", User.TeamName);
        // The new name must be on screen in exactly two places, so one that still shows the old
        // name fails here.
        Assert.Equal(2, ((Target)User.TeamName).Visible.Count());

        // So is a crest that is left unfinished.
        var firstCrest = Json.Write(User.Crest);
        // The editor changes User.Crest before anything is saved. The JSON text taken above is a
        // snapshot that those changes cannot touch.
        await DrawAnotherCrest(player);
        await player.Click("back");
        await player.Locate(Keys.profile_edit_crest);
        Assert.Equal(firstCrest, Json.Write(User.Crest));

        await DrawAnotherCrest(player);
        await player.Shot("crest-editor");
        // Taken before the interruptions and the refused save, so the file written later holds the
        // club as it was drawn.
        var club = Json.Write(new { User.TeamName, User.Crest });

        // Neither coming back to the window nor a refusal undoes the work.
        await LeaveTheWindowAndReturn(player);
        player.ExpectError("Edit Crest Error");
        player.Service.Get<Maintenance>().Begin("crest/");
        await player.Click(Keys.filter_done);
        await player.See("There was an error updating your crest");
        player.Service.Get<Maintenance>().End();
        // Trying again must succeed with the crest as it stands, with no redrawing, once
        // maintenance has ended.
        await player.Click(Keys.try_again);
        await player.See<TrophyAwardedView>();
        await player.Shot("trophy");
        Assert.DoesNotContain(Scenes.FindAll<MainMenuHeaderView>(), header => header.SceneObject.ActiveInHierarchy);
        await player.DismissRewardsUntil(Keys.profile_edit_crest);
        await player.Locate("back");
        await player.Shot("changed");
        SaveFileUtil.SaveFile("", Expected, club);

        // The home screen, kept while the profile was up, shows the new name, and the stadium sharp as at first.
        await player.GoHome();
        // Assert.Single makes sure that the kept home view is used again and no second one has
        // been created.
        var home = Assert.Single(Scenes.FindAll<MainMenuView>());
        Assert.StartsWith(CorePlatform.User.TeamName.Parse(User.TeamName).FirstName, home.TeamNameText.Value);
        Assert.False(StadiumSceneBridge.Current.BackgroundBlur.Enabled);
    }

    [Journey("profile", Run = 2)]
    private static async Task BothSurviveARestart(Player player)
    {
        await player.StartAtHome();
        // The JSON is compared as text, so both runs must write the same properties in the same
        // order.
        Assert.Equal(SaveFileUtil.LoadFile(Expected), Json.Write(new { User.TeamName, User.Crest }));
    }

    [Journey("profile-guest")]
    private static async Task GuestHasNoCalendar(Player player)
    {
        await player.StartAsGuest();
        await player.Click("profile");
        await player.Locate(Keys.profile_edit_crest);
        Assert.False(player.Sees(Target.Of<DailyLoginPanelView>()));
        await player.Shot("page");
    }

    /// <summary>
    /// Returns as soon as the name is submitted, because the callers expect different endings: an
    /// error to cancel, or the page with the new name.
    /// </summary>
    private static async Task ChooseAnotherName(Player player)
    {
        await player.Click(Keys.profile_edit_team_name);
        var page = await player.See<TeamNamePage>();
        await player.Click(page.randomizeButton);
        await player.Shot("name-editor", settleSeconds: 2f);
        await player.Click(page.submitButton);
    }

    /// <summary>
    /// Randomising may give the same crest again, so it repeats until the crest differs. The editor
    /// is left open and unsaved, and the caller decides whether to go back or to finish.
    /// </summary>
    private static async Task DrawAnotherCrest(Player player)
    {
        var before = Json.Write(User.Crest);
        await player.Click(Keys.profile_edit_crest);
        while (Json.Write(User.Crest) == before)
        {
            await player.Click(Keys.lineup_randomise);
            await player.Wait(2f);
        }
    }

    private static async Task LeaveTheWindowAndReturn(Player player)
    {
        // The focus changes are made between frames, so they do not land in the middle of an
        // update. The wait then gives the app time to react.
        await player.BetweenFrames(() => Application.NotifyFocus(false));
        await player.BetweenFrames(() => Application.NotifyFocus(true));
        await player.Wait(2f);
    }

    /// <summary>
    /// The position is the last day already stamped, so the next visit is worth the one after it: 2
    /// leads to day 3.
    /// </summary>
    private static void StampYesterday(Player player, int position) =>
        player.InService(db => player.Service.Get<DailyLogin>().Stamp(db, player.UserId, db.Today - 1, position));

    /// <summary>
    /// This is the service's own figure, which makes it an independent check on the counter on
    /// screen.
    /// </summary>
    private static int Balance(Player player) => player.InService(db => player.Service.Get<Wallet>().Balance(db, player.UserId));

    private static List<bool> Stamps(DailyLoginView calendar) => [.. calendar.DayElements.Select(day => day.IsStamped)];
}
