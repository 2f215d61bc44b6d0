using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.Bootstrap;

/// <summary>Brings up what lives for the whole run: the overlays, the stadium, platform services, texts and sound.</summary>
public sealed class BootstrapState : AbstractStateController
{
    private const float AmbienceFadeSeconds = 5f;

    private Transform? appTransform;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        appTransform = (Transform?)args;
    }

    /// <summary>Runs the steps one after another. One that throws ends the boot, with the loading overlay still up.</summary>
    public async Task ExecuteTasks()
    {
        // Before the loading overlay is made: its labels take their texts once, as it is made, and readying the texts is
        // no change of locale that would give them any later. Set-up hides its message before any switch of locale.
        BootstrapLocalisation();
        LoadingScreen.Instance.Show(instant: true);
        await LoadStadiumSceneAsync();
        await BootstrapDelayScreen();
        await SupportServiceHandler.Initialize();
        await PushMessagingService.Initialize();
        BootstrapAnalyticsServices();
        await BootstrapAudioSystem();

        // A review prompt that was pushed in an earlier run has missed its moment.
        Preferences.DeleteKey(UserDefines.REVIEW_PROMPT_ID);
    }

    private static async Task<T> LoadAndInstantiateResource<T>(string path, Transform? parent) where T : Component
    {
        await Frames.Next();
        return Instantiator.InstantiateResource<T>(path, parent, worldPositionStays: true);
    }

    private static async Task LoadStadiumSceneAsync()
    {
        await Scenes.LoadAsync(AppDefines.Scenes.STADIUM);
        Scenes.Active = AppDefines.Scenes.STADIUM;
    }

    private static async Task BootstrapDelayScreen()
    {
        var delayScreen = await LoadAndInstantiateResource<DelayScreenController>(AppDefines.Views.DELAY_SCREEN, parent: null);
        delayScreen.SceneObject.KeepAcrossScenes();
    }

    private static void BootstrapAnalyticsServices()
    {
        AnalyticsService.Instance.AddHandler(new AppAnalyticsHandler());
        AnalyticsService.Instance.AddHandler(new ProductAnalyticsHandler());
        var platform = DeviceInfo.Current.PlatformName;
        new AnalyticsEvent("app_opened", [new("app_version", Application.Version), new("platform", platform)]).Log();
    }

    private static void BootstrapLocalisation()
    {
        Localiser.Initialise(AppDefines.Localisation.LOCALISATION_DATA_PATH, AppDefines.Localisation.GetCurrentLocale());
        PrepareDates();
        Localiser.OnLocaleChanged -= PrepareDates;
        Localiser.OnLocaleChanged += PrepareDates;
    }

    // The service's time stamps are read in the player's locale, which may be other than the system's culture.
    private static void PrepareDates() => DateTimeParser.PrepareInBackground(Localiser.CurrentLocale);

    private async Task BootstrapAudioSystem()
    {
        await LoadAndInstantiateResource<AudioSystem>(Sounds.SystemTemplate, appTransform);
        AudioControl.LoadPrefs();

        // Only the ambience may be missing, or be no sound definition: the fade-in is given none, raises its error to the
        // report of unhandled errors, and the boot goes on without it.
        var ambience = await Assets.LoadAsync<object>(Sounds.Folder + Sounds.AmbienceName) as AudioConfig;
        Guard.Run(ambience, static definition => definition!.FadeInAndPlay(AmbienceFadeSeconds));
    }
}
