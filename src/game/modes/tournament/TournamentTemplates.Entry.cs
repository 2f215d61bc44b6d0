/*
 * Builds the entry screen, the progress screen, the rules dialog and its rows, and the pieces they
 * share with the result pages. Each template makes a tree of scene objects and, through out
 * arguments, puts the parts that change into the fields of the view it is given. The view fills
 * them in afterwards, so the texts start blank or with a placeholder. Showcase and Details frame
 * the left and right halves of both screens, while Track, NextStage, Wins and Forward take a page
 * or a track and also serve the result pages.
 */
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.TournamentRulesPopUp;
using Velmora.Tournament.MatchComplete;

namespace Velmora.CorePlatform.Tournament;

// The screens before a match.
internal static partial class TournamentTemplates
{
    private const float ShowcaseWidth = 640f;
    private const float DetailsWidth = 1128f;
    /// <summary>
    /// The entry screen's rows need 112 + 120 + 48 + 168 + 112 = 560, and four gaps of 16 bring
    /// that to 624. The 64 left over must hold the panel's vertical inset, so a taller row needs a
    /// taller panel.
    /// </summary>
    private const float UpperHeight = 688f;

    /// <summary>
    /// The rules heading and the list below it start hidden, so neither shows until something
    /// reveals them. The track is discarded here, because this view keeps no reference to it.
    /// </summary>
    [Template(TournamentDefines.Views.ENTER_TOURNAMENT)]
    private static SceneObject Entry(EnterTournamentView view) =>
        Overlay(
            PageBody(
                Showcase(
                    Prize(view, height: 632f).At(Anchor.Center, y: 48f),
                    Heading().Tint(Theme.Gold).Size(560f, 64f).At(Anchor.Bottom, y: 40f).As(out view.rewardMessage)),
                Details(
                    Display().Align(Alignment.Left).Height(112f).As(out view.tournamentName),
                    Track(out _),
                    Tag(Keys.play_tournament_rules).Align(Alignment.Left).Height(48f).Hidden().As(out view.rulesHeading),
                    Column().Stretch().Align(Alignment.Top).Height(168f).Hidden().As(out view.restrictionsListRoot),
                    Row(
                            Tag(Loc.Key("modes_ends_in")).Align(Alignment.Left).Width(240f),
                            Countdown(out view.daysText, out view.hoursText, out view.minsText).Grow())
                        .Height(112f)),
                PrimaryButton(Keys.play_tournament_enter, Icons.Trophy)
                    .Size(720f, 128f)
                    .At(Anchor.BottomRight)
                    .As(out view.enterTournamentButton)),
            Header(BackButton().As(out view.backButton), Title(Keys.play_game_tournament_mode)));

    /// <summary>
    /// The stageWon text stands under the "modes_up_next" caption, in keeping with what
    /// SetTournamentEntryProgress writes there. The NextStage row is kept whole as
    /// nextStageContainer, so that hiding it takes away its caption and arrow along with the name.
    /// </summary>
    [Template(TournamentDefines.Views.ENTER_TOURNAMENT_PROGRESS)]
    private static SceneObject Progress(TournamentProgressView view) =>
        Overlay(
            PageBody(
                Showcase(
                    Picture("art/modes/cup").Size(488f, 560f).At(Anchor.Center, y: 56f).With(new Bob(6f, 5f)),
                    Heading().Tint(Theme.Gold).Size(560f, 64f).At(Anchor.Bottom, y: 40f).As(out view.tournamentName)),
                Details(
                    Row(
                            MenuTemplates.OwnCrest(248f),
                            Column(
                                    Label(Loc.Key("modes_up_next")).Tint(Theme.Lime).Align(Alignment.Left),
                                    Display().Align(Alignment.Left).As(out view.stageWon),
                                    NextStage(Loc.Key("modes_after_that"), view).As(out view.nextStageContainer))
                                .Gap(8f)
                                .Stretch()
                                .Grow())
                        .Gap(40f)
                        .Height(320f),
                    Track(out view.stages),
                    Wins(view).Height(136f)),
                Forward(view, Keys.play).Size(720f, 128f).At(Anchor.BottomRight)),
            Header(BackButton().As(out view.backButton), Title(Keys.play_tournament_progress)));

