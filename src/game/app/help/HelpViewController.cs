/*
 * Loads the how-to-play clip, finds subtitles for the current locale and starts both together.
 * Initialize starts PrepareAsync, which gives the clip to the player; once prepared, the player
 * triggers InitializeSubtitles, and only then does HandleSubtitlesLoaded start playback. The view
 * can be destroyed during any of these waits, so the code checks IsDestroyed after them before
 * touching the scene. It only raises events for skipping and ending; closing is left to its owner,
 * either Show or HelpState.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.MainMenu.Pages.Settings;
using Velmora.Engine.Content;
using Velmora.Engine.Video;

namespace Velmora.CorePlatform.Help;

/// <summary>Plays the how-to-play video with subtitles. Its argument is the service's language list, or nothing.</summary>
public sealed class HelpViewController : AbstractController
{
    public const string ViewPath = "Help/HelpView";
    public const string VideoId = "HowToPlay";

    // The clip waits no longer than this for its subtitles; then the built-in ones serve.
    private const int SubtitlesTimeout = 10;

    internal Button homeButton = null!;
    internal VideoPlayer videoPlayer = null!;
    internal SubtitlesDisplayer subtitlesDisplayer = null!;
    internal ProgressBar progress = null!;
    internal SceneObject spinner = null!;

    private readonly LoadableResource<VideoClip> videoResource = new(VideoId, ContentDefines.Label.Videos);
    private readonly CancellationTokenSource getSubtitlesRequest = new();
    private int previousFramerate = Application.TargetFrameRate;
    private LanguageListResponseData? languageListResponseData;

    public event Action? OnHomeButtonClicked;

    public event Action? OnVideoFinishedPlaying;

    /// <summary>Plays the video over the parent's screen, with the crowd silenced, until it ends or is skipped.</summary>
    public static void Show(AbstractController parent, LanguageListResponseData? languages, Action? onClosed = null)
    {
        Sounds.Ambience.Stop();
        var view = parent.AddResourceChildController<HelpViewController>(ViewPath, languages);
        view.OnHomeButtonClicked += Close;
        view.OnVideoFinishedPlaying += Close;

        // Serves both the skip button and the end of the clip. The view is destroyed before
        // onClosed runs, so the callback can open something else in its place.
        void Close()
        {
            Sounds.Ambience.Play();
            view.Destroy();
            onClosed.SafeInvoke();
        }
    }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Null is accepted and means no downloads; an argument of another type throws here.
        languageListResponseData = (LanguageListResponseData?)args;
        // Read before playback changes the rate, so that Destroy can put it back.
        previousFramerate = Application.TargetFrameRate;
        homeButton.Clicked += () => OnHomeButtonClicked.SafeInvoke();
        videoPlayer.PrepareCompleted += () => InitializeSubtitles(HandleSubtitlesLoaded).Forget();
        videoPlayer.LoopPointReached += () => OnVideoFinishedPlaying.SafeInvoke();
        // Comes after the handlers are attached, so that PrepareCompleted finds its listener.
        PrepareAsync().Forget();
    }

    public override void Destroy()
    {
        // A repeated call must not release the clip twice or set the frame rate again after others
        // may have changed it.
        if (IsDestroyed)
        {
            return;
        }

        base.Destroy();
        // Ends a subtitle download still under way. As base.Destroy has already run, the code that
        // resumes finds the view destroyed and neither logs an error nor starts playback.
        getSubtitlesRequest.Cancel();
        Application.TargetFrameRate = previousFramerate;
        // The player lets go of the clip before the resource behind it is released.
        videoPlayer.Clip = null;
        videoResource.Release();
    }

    protected override void OnUpdate()
    {
        // There is no clip until loading ends. The bar takes a fraction: 30 seconds into a clip of
        // 120 gives 0.25.
        if (videoPlayer.Clip is { } clip)
        {
            progress.Value = videoPlayer.Time / clip.Duration;
        }
    }

    /// <summary>
    /// Tries the given locale first and the default locale when that has no file.
    /// </summary>
    private static string BuiltInSubtitles(string locale)
    {
        var file = Find(locale) ?? Find(LocalisationConfig.Load().DefaultLocale);
        return file is null ? "" : File.ReadAllText(file);

        // Shipped folders are in lower case.
        static string? Find(string locale) =>
            Assets.FindFile(AppDefines.Localisation.SUBTITLES_PATH.ToLowerInvariant() + locale, ".srt");
    }

    private async Task PrepareAsync()
    {
        var clip = await LoadVideoAsync();
        if (IsDestroyed)
        {
            return;
        }

        // A failed load arrives as null, and the spinner is then hidden. Otherwise it keeps
        // turning until the subtitles are ready.
        spinner.SetActive(clip is not null);
        videoPlayer.Clip = clip;
        videoPlayer.Prepare();
    }

    private async Task<VideoClip?> LoadVideoAsync()
    {
        // A failed load becomes null here, as the caller does not await this task's outcome beyond
        // PrepareAsync. It is logged only while the view still exists.
        try
        {
            return await ContentSystem.LoadUncompressedAsync(videoResource.LoadAsync);
        }
        catch (Exception exception)
        {
            if (!IsDestroyed)
            {
                DebugLogger.LogError("HelpViewController LoadVideoAsync Exception: " + exception.Message);
            }

            return null;
        }
    }

    private async Task InitializeSubtitles(Action onSubtitlesLoaded)
    {
        var locale = AppDefines.Localisation.GetCurrentLocale();
        // The locale must match exactly. Without a list or a match nothing is downloaded, and the
        // built-in file is used.
        var language = languageListResponseData?.Offered.FirstOrDefault(candidate => candidate.Locale == locale);
        var downloaded = language is null ? null : await DownloadSubtitlesAsync(language.SubtitlesUrl);
        if (!IsDestroyed)
        {
            // Begin starts the subtitle clock at once, and it runs on game time, not on the
            // player's. The callback that starts the video must therefore follow directly, or the
            // two would drift apart.
            subtitlesDisplayer.Begin(downloaded ?? BuiltInSubtitles(locale));
            onSubtitlesLoaded();
        }
    }

    // Not through the app's HTTP client: the address may be another host's, which must not see the bearer token.
    private async Task<string?> DownloadSubtitlesAsync(string url)
    {
        var download = new HttpTransfer(HttpMethod.Get, url) { Timeout = SubtitlesTimeout };
        await download.SendAsync(getSubtitlesRequest.Token);
        // An answer with no subtitle in it, such as a page from something in the way, is no better than none.
        if (!download.IsNetworkError && !download.IsHttpError && new Subtitles(download.Text ?? "").Blocks.Count > 0)
        {
            return download.Text;
        }

        if (!IsDestroyed)
        {
            DebugLogger.LogError("GetSubtitlesRequest Error");
        }

        return null;
    }

    private void HandleSubtitlesLoaded()
    {
        spinner.SetActive(false);
        // The clip was set before Prepare, which leads here, so it is not null. The cast drops any
        // fraction: 29.97 becomes 29.
        Application.TargetFrameRate = (int)videoPlayer.Clip!.FrameRate;
        videoPlayer.Play();
    }
}
