/*
 * Checks the sound system: which pooled channel a sound gets, when its completion callback runs,
 * and how volume, fades and sequences develop over time. A test plays an AudioConfig or a bare
 * clip, steps the engine's clock and then looks at the channels and at the calls list, which the
 * callbacks made by Note fill in the order they run. The system is created before the test body,
 * because playing draws on its channels, and is destroyed in Dispose.
 */
using PLENK.AudioSystem;
using Velmora.Engine;
using Velmora.Tests;
using static PLENK.AudioSystem.AudioConfig;
using SoundSystem = PLENK.AudioSystem.AudioSystem;

namespace PLENK.Tests;

public sealed class AudioSystemTests : EngineTest
{
    private static readonly AudioClip Short = new("short", 0.5f);
    private static readonly AudioClip Long = new("long", 10f);

    private readonly SoundSystem system = new SceneObject("Audio").AddComponent<SoundSystem>();
    private readonly Transform ball = new SceneObject("Ball").Transform;
    private readonly List<string> calls = [];

    /// <summary>
    /// The system has to go because a second one is rejected while it lives. The focus settings are
    /// global and would otherwise carry over into later tests.
    /// </summary>
    public override void Dispose()
    {
        system.SceneObject.Destroy();
        Application.RunsInBackground = true;
        Application.NotifyFocus(true);
        base.Dispose();
    }

    /// <summary>
    /// Normal lets both sounds run on two channels, and of two that end together the later
    /// completes first. Override ends the first at once and runs its callback. OneAtATime keeps the
    /// first, and the callback of the second is never run.
    /// </summary>
    [Theory]
    [InlineData(AudioPlayModes.Normal, 2, "", "second first")]
    [InlineData(AudioPlayModes.Override, 1, "first", "first second")]
    [InlineData(AudioPlayModes.OneAtATime, 1, "", "first")]
    public void The_play_mode_decides_what_a_second_play_does(AudioPlayModes mode, int channels, string atOnce, string inTheEnd)
    {
        var config = new AudioConfig("Kick", Short) { PlayMode = mode };
        config.Play(Note("first"));
        config.Play(Note("second"));
        Assert.Equal((channels, atOnce), (config.GetChannels().Count, string.Join(' ', calls)));

        // Longer than the half second of the clip, so what still plays comes to its end.
        StepSeconds(0.6f);

        Assert.Equal(inTheEnd, string.Join(' ', calls));
        Assert.Null(config.CurrentChannel);
    }

    /// <summary>
    /// A higher priority number means a less important sound. Channel 1 has the highest, 255, but
    /// is spared because it loops. With the last channel at 128, channel 3 is the first unlooped
    /// sound at 200 and goes. With the last at 200, no unlooped sound is less important than it, so
    /// the last goes although it loops.
    /// </summary>
    [Theory]
    [InlineData(128, 3)]
    [InlineData(200, AudioOutput.VoiceCount - 1)]
    public void A_full_pool_gives_up_the_first_least_important_sound_or_else_its_last_channel(int lastPriority, int taken)
    {
        for (var i = 0; i < AudioOutput.VoiceCount; i++)
        {
            var isLast = i == AudioOutput.VoiceCount - 1;
            var priority = isLast ? lastPriority : i switch { 1 => 255, 3 or 5 => 200, _ => 128 };
            new AudioConfig("Crowd", Long) { Priority = priority, Loop = i == 1 || isLast }.Play(Note($"{i}"));
        }

        // A caller that does not insist gets null from a full pool, and nothing is stopped for it.
        Assert.Null(system.GetFreeChannel(guaranteed: false));
        Assert.Equal($"Channel {taken}", new AudioConfig("Goal", Short).Play().Name);
        // The sound that lost its channel still has its callback run, and no other does.
        Assert.Equal([$"{taken}"], calls);
    }

