/*
 * Builds the profile page from a team panel that contains everything else: the overview and two
 * hidden editors. Overview places the team, the league and the calendar, and Editor makes the
 * header that closes each editor. The widgets go partly to ProfilePageView and partly to
 * TeamPanelView, which later shows one of the three containers at a time.
 */
using Velmora.CorePlatform.DailyLogin;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

internal static class ProfileTemplate
{
    private const float TeamWidth = 648f;
    /// <summary>
    /// Used for the calendar's own height and for the space kept free above it; the two must agree
    /// or the panels overlap.
    /// </summary>
    private const float CalendarHeight = 336f;

    /// <summary>
    /// The canvas is assigned last because it is a field of the team panel, which exists only once
    /// Embed has run. TeamPanelView passes that canvas on to the crest editor.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(ProfilePageView))]
    private static SceneObject Profile(ProfilePageView view) =>
        Overlay(
            Template.Embed(out view.teamPanelView, team =>
                Box(
                    Scrim(0.5f),
                    Overview(view, team).As(out team.profileContainer),
                    Editor(Keys.profile_edit_crest, out view.closeEditCrestButton).As(out team.crestEditorContainer),
                    Editor(Keys.profile_edit_team_name, out view.closeTeamNameButton).As(out team.teamNameEditorContainer))),
            MenuWidgets.FlyingCoin(out view.coinAnimation))
            .As(out view.teamPanelView.canvas);

    /// <summary>
    /// The upper box stops at the calendar's height plus one gap, and the league starts at the
    /// team's width plus one gap, so neighbouring panels are one gap apart. The calendar and the
    /// guest notice lie in the same box, and ProfilePage.Show picks one.
    /// </summary>
    private static SceneObject Overview(ProfilePageView view, TeamPanelView team) =>
        PageBody(
            Box(
                Team(team).Dock(Anchor.Left, TeamWidth),
                Box(Template.Embed(out view.leaguePanelView, League))
                    .With<LeagueContainerView>().Inset(TeamWidth + Theme.Gap, 0f, 0f, 0f))
                .Inset(0f, 0f, 0f, CalendarHeight + Theme.Gap),
            Box(
                Template.Embed(out view.dailyLoginPanelView, DailyLoginTemplates.CalendarPanel),
                GuestNotice().Hidden().As(out view.guestNotice))
                .Dock(Anchor.Bottom, CalendarHeight));

    /// <summary>
    /// The name's band starts at 288 and the crest's ends at 296, so they overlap by 8.
    /// </summary>
    private static SceneObject Team(TeamPanelView team) =>
        Panel(
            Box(Halo(Theme.Blue.WithAlpha(0.55f), 400f), MenuTemplates.OwnCrest(264f).As(out team.teamCrest))
                .Dock(Anchor.Top, 296f),
            Box(Title().Inset(32f, 0f).As(out team.teamName)).Dock(Anchor.Top, 80f, offset: 288f),
            Row(
                EditButton(Keys.profile_edit_crest, Icons.Shield).Grow(0.85f).As(out team.editCrestButton),
                EditButton(Keys.profile_edit_team_name, Icons.Edit).Grow().As(out team.editTeamNameButton))
                .Gap(0f)
                .Pad(Theme.Gap, 0f)
                .Dock(Anchor.Bottom, 80f, offset: Theme.Gap));

    /// <summary>
    /// The width of 0 is only a base: the row in Team stretches each button with Grow.
    /// </summary>
    private static SceneObject EditButton(Caption caption, string icon) =>
        Pressable(Slab(Row(Icon(icon, 32f), Tag(caption).Tint(Theme.White)).Gap(12f).Pad(Theme.Gap, 0f))).Size(0f, 80f);

    private static SceneObject League(LeaguePanelView panel) =>
        Box(Template.Embed(out panel.leagueView, LeagueDefines.Views.LEAGUE_VIEW));

    // In the calendar's place for a guest, on a panel like the calendar's.
    private static SceneObject GuestNotice() =>
        Panel(
            Row(
                Disc(PlateStyle.Well, Icon(Icons.Gift, 88f).Tint(Theme.Gold)).Size(176f, 176f),
                Column(
                    Heading(Loc.Key("profile_daily_title")).Align(Alignment.Left),
                    Lead(Loc.Key("profile_daily_guest")).Tint(Theme.Silver).Align(Alignment.Left))
                    .Gap(8f)
                    .Stretch()
                    .Width(900f))
                .Gap(48f));

    // An editor fills the body; the header that goes with it reaches back out to the screen's edges.
    private static SceneObject Editor(Caption title, out Button? close) =>
        PageBody(
            Box(Header(BackButton().As<Button>(out close), Title(title)))
                .Inset(-Theme.Margin, -(Theme.HeaderHeight + 40f), -Theme.Margin, -Theme.Margin))
            .Hidden();
}
