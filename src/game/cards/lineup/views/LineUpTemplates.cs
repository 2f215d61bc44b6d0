/*
 * Builds the object trees of the line-up screens and stores their parts in the views' fields,
 * which the views and controllers then work with. The Template attribute ties a method to a
 * resource path, such as the one ChangeFormationController passes to get its view. Side makes the
 * editor's column of budget, formation, agent and play button. BudgetFigure is used by both the
 * editor and the picker, so the two budgets have the same parts for LineUpBudgetView to animate.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Stadium;
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The editor's screens: the pitch's surround, the picker's heading and budget, and the formation chooser.</summary>
internal static class LineUpTemplates
{
    public const string FormationLayout = LineUpDefines.FORMATION_VIEWS + "FormationLayout";

    private const float SideWidth = 400f;
    private const float CameraSeconds = 0.6f;

    [Template(LineUpDefines.Views.LINE_UP_VIEW)]
    private static SceneObject Editor(LineUpView view)
    {
        // The screen lies on the grass, exactly filling the view of the camera above it.
        var (eye, down) = (LineUpFormationConfig.OverviewPosition, LineUpFormationConfig.Downwards);
        // World units per screen pixel. A camera at height h sees 2 * h * tan(angle / 2) of the
        // ground from top to bottom; at height 10 and 60 degrees that is about 11.55, and over
        // 1080 pixels about 0.0107 each.
        var unit = 2f * eye.Y * MathF.Tan(StadiumCamera.DEFAULT_FIELD_OF_VIEW / 2f * Maths.DegreesToRadians) / Screen.Height;
        // The gradient starts 200 from the right edge and the solid fill is 208 wide, so they
        // overlap by 8 and no gap shows between them.
        var screen = WorldPanel(
            Screen.Size,
            unit,
            Gradient(Theme.Night.WithAlpha(0f), Theme.Night, horizontal: true).Dock(Anchor.Right, 360f, offset: 200f),
            Fill(Theme.Night).Dock(Anchor.Right, 208f),
            Header(
                BackButton().As(out view.backButton),
                Title(Keys.lineup),
                SecondaryButton(Keys.play_tournament_rules, Icons.Document).Width(480f).As(out view.rulesButton),
                IconButton(Icons.Help).As(out view.helpButton)),
            Chip(PlateStyle.Glass, Keys.lineup_subs, Icons.Substitute).At(Anchor.Center, -592f, 316f),
            Side(view).Size(SideWidth, 840f).At(Anchor.BottomRight, Theme.Margin, Theme.Margin),
            Hint(Icons.Pointer, out view.hintText).At(Anchor.Bottom, 0f, 16f));

        // The screen lies at ground height under the camera and shares its rotation, so it faces
        // the lens squarely. The light reaches just the card layer; LineUpView later takes it out
        // of this tree and destroys it separately.
        return Node(
            "LineUpView",
            screen.Positioned(eye.X, 0f, eye.Z).Rotated(down.X, down.Y, down.Z).As(out view.canvas).Group(out view.canvasGroup),
            StadiumCameraTarget.Marker(out view.cameraTarget, eye, down, CameraSeconds),
            Node("Light").With(new Light { LayerMask = Layer.ForegroundCard }).Rotated(80f, 0f, 0f).As(out view.lineUpLight));
    }

    /// <summary>
    /// The hint is raised by the tray's height plus 16, so that the strip of cards doesn't cover
    /// it.
    /// </summary>
    [Template(PickerHeadingView.Path)]
    private static SceneObject PickerHeading(PickerHeadingView view) =>
        Underlay(
            Box(
                Header(Icon(Icons.Shirt, 64f), Title().As(out view.title)),
                Hint(Icons.ChevronUp, out view.hint)
                    .At(Anchor.Bottom, 0f, CardSelectorTemplates.TrayHeight + 16f)).EaseIn(from: Vector2.Zero));

    [Template(LineUpDefines.Views.BUDGET_VIEW)]
    private static SceneObject PickerBudget(LineUpBudgetView view)
    {
        var figure = Row(Tag(Loc.Key("lineup_budget_left")), BudgetFigure(view).Size(280f, 88f))
            .At(Anchor.TopRight, Theme.Margin, Theme.Gap);
        var root = Overlay(figure).Group(out var group);
        // LineUpBudgetView plays its fade-in when it has this group.
        view.rootCanvasGroup = group;
        return root;
    }

    [Template(LineUpDefines.Views.CHANGE_FORMATION_VIEW)]
    private static SceneObject FormationChooser(ChangeFormationView view)
    {
        // None would give a tile that logs an error and has no picture. The others keep the enum's
        // value order, which becomes the order of the tiles.
        view.formations = [.. Enum.GetValues<FormationType>().Where(formation => formation != FormationType.None)];
        return Overlay(
            CanvasOrder.Cover,
            Scrim(),
            Header(BackButton().As(out view.backButton), Title(Keys.lineup_change_formation)),
            PageBody(
                Grid(428f, 340f).As(out view.formationContainer),
                Row(Icon(Icons.Info), Body(Loc.Key("lineup_formation_note")).Tint(Theme.Quiet).Align(Alignment.Left).Grow())
                    .Size(1320f, 104f)
                    .At(Anchor.BottomLeft),
                PrimaryButton(Keys.continue_text).At(Anchor.BottomRight).As(out view.continueButton)));
    }

    /// <summary>
    /// Both looks are stacked in one box, and SetSelected switches the button, panel and pictures
    /// between them. The caption belongs to both and changes just its colour and weight.
    /// </summary>
    [Template(LineUpDefines.Views.FORMATION_TILE_VIEW)]
    private static SceneObject FormationTile(FormationTileView view) =>
        Box(
            Pressable(Panel()).As(out view.tileButton),
            Panel(PlateStyle.Lime, Icon(Icons.Check, 44f).Tint(Theme.Night).At(Anchor.BottomRight, 32f, 20f))
                .As(out view.selectedIcon),
            Picture().Inset(16f, 16f, 16f, 80f).As(out view.deSelectedImage),
            Picture().Inset(16f, 16f, 16f, 80f).As(out view.selectedImage),
            Heading().Dock(Anchor.Bottom, 80f).As(out view.formationText)).Sized(428f, 340f);

    /// <summary>
    /// As wide as the positions that FlatFormation lays out.
    /// </summary>
    [Template(LineUpDefines.LINE_UP_CARD_UI_SLOT)]
    private static SceneObject FlatSlot(FormationCardUISlot view) => CardTileTemplates.Tile(view, 128f);

    [Template(FormationLayout)]
    private static SceneObject FlatFormation(LineUpFormationViewController view)
    {
        // 2 + 4 + 4 + 1 makes 11 positions, with the attacking row first.
        int[] rowsFromAttack = [2, 4, 4, 1];
        var rows =
            Array.ConvertAll(rowsFromAttack, count => Row([.. Enumerable.Range(0, count).Select(_ => Box().Size(128f, 184f))]));
        // Flattened row by row, so the indexes run 0-1, 2-5, 6-9 and 10. GetSlot uses these
        // indexes, so changing the rows or their order moves cards to other positions.
        view.slotPositions = [.. rows.SelectMany(row => row.Transform.Children)];
        return Column(rows);
    }

    private static SceneObject Side(LineUpView view)
    {
        // Made before BudgetFigure runs, because that writes into its fields. It is attached to
        // the panel below, and LineUpView starts it as an embedded controller with the match
        // type's budget.
        view.budgetView = new LineUpBudgetView();
        var budget = Panel(
            Tag(Loc.Key("lineup_budget_left")).Dock(Anchor.Top, 40f, offset: Theme.Gap),
            BudgetFigure(view.budgetView).Dock(Anchor.Bottom, 88f, offset: 16f));
        var formation = Panel(
            Icon(Icons.Pitch, 80f).At(Anchor.Left, 32f),
            Tag(Keys.lineup_formation).Size(208f, 40f).At(Anchor.Left, 136f, 28f),
            Heading().Align(Alignment.Left).Size(208f, 56f).At(Anchor.Left, 136f, -16f).As(out view.formationText),
            Icon(Icons.ChevronRight, 32f).At(Anchor.Right, Theme.Gap));
        var tick = Panel(PlateStyle.Lime, Icon(Icons.Check, 36f).Tint(Theme.Night)).As(out view.agentCardTickImage);
        var agent = Panel(
            Panel(PlateStyle.Well, tick).Size(56f, 56f).At(Anchor.Left, 44f),
            Label(Keys.lineup_agent_card).Align(Alignment.Left).Size(248f, 44f).At(Anchor.Left, 136f, 20f),
            Note(Loc.Key("lineup_agent_bonus")).OneLine().Align(Alignment.Left).Size(248f, 36f).At(Anchor.Left, 136f, -20f));
        formation.Set<Text>(caption => caption.Alignment = Alignment.Left);
        // The group around the agent button lets ToggleAgent dim the whole entry and block it in
        // one step. The spacer takes up the free height, which keeps the play button at the
        // bottom.
        return Column(
                budget.Height(168f).With(view.budgetView),
                Pressable(formation).Height(144f).As(out view.formationButton),
                Pressable(agent).Height(144f).As(out view.agentButton).Group(out view.agentContainerCanvasGroup),
                Spacer(),
                PrimaryButton(Keys.play, Icons.Play).Height(128f).As(out view.playButton))
            .Stretch();
    }

    /// <summary>
    /// The sign and the amount are separate texts in one row, so that they move together as
    /// budgetReduction and fade through the row's group.
    /// </summary>
    private static SceneObject BudgetFigure(LineUpBudgetView view) =>
        Box(
            Title().As(out view.budgetText),
            Row(Heading().Shadowed().As(out view.budgetReductionMinusText), Heading().Shadowed().As(out view.budgetReductionText))
                .Gap(4f)
                .As(out view.budgetReduction)
                .Group(out view.budgetReductionCanvas));

    /// <summary>
    /// Hands back the text without a value, for the view to fill in once it knows what to say.
    /// </summary>
    private static SceneObject Hint(string icon, out Text text) =>
        Row(Icon(icon, 36f).Tint(Theme.Lime), Body().OneLine().As(out text)).Gap(16f).Pad(40f, 10f)
            .On(PlateStyle.Glass, slanted: true);
}