    [Theory]
    [InlineData(SpatialModes.Simple3D, false)]
    [InlineData(SpatialModes.Simple2D, true)]
    public void Stopping_under_a_parent_spares_the_others_and_leaves_a_plain_channel(SpatialModes mode, bool removeCallback)
    {
        ball.Position = new Vector3(500f, 0f, 0f);
        var config = new AudioConfig("Roll", Long) { SpatialMode = mode, Loop = true };
        var stopped = config.Play(ball, onComplete: Note("stopped"));
        var spared = config.Play(new SceneObject("Other ball").Transform);

        // Stops just the play attached to the ball; the one under the other object goes on.
        config.Stop(ball, removeCallback);
        var next = Long.Play(volume: 0.7f);
        Step(2);

        Assert.Equal(removeCallback ? 0 : 1, calls.Count);
        Assert.Equal([spared], config.GetChannels());
        Assert.Same(stopped, next);
        // The reused channel keeps nothing of its former play: it is back under the system,
        // without spatial blend, and at the 0.7 asked for even after two steps.
        Assert.Equal((system.Transform, 0f, 0.7f), (next.Transform.Parent, next.SpatialBlend, next.Volume));
    }

    [Fact]
    public void A_sound_started_by_an_overdue_callback_gets_a_channel_of_its_own()
    {
        var encore = new AudioConfig("Encore", Long);
        // The song stops with its callback kept, and that callback itself starts the encore. The
        // encore and the whistle must end up on two channels, or one would cut off the other.
        new AudioConfig("Song", Long).Play(() => encore.Play()).Stop(removeOnCompleteCallback: false);

        var whistle = new AudioConfig("Whistle", Short).Play(Note("whistle"));

        Assert.NotSame(whistle, encore.CurrentChannel);
        StepSeconds(0.6f);
        Assert.Equal(["whistle"], calls);
        Assert.True(encore.CurrentChannel!.IsPlaying);
    }

    [Fact]
    public void Fades_are_linear_and_a_fade_out_completes_the_sound()
    {
        var config = new AudioConfig("Ambience", Long) { VolumeScale = 0.8f };
        var channel = config.FadeInAndPlay(2f, onComplete: Note("in"));
        // A fade of no duration neither runs its callback nor disturbs the fade in progress: after
        // 1 of 2 seconds the volume is half of 0.8.
        channel.FadeTo(1f, 0f, Note("instant"));
        Step(10, 0.1f);
        Assert.Equal(0.4f, channel.Volume, 0.001f);
        // One step more than the remaining second needs, so rounding in the sum of tenths cannot
        // leave the fade unfinished.
        Step(11, 0.1f);

        config.FadeOut(0.5f, onComplete: Note("out"));
        Step(7, 0.1f);

        Assert.Equal(["in", "out"], calls);
        Assert.False(channel.IsPlaying);
        Assert.Null(config.CurrentChannel);
    }

    [Fact]
    public void Without_focus_completions_wait_while_a_fade_ends_with_its_sound()
    {
        Application.RunsInBackground = false;
        Application.NotifyFocus(false);
        // The sound lasts half a second and the fade five. The fade completes early because its
        // sound has ended, while the sound's own completion waits until focus returns.
        new AudioConfig("Kick", Short).Play(Note("sound")).FadeTo(0f, 5f, Note("fade"));
        StepSeconds(1f);
        Assert.Equal(["fade"], calls);

        Application.NotifyFocus(true);
        Step();
        Assert.Equal(["fade", "sound"], calls);
    }

    /// <summary>
    /// Volume falls with the square of the distance, from full at 1 to silent at the MaxDistance of
    /// 3. At 2 that leaves (9 - 4) / (9 - 1) = 0.625 of 0.8, which is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0f)]
    public void A_tracked_sound_follows_its_squared_distance(float distance, float volume)
    {
        system.SetAudioListener(ball.SceneObject.AddComponent<AudioListener>());
        ball.Position = new Vector3(distance, 0f, 0f);
        var config = new AudioConfig("Drum", Long) { SpatialMode = SpatialModes.Simple2D, VolumeScale = 0.8f, MaxDistance = 3f };
        var channel = config.Play(new SceneObject("Stand").Transform);
        Step();

        Assert.Equal(volume, channel.Volume, 0.001f);
    }

