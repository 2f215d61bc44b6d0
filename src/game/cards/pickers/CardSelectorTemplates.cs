/*
 * Builds the object trees of the pickers, their tiles, backdrop and filter bar, and fills the
 * views' widget fields along the way through out arguments. Controllers rely on those fields when
 * they initialize. Both kinds of picker share Tray, which docks the strip at the bottom and a bar
 * of controls above it. FilterBar is built separately and lies over that same bar, so the height
 * constants have to serve both.
 */
namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>The pickers: a tray along the bottom of the screen, with a bar of controls above its strip.</summary>
public static class CardSelectorTemplates
{
    public const float TileWidth = 208f;

    /// <summary>How much of the screen's bottom a picker covers.</summary>
    public const float TrayHeight = StripHeight + BarHeight;

    /// <summary>
    /// With BarHeight this makes a tray 464 high. It is also the offset that lifts the filter bar
    /// onto the tray's own bar, so the two move together.
    /// </summary>
    private const float StripHeight = 352f;
    private const float BarHeight = 112f;
    private const float ButtonHeight = 80f;
    private const float ExpandButtonWidth = 112f;

    /// <summary>A whole picker. Foreground cards are drawn over it, unless it is placed inside an overlay.</summary>
    public static SceneObject Tray(CardSelector view)
    {
        var done = PrimaryButton(Keys.filter_done, Icons.Check).Size(320f, ButtonHeight).OnBackKey().As(out Button button);
        view.doneButton = button;
        var tray = Box(
            Gradient(Theme.PanelDark, Theme.Night).Blocking(),
            Gradient(Theme.Cyan, Theme.Edge, horizontal: true).Dock(Anchor.Top, 2f),
            Box(done.At(Anchor.Right, Theme.Margin)).Dock(Anchor.Top, BarHeight),
            Strip(view).Dock(Anchor.Bottom, StripHeight),
            Empty(Icons.Bolt, Keys.lineup_no_training_cards).As(out view.noCardsText));
        // Stays empty here. The view receives its transform, which gives a backdrop a place in the
        // tree apart from the tray.
        var backPanelRoot = Box();
        view.backPanelRoot = backPanelRoot.Transform;
        return Underlay(backPanelRoot, tray.Dock(Anchor.Bottom, TrayHeight)).As(out view.canvas).Group(out view.canvasGroup);
    }

    /// <summary>A filter panel for a <see cref="Tray"/>. Without training it only ever shows players.</summary>
    public static SceneObject FilterBar(CardSelectorFilterView view, bool hasTraining)
    {
        (view.retractedIcon, view.expandedIcon) = (Sprite.Load(Icons.Filter), Sprite.Load(Icons.ChevronDown));
        // Starts with the filter icon and a disabled back key, in line with a view whose
        // isExpanded is false. ToggleContainer changes both from then on.
        var expand = Pressable(Slab(Icon(Icons.Filter, 44f).As(out view.expandButtonImage)))
            .Named("filter")
            .Size(ExpandButtonWidth, ButtonHeight)
            .With<AndroidBackButton>(backKey => backKey.Enabled = false)
            .As(out view.expandButton);
        // The collection button starts hidden because the view starts on players. SetMode then
        // shows whichever of the two buttons leads to the other mode.
        var modes = Row(
                SecondaryButton(Keys.card_filter_pre_training, Icons.Bolt).Size(336f, ButtonHeight)
                    .As(out view.preTrainingButton),
                SecondaryButton(Keys.card_filter_collection, Icons.Users).Size(336f, ButtonHeight).As(out view.collectionButton)
                    .Hidden(),
                Tag().Align(Alignment.Left).Width(280f).As(out view.trainingCardsAppliedText))
            .Align(Alignment.Left)
            .As(out view.tournementCheckerHolder);
        // Without training the row is hidden but still built, since the view's Initialize hooks
        // both buttons and writes the applied count.
        modes.SetActive(hasTraining);

        // Starts one bar height, 112, below its place, where the clipped box around it keeps it
        // out of sight. ToggleContainer slides it between this offset and 0.
        var panel = Row(Tag(Keys.filter_value), CostRange(view).Grow(), Tag(Keys.filter_sort_by), SortButtons(view))
            .Dock(Anchor.Bottom, BarHeight, offset: -BarHeight)
            .As(out view.container);
        // The left inset leaves room for the margin, the expand button and a gap, so the open
        // panel does not cover the button that closes it. The mode row and the panel share the
        // remaining space and take turns in it.
        var beside = Box(Box(modes).As(out view.collectionTrainingButtonHolder), Box(panel).Clipped())
            .Inset(Theme.Margin + ExpandButtonWidth + Theme.Gap, 0f, Theme.Margin, 0f);
        return Box(expand.At(Anchor.Left, Theme.Margin), beside).Dock(Anchor.Bottom, BarHeight, offset: StripHeight);
    }

    [Template(CardDefines.CARD_SELECTOR)]
    private static SceneObject Plain(CardSelector view) => Tray(view);

    [Template(CardDefines.FILTERED_CARD_SELECTOR)]
    private static SceneObject Filtered(FilteredCardSelector view) => Tray(view);

    [Template(CardDefines.CARD_SELECTOR_FILTER_VIEW)]
    private static SceneObject LineUpFilter(CardSelectorFilterView view) => FilterBar(view, hasTraining: true);

    /// <summary>
    /// The scrim serves as the button's target graphic, so the whole backdrop is what the press
    /// acts on and tints.
    /// </summary>
    [Template(CardDefines.CARD_SELECTOR_BACK_PANEL)]
    private static SceneObject BackPanel() =>
        Scrim(0.5f).Named("CardSelectorBackPanel").With(out Button button).Set<Graphic>(scrim => button.TargetGraphic = scrim);

