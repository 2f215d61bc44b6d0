namespace Velmora.CorePlatform.Binder;

/// <summary>The release whose clubs the binder lists. It is kept between runs.</summary>
public static class ReleaseFilter
{
    public const string Core = "core";
    public const string Extra = "extra";
    public const string Kestle = "kestle";

    private const string PreferenceKey = "releaseFilter";

    /// <summary>Empty for none, which lists the same clubs as <see cref="Core"/>.</summary>
    public static string Current
    {
        get => Preferences.GetString(PreferenceKey);
        set => Preferences.SetString(PreferenceKey, value);
    }

    public static void Clear() => Preferences.DeleteKey(PreferenceKey);
}
