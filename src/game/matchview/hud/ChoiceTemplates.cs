/*
 * Builds the scene trees for the bench and its cards, the injury view's substitutes, the target
 * panel, the attack-or-defence choice and the turn hint. A method marked Template receives its
 * view, lays out the controls and writes them into the view's fields through out parameters, so
 * those fields are filled once the method returns. Bench and Injury share SubstitutesTray and
 * Seat, and the sliding trays rest on Strip, which parks its content just beyond one side of its
 * parent. What starts hidden or transparent here stays so until it is revealed from outside this
 * class.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The bench and the views in which the player makes a turn's choices.</summary>
internal static class ChoiceTemplates
{
    /// <summary>A side tray is twice as wide as it slides, so that it is just off the screen when it is closed.</summary>
    private const float TrayWidth = 300f;

    /// <summary>
    /// With TrayBottom this puts a tray's top edge at 24 + 892 = 916 above the bottom of the
    /// screen. SubstitutesTray and TacticsTray both work from these two numbers, which keeps the
    /// trays level with each other.
    /// </summary>
    private const float TrayHeight = 892f;
    private const float TrayBottom = 24f;
    private const float TileWidth = 180f;
    private const float TileHeight = TileWidth * CardLook.Proportion;
    private const float FootMargin = 40f;
    private const float FootButtonWidth = 344f;
    /// <summary>
    /// Sets the number of seats in the bench and in the injury view alike. The tray has a fixed
    /// height, so a larger number must still fit the sum given at SubstitutesTray.
    /// </summary>
    private const int BenchSize = 3;

    /// <summary>
    /// The whole overlay and the close button inside it start with an alpha of 0. The bench button,
    /// the close button and the error plate have canvas groups of their own, so they can be faded
    /// apart from the overlay.
    /// </summary>
    [Template(MatchDefines.Views.UI_CARD)]
    private static SceneObject Bench(UICardViewController view)
    {
        // ToArray is needed because the seats are read twice: here for their transforms and below
        // as the tray's children. A lazy sequence would build new seats on the second pass, and
        // subSlotPositions would point at seats that are not in the tray.
        var seats = Enumerable.Range(0, BenchSize).Select(_ => Seat()).ToArray();
        view.subSlotPositions = [.. seats.Select(seat => seat.Transform)];

        // The cards are filmed under the root, which therefore is no canvas.
        return Node(
            "Bench",
            Overlay(
                    Box(SecondaryButton(Keys.bench, Icons.Substitute)
                            .Size(FootButtonWidth, Theme.ControlHeight)
                            .As(out view.showButton))
                        .Size(FootButtonWidth, Theme.ControlHeight)
                        .At(Anchor.BottomLeft, Theme.Margin, FootMargin)
                        .Group(out view.showButtonCanvasGroup),
                    SubstitutesTray(seats, out view.subSlotsContainer),
                    TacticsTray(view),
                    SecondaryButton(Keys.close, Icons.Close)
                        .OnBackKey()
                        .Width(FootButtonWidth)
                        .At(Anchor.Bottom, y: FootMargin)
                        .As(out view.closeButton)
                        .Group(out view.closeButtonCanvasGroup)
                        .Set<CanvasGroup>(group => group.Alpha = 0f)
                        .Hidden(),
                    Box(Slab(PlateStyle.Red, Lead().Inset(56f, 16f).As(out view.substitutionErrorText)))
                        .Size(800f, 144f)
                        .At(Anchor.Center, -192f, 200f)
                        .Group(out view.substitutionError))
                .Group(out view.inputHandlerCanvasGroup)
                .Set<CanvasGroup>(group => group.Alpha = 0f));
    }

    /// <summary>
    /// The outer box keeps a tile's fixed size in the grid, while visualsContainer is a child of
    /// it. The visuals can therefore be moved or scaled without disturbing the neighbouring tiles.
    /// </summary>
    [Template(MatchDefines.MATCH_UI_CARD)]
    private static SceneObject BenchCard(MatchUICard card)
    {
        var highlight = CardTileTemplates.Silhouette(Theme.Lime.WithAlpha(0.4f)).As(out card.consumedHighlight).Hidden();
        return Box(
                CardTileTemplates.Tile(card, TileWidth, highlight, CardTileTemplates.CountBadge(card))
                    .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false)
                    .As(out card.visualsContainer))
            .Size(TileWidth, TileHeight);
    }

    /// <summary>
    /// Unlike the bench, this tray gets its card tiles at once: a seat is laid down, a tile is put
    /// on it, and the slot component is attached to the tile. InjuryViewController later fills the
    /// slots or hides them.
    /// </summary>
    [Template(MatchDefines.Views.INJURY)]
    private static SceneObject Injury(InjuryViewController view)
    {
        // The slots are stored as an array before the seats are made from them, so the components
        // on the tiles are the same objects that the controller walks through. The seats below may
        // stay lazy, since they are spread just once.
        view.subSlots = [.. Enumerable.Range(0, BenchSize).Select(_ => new CardUISlot())];
        var seats = view.subSlots.Select(slot => Seat().Add(CardTileTemplates.Tile(slot, TileWidth).With(slot)));
        return Node(
            "Injury",
            Underlay(SubstitutesTray([.. seats], out view.subSlotsContainer))
                .As(out view.canvas)
                .Group(out view.inputHandlerCanvasGroup));
    }

    [Template(MatchDefines.Views.TARGET_SELECT)]
    private static SceneObject TargetPanel(TargetSelectViewController view)
    {
        // The button is 16 wider than the picture, 240 in all. Even with the panel's padding on
        // both sides this stays within the 300 that a strip offers.
        const float CardWidth = 224f;
        var panel = Column(
                Fill(Theme.White).Size(CardWidth, CardWidth * CardLook.Proportion).As(out view.cardImage),
                SecondaryButton(Keys.cancel).OnBackKey().Size(CardWidth + 16f, 72f).As(out view.cancelButton))
            .Gap(16f)
            .Pad(16f, 20f)
            .On(PlateStyle.Selected)
            .At(Anchor.Top);
        // The box is a band 448 high that begins 168 below the top of the screen. The strip inside
        // it starts beyond the right side, so the panel comes into sight when view.content is
        // moved inwards.
        return Node(
            "TargetSelect",
            Overlay(Box(Strip(Anchor.Right, out view.content, panel)).Dock(Anchor.Top, 448f, offset: 168f))
                .Group(out view.inputHandlerCanvasGroup));
    }

    [Template(MatchDefines.Views.STAT_SELECT)]
    private static SceneObject StatChoice(StatSelectViewController view)
    {
        // The distance of both buttons from the middle. The glows use the same value with the same
        // signs, so a glow stays centred on its button when this changes. Buttons 384 wide then
        // cover 308 to 692 on either side.
        const float Reach = 500f;
        (view.minGlowScale, view.maxGlowScale) = (Vector3.One, new Vector3(1.12f, 1.14f, 1f));
        // The glows are listed before the buttons so that they lie behind them. Their common box
        // is hidden as well as the glows themselves, so both must be shown before a glow can be
        // seen.
        return Underlay(
                Scrim(opacity: 0f).As(out view.background),
                Box(
                        StatGlow(out view.attackButtonGlow).At(Anchor.Center, -Reach),
                        StatGlow(out view.defenceButtonGlow).At(Anchor.Center, Reach))
                    .As(out view.buttonsBackground)
                    .Hidden(),
                StatButton(PlateStyle.Red, Icons.Sword, out view.attackButton, out view.attackButtonText)
                    .Named("Attack")
                    .At(Anchor.Center, -Reach),
                StatButton(PlateStyle.Blue, Icons.Shield, out view.defenceButton, out view.defenceButtonText)
                    .Named("Defence")
                    .At(Anchor.Center, Reach),
                SecondaryButton(Keys.cancel, Icons.Close)
                    .OnBackKey()
                    .Width(FootButtonWidth)
                    .At(Anchor.Bottom, y: FootMargin)
                    .As(out view.cancelButton)
                    .Hidden())
            .As(out view.canvas)
            .Group(out view.inputHandlerCanvasGroup);
    }

    [Template(TurnHintView.ViewPath)]
    private static SceneObject Hint(TurnHintView view) =>
        Overlay(
            Row(Icon(Icons.Pointer, 40f).Tint(Theme.Lime), Body().OneLine().As(out view.text))
                .Gap(16f)
                .Pad(40f, 16f)
                .On(PlateStyle.Well with { Edge = Theme.Lime }, slanted: true)
                .At(Anchor.Bottom, y: FootMargin + 8f)
                .Group(out view.group));

    /// <summary>
    /// The button starts hidden, and its label is empty until text is set through the out
    /// parameter. FadesWhenDisabled is switched off so that a disabled button keeps its full
    /// colours.
    /// </summary>
    private static SceneObject StatButton(PlateStyle style, string icon, out Button button, out Text label) =>
        Pressable(Slab(style, Column(Icon(icon, 128f).Tint(style.IconInk), Heading().Size(280f, 60f).As(out label)).Gap(16f)))
            .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false)
            .Size(384f, 288f)
            .As(out button)
            .EaseIn()
            .Hidden();

    /// <summary>
    /// Larger than a stat button by 12 each way, so a rim of 6 shows around it at rest. At the
    /// greatest scale set in StatChoice, 1.12 by 1.14, it grows to about 444 by 342.
    /// </summary>
    private static SceneObject StatGlow(out Transform glow) =>
        Slab(PlateStyle.Lime)
            .Set<Plate>(plate => (plate.Glow, plate.GlowWidth) = (Theme.Lime.WithAlpha(0.7f), 56f))
            .Size(396f, 300f)
            .As(out glow)
            .Hidden();

    /// <summary>
    /// An empty place that marks where a substitute goes. It has the size of a card tile, so a tile
    /// laid on it covers it exactly.
    /// </summary>
    private static SceneObject Seat() =>
        Panel(PlateStyle.Well, Icon(Icons.Shirt, 64f).Tint(Theme.Edge)).Named("Seat").Size(TileWidth, TileHeight);

    /// <summary>
    /// The label takes 48 and the three gaps below it 36, which leaves 892 - 84 = 808 for three
    /// seats, less whatever padding the panel adds. The inset makes the panel 300 - 48 = 252 wide,
    /// room enough for a tile of 180.
    /// </summary>
    private static SceneObject SubstitutesTray(SceneObject[] seats, out RectTransform container) =>
        Box(Strip(
                Anchor.Left,
                out container,
                Panel(Column([Label(Keys.lineup_subs).Height(48f), .. seats]).Gap(12f)).Blocking().Inset(24f, 0f)))
            .Named("Substitutes")
            .Dock(Anchor.Bottom, TrayHeight, TrayBottom);

    // The tactics need a wider tray than the slide would hide, so theirs runs on a rail that magnifies the slide.
    private static SceneObject TacticsTray(UICardViewController view)
    {
        // The rail is 300 wide but covers 300 × 2.3 = 690 on the screen, and a move of 150 inside
        // it covers 345. The panel is 48 narrower than that, 642, and is scaled by 1 / 2.3 so that
        // its contents appear at their normal size.
        const float Magnification = 2.3f;
        var panel = Panel(
            Label(Keys.lineup_tactics).Align(Alignment.Left).Size(280f, 48f).At(Anchor.TopLeft, 32f, 28f),
            Note().Align(Alignment.Right).Size(320f, 72f).At(Anchor.TopRight, 32f, 16f).As(out view.tacticsConsumedText),
            Note(Loc.Key("match_bench_no_tactics")).Inset(32f, 88f, 32f, 32f).As(out view.noTacticsNote),
            Scroller(Grid(TileWidth, TileHeight).Gap(20f).Pad(0f, 20f).As(out view.tacticsScrollContent))
                .Inset(16f, 88f, 24f, 8f),
            Panel(PlateStyle.Well, Notice(Icons.Lock, Body(Loc.Key("match_bench_tactics_spent"))).Width(560f))
                .Tint(Theme.White.WithAlpha(0.92f))
                .Blocking()
                .Inset(8f, 96f, 8f, 8f)
                .As(out view.tacticsBlocker)
                .Hidden());
        // Scaling down takes 892 × (1 - 1 / 2.3), about 504, off the panel's height in the rail.
        // Half of that, about 252, goes above it, so the panel sits midway up the rail and the
        // rail's own magnification leaves it level.
        panel.Blocking()
            .Size(TrayWidth * Magnification - 48f, TrayHeight)
            .At(Anchor.Top, y: TrayHeight * (1f - 1f / Magnification) / 2f)
            .Scaled(1f / Magnification)
            .As(out view.tacticsPanel);

        var rail = Box(Strip(Anchor.Right, out view.tacticsSlotsContainer, panel));
        // The rail hangs from the middle of the right side, so its height is given as a distance
        // from the middle of the screen: the tray's centre lies 24 + 446 = 470 above the bottom,
        // less half the screen's height.
        return rail.Named("Tactics")
            .Size(TrayWidth, TrayHeight)
            .At(Anchor.Right, y: TrayBottom + (TrayHeight - Screen.Height) / 2f)
            .Scaled(Magnification);
    }

    /// <summary>A strip whose middle is measured from one side of its parent. It starts just beyond that side.</summary>
    private static SceneObject Strip(Anchor side, out RectTransform strip, SceneObject content)
    {
        // The offset of -150 is meant for the strip's middle, so the pivot must be moved to the
        // centre as well. With the pivot on the edge, half of the strip would be in sight while it
        // is closed.
        var element = Box(content).Dock(side, TrayWidth, offset: -TrayWidth / 2f);
        strip = element.RectTransform;
        strip.Pivot = new Vector2(0.5f);
        return element;
    }
}
