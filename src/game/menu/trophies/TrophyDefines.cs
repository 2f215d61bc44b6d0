namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The resource paths of the trophy views.</summary>
public static class TrophyDefines
{
    public const string BASE = "Trophies/";

    public static class Views
    {
        public const string TROPHY_AWARDED_VIEW = BASE + "TrophyAwardedView";
    }
}
