using System.Diagnostics;
using Velmora.CorePlatform.Bootstrap;

namespace Velmora.Journeys;

/// <summary>
/// The real program in a process of its own, on the real clock, followed through its breadcrumb log. Waiting for it
/// blocks the journey's frames, so that the fast clock stands still meanwhile.
/// </summary>
internal sealed class Executable : IDisposable
{
    public static readonly string Program =
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "velmora.exe" : "velmora");
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(20);

    private readonly string logFile;
    private readonly Stopwatch age;
    private readonly Process process;
    private readonly Task<string> errors;

    public Executable(string dataFolder, Uri? service = null, string? display = null)
    {
        logFile = Path.Combine(dataFolder, "logs", "breadcrumbs.jsonl");
        if (File.Exists(logFile))
        {
            File.Delete(logFile);
        }

        string[] arguments = service is null ? ["--data", dataFolder] : ["--data", dataFolder, "--service", $"{service}"];
        age = Stopwatch.StartNew();
        process = Processes.Start(Program, arguments, display);
        process.BeginOutputReadLine();
        errors = Task.Run(process.StandardError.ReadToEndAsync);
    }

    /// <summary>Returns the time from its start until the loading overlay has left the menu or the first clip.</summary>
    public TimeSpan WaitForStartUp()
    {
        while (!ReadLog().Contains(SetupState.FinishedLogLine))
        {
            if (process.WaitForExit(BetweenLooks) || age.Elapsed > Limit)
            {
                process.Kill();
                throw new JourneyException($"The game did not start.\n{errors.GetAwaiter().GetResult()}\n{ReadLog()}");
            }
        }

        return age.Elapsed;
    }

    /// <summary>Asks it to end, as the system would, and returns how it did and what it wrote to its error stream.</summary>
    public (int ExitCode, string Errors) Quit()
    {
        if (OperatingSystem.IsWindows())
        {
            process.CloseMainWindow();
        }
        else
        {
            Processes.Start("sh", ["-c", $"kill {process.Id}"]).Dispose();
        }

        return process.WaitForExit(Limit)
            ? (process.ExitCode, errors.GetAwaiter().GetResult())
            : throw new JourneyException("The game did not end.");
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }

    private string ReadLog()
    {
        if (!File.Exists(logFile))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
