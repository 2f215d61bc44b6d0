namespace Velmora.CorePlatform.Audio;

/// <summary>The mute switch, kept in the preferences.</summary>
public static class AudioControl
{
    public const string PREFERENCE_KEY = "isAudioMuted";

    /// <summary>The flag alone; <see cref="SetMuted"/> also applies and saves it.</summary>
    public static bool IsAudioMuted { get; set; }

    public static void LoadPrefs() => SetMuted(Preferences.GetInt(PREFERENCE_KEY) == 1);

    public static void SetMuted(bool mute)
    {
        IsAudioMuted = mute;
        AudioListener.Volume = mute ? 0f : 1f;
        SavePrefs();
    }

    public static void SavePrefs() => Preferences.SetInt(PREFERENCE_KEY, IsAudioMuted ? 1 : 0);
}