    [Template(CardDefines.SELECTOR_CARD)]
    private static SceneObject Tile(SelectorCard view) => CardTileTemplates.Tile(view, TileWidth, out _);

    /// <summary>
    /// Named by the constant that FilteredCardSelector passes when it creates a tile.
    /// </summary>
    [Template(CardDefines.FILTERED_SELECTOR_CARD)]
    private static SceneObject FilteredTile(FilteredSelectorCard view)
    {
        // The text keeps 40 free at the bottom for the swap note, which is 32 high and sits 8
        // above the edge.
        var conflict = Panel(
            PlateStyle.Glass,
            Tag().Tint(Theme.White).Wrapping().Inset(8f, 8f, 8f, 40f).As(out view.conflictText),
            Note(Loc.Key("picker_drag_to_swap")).Tint(Theme.Lime).OneLine().Size(176f, 32f).At(Anchor.Bottom, 0f, 8f)
                .As(out view.swapText));
        // The label is 192 wide, which leaves 8 of the 208 wide tile free on either side. It is
        // hidden until SetText receives a text.
        conflict.Size(TileWidth - 16f, 136f).At(Anchor.Center, 0f, 16f).As(out view.conflictLabel);
        return CardTileTemplates.Tile(view, TileWidth, conflict.Hidden(), CardTileTemplates.CountBadge(view));
    }

    private static SceneObject Strip(CardSelector view)
    {
        // Tiles go between the two spinners, whose places at the ends AddContent restores after
        // each addition. The gap of 16 counts as ContentSpacing: a tile 208 wide added at the
        // start shifts the strip by 224.
        var content = Row(EndSpinner(out var start), EndSpinner(out var end)).Gap(16f).Pad(new Insets(Theme.Margin, 0f));
        var scroller = Scroller<CardSelectorScrollRect>(content).Group(out var group).As(out view.scrollRect);
        return scroller.Set<CardSelectorScrollRect>(strip =>
        {
            // Only a part of the list is loaded, so a scrollbar would mislead.
            strip.Scrollbar!.SceneObject.Destroy();
            // The scroll view must not go on using the destroyed bar.
            strip.Scrollbar = null;
            (strip.selectorCanvasGroup, strip.startSpinner, strip.endSpinner) = (group, start, end);
            content.As(out strip.contentLayoutGroup);
        });
    }

    private static SceneObject EndSpinner(out LoadingSpinner spinner) =>
        SpinnerArc().With(out spinner).Hidden();

    /// <summary>
    /// Covers the strip's area only, so the controls above stay usable. FilterCards shows it when
    /// no training cards are left to list.
    /// </summary>
    private static SceneObject Empty(string icon, Caption message) =>
        Column(Icon(icon, 72f), Lead(message).Tint(Theme.Quiet).Width(1200f)).Dock(Anchor.Bottom, StripHeight).Hidden();

    private static SceneObject CostRange(CardSelectorFilterView view)
    {
        var pair = view.costSliderPair = new RangeSliderPair { textFormat = "€{0}m" };
        // The fills grow from opposite ends: the first covers what lies below the minimum, the
        // second what lies above the maximum. The cyan track stays visible between them as the
        // chosen range.
        var track = Box(
            Disc(PlateStyle.Cyan).Height(12f),
            Handle("MinCost", SliderDirection.LeftToRight, out pair.minSlider),
            Handle("MaxCost", SliderDirection.RightToLeft, out pair.maxSlider));
        return Row(
                Label().Tint(Theme.Gold).Width(120f).As(out pair.minValueText),
                track.Height(ButtonHeight).Grow(),
                Label().Tint(Theme.Gold).Width(120f).As(out pair.maxValueText))
            .Gap(32f)
            .With(pair);
    }

    // Only the handle takes the pointer, as the two sliders lie on top of each other. Each darkens what it cuts off.
    private static SceneObject Handle(string name, SliderDirection direction, out RangeSlider slider)
    {
        var cutOff = Disc(PlateStyle.Well);
        // The area that takes the pointer is 64 wide around a disc of 44, which gives 10 to spare
        // on each side.
        var handle = Box(HitArea(Disc(PlateStyle.Light).Size(44f, 44f)).Named(name).Size(64f, 64f));
        handle.RectTransform.SizeDelta = new Vector2(64f, 0f);
        return Box(Box(cutOff).Height(14f), handle).With(out slider, created =>
            (created.Direction, created.Fill, created.Handle) = (direction, cutOff.RectTransform, handle.RectTransform));
    }

    /// <summary>
    /// The order of this array must match SortingType, because the view finds buttons and images by
    /// the enum's number: Attack is 1 and so comes second.
    /// </summary>
    private static SceneObject SortButtons(CardSelectorFilterView view)
    {
        (Keys Caption, string Icon)[] orders =
            [(Keys.filter_defence, Icons.Shield), (Keys.filter_attack, Icons.Sword), (Keys.filter_club, Icons.Shirt)];
        (view.typeToggles, view.typeToggleImages) = (new Button[orders.Length], new Image[orders.Length]);
        // Select is lazy, so both arrays fill only when the row below spreads the result.
        // Enumerating it a second time would build new buttons and replace the view's references
        // with ones outside the row.
        var buttons = orders.Select((order, i) =>
        {
            // The image kept for the toggle is the icon, so SortBy recolours that while the
            // caption stays white.
            var face = Row(Icon(order.Icon, 40f).As(out view.typeToggleImages[i]), Tag(order.Caption).Tint(Theme.White));
            return Pressable(Slab(face.Gap(8f).Pad(24f, 0f))).Size(232f, 72f).As(out view.typeToggles[i]);
        });
        return Row([.. buttons]).Gap(0f);
    }
}
