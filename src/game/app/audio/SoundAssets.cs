/*
 * Defines the sound system's root object and the configuration of each sound. Nothing here calls
 * these methods: the attribute above each gives the address by which it is found, so changing an
 * address means changing whatever asks for it. The definitions get their recordings through Clip,
 * or through Takes when a sound has several. The bare play modes, such as Override, come from the
 * static import.
 */
using PLENK.AudioSystem;
using static PLENK.AudioSystem.AudioConfig.AudioPlayModes;

namespace Velmora.CorePlatform.Audio;

/// <summary>The sound system and the definitions. Levels are balanced in the clips themselves, by tools/sounds.</summary>
internal static class SoundAssets
{
    /// <summary>
    /// Priorities for AudioConfig. The ambience, both whistles and the ominous sting use Essential,
    /// the whoosh and the coin Incidental; the others keep the default of AudioConfig.
    /// </summary>
    private const int Essential = 0;
    private const int Incidental = 200;

    [Template(Sounds.SystemTemplate)]
    private static SceneObject Build(AudioSystem system)
    {
        var root = new SceneObject(nameof(AudioSystem));
        system.DefaultMixerGroup = new AudioMixerGroup("Master");
        // The listener sits on the root object itself, so it exists as long as the returned object
        // does.
        system.SetAudioListener(root.AddComponent<AudioListener>());
        return root;
    }

    /// <summary>
    /// The address is put together from the constants in Sounds, so a change of name there carries
    /// over to here. This is the one sound that loops.
    /// </summary>
    [Asset(Sounds.Folder + Sounds.AmbienceName)]
    private static AudioConfig Ambience() =>
        new("Ambience", Clip("ambience")) { Loop = true, PlayMode = OneAtATime, Priority = Essential };

    [Asset(Sounds.Folder + "UI/ButtonPress")]
    private static AudioConfig ButtonPress() => new("ButtonPress", Clip("button_press"));

    [Asset(Sounds.Folder + "UI/Error")]
    private static AudioConfig Error() => new("Error", Clip("error")) { PlayMode = Override };

    [Asset(Sounds.Folder + "UI/Whoosh")]
    private static AudioConfig Whoosh() => new("Whoosh", Clip("whoosh")) { PlayMode = Override, Priority = Incidental };

    /// <summary>
    /// Three recordings under one name: card_flip_1, card_flip_2 and card_flip_3.
    /// </summary>
    [Asset(Sounds.Folder + "UI/CardFlip")]
    private static AudioConfig CardFlip() => new("CardFlip", Takes("card_flip", 3));

    [Asset(Sounds.Folder + "UI/CardPlace")]
    private static AudioConfig CardPlace() => new("CardPlace", Takes("card_place", 2));

    [Asset(Sounds.Folder + "UI/PackTear")]
    private static AudioConfig PackTear() => new("PackTear", Clip("pack_tear"));

    [Asset(Sounds.Folder + "UI/PackRip")]
    private static AudioConfig PackRip() => new("PackRip", Clip("pack_rip")) { PlayMode = Override };

    [Asset(Sounds.Folder + "UI/Autograph")]
    private static AudioConfig Autograph() => new("Autograph", Clip("autograph")) { PlayMode = Override };

    [Asset(Sounds.Folder + "UI/RareCard")]
    private static AudioConfig RareCard() => new("RareCard", Clip("rare_card")) { PlayMode = Override };

    [Asset(Sounds.Folder + "UI/Coin")]
    private static AudioConfig Coin() => new("Coin", Takes("coin", 3)) { Priority = Incidental };

    [Asset(Sounds.Folder + "UI/Reward")]
    private static AudioConfig Reward() => new("Reward", Clip("reward")) { PlayMode = Override };

    [Asset(Sounds.Folder + "UI/Fanfare")]
    private static AudioConfig Fanfare() => new("Fanfare", Clip("fanfare")) { PlayMode = Override };

    [Asset(Sounds.Folder + "Match/WhistleStart")]
    private static AudioConfig WhistleStart() => new("WhistleStart", Clip("whistle_start")) { Priority = Essential };

    [Asset(Sounds.Folder + "Match/WhistleEnd")]
    private static AudioConfig WhistleEnd() => new("WhistleEnd", Clip("whistle_end")) { Priority = Essential };

    /// <summary>
    /// The count must match the recordings: a third cheer needs a cheering_3 clip as well as a 3
    /// here.
    /// </summary>
    [Asset(Sounds.Folder + "Match/Cheering")]
    private static AudioConfig Cheering() => new("Cheering", Takes("cheering", 2));

    [Asset(Sounds.Folder + "Match/Goal")]
    private static AudioConfig Goal() => new("Goal", Clip("goal")) { PlayMode = Override };

    [Asset(Sounds.Folder + "Match/Attack")]
    private static AudioConfig Attack() => new("Attack", Clip("attack"));

    [Asset(Sounds.Folder + "Match/Defence")]
    private static AudioConfig Defence() => new("Defence", Clip("defence"));

    [Asset(Sounds.Folder + "Match/RoundWon")]
    private static AudioConfig RoundWon() => new("RoundWon", Clip("round_won"));

    [Asset(Sounds.Folder + "Match/RoundLost")]
    private static AudioConfig RoundLost() => new("RoundLost", Clip("round_lost"));

    [Asset(Sounds.Folder + "MatchMaker/MatchFound")]
    private static AudioConfig MatchFound() => new("MatchFound", Clip("match_found"));

    /// <summary>
    /// The clip is called "ominous", while the other clips are named after their method, as
    /// round_won is for RoundWon.
    /// </summary>
    [Asset(Sounds.Folder + "MatchMaker/SpecialMatchOminous")]
    private static AudioConfig SpecialMatchOminous() => new("SpecialMatchOminous", Clip("ominous")) { Priority = Essential };

    /// <summary>
    /// Names are relative to the sounds folder. The result can be null, and goes to the AudioConfig
    /// as it is.
    /// </summary>
    private static AudioClip? Clip(string name) => AudioClip.Load("sounds/" + name);

    /// <summary>
    /// Numbering starts at 1, so Takes("coin", 3) gives sounds/coin_1 to sounds/coin_3. The
    /// sequence is lazy: each clip is loaded when the sequence is read, and again if it is read
    /// twice.
    /// </summary>
    private static IEnumerable<AudioClip?> Takes(string name, int count) =>
        Enumerable.Range(1, count).Select(take => Clip($"{name}_{take}"));
}
