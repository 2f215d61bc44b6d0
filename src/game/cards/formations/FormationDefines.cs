namespace Velmora.CorePlatform.Formation;

/// <summary>The formations, and where their assets are.</summary>
public static class FormationDefines
{
    public const string CONFIGS = "Configs/Formations/";

    /// <summary>Named for their defenders, midfielders and forwards. They travel as these numbers.</summary>
    public enum FormationType
    {
        Formation442 = 0,
        Formation433 = 1,
        Formation451 = 2,
        Formation343 = 3,
        Formation352 = 4,
        Formation541 = 5,
        Formation532 = 6,
        Formation523 = 7,
        None = 99,
    }
}
