/*
 * Holds the parts that the Summary template assigns while it builds the tree; outside code reads
 * them through properties and can't replace them.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>The parts of the trophy summary.</summary>
public sealed class TrophyPageView : Component
{
    internal TrophyViewElements latestTrophy = null!;
    internal TrophyCabinetElements almostThereTrophy = null!;
    internal Button trophyCabinetButton = null!;

    public TrophyViewElements LatestTrophy => latestTrophy;

    public TrophyCabinetElements AlmostThereTrophy => almostThereTrophy;

    public Button TrophyCabinetButton => trophyCabinetButton;
}
