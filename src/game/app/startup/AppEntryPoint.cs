using System.Globalization;
using Velmora.CorePlatform.AppVersion;
using Velmora.CorePlatform.Bootstrap;
using Velmora.CorePlatform.Inbox;

namespace Velmora.CorePlatform.App;

/// <summary>The app's state machine. It lives for the whole run, and begins with the boot and the set-up.</summary>
public sealed class AppEntryPoint : StateMachine
{
    /// <summary>For the host: starts the game on the next frame, against the service with this root address.</summary>
    public static void Launch(Uri service)
    {
        Assets.Register(typeof(AppEntryPoint).Assembly);
        AnswerFormats.PrepareInBackground();
        DateTimeParser.PrepareInBackground(CultureInfo.CurrentCulture);
        EndpointEnvironmentUtils.UseService(service);
        Instantiator.Create<AppEntryPoint>();
    }

    /// <summary>
    /// For a host that shows frames: compiles the game's code on a background thread, so that a screen that opens for the
    /// first time does not wait for the compiler.
    /// </summary>
    public static void PrecompileInBackground() =>
        Precompiler.Start(typeof(AppEntryPoint).Assembly, typeof(StateMachine).Assembly, typeof(GameLoop).Assembly);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        Application.LowMemory += HandleLowMemory;
        StartUpAsync().Forget();
    }

    protected override void OnStarted()
    {
        SceneObject.KeepAcrossScenes();
        Initialize(parent: null);
    }

    protected override void OnApplicationPause(bool paused) =>
        LogNotification($"{nameof(OnApplicationPause)}: isPaused = {paused}");

    protected override void OnApplicationFocus(bool focused)
    {
        LogNotification($"{nameof(OnApplicationFocus)}: isFocused = {focused}");
        if (focused)
        {
            AppVersionValidator.HasSkippedOptionalUpdate = false;
        }
    }

    private static void HandleLowMemory()
    {
        LogNotification($"{nameof(HandleLowMemory)}! Freeing unused assets.");
        Assets.UnloadUnused();
        GC.Collect();
    }

    private static void LogNotification(string line)
    {
        if (PushMessagingService.IsInitialized)
        {
            DebugLogger.Log(line);
        }
    }

    private async Task StartUpAsync()
    {
        await SwitchState<BootstrapState>(Transform).ExecuteTasks();
        SwitchState<SetupState>();
    }
}
