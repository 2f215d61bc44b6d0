/*
 * Plays the help video from its own state and holds it against the English subtitle file: each
 * block's text must appear within a quarter of a second of its start time.
 */
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Help;
using Velmora.Engine.Video;

namespace Velmora.Journeys;

internal static class HelpJourneys
{
    /// <summary>No button leads to the video's own state, which plays it with the built-in subtitles.</summary>
    [Journey("help-video")]
    private static async Task Watch(Player player)
    {
        await player.StartAtHome();
        var frameRate = Application.TargetFrameRate;
        Scenes.FindAll<AppEntryPoint>().Single().SwitchState<HelpState>();
        var view = await player.See<HelpViewController>();

        var subtitles = new Subtitles(File.ReadAllText(Assets.FindFile("subtitles/en", ".srt")!));
        foreach (var (index, block) in subtitles.Blocks.Index())
        {
            await player.See(block.Text);
            Assert.Equal(block.Start, view.videoPlayer.Time, tolerance: 0.25f);
            await player.Shot($"scene-{index + 1}", settleSeconds: 2f);
        }

        // Playback must run at a different frame rate from the home screen and give the old one
        // back, which is why the rate is read before the state switches.
        Assert.NotEqual(frameRate, Application.TargetFrameRate);
        await player.ReachHome();
        Assert.Equal(frameRate, Application.TargetFrameRate);
    }
}
