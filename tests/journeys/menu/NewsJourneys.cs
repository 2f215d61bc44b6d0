/*
 * Follows news from the service's desk into the news pages and the inbox, using the "new" badges
 * to tell what has been read. ReadTheNews reads everything, and its second run relies on that
 * saved state to show that just a newly published article is badged. That run then takes the news
 * service away and damages the saved file. The inbox journey opens a view that it creates itself,
 * and checks order, a missing picture and the opening of a message.
 */
using PLENK.Controllers;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Utils;
using Velmora.CorePlatform.MainMenu.Pages.News;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.News;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

internal static class NewsJourneys
{
    private static readonly Article Latest = new(99, "Stop press", "A late signing.", "pen-red", DaysAgo: 0, Group: 0);

    [Journey("news")]
    private static async Task ReadTheNews(Player player)
    {
        await player.StartAsGuest();
        var published = player.Service.Get<NewsDesk>().Published;
        await OpenNews(player);
        // Nothing has been read yet, so the badged ids must match the published ones, in the same
        // order.
        Assert.Equal(published.Select(article => article.Id), Badged());
        await player.Until(() => Items().All(item => item.icon.IsLoaded), "the thumbnails");
        await player.Shot("all");

        // Opening one of the three top stories reads the rest too.
        await player.Click(Loc.Key("news_top_stories"));
        await player.See<NewsPageView>();
        Assert.Equal(3, Badged().Count);
        await player.Shot("top-stories");
        await player.Click(published[0].Title);
        await player.Click(Loc.Key("news_find_out_more"));
        Assert.EndsWith("/pages/guide", Links.LastOpened?.AbsoluteUri);
        await player.Shot("story");
        await player.Press(Key.Escape);
        await player.See<NewsPageView>();
        Assert.Empty(Badged());
        await player.Click(Keys.news_morenews);
        await player.See<NewsFeatureView>();
        Assert.Empty(Badged());
    }

    [Journey("news", Run = 2)]
    private static async Task OnlyTheLatestIsNew(Player player)
    {
        await player.StartAtHome();
        await OpenNews(player);
        Assert.Empty(Badged());
        Assert.False(await IsNewsAvailable());
        // Counted before the late article is published. The offline check further down therefore
        // expects the read articles without the unread one.
        var readCount = Items().Count;

        var desk = player.Service.Get<NewsDesk>();
        // The first run read the older articles, so this one alone should make news available and
        // carry a badge.
        desk.Published = [Latest, .. desk.Published];
        Assert.True(await IsNewsAvailable());
        await ReopenNews(player);
        Assert.Equal([Latest.Id], Badged());

        // Without the service, what has been read is still there.
        player.ExpectError("GetNewsRequest Error");
        player.ExpectError("TextureDownloader GetTexture Error");
        player.Service.Get<Maintenance>().Begin("news");
        await ReopenNews(player);
        Assert.Equal(readCount, Items().Count);
        Assert.Empty(Badged());

        // The JSON is cut off in the middle, and the service is still under maintenance, so
        // neither source can supply articles. OpenNews is not used here because it waits for a
        // news item, and none will come.
        SaveFileUtil.SaveFile(UserDefines.GetCurrentUserSavePath()!, UserDefines.INBOX_FILE_NAME, """{"news": [{"id""");
        await player.Click("back");
        await player.Click(Keys.news);
        await player.See<NewsFeatureView>();
        Assert.Empty(Items());
        await player.Shot("empty");
    }

    [Journey("gallery-inbox")]
    private static async Task Inbox(Player player)
    {
        await player.StartAsGuest();
        var desk = player.Service.Get<NewsDesk>();
        // The "with" expression makes a copy, so the shared Latest keeps its real picture. The
        // copy ends up at index 3 of the inbox, the entry whose placeholder is checked below.
        desk.Published = [.. desk.Published.Reverse(), Latest with { Picture = "missing" }];
        player.ExpectError("TextureDownloader GetTexture Error");
        var failures = 0;
        // Adds one for each log entry that names the downloader. After the 20 seconds of the list
        // shot the total must be 2 or 3: the download was tried again, but not without end.
        Log.Written += entry => failures += entry.Message.Contains("TextureDownloader") ? 1 : 0;

        var menu = Scenes.FindAll<MainMenuNavigation>().Single();
        menu.SetActive(false);
        var inbox = AbstractController.Open<InboxView>(InboxView.ViewPath);
        await player.See<InboxMessageView>();
        var entries = inbox.GetComponentsInChildren<InboxMessageView>();
        Assert.Equal([7, 6, 5, Latest.Id, 4, 3, 2, 1], entries.Select(entry => entry.MessageID));
        Assert.Equal(entries.Count, InboxMessageStore.Instance.LoadPersistedMessages().Count);

        // A picture that cannot be had is given up.
        await player.See(entries[3].thumbnail.placeholder);
        await player.Shot("list", settleSeconds: 20f);
        Assert.InRange(failures, 2, 3);

        await player.Click(entries[0]);
        await player.Until(() => inbox.openedMessage.picture.IsLoaded, "the picture");
        await player.Shot("message");
        await player.Click("back");
        // Opening the message and going back must have cleared the entry's "new" mark.
        Assert.False(entries[0].newRoot.ActiveSelf);
        await player.Click("back");
        Assert.True(inbox.IsDestroyed);
    }

    private static async Task OpenNews(Player player)
    {
        await player.Click(Keys.news);
        await player.Locate(Target.Of<NewsItemView>());
    }

    private static async Task ReopenNews(Player player)
    {
        await player.Click("back");
        await player.ReachHome();
        await OpenNews(player);
    }

    /// <summary>
    /// Turns the callback into a task that a journey can await. SetResult throws if it is called
    /// twice, so the store must answer once per check.
    /// </summary>
    private static Task<bool> IsNewsAvailable()
    {
        var answer = new TaskCompletionSource<bool>();
        InboxMessageStore.Instance.CheckNewsAvailable(answer.SetResult);
        return answer.Task;
    }

    /// <summary>
    /// Single throws unless exactly one NewsView is visible, so this and Badged can be used only
    /// while the news list is up.
    /// </summary>
    private static List<NewsItemView> Items() => Target.Of<NewsView>().Visible.Single().GetComponentsInChildren<NewsItemView>();

    private static List<int> Badged() => [.. Items().Where(item => item.newItem.ActiveSelf).Select(item => item.Id)];
}
