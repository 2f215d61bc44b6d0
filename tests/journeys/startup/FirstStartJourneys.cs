/*
 * Covers the very first start and the one after it, which share a data folder. The first run sees
 * the loading bar, the clip and the home screen, then backdates every downloaded file; the second
 * expects no clip and unchanged dates, which proves that nothing was downloaded again. The second
 * run depends on the first.
 */
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Loading;

namespace Velmora.Journeys;

internal static class FirstStartJourneys
{
    /// <summary>
    /// Lets the clip play to its own end, as nothing here skips it.
    /// </summary>
    private const float LongestClip = 120f;

    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Journey("first-start")]
    private static async Task First(Player player)
    {
        player.Launch();
        var overlay = await player.See<LoadingScreenView>();
        await player.Until(() => overlay.loadingBar?.Value > 0.1f, "the bar to move");
        await player.Shot("loading", settleSeconds: 0f);

        var clip = await player.See<HelpViewController>();
        var subtitle = clip.subtitlesDisplayer.subtitle;
        await player.Until(() => subtitle.Value != "" && clip.videoPlayer.Time > 0f, "the clip to play with subtitles");
        await player.Shot("clip", settleSeconds: 1.5f);
        await player.SeeNo(Target.Of<HelpViewController>(), LongestClip);
        await player.ReachHome();
        await player.Shot("home");

        // Whatever the next start downloads will stand out by its date.
        Assert.NotEmpty(Downloads());
        // Writing a file again would renew its date, so the second run can recognise a fresh
        // download without comparing contents.
        Assert.All(Downloads(), file => File.SetLastWriteTimeUtc(file, LongAgo));
    }

    [Journey("first-start", Run = 2)]
    private static async Task Second(Player player)
    {
        player.Launch();
        await player.Locate(Keys.play);
        // The clip gets time to appear; checked at once, its absence would prove little.
        await player.Wait(2f);
        Assert.False(player.Sees(Target.Of<HelpViewController>()));
        Assert.All(Downloads(), file => Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(file)));
    }

    /// <summary>
    /// Takes only the files directly in the two folders, and throws if either folder is missing.
    /// </summary>
    private static string[] Downloads() =>
    [
        .. Directory.GetFiles(Path.Combine(Application.DataFolder, "content")),
        .. Directory.GetFiles(Path.Combine(Application.DataFolder, "ingestion")),
    ];
}
