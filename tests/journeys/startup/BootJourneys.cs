using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Help;

namespace Velmora.Journeys;

/// <summary>Starts that meet a fault inside the game itself rather than at the service.</summary>
internal static class BootJourneys
{
    private const string AmbiencePath = Sounds.Folder + Sounds.AmbienceName;
    private const string ContentStartLine = "ContentInitialization InitializeAsync: initialising the content system";

    // Missing, then something that is no sound definition.
    private static readonly Func<object>[] UnusableAmbiences = [() => null!, () => "ambience"];

    /// <summary>The boot goes on without the ambience: its fade-in is given none and reports the error.</summary>
    [Journey("ambience-unusable", Times = 2)]
    private static async Task WithoutAmbience(Player player)
    {
        player.ExpectError("Parameter 'config'");
        Assets.Register(typeof(AppEntryPoint).Assembly);
        Assets.Register(AmbiencePath, UnusableAmbiences[player.Run.Index]);

        // Only the boot is excused: the first start's clip hushes the ambience, and would raise the error once more.
        var help = BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.Device);
        help.SetViewed(HelpViewController.ViewPath);
        help.SaveData();

        await player.StartAtHome();
        Assert.True(player.Run.Log.Contains("Parameter 'config'"));
    }

    /// <summary>Whatever the content system's start throws, the storage dialog offers to try again.</summary>
    [Journey("content-start-throws")]
    private static async Task ContentStartThrows(Player player)
    {
        Log.Written += FailTheStart;
        player.Launch();
        await player.See(Keys.storage_unavailable_header);

        await player.Click(Keys.try_again);
        await player.ReachHome();

        static void FailTheStart(LogEntry entry)
        {
            if (entry.Message.Contains(ContentStartLine))
            {
                Log.Written -= FailTheStart;
                throw new InvalidOperationException("The content system cannot start.");
            }
        }
    }
}
