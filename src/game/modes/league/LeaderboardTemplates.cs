/*
 * Builds two lists of clubs: the short panel on the league screen and the full table of standings.
 * TopClubs makes its rows up front and leaves them hidden, and LeagueLeaderboardView later fills
 * and reveals as many as it has clubs for. Standings stores a row template instead, from which
 * LeaderboardView makes one row per standing when the data arrives. Header and rows of the full
 * table go through Columns, which keeps their cells in line.
 */
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.PlayMenu;

namespace Velmora.CorePlatform.Leaderboard;

internal static class LeaderboardTemplates
{
    /// <summary>
    /// Also the most clubs the panel can show: LeagueLeaderboardView pairs rows with clubs, and
    /// clubs past the tenth have no row.
    /// </summary>
    private const int TopRows = 10;
    private const float RankWidth = 128f;
    private const float CrestSize = 72f;
    private const float CountWidth = 176f;

    private static readonly PlateStyle[] Medals =
        [PlateStyle.Gold, PlateStyle.Solid(Theme.Silver, Theme.Night), PlateStyle.Solid(Theme.Bronze, Theme.Night)];

    /// <summary>The panel of the month's best clubs.</summary>
    public static SceneObject TopClubs(LeagueLeaderboardView view)
    {
        // The array must exist before the rows are built, because building a row writes it into
        // its slot. The query is lazy and runs when Column spreads it; going through it a second
        // time would build new rows and overwrite the slots.
        view.leaguePositionItems = new LeaguePositionItem[TopRows];
        var rows = Enumerable.Range(0, TopRows)
            .Select(place => Template.Embed(out view.leaguePositionItems[place], row => TopClub(row, place)));
        return Panel(
            Row(Icon(Icons.Podium, 40f), Label(Loc.Key("modes_top_clubs")).Align(Alignment.Left).Grow())
                .Gap(16f)
                .Pad(Theme.Gap, 0f)
                .Dock(Anchor.Top, 80f),
            Column([.. rows]).Gap(8f).Stretch().Align(Alignment.Top).Inset(Theme.Gap, 80f, Theme.Gap, 16f),

            // Mirrored, because this spinner turns anticlockwise.
            SpinnerArc()
                .Set<Image>(arc => arc.UvRect = new Rect(1f, 0f, -1f, 1f))
                .As(out view.spinner));
    }

    private static SceneObject TopClub(LeaguePositionItem row, int place)
    {
        // Places 0 to 2 get a medal; from place 3 the lookup gives null and the plain panel style
        // is used.
        var medal = Medals.ElementAtOrDefault(place) ?? PlateStyle.Panel;
        return Slab(
                PlateStyle.Well with { Edge = Color.Clear },
                Slab(PlateStyle.Panel with { Edge = Theme.Cyan })
                    .Set<Plate>(plate => plate.Glow = Theme.Cyan.WithAlpha(0.45f))
                    .Hidden()
                    .As(out row.userTeamGlow),
                Slab(medal, Label().Tint(medal.Ink).Inset(8f, 0f).As(out row.positionText)).Dock(Anchor.Left, 80f),
                Body().OneLine().Align(Alignment.Left).Inset(96f, 0f, 16f, 0f).As(out row.teamNameText))
            .Height(54f)
            .EaseIn(place * 0.04f)
            .Hidden();
    }

    [Template(PlayMenuDefines.Views.LEADERBOARD)]
    private static SceneObject Standings(LeaderboardView view)
    {
        view.leaderboardElementTemplate = Template.Of<LeaderboardElement>(Standing);
        return Overlay(
            PageBody(
                Panel(
                    Columns(
                            Tag("#"),
                            Spacer(CrestSize),
                            Tag(Loc.Key("modes_club")),
                            [Tag(Keys.profile_won), Tag(Keys.profile_drawn), Tag(Keys.profile_lost)])
                        .Dock(Anchor.Top, 72f)
                        .Pad(56f, 0f),
                    Scroller(Column().Gap(8f).Stretch().As(out view.entriesContainer)).Inset(32f, 72f, 32f, Theme.Gap),
                    SpinnerArc().Hidden().With(out view.loadingSpinner),
                    Lead().Inset(Theme.Margin).Hidden().As(out view.errorMessage))),
            MenuTemplates.PageHeader(Title(Keys.leaderboard_global_rank)));
    }

    /// <summary>
    /// The counts run won, drawn, lost, as in the header in Standings; change the order in both or
    /// the figures stand under the wrong heading.
    /// </summary>
    private static SceneObject Standing(LeaderboardElement row)
    {
        row.localPlayerHighlightColor = Theme.Blue;
        return Slab(
                new PlateStyle(Theme.White, Theme.Silver, Color.Clear, Theme.White, Theme.White),
                Columns(
                    Heading().As(out row.position),
                    CrestTemplates.ClubCrest(out row.crest, CrestSize),
                    Label().As(out row.teamName),
                    Heading().As(out row.wins),
                    Heading().As(out row.draws),
                    Heading().As(out row.losses)))
            .Tint(Theme.Night)
            .Height(Theme.ControlHeight)
            .As(out row.background);
    }

    /// <summary>
    /// Rank and counts have fixed widths and the name takes what is left, so rows line up whatever
    /// the length of the name.
    /// </summary>
    private static SceneObject Columns(SceneObject rank, SceneObject crest, SceneObject name, params SceneObject[] counts) =>
        Row([rank.Width(RankWidth), crest, name.Align(Alignment.Left).Grow(), .. counts.Select(count => count.Width(CountWidth))])
            .Pad(Theme.Gap, 0f);
}
