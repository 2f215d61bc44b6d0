using Velmora.Tests;

namespace Velmora.Journeys;

/// <summary>Films the window while a script plays. Game time runs the film, so a slow machine drops no frames.</summary>
internal sealed class ClipRecorder
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int FrameRate = 20;
    private const int Quality = 55;
    private const int TicksPerFrame = 60 / FrameRate;

    private readonly ClipWriter writer = new(FrameRate, Quality);
    private readonly JourneyRun run;
    private int ticks;
    private bool isRolling = true;

    private ClipRecorder(JourneyRun run) => this.run = run;

    /// <summary>Saves what <paramref name="action"/> shows as a file in the folder for pictures.</summary>
    public static async Task Record(Player player, string fileName, Func<Task> action)
    {
        await player.BetweenFrames(() => player.Window!.Resize(Width, Height));
        await player.Wait(1f);

        var recorder = new ClipRecorder(player.Run);
        player.Run.FrameEnded += recorder.HandleFrameEnded;
        await action();
        recorder.isRolling = false;

        var folder = Directory.CreateDirectory(player.Run.ShotFolder!);
        File.WriteAllBytes(Path.Combine(folder.FullName, fileName), recorder.writer.ToBytes());
    }

    private void HandleFrameEnded()
    {
        if (!isRolling)
        {
            return;
        }

        run.FrameEnded += HandleFrameEnded;
        if (ticks++ % TicksPerFrame == 0)
        {
            var picture = Path.Combine(run.Folder, "frame.png");
            run.Window!.SaveScreenshot(picture);
            writer.Add(ImageDecoder.Decode(File.ReadAllBytes(picture))!);
        }
    }
}
