/*
 * Checks two things that a build ships with: sound clips that match the named sounds in both
 * directions, and a dated build version.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.Engine;

namespace Velmora.Tests;

public sealed class BuiltInAssetTests : EngineTest
{
    public BuiltInAssetTests() => Assets.Register(typeof(Sounds).Assembly);

    [Fact]
    public void Every_named_sound_has_clips_and_every_shipped_clip_has_a_sound()
    {
        var sounds = typeof(Sounds).GetProperties().Select(property => (AudioConfig)property.GetValue(null)!).ToList();

        Assert.All(sounds, sound => Assert.NotEmpty(sound.AudioClips));
        // Both sides are sorted, and repeated clip names are dropped because sounds may share a
        // clip. A file without a sound or a clip without a file makes the lists differ.
        Assert.Equal(
            Directory.GetFiles(Path.Combine(Assets.Folder, "sounds")).Select(Path.GetFileNameWithoutExtension).Order(),
            sounds.SelectMany(sound => sound.AudioClips).Select(clip => clip.Name).Distinct().Order());
    }

    [Fact]
    public void The_build_is_dated() => Assert.Matches(@"^\d\d/\d\d/2\d\d\d$", BuildVersion.GetBuildVersion().ToString());
}
