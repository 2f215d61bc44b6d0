namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The league widget, with the figures last saved on this device.</summary>
public sealed class LeaguePanelView : Component
{
    // TODO LeagueView: profile wires this; hold it as leagueView and initialise it at the start with the saved figures.
}

/// <summary>Marks the place of the league panel on the profile page.</summary>
public sealed class LeagueContainerView : Component;
