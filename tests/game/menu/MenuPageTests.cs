/*
 * Feeds the home screen's pages with missing, partial or failed data and checks what they still
 * show. A test adopts the main thread, adds its page under the shared root state machine, hands it
 * data and then steps frames before it looks. What is shown is mostly compared through ShownTexts,
 * which sorts the texts, so their content counts and not their place. Trophy builds the trophies
 * from JSON, and the tests change single fields of the result.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Navigation;
using Velmora.CorePlatform.MainMenu.Pages.News;
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.Rewards;
using Velmora.Engine.UI;
using Velmora.Localisation;
using Velmora.CorePlatform.MainMenu.Pages.Profile;
using Velmora.CorePlatform.MainMenu.Pages.Trophies;

namespace Velmora.Game.Tests;

/// <summary>What the home screen's pages show where they have nothing to show.</summary>
public sealed class MenuPageTests : WebTest
{
    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();

    public MenuPageTests() => root.Initialize(parent: null);

    public override void Dispose()
    {
        // The pages hang under the root, so they are taken down with it before the base class
        // cleans up.
        root.Destroy();
        base.Dispose();
    }

    [Fact]
    public void ACalendarWithoutItsRecordsOnlyStopsItsSpinner()
    {
        MainThread.Adopt();
        var page = Assets.GetTemplate(MainMenuDefines.GetPageViewPath(typeof(ProfilePage))).Instantiate<ProfilePageView>(parent: null);
        var panel = page.DailyLoginPanelView;
        // The texts are taken before the call, so the test holds whatever captions the template
        // brings with it.
        var shownBefore = ShownTexts(panel.SceneObject);

        panel.SetDailyLoginReward(rewardData: null, configData: null, onStampingAnimationComplete: null);
        Step();

        Assert.False(panel.loadingSpinner.SceneObject.ActiveSelf);
        Assert.Equal(shownBefore, ShownTexts(panel.SceneObject));
        Assert.Empty(panel.dailyLoginView.DayElements);
    }

    // Completed flags of the trophies, and which of the two places is left empty.
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, true, false)]
    public void TheSummaryLeavesAPlaceEmptyThatHasNoTrophy(bool first, bool second, bool latestShown, bool nearestShown)
    {
        MainThread.Adopt();
        var page = root.AddChildController<TrophyPage>();
        var view = page.PageView;
        page.SetTrophyData([Trophy(1, first), Trophy(2, second)]);
        Step();

        Assert.Equal((latestShown, nearestShown), (view.LatestTrophy.SceneObject.ActiveSelf, view.AlmostThereTrophy.SceneObject.ActiveSelf));
        // Each row of data fills one place: two completed trophies leave nothing for the nearest,
        // and two open ones leave nothing for the latest.
        var trophy = latestShown ? (TrophyViewElements)view.LatestTrophy : view.AlmostThereTrophy;
        string[] captions = [Loc.Get(Keys.trophies_latest), Loc.Get(Keys.trophies_progress), Loc.Get(Keys.trophies_cabinet)];
        // The page may show the three captions and the texts of the filled place, and nothing
        // else. Text shown in the empty place would be an extra entry on the right. The left side
        // is sorted because ShownTexts sorts the right one.
        Assert.Equal(((string[])[.. captions, .. ShownTexts(trophy.SceneObject)]).Order(), ShownTexts(view.SceneObject));
        TakeErrors();
    }

    [Fact]
    public void TheSummaryShowsTheLatestTrophyAndTheNearestOfTheOthers()
    {
        MainThread.Adopt();
        var page = root.AddChildController<TrophyPage>();
        // Trophy gives each one a share of 0.5, which is replaced here so that the open trophies
        // can be ranked.
        TrophyRewardValue Near(int id, float share) => Trophy(id, completed: false) with { PercentageComplete = share };

        // Trophy 8 has the latest date of the completed ones 5, 2 and 8. Of the open ones, 4 and 6
        // tie at 0.7, and 4 is expected because it comes first in the list.
        page.SetTrophyData([Trophy(5, completed: true), Near(3, 0.4f), Trophy(2, completed: true), Near(4, 0.7f), Near(6, 0.7f), Trophy(8, completed: true)]);
        Step();

        Assert.Equal((8, 4), (page.PageView.LatestTrophy.TrophyData!.Id, page.PageView.AlmostThereTrophy.TrophyData!.Id));
        TakeErrors();
    }

    // Each showing lets go of the last trophy's picture and asks for its own, also when it is the same picture.
    [Fact]
    public void ATrophyShownAgainFetchesItsPictureAgain()
    {
        MainThread.Adopt();
        var url = Answer("pictures/cup.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""");
        var page = root.AddChildController<TrophyPage>();
        var element = page.PageView.LatestTrophy;
        var trophy = Trophy(1, completed: true) with { ImageUrl = url };
        // Counts the requests that reached the server, so a picture served from a cache would not
        // raise the number.
        int Fetches() => Server.Requests.Count(request => request.Path.EndsWith("pictures/cup.svg", StringComparison.Ordinal));

        foreach (var showing in (int[])[1, 2])
        {
            page.SetTrophyData([trophy]);
            // If the old picture stayed active through the second SetTrophyData, this wait could
            // end before the new request was made, and the count would still be 1.
            StepUntil(() => element.trophyImage.SceneObject.ActiveSelf);
            Assert.Equal(showing, Fetches());
        }
    }

    [Fact]
    public void TheCabinetShowsItsTrophiesAndItsWayBack()
    {
        MainThread.Adopt();
        var cabinet = root.AddChildController<TrophyFeature>();
        var view = cabinet.GetComponentInChildren<TrophyFeatureView>()!;

        cabinet.SetTrophyData([Trophy(1, completed: true), Trophy(2, completed: false), Trophy(3, completed: false)]);
        Step();

        // The rows' texts are collected so that they can be taken away from the whole view's,
        // which leaves what stands outside the rows.
        string[] rows = [.. view.GetComponentsInChildren<TrophyCabinetRow>().SelectMany(row => ShownTexts(row.SceneObject))];
        // Elements without data are passed over, so a place that a row leaves unfilled does not
        // count as a trophy.
        Assert.Equal(3, view.GetComponentsInChildren<TrophyCabinetElements>().Count(element => element.TrophyData is not null));
        Assert.Equal([Loc.Get(Loc.Key("trophies_overview"))], ShownTexts(view.SceneObject).Except(rows));
    }

    [Fact]
    public void ANewsPageWithoutNewsShowsNothingInTheirPlace()
    {
        MainThread.Adopt();
        var page = root.AddChildController<NewsPage>();
        // One story is shown first, so the later call has something to clear away and the items'
        // texts can be told from the page's captions.
        var story = Json.Read<InboxMessage>("""{"id": 5, "title": "Derby day", "body": "The Comets host the Rovers."}""")!;
        page.SetMessages(new() { Messages = [story] });
        Step();
        string[] items = [.. page.PageView.GetComponentsInChildren<NewsItemView>().SelectMany(item => ShownTexts(item.SceneObject))];
        // Except yields each remaining text once, while ShownTexts keeps duplicates. The
        // comparison below therefore needs captions that differ from each other and from the
        // story's texts.
        string[] captions = [.. ShownTexts(page.PageView.SceneObject).Except(items)];

        page.SetMessages(new());
        Step();

        Assert.Equal(captions, ShownTexts(page.PageView.SceneObject));
    }

    [Fact]
    public void TheTrophyTabLeavesTheHeaderHiddenWhenItsTrophiesFail()
    {
        MainThread.Adopt();
        Answer("user/trophies", """{"message":"closed for the night"}""", status: 500);
        var header = Instantiator.InstantiateResource<MainMenuHeaderView>(MainMenuDefines.Views.MAIN_MENU_HEADER, root.Transform);
        // The header starts hidden, so the final check fails if anything in the tab shows it.
        header.SetActive(false);
        var bar = new SceneObject("Bar");
        bar.SetActive(false);
        var tab = root.AddChildController<TrophyTab>(
            new AbstractMenuTab.AbstractMenuTabArgs(bar.AddComponent<MainMenuNavigationView>(), header, _ => { }));

        // As the navigation shows a tab that it has made.
        tab.SetActive(false);
        tab.SetActive(true);
        // The failed answer has to arrive before the header is checked. Until then the header
        // would be hidden in any case and the check would prove nothing.
        SettleRequests();

        Assert.False(header.SceneObject.ActiveSelf);
        Assert.Contains(TakeErrors(), line => line.Contains("GetUserTrophiesRequest Error 500", StringComparison.Ordinal));
    }

    /// <summary>
    /// The id is also the day in March on which the trophy was acquired, so a higher id means a
    /// later trophy. Ids must stay between 1 and 9, because a zero is written before them and 10
    /// would give the day "010".
    /// </summary>
    private static TrophyRewardValue Trophy(int id, bool completed) => Json.Read<TrophyRewardValue>(
        $$"""{"id": {{id}}, "name": "Trophy {{id}}", "completed": {{(completed ? "true" : "false")}}, "percentage_complete": 0.5, "acquired_at": "2026-03-0{{id}}T10:00:00.000Z"}""")!;

    /// <summary>
    /// Texts with an empty value are dropped and duplicates are kept.
    /// </summary>
    private static string[] ShownTexts(SceneObject root) =>
        [.. root.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0).Select(text => text.Value).Order()];
}
