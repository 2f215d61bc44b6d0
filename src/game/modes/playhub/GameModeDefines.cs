namespace Velmora.CorePlatform.GameMode;

/// <summary>The play hub's resource paths.</summary>
public static class GameModeDefines
{
    public static class Views
    {
        public const string GAME_MODE_VIEW = "GameMode/GameModeView";
    }
}
