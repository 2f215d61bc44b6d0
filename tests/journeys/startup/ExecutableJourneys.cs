/*
 * Runs the program as a separate process and judges it from outside, by its exit code, its output
 * and its window. One journey starts it twice on the same data folder and expects a clean end each
 * time; the other passes it unusable arguments and expects a refusal, through ExpectRefusal.
 */
namespace Velmora.Journeys;

/// <summary>The program as a player starts it.</summary>
internal static class ExecutableJourneys
{
    [Journey("executable")]
    private static async Task ReachesHome(Player player)
    {
        player.Service.Start();
        using var display = await VirtualDisplay.StartAsync();
        var folder = Path.Combine(player.Run.Folder, "executable");

        // The first start ends on the clip, the second on the home screen.
        for (var start = 0; start < 2; start++)
        {
            // Both starts share the folder, so the second finds what the first saved.
            using var game = new Executable(folder, player.Service.Address, display?.Name);
            game.WaitForStartUp();
            if (display is not null)
            {
                // The search ends with a code other than 0 if no visible window bears the name;
                // without a virtual display this check is skipped.
                var window = await Processes.RunAsync(
                    "xdotool", ["search", "--onlyvisible", "--name", "Velmora"], Executable.Limit, display.Name);
                Assert.Equal(0, window.ExitCode);
            }

            var (exitCode, errors) = game.Quit();
            // An exit code of 0 is not enough: an error that was logged and survived fails the run
            // too.
            Assert.True(exitCode == 0 && !errors.Contains(nameof(LogLevel.Error)), $"It ended with {exitCode}:\n{errors}");
        }
    }

    [Journey("executable-bad-input")]
    private static async Task RefusesBadInput(Player player)
    {
        var folder = Path.Combine(player.Run.Folder, "executable");
        var file = Path.Combine(player.Run.Folder, "a-file");
        File.WriteAllText(file, "");

        await ExpectRefusal("unknown option --fast", "--fast");
        await ExpectRefusal("--data needs a value", "--data");
        await ExpectRefusal("http or https", "--service", "ftp://localhost");
        // The parent of this path is a file, so no folder can be created there, whatever the
        // user's rights.
        await ExpectRefusal("cannot be written to", "--data", Path.Combine(file, "saves"));
        if (OperatingSystem.IsLinux())
        {
            await ExpectRefusal("no display", "--data", folder);
        }
    }

    /// <summary>
    /// A refusal is exactly one non-empty line of output that contains the reason, with exit code
    /// 1; a stack trace or a second message fails it.
    /// </summary>
    private static async Task ExpectRefusal(string reason, params string[] arguments)
    {
        var (exitCode, output) = await Processes.RunAsync(Executable.Program, arguments, Executable.Limit, display: "");
        Assert.Contains(reason, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(1, exitCode);
    }
}
