namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>Marks the place of the league panel on the profile page.</summary>
public sealed class LeagueContainerView : Component;
