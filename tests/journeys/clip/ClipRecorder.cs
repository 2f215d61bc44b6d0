using Velmora.Tests;

namespace Velmora.Journeys;

/// <summary>
/// Films the window in shots while a script plays: between them the game goes on unfilmed. Game time runs the film, so a
/// slow machine drops no frames.
/// </summary>
internal sealed class ClipRecorder
{
    // The stadium behind every screen moves, so that each frame is a whole picture: these keep the file small.
    private const int Width = 854;
    private const int Height = 480;
    private const int FrameRate = 8;
    private const int Quality = 30;
    private const float TicksPerFrame = 60f / FrameRate;

    private readonly ClipWriter writer = new(FrameRate, Quality);
    private readonly Player player;
    private int ticks;
    private int frames;
    private bool isRolling;

    private ClipRecorder(Player player) => this.player = player;

    /// <summary>Saves the shots that <paramref name="script"/> films as a file in the folder for pictures.</summary>
    public static async Task Record(Player player, string fileName, Func<ClipRecorder, Task> script)
    {
        await player.BetweenFrames(() => player.Window!.Resize(Width, Height));
        await player.Wait(1f);

        var recorder = new ClipRecorder(player);
        player.Run.FrameEnded += recorder.HandleFrameEnded;
        await script(recorder);

        var folder = Directory.CreateDirectory(player.Run.ShotFolder!);
        File.WriteAllBytes(Path.Combine(folder.FullName, fileName), recorder.writer.ToBytes());
    }

    /// <summary>
    /// Films for exactly <paramref name="seconds"/> while <paramref name="action"/> plays, which must end within them, as
    /// the subtitles are timed to the shots.
    /// </summary>
    /// <param name="holdsStill">
    /// Whether game time stops once the action is done, which stills the crowd in the stands: a frame that changes
    /// nowhere costs almost nothing. Only for a shot in which nothing on screen needs game time.
    /// </param>
    public async Task Shot(float seconds, Func<Task>? action = null, bool holdsStill = false)
    {
        var (start, length) = (frames, (int)MathF.Round(seconds * FrameRate));
        isRolling = true;
        await (action?.Invoke() ?? Task.CompletedTask);
        if (frames - start > length)
        {
            throw new JourneyException($"A shot of {seconds} s ran for {(frames - start) / (float)FrameRate} s.");
        }

        var scale = Time.Scale;
        Time.Scale = holdsStill ? 0f : scale;
        await player.Until(() => frames - start >= length, "the shot to end");
        (Time.Scale, isRolling) = (scale, false);
    }

    private void HandleFrameEnded()
    {
        player.Run.FrameEnded += HandleFrameEnded;
        if (isRolling && ticks++ >= frames * TicksPerFrame)
        {
            var picture = Path.Combine(player.Run.Folder, "frame.png");
            player.Run.Window!.SaveScreenshot(picture);
            writer.Add(ImageDecoder.Decode(File.ReadAllBytes(picture))!);
            frames++;
        }
    }
}
