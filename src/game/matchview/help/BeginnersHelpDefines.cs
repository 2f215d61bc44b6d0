namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The help pages. A page's path is also its name in the record of pages seen.</summary>
public static class BeginnersHelpDefines
{
    public const string OVERLAY = "BeginnersHelp/BeginnersHelpView";
    public const string MATCH_VIEW = "BeginnersHelp/Views/BeginnersHelpMatchView";
    public const string TACTICS_VIEW = "BeginnersHelp/Views/BeginnersHelpTacticsView";
    public const string LINE_UP_VIEW = "BeginnersHelp/Views/BeginnersHelpLineUpView";
}