    [Fact]
    public void A_channel_destroyed_with_its_parent_is_replaced_and_frees_its_definition()
    {
        var config = new AudioConfig("Roll", Long) { PlayMode = AudioPlayModes.OneAtATime };
        var lost = config.Play(ball, onComplete: Note("lost"));
        // The channel sits under the ball and is destroyed with it, without running its callback.
        // The definition must then count as free, or OneAtATime would block the next play.
        ball.SceneObject.Destroy();
        Step(2);

        var replacement = config.Play();

        Assert.True(replacement.IsPlaying);
        // The same name shows that the gap in the pool was filled.
        Assert.Equal(lost.Name, replacement.Name);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_template_source_is_copied_for_one_play()
    {
        var template = new Template(() =>
            new SceneObject("Tannoy").AddComponent<AudioSource>(source => source.Pitch = 2f).SceneObject);
        var config = new AudioConfig("Tannoy", Short) { TemplateAudioSource = template.Prototype.GetComponent<AudioSource>() };

        var copy = config.Play(Note("done"));
        // At the template's pitch of 2 the half-second clip is over in 0.25 seconds.
        StepSeconds(0.35f);

        Assert.Equal(["done"], calls);
        // The copy is destroyed after its play instead of joining the pool.
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_sequence_plays_each_step_with_its_clip_delay_and_volume()
    {
        var two = new AudioClip("two", 0.5f);
        // The empty entry is skipped when clips are counted, so index 1 means the clip "two".
        var number = new AudioConfig("Number", Long, null, two);
        var sequence = new AudioConfigSequence(
            "Score",
            new(number, AudioConfigSequence.AudioClipIndexType.Constant, ClipIndexConstant: 1, PreClipDelay: 1f),
            new(number, AudioConfigSequence.AudioClipIndexType.Parameter, ClipIndexParameter: "goals"));
        sequence.SetParameter("goals", 1);

        // Null, because the first step waits a second and no channel is in use yet.
        Assert.Null(sequence.PlaySequence(0.3f, ball, Note("done"), (_, i) => calls.Add($"{i}"), _ => calls.Add("timer")));
        // The first clip runs from 1 to 1.5 seconds and the second from 1.5 to 2, so at 1.8 the
        // second is playing.
        StepSeconds(1.8f);
        var second = number.CurrentChannel!;
        Assert.Equal((two, 0.3f, ball), (second.Clip, second.Volume, second.Transform.Parent));
        StepSeconds(0.5f);

        Assert.Equal(["timer", "0", "1", "done"], calls);
    }

    [Fact]
    public void Misuse_is_reported()
    {
        Assert.Equal("Mute: has no audio clips!", Assert.ThrowsAny<Exception>(() => new AudioConfig("Mute").Play()).Message);

        var second = new SceneObject("Second").AddComponent<SoundSystem>();
        Step();

        // The rejected system stays enabled but never builds a pool of its own.
        Assert.Contains("You should only have 1 AudioSystem in your game! Second", Assert.Single(TakeErrors()));
        Assert.Equal((system, true, 0), (SoundSystem.Instance, second.Enabled, second.Transform.ChildCount));
    }

    [Fact]
    public void A_frame_of_playing_and_fading_allocates_nothing()
    {
        new AudioConfig("Ambience", Long).FadeInAndPlay(5f);
        new AudioConfig("Drum", Long) { SpatialMode = SpatialModes.Simple2D }.Play(ball);
        // The first steps are not counted, so setting up may allocate; the 30 that follow may not.
        Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Action Note(string call) => () => calls.Add(call);
}
