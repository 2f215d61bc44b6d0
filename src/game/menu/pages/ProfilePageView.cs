/*
 * Holds the widgets that ProfileTemplate assigns while it builds the page, and offers them to
 * ProfilePage.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The parts of the profile page.</summary>
public sealed class ProfilePageView : Component
{
    internal TeamPanelView teamPanelView = null!;
    internal LeaguePanelView leaguePanelView = null!;
    internal DailyLoginPanelView dailyLoginPanelView = null!;
    internal SceneObject guestNotice = null!;
    /// <summary>
    /// Both close buttons belong to the editors' headers, not to the team panel. They may be null,
    /// so callers must check before they subscribe.
    /// </summary>
    internal Button? closeEditCrestButton;
    internal Button? closeTeamNameButton;
    internal CoinAnimation coinAnimation = null!;

    public TeamPanelView TeamPanelView => teamPanelView;
    public LeaguePanelView LeaguePanelView => leaguePanelView;
    public DailyLoginPanelView DailyLoginPanelView => dailyLoginPanelView;
    public Button? CloseEditCrestButton => closeEditCrestButton;
    public Button? CloseTeamNameButton => closeTeamNameButton;
    public CoinAnimation CoinAnimation => coinAnimation;
}
