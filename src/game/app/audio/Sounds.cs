/*
 * Gives each sound a typed property that resolves its definition by path through one shared
 * loader. Nothing is kept here: each read of a property calls Assets.Load again, so a missing
 * definition shows up when that sound is first asked for, not at startup.
 */
using PLENK.AudioSystem;

namespace Velmora.CorePlatform.Audio;

/// <summary>The game's sound definitions by name: <c>Sounds.CardFlip.Play()</c>.</summary>
public static class Sounds
{
    /// <summary>
    /// This is a full path, unlike the names below, which get Folder put in front.
    /// </summary>
    public const string SystemTemplate = "Audio/AudioSystem";
    public const string Folder = "Audio/Configs/";
    /// <summary>
    /// Relative to Folder, so the full path is "Audio/Configs/Ambience".
    /// </summary>
    public const string AmbienceName = "Ambience";

    public static AudioConfig Ambience => Load(AmbienceName);

    public static AudioConfig ButtonPress => Load("UI/ButtonPress");
    public static AudioConfig Error => Load("UI/Error");
    public static AudioConfig Whoosh => Load("UI/Whoosh");
    public static AudioConfig CardFlip => Load("UI/CardFlip");
    public static AudioConfig CardPlace => Load("UI/CardPlace");
    public static AudioConfig PackTear => Load("UI/PackTear");
    public static AudioConfig PackRip => Load("UI/PackRip");
    public static AudioConfig Autograph => Load("UI/Autograph");
    public static AudioConfig RareCard => Load("UI/RareCard");
    public static AudioConfig Coin => Load("UI/Coin");
    public static AudioConfig Reward => Load("UI/Reward");
    public static AudioConfig Fanfare => Load("UI/Fanfare");

    public static AudioConfig WhistleStart => Load("Match/WhistleStart");
    public static AudioConfig WhistleEnd => Load("Match/WhistleEnd");
    public static AudioConfig Cheering => Load("Match/Cheering");
    public static AudioConfig Goal => Load("Match/Goal");
    public static AudioConfig Attack => Load("Match/Attack");
    public static AudioConfig Defence => Load("Match/Defence");
    public static AudioConfig RoundWon => Load("Match/RoundWon");
    public static AudioConfig RoundLost => Load("Match/RoundLost");

    public static AudioConfig MatchFound => Load("MatchMaker/MatchFound");
    public static AudioConfig SpecialMatchOminous => Load("MatchMaker/SpecialMatchOminous");

    /// <summary>
    /// Turns a null result into an exception that names the short path, so callers never receive
    /// null. For "UI/Coin" it asks for "Audio/Configs/UI/Coin".
    /// </summary>
    private static AudioConfig Load(string path) =>
        Assets.Load<AudioConfig>(Folder + path) ?? throw new InvalidOperationException($"There is no sound \"{path}\".");
}