    [Template(TournamentDefines.Views.RESTRICTION)]
    private static SceneObject Rule(RestrictionView view) =>
        Row(Icon(Icons.Whistle, 56f), Body().Align(Alignment.Left).Grow().As(out view.restriction))
            .Pad(32f, 24f)
            .On(PlateStyle.Well)
            .EaseIn();

    /// <summary>
    /// The scrim and the OK button are both handed to the view, whose Initialize makes either of
    /// them destroy the dialog; the back key goes to OK. The column is empty until Initialize adds
    /// a row for each rule.
    /// </summary>
    [Template(TournamentDefines.Views.TOURNAMENT_RULES)]
    private static SceneObject Rules(TournamentRulesPopUpView view) =>
        Overlay(
            CanvasOrder.Dialog,
            Scrim().With(out view.backgroundButton),
            DialogPanel(
                    1120f,
                    Picture("art/modes/cup").Size(152f, 176f),
                    Title(Keys.play_tournament_rules),
                    Column().Gap(16f).Stretch().Width(992f).As(out view.restrictionsContainer),
                    PrimaryButton(Keys.login_create_ok).OnBackKey().As(out view.okButton))
                .EaseIn());

    /// <summary>
    /// The rays are 1040 across in a panel 640 wide, so they are clipped, and the inset of 4 keeps
    /// them off the panel's edge.
    /// </summary>
    private static SceneObject Showcase(params SceneObject[] children) =>
        Panel(
                PlateStyle.Panel with { Top = Color.Lerp(Theme.PanelLight, Theme.Bronze, 0.55f) },
                [Box(Rays(Theme.Gold.WithAlpha(0.35f), 1040f).At(Anchor.Center, y: 48f)).Inset(4f).Clipped(), .. children])
            .Dock(Anchor.Left, ShowcaseWidth);

    private static SceneObject Details(params SceneObject[] rows) =>
        Panel(Column(rows).Gap(16f).Stretch().Inset(48f, Theme.Gap)).Size(DetailsWidth, UpperHeight).At(Anchor.TopRight);

    private static SceneObject Track(out StageTrack track) =>
        Template.Embed(out track, built =>
        {
            // The array must exist before the row is built, since each Step writes into its own
            // element. Its length comes from StageCount, so the track grows with the number of
            // stages.
            built.steps = new (Plate, Image, Text)[TournamentDefines.Strings.ProgressStrings.StageCount];
            return Row([.. built.steps.Select((_, index) => Step(ref built.steps[index]))]).Gap(0f).Height(120f);

            // Passing the tuple by ref is what gets the plate, icon and name into the array; a
            // copy would be filled and then lost.
            static SceneObject Step(ref (Plate Plate, Image Icon, Text Name) step) =>
                Slab(
                        Icon(Icons.Lock, 44f).At(Anchor.Top, 4f, 16f).As(out step.Icon),
                        Tag().Inset(20f, 64f, 28f, 12f).As(out step.Name))
                    .Size(200f, 120f)
                    .Grow()
                    .As(out step.Plate);
        });

    /// <summary>
    /// Sets nextStage on the page. The caption differs by caller, because the won page has just
    /// finished a stage and the progress screen is about to start one.
    /// </summary>
    private static SceneObject NextStage(Caption caption, TournamentMatchWonPage page) =>
        Row(Label(caption).Tint(Theme.Quiet), Icon(Icons.ChevronRight, 32f), Label().As(out page.nextStage))
            .Gap(12f)
            .Align(Alignment.Left);

    private static SceneObject Wins(TournamentMatchWonPage page) =>
        Row(
                Heading(Keys.play_tournament_wins).Tint(Theme.Quiet),
                Display("0").Tint(Theme.Lime).As(out page.progressCompleted),
                Title("/").Tint(Theme.Quiet),
                Display().As(out page.progressTotal))
            .Gap(16f);

    /// <summary>
    /// Takes the base page type, so the progress screen and the result pages all receive their
    /// continueButton here. Size and position are left to the caller.
    /// </summary>
    private static SceneObject Forward(TournamentMatchCompletePage page, Caption caption)
    {
        var forward = PrimaryButton(caption).EaseIn().As(out Button button);
        page.continueButton = button;
        return forward;
    }
}
