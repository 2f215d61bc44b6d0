namespace Velmora.Kit;

/// <summary>
/// The elements that templates are written with. Each returns its scene object, so a screen is a nested expression; the
/// modifiers in <see cref="Placement"/> and <see cref="Wiring"/> place an element and hand its parts to the view.
/// Containers and texts fill their parent until they are given a size or an anchor; controls have a size of their own.
/// </summary>
public static partial class Ui
{
    /// <summary>The root of a view that is drawn over the stadium and the cards.</summary>
    public static SceneObject Overlay(params SceneObject[] children) => Overlay(CanvasOrder.Screen, children);

    /// <summary>An overlay at one of the <see cref="CanvasOrder"/>s, wherever in the hierarchy it is put.</summary>
    public static SceneObject Overlay(int order, params SceneObject[] children) =>
        Box(children).With<Canvas>(
            canvas => (canvas.Mode, canvas.SortingOrder, canvas.OverrideSorting) = (CanvasMode.Overlay, order, true));

    /// <summary>The root of a view that foreground cards are drawn over. It is seen through the main camera.</summary>
    public static SceneObject Underlay(params SceneObject[] children) =>
        Box(children).With<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.CameraSpace, Camera.Main));

    /// <summary>
    /// Interface in the 3D world: <paramref name="size"/> layout units, each <paramref name="scale"/> world units long.
    /// </summary>
    public static SceneObject WorldPanel(Vector2 size, float scale, params SceneObject[] children) =>
        Box(children).Sized(size.X, size.Y).Scaled(scale).With<Canvas>(canvas => canvas.Mode = CanvasMode.WorldSpace);

    /// <summary>A plain object in 3D space, or the root of a controller without a look.</summary>
    public static SceneObject Node(string name, params SceneObject[] children) => new SceneObject(name).Add(children);

    /// <summary>An invisible rectangle whose children lie on top of each other, each by its own anchor.</summary>
    public static SceneObject Box(params SceneObject[] children) => Element("Box").Add(children);

    /// <summary>Children side by side, centred, <see cref="Theme.Gap"/> apart.</summary>
    public static SceneObject Row(params SceneObject[] children) =>
        Element("Row").With<RowLayout>(row => (row.Spacing, row.Alignment) = (Theme.Gap, Alignment.Center)).Add(children);

    /// <summary>Children one below the other, centred, <see cref="Theme.Gap"/> apart.</summary>
    public static SceneObject Column(params SceneObject[] children) =>
        Element("Column")
            .With<ColumnLayout>(column => (column.Spacing, column.Alignment) = (Theme.Gap, Alignment.Center))
            .Add(children);

    /// <summary>Equal cells, as many to a row as fit.</summary>
    public static SceneObject Grid(float cellWidth, float cellHeight, params SceneObject[] children) =>
        Element("Grid")
            .With<GridLayout>(grid => grid.CellSize = new Vector2(cellWidth, cellHeight))
            .Gap(Theme.Gap)
            .Align(Alignment.Top)
            .Add(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => Element("Spacer").Grow();

    public static SceneObject Spacer(float size) => Element("Spacer").Sized(size, size);

    /// <summary>A scrolling window on a column, row or grid, which grows with its children. A row scrolls sideways.</summary>
    public static SceneObject Scroller(SceneObject content) => Scroller<ScrollView>(content);

    public static SceneObject Scroller<TScrollView>(SceneObject content) where TScrollView : ScrollView
    {
        var layout = content.GetComponent<LayoutGroup>();
        var sideways = layout is RowLayout or GridLayout { Rows: > 0 };
        var length = content.RectTransform.SizeDelta[sideways ? 0 : 1];
        content.Dock(sideways ? Anchor.Left : Anchor.Top, length);
        layout?.FitWidth = sideways;
        layout?.FitHeight = !sideways;

        var viewport = HitArea(content).Named("Viewport").Clipped();
        return Box(viewport, ScrollTrack(sideways, out var scrollbar)).Named("Scroller").With<TScrollView>(scroll =>
        {
            (scroll.Content, scroll.Viewport, scroll.Scrollbar) = (content.RectTransform, viewport.RectTransform, scrollbar);
            (scroll.Horizontal, scroll.Vertical) = (sideways, !sideways);
        });
    }

    /// <summary>A window whose content fades out towards its sides, or towards its top and bottom.</summary>
    public static SceneObject FadingEdges(bool sideways, params SceneObject[] children) =>
        Picture(sideways ? "kit/fade-across" : "kit/fade-down")
            .Set<Image>(image => image.PreserveAspect = false)
            .With<AlphaMask>(mask => mask.ShowGraphic = false)
            .Add(children);

    /// <summary>An invisible rectangle that the pointer stops at.</summary>
    public static SceneObject HitArea(params SceneObject[] children) =>
        Fill(Color.Clear).Named("HitArea").Blocking().Add(children);

    private static SceneObject Element(string name) => SceneObject.CreateRect(name).Inset(0f);

    // It lies just outside the scroller, so that it covers no content.
    private static SceneObject ScrollTrack(bool sideways, out Scrollbar scrollbar)
    {
        const float Thickness = 8f;
        const float Reach = 24f;
        var handle = Disc(PlateStyle.Solid(Theme.Quiet, Theme.Night)).Named("Handle");
        var groove = Disc(PlateStyle.Solid(Theme.PanelLight, Theme.White), handle);
        return HitArea(sideways ? groove.Height(Thickness) : groove.Width(Thickness))
            .Named("Scrollbar")
            .Dock(sideways ? Anchor.Bottom : Anchor.Right, Reach, offset: -Reach)
            .With(out scrollbar, bar => bar.Handle = handle.RectTransform);
    }
}
