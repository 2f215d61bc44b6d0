/*
 * Checks playback both without an output device, where time alone ends a clip, and through a mixer
 * whose samples are read back and compared. UseMixer installs a mixer with made-up samples, Play
 * starts a source with a one-second clip, and Read pulls frames and keeps the left channel. The
 * device and the listener's volume are static, so Dispose resets them after each test.
 */
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private static readonly AudioClip OneSecond = new("one second", 1f);

    public override void Dispose()
    {
        base.Dispose();
        AudioOutput.Device = null;
        AudioListener.Volume = 1f;
    }

    /// <summary>
    /// The clip lasts one second, so pitch 2 ends it after half of that.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    public void Without_a_device_a_clip_ends_on_time_even_while_the_game_is_paused(float pitch, float seconds)
    {
        Time.Scale = 0f;
        var source = Play(source => source.Pitch = pitch);
        var looping = Play(source => source.Loop = true);

        // The checks fall 0.05 seconds before and after the end: at 0.45 and 0.55 seconds for
        // pitch 2.
        StepSeconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.True(looping.IsPlaying);

        looping.SetActive(false);
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void The_gain_combines_source_groups_distance_and_listener()
    {
        var mixer = UseMixer(_ => [1f, 1f]);
        AudioListener.Volume = 0.5f;
        // The source stays at the origin, so the listener is 6 away, halfway between the distances
        // 1 and 11, which gives a factor of 0.5.
        new SceneObject("Ears").AddComponent<AudioListener>().Transform.Position = new Vector3(0f, 0f, 6f);
        Play(source =>
        {
            source.Volume = 0.8f;
            source.MixerGroup = new AudioMixerGroup("Crowd", new AudioMixerGroup("Master") { Volume = 0.5f });
            (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1f, 1f, 11f);
        });

        // Source 0.8, group 0.5, distance 0.5 and listener 0.5 multiply to 0.1.
        Assert.Equal(0.1f, Read(mixer, 1)[0], 1e-4f);
    }

    [Fact]
    public void Sources_beyond_the_voices_are_silent_and_finished_ones_give_their_voices_back()
    {
        // Each sounding voice adds 0.01, so the sum tells how many are heard.
        var mixer = UseMixer(_ => [0.01f, 0.01f]);
        // The second round reaches the full sum because the first round's clips, over after 1.1
        // seconds, have freed their voices.
        for (var round = 0; round < 2; round++)
        {
            var sources = Enumerable.Range(0, AudioOutput.VoiceCount + 5).Select(_ => Play()).ToList();

            Assert.All(sources, source => Assert.True(source.IsPlaying));
            Assert.Equal(0.01f * AudioOutput.VoiceCount, Read(mixer, 1)[0], 1e-4f);
            StepSeconds(1.1f);
        }
    }

    [Fact]
    public void A_loop_has_no_gap_and_a_stop_fades_without_a_click()
    {
        // Left and right alternate, so the left channel is 0.5, 0.25, 1. Five frames run past the
        // end and must go straight on with 0.5.
        var mixer = UseMixer(_ => [0.5f, 0f, 0.25f, 0f, 1f, 0f]);
        var source = Play(source => source.Loop = true);
        Assert.Equal([0.5f, 0.25f, 1f, 0.5f, 0.25f], Read(mixer, 5));

        source.Stop();
        var tail = Read(mixer, VoiceMixer.SampleRate / 10);

        // The next left sample would have been 1. Staying close to it shows that the stop starts a
        // fade and doesn't cut the sound, and the last 1000 samples show that the fade ends.
        Assert.InRange(tail[0], 0.99f, 1f);
        Assert.All(tail[^1000..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_shipped_clip_knows_its_length_without_being_decoded()
    {
        Assert.Equal(24f, AudioClip.Load("sounds/ambience")!.Length, 1e-4f);
        Assert.Null(AudioClip.Load("sounds/none"));
    }

    private static VoiceMixer UseMixer(Func<AudioClip, float[]> decode)
    {
        var mixer = new VoiceMixer(decode);
        AudioOutput.Device = mixer;
        return mixer;
    }

    /// <summary>The left channel of the next frames.</summary>
    private static float[] Read(VoiceMixer mixer, int frames)
    {
        // A frame holds one sample for each channel, so the buffer is larger than the number of
        // frames.
        var output = new float[frames * VoiceMixer.Channels];
        mixer.Read(output);
        return [.. output.Where((_, index) => index % VoiceMixer.Channels == 0)];
    }

    private static AudioSource Play(Action<AudioSource>? configure = null)
    {
        var source = new SceneObject("Source").AddComponent(configure);
        source.Clip = OneSecond;
        source.Play();
        return source;
    }
}
