/*
 * Turns the command line into one of three outcomes: the usage text, the service on its own, or
 * the game with its window. Both running modes first prove that the data folder can be written to.
 * The game starts its service on a worker task while the window and sound open, joins it, then
 * runs frames until the window or the application asks to close. A StartupException that reaches
 * Main becomes one line on standard error and exit code 1.
 */
using System.Runtime.InteropServices;
using Velmora.CorePlatform.App;

namespace Velmora.Desktop;

/// <summary>The executable: reads the command line, opens the window and runs frames until it is closed.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            Run(LaunchOptions.Parse(arguments));
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine($"velmora: {exception.Message}");
            return 1;
        }
    }

    private static void Run(LaunchOptions options)
    {
        if (options.ShowsHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return;
        }

        EnsureWritable(options.DataFolder);
        if (options.RunsServiceOnly)
        {
            ServiceHost.RunAlone(options);
        }
        else
        {
            Play(options);
        }
    }

    private static void Play(LaunchOptions options)
    {
        Log.Written += ShowProblem;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => CrashReports.Log($"Crashed: {crash.ExceptionObject}");
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        AppEntryPoint.PrecompileInBackground();

        // The service comes up while the window opens.
        var serviceStart = Task.Run(() => ServiceHost.FindOrStart(options));
        using var window = GameWindow.Open();
        using var sound = SoundCard.Open();
        // Waiting this way rethrows the task's own exception, not an AggregateException, so a
        // StartupException from the service still reaches Main's catch. Declared last, the service
        // is disposed first, then the sound, then the window.
        using var service = serviceStart.GetAwaiter().GetResult();

        Links.Browser = SystemBrowser.Open;
        GameLoop.Start(options.DataFolder, TimeProvider.System);
        WebcamFeed.Device = options.CameraImage is { } picture ? new PictureWebcam(picture) : new SystemWebcam();
        AppEntryPoint.Launch(service.Address);

        var memory = new MemoryWatch();
        while (!window.IsCloseRequested && !Application.IsQuitRequested)
        {
            window.FeedInput();
            memory.Check();
            GameLoop.Tick();
            window.Draw();
        }

        GameLoop.Stop();
    }

    private static void EnsureWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // CreateDirectory also succeeds on an existing folder that is read-only, so a randomly
            // named file, deleted as it closes, tests writing itself.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {folder} cannot be written to; choose another with --data.");
        }
    }

    private static void ShowProblem(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal ends the process at once.
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}
