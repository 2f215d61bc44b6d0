using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Popup;
using Velmora.Engine.Content;
using static Velmora.CorePlatform.CorePlatformDefines.SetupStateConfig;

namespace Velmora.CorePlatform.Bootstrap;

/// <summary>
/// Connects the app to the service behind the loading bar. Each step starts the next; one that cannot go on offers a
/// retry in a dialog. The chain ends in the main menu.
/// </summary>
public sealed class SetupState : AbstractStateController
{
    /// <summary>Marks the end of start-up in the breadcrumb log: the overlay has gone from the main menu.</summary>
    internal const string FinishedLogLine = $"{nameof(SetupState)}: start-up finished";

    private const long LeastBytesPerCheck = BYTES_PER_SECOND_THRESHOLD * CONNECTION_CHECKER_INTERVAL / 1000;
    private const string ContentLogPrefix = $"{nameof(SetupState)} {nameof(InitializeContentAsync)}: ";
    private const string VideoLogPrefix = $"{nameof(SetupState)} {nameof(PreDownloadHelpVideo)}: ";

    private readonly LoadableResource<object> videoResource = new(HelpViewController.VideoId, ContentDefines.Label.Videos);

    private LoadingScreen loadingScreen = null!;

    // Set only while the video is being downloaded.
    private ContentHandle<object>? videoDownloadOperation;
    private float lastDownloadProgress;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        loadingScreen = LoadingScreen.Instance;
        loadingScreen.SetLoadingBarToValue(0f);
        base.Initialize(parent, args);
        SetupEndpointsEnvironment();
    }

    protected override void OnUpdate()
    {
        if (videoDownloadOperation is { } download)
        {
            ShowDownloadProgress(download.Progress);
        }
    }

    private void SetupEndpointsEnvironment()
    {
        EndpointEnvironmentUtils.LoadEndpointsConfig();
        EndpointEnvironmentUtils.DiscoverCurrentEndpoints(UpdateLocalisation);
    }

    private void UpdateLocalisation()
    {
        AddWeightOf(nameof(SetupEndpointsEnvironment));
        var locale = AppDefines.Localisation.GetCurrentLocale();
        new GetTranslationsRequest(new GetTranslationsRequestData(locale)).Send(
            response =>
            {
                AppDefines.Localisation.SwitchCultureWithExtraData(locale, response);
                ValidateApp();
            },
            error =>
            {
                DebugLogger.LogError($"SetupState BootstrapLocalisation Error {error.ResponseCode}: {error.Text}");
                ValidateApp();
            });
    }

    private void ValidateApp()
    {
        AddWeightOf(nameof(UpdateLocalisation));
        AppVersionValidator.Validate(TryAutoLoginUser, persistLoadingScreen: true);
    }

    private void TryAutoLoginUser()
    {
        AddWeightOf(nameof(ValidateApp));
        AutoLoginUser.TryAutoLoginUser(() => InitializeContentAsync().Forget());
    }

    private async Task InitializeContentAsync()
    {
        if (!await TryStartContentSystem())
        {
            ShowNetworkPopup(RetryInitContentAsync);
            return;
        }

        AddWeightOf(nameof(TryAutoLoginUser));

        // The catalogue is loaded only here, and a run without it would have no downloadable content at all: offer the retry.
        if (!await ContentInitialization.LoadRemoteCatalogAsync(EndpointEnvironmentUtils.Endpoints.ContentService))
        {
            ShowNetworkPopup(RetryInitContentAsync);
            return;
        }

        // A catalogue without the video is no reason to keep the player out of the game: the cached test faults on a key
        // the catalogue lacks, which would leave set-up stuck under the overlay. The clip shows its error notice instead.
        if (!ContentSystem.Contains(videoResource.GetResourceKey()) || await videoResource.GetIsDownloadedAsync())
        {
            AddWeightOf(nameof(InitializeContentAsync));
            SynchronizeCards();
            return;
        }

        await PreDownloadHelpVideo();
    }

    private static async Task<bool> TryStartContentSystem()
    {
        try
        {
            return await ContentInitialization.InitializeAsync();
        }
        catch (Exception)
        {
            DebugLogger.Log(ContentLogPrefix + "Catalogue download failed");
            return false;
        }
    }

    private async Task PreDownloadHelpVideo()
    {
        DebugLogger.Log(VideoLogPrefix + "Help video not cached, pre downloading now.");
        ContentSystem.CompressesCache = false;
        try
        {
            // The video is loaded only to bring it into the cache.
            var download = videoDownloadOperation = ContentSystem.Load<object>(videoResource.GetResourceKey());
            SlowConnectionChecker(loadingScreen, () => videoDownloadOperation == download, () => download.DownloadedBytes)
                .Forget();
            await download.Task;
            download.Release();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{VideoLogPrefix}PreDownloadHelpVideo Exception! {exception.Message}");
        }
        finally
        {
            videoDownloadOperation = null;
            ContentSystem.CompressesCache = true;
        }

        if (await videoResource.GetIsDownloadedAsync())
        {
            DebugLogger.Log(VideoLogPrefix + "Help video downloaded.");
            SynchronizeCards();
        }
        else
        {
            DebugLogger.Log(VideoLogPrefix + "Help video not  downloaded.");
            ShowNetworkPopup(RetryHelpVideoDownload);
        }
    }

    /// <summary>
    /// Samples the bytes received once a period while the download runs, and says the network is slow after a period that
    /// brought fewer than the threshold. The first sample only sets the mark, so a download that has received nothing yet
    /// shows no message. The message goes when the loop ends.
    /// </summary>
    internal static async Task SlowConnectionChecker(
        LoadingScreen loadingScreen, Func<bool> isDownloading, Func<long> downloadedBytes)
    {
        var previous = 0L;
        while (loadingScreen.IsAlive() && isDownloading())
        {
            var current = downloadedBytes();
            if (previous > 0)
            {
                if (current - previous < LeastBytesPerCheck)
                {
                    loadingScreen.ShowSlowNetworkMessage();
                }
                else
                {
                    loadingScreen.HideSlowNetworkMessage();
                }
            }

            previous = current;
            await Frames.Seconds(CONNECTION_CHECKER_INTERVAL / 1000f);
        }

        if (loadingScreen.IsAlive())
        {
            loadingScreen.HideSlowNetworkMessage();
        }
    }

    private void SynchronizeCards()
    {
        CardsStore.OnInitialized += HandleCardsStoreInitialized;
        CardsStore.Initialize();
    }

    private void HandleCardsStoreInitialized(IngestionData? data, bool success)
    {
        AddWeightOf(nameof(SynchronizeCards));
        CardsStore.OnInitialized -= HandleCardsStoreInitialized;
        SwitchToMainMenu();
    }

    // The menu's version check hides the overlay, by which time this state is gone.
    private void SwitchToMainMenu()
    {
        // What start-up keeps, the catalogue and the player's cards among it, is moved to the oldest generation while the
        // loading bar is up, so that the collections once the player is in the game need not move it. A collection moves
        // what survives it up one generation only, and the catalogue and cards are made last: a full collection alone
        // would leave them in the middle generation, for the game's first collection of it to move. A young collection
        // first takes them there, and the full one on. About 12 ms in all, less than the full one alone, which then has
        // fewer young objects to look through.
        GC.Collect(0);
        GC.Collect();

        // A background collection, which picture memory asks for as it grows, may be under way as these run and take the
        // place of one of them, promoting nothing: collect on until what was made last is in the oldest generation.
        for (var tries = 0; tries < 4 && YoungestKeptGeneration() is var generation && generation < GC.MaxGeneration; tries++)
        {
            GC.Collect(generation);
        }

        loadingScreen.OnHideEnded += HandleHideEnded;
        StateMachine.SwitchState<MainMenuState>();
    }

    // Of the catalogue, and of the first card made from it.
    private static int YoungestKeptGeneration()
    {
        var generation = CardsStore.IngestedData is { } data ? GC.GetGeneration(data) : GC.MaxGeneration;
        using var cards = CardsStore.AllCards.Values.GetEnumerator();
        return cards.MoveNext() ? Math.Min(generation, GC.GetGeneration(cards.Current)) : generation;
    }

    private void HandleHideEnded()
    {
        DebugLogger.Log(FinishedLogLine);
        if (UserStore.Instance.AutoLoginExpired)
        {
            (StateMachine.CurrentStateController as MainMenuState)?.HandleAutoLoginExpired();
            UserStore.Instance.AutoLoginExpired = false;
        }
    }

    private void ShowNetworkPopup(Action retryAction)
    {
        PopUpDefines.ShowPopupWithoutParent(PopUpDefines.Args.NO_STORAGE_RETRY).OnAccepted += retryAction;
        loadingScreen.Hide(LoadingDefines.MIN_HIDE_DELAY);
    }

    private void RetryInitContentAsync()
    {
        ShowBarBefore(nameof(TryAutoLoginUser));
        InitializeContentAsync().Forget();
    }

    private void RetryHelpVideoDownload()
    {
        ShowBarBefore(nameof(InitializeContentAsync));
        lastDownloadProgress = 0f;
        PreDownloadHelpVideo().Forget();
    }

    private void AddWeightOf(string step) => loadingScreen.IncrementLoadingBar(LOADING_BAR_WEIGHTINGS[step]);

    private void ShowDownloadProgress(float progress)
    {
        var weight = LOADING_BAR_WEIGHTINGS[nameof(InitializeContentAsync)];
        loadingScreen.IncrementLoadingBar((progress - lastDownloadProgress) * weight);
        lastDownloadProgress = progress;
    }

    private void ShowBarBefore(string step)
    {
        loadingScreen.Show();
        var done = LOADING_BAR_WEIGHTINGS.TakeWhile(weight => weight.Key != step);
        loadingScreen.SetLoadingBarToValue(done.Sum(weight => weight.Value));
    }
}
