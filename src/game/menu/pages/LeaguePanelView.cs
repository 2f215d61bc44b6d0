using Velmora.CorePlatform.League;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The league widget, with the figures last saved on this device.</summary>
public sealed class LeaguePanelView : Component
{
    internal LeagueView leagueView = null!;

    protected override void OnStarted() => leagueView.Initialize(
        parent: null,
        new LeagueScreenViewArgs(Loc.Get(Keys.play), StatsCache.LoadFromLocal(), targetStats: null, rewards: null));
}
