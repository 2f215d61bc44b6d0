/*
 * Checks clip playback and subtitle lookup without any media files. Record encodes a clip in which
 * the length of a white bar equals the frame number, and BarLength reads that number back from the
 * player's output texture, so a test can tell which frame is on show. Frames may arrive some steps
 * after they are due, hence StepUntil instead of a direct assertion.
 */
using SkiaSharp;
using Velmora.Engine.UI;
using Velmora.Engine.Video;

namespace Velmora.Engine.Tests;

public sealed class VideoTests : EngineTest
{
    private const int FrameRate = 30;
    private const int Width = 160;

    [Fact]
    public void A_recorded_clip_prepares_plays_pauses_seeks_and_ends_once()
    {
        var player = CreatePlayer(new VideoClip(Record(frames: 150)));
        var (prepared, ended) = (0, 0);
        player.PrepareCompleted += () => prepared++;
        player.LoopPointReached += () => ended++;
        Assert.Equal((FrameRate, 5f), (player.Clip!.FrameRate, player.Clip.Duration));

        player.Play();
        // Play does not report preparation within the call; that takes further steps.
        Assert.Equal(0, prepared);
        StepUntil(() => player.IsPrepared);
        // 3.01 seconds at 30 frames a second is 90.3, so frame 90 is due. The extra hundredth
        // keeps the time off the frame boundary.
        Step(1, secondsEach: 3.01f);
        player.Pause();
        Step(10);
        StepUntil(() => BarLength(player) == 90);

        // Seeking works while paused: 1.01 times 30 is 30.3, hence frame 30.
        player.Time = 1.01f;
        StepUntil(() => BarLength(player) == 30);

        player.Play();
        // Runs past the end at 5 seconds; the last of the 150 frames, number 149, stays on show.
        StepSeconds(6f);
        StepUntil(() => BarLength(player) == 149);
        Assert.Equal((1, 1, false), (prepared, ended, player.IsPlaying));

        player.Stop();
        Step(3);
        Assert.Equal(1, player.Output!.Texture!.Width);
    }

    [Fact]
    public void Anything_but_an_animation_is_refused_and_a_player_without_a_clip_stays_idle()
    {
        // Empty, too short, a still image, and a recording cut off after 40 bytes.
        byte[][] files = [[], [1, 2, 3], ImageDecoder.EncodePng(Texture.White), Record(frames: 3)[..40]];
        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => new VideoClip(file)));

        var player = CreatePlayer(null);
        player.Play();
        Step(3);
        Assert.False(player.IsPrepared || player.IsPlaying);
    }

    /// <summary>
    /// A block includes its start and excludes its end: 1 shows it, 2.5 does not. 01:02:03 is 3600
    /// + 120 + 3 = 3723 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.9f, null)]
    [InlineData(1f, "Two\nlines")]
    [InlineData(2.5f, null)]
    [InlineData(3723.1f, "42")]
    public void Subtitles_survive_other_line_ends_and_broken_blocks(float seconds, string? expected)
    {
        // The middle block has unreadable times and is dropped without harming its neighbours.
        var subtitles = new Subtitles(
            "\uFEFF1\r\n00:00:01,000 --> 00:00:02,500\r\nTwo\r\nlines\r\n\r\n2\r\nsoon --> later\r\nLost\r\n \r\n"
            + "3\n01:02:03.000 --> 01:02:04.000 X1:40\n42");

        Assert.Equal(2, subtitles.Blocks.Count);
        Assert.Equal(expected, subtitles.GetBlockAt(seconds)?.Text);
    }

    // Frame n shows a white bar n pixels long.
    private static byte[] Record(int frames)
    {
        var writer = new ClipWriter(FrameRate, quality: 90);
        using var white = new SKPaint { Color = SKColors.White };
        for (var frame = 0; frame < frames; frame++)
        {
            writer.Add(Raster.Draw(Width, 16, canvas =>
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawRect(0, 0, frame, 16, white);
            }));
        }

        return writer.ToBytes();
    }

    /// <summary>
    /// Counts bright pixels in the first row by their first byte; the threshold of 128 means black
    /// and white need not come back exact.
    /// </summary>
    private static int BarLength(VideoPlayer player) =>
        Enumerable.Range(0, Width).Count(x => player.Output!.Texture!.Pixels[x * Texture.BytesPerPixel] > 128);

    private static VideoPlayer CreatePlayer(VideoClip? clip)
    {
        var image = SceneObject.CreateRect("Video").AddComponent<Image>();
        return image.SceneObject.AddComponent<VideoPlayer>(player => (player.Output, player.Clip) = (image, clip));
    }
}
