namespace Velmora.CorePlatform.Loading;

/// <summary>The overlays' templates and timing.</summary>
public static class LoadingDefines
{
    public const string LOADING_SCREEN_VIEW = "Loading/LoadingScreenView";
    public const string DELAY_SCREEN_VIEW = "Loading/DelayScreenView";

    /// <summary>The shortest wait, in seconds, before the loading overlay starts to fade out.</summary>
    public const float MIN_HIDE_DELAY = 0.1f;
}
