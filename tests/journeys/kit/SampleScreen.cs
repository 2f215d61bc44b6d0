/*
 * Builds a page of the kit's controls over a few 3D cards, from a template registered under Path.
 * Build makes the tree and fills the view's fields as it goes; OnCreated then uses those fields to
 * attach handlers and set first values, so a control that it touches must have been assigned in
 * Build. The status text is the common output: two buttons and the cards write to it, and journeys
 * read it back.
 */
using SkiaSharp;

namespace Velmora.Journeys;

/// <summary>Every control of the kit beside some 3D cards: the screen that the engine and the kit are tried on.</summary>
internal sealed class SampleScreen : Component
{
    public const string Path = "Samples/SampleScreen";
    public const string Glyphs = "Ü é ß € 中";

    /// <summary>
    /// Journeys scroll to "Player 24", so there must be at least that many rows.
    /// </summary>
    private const int RowCount = 30;

    private static readonly Vector2 CardSize = new(1.4f, 2f);
    /// <summary>
    /// One mesh serves the cards; only their textures differ.
    /// </summary>
    private static readonly Mesh CardMesh = Meshes.RoundedCard(CardSize, 0.12f);

    internal Text status = null!;
    internal Button play = null!;
    internal Button back = null!;
    internal TextField name = null!;
    internal Dropdown formation = null!;
    internal Toggle terms = null!;
    internal ProgressBar progress = null!;
    internal ScrollView list = null!;
    internal Image tile = null!;
    internal Camera tileCamera = null!;

    protected override void OnCreated()
    {
        play.Clicked += () => status.Value = "Kick-off";
        back.Clicked += () => status.Value = "Went back";
        // The order matters, since a journey checks the chosen option by its index.
        formation.SetOptions(["4-4-2", "4-3-3", "3-5-2", "5-3-2", "4-5-1", "3-4-3", "5-4-1", "4-2-4"]);
        progress.Value = 0.6f;
        // One texture is both what the tile camera films into and what the tile shows. It is drawn
        // smaller than it is filmed, in a 248 by 352 panel less an inset of 8 on each side, so 232
        // by 336, hence the mipmaps.
        tile.Texture = tileCamera.Target = new RenderTexture(358, 512) { HasMipmaps = true };
    }

    /// <summary>
    /// The main camera stands at z = -8, so the middle card at -0.3 is nearer than its neighbours
    /// at 0.2 and covers them where they overlap. The tile's camera and card sit at x = 100, far
    /// outside the main view, so that card is seen only through the tile. In the page body, the
    /// squad's offset of 648 is the controls' width of 600 and a gap of 48.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build(SampleScreen view) =>
        Node("Sample",
            Node("Camera").Positioned(0f, 0f, -8f).With<Camera>(camera =>
                (camera.IsMain, camera.FieldOfView, camera.ClearColor) =
                    (true, 50f, Color.Lerp(Theme.Night, Theme.PanelDark, 0.6f))),
            Card(view, "Left card", Theme.Cyan).Positioned(3f, 1.1f, 0.2f).Rotated(0f, -12f, 12f),
            Card(view, "Right card", Theme.Red).Positioned(4.9f, 1.1f, 0.2f).Rotated(0f, 12f, -12f),
            Card(view, "Middle card", Theme.Gold).Positioned(3.85f, 1.25f, -0.3f),
            Node("Tile camera", Card(view, "Tile card", Theme.Violet).Positioned(0f, 0f, 2.3f).Rotated(0f, 25f, 0f))
                .Positioned(100f, 0f, 0f)
                .With(out view.tileCamera),
            Overlay(
                Header(
                    BackButton().As(out view.back),
                    Title("The kit"),
                    Chip(PlateStyle.Panel, "1,250", Icons.Coin),
                    IconButton(Icons.Gear)),
                PageBody(
                    Controls(view).Dock(Anchor.Left, 600f),
                    Squad(view).Dock(Anchor.Left, 440f, offset: 648f),
                    Showcase(view).Size(656f, 400f).At(Anchor.BottomRight))));

    /// <summary>
    /// Journeys find these controls by their words, so a changed label must be changed there too.
    /// </summary>
    private static SceneObject Controls(SampleScreen view) =>
        Column(
            Field("Team name").As(out view.name),
            Picker().As(out view.formation),
            Row(Checkbox("I accept the terms").Grow().As(out view.terms), Switch()),
            Bar().As(out view.progress),
            PrimaryButton("Play").As(out view.play),
            Row(
                SecondaryButton("Enter code", Icons.Code).Grow(),
                SecondaryButton("Locked").Width(216f).Set<Button>(button => button.Interactable = false)),
            QuietButton("Not now"))
        .Stretch()
        .Align(Alignment.Top);

    private static SceneObject Squad(SampleScreen view) =>
        Panel(PlateStyle.Well,
            Scroller(Column([.. Enumerable.Range(1, RowCount).Select(SquadRow)]).Gap(8f).Stretch())
                .Inset(16f, 16f, 32f, 16f)
                .As(out view.list));

    /// <summary>
    /// The number on the chip falls as the row's rises: row 1 shows 98 and row 30 shows 69.
    /// </summary>
    private static SceneObject SquadRow(int number) =>
        Row(Icon(Icons.Shirt), Body($"Player {number}").Align(Alignment.Left).Grow(), Chip(PlateStyle.Red, $"{99 - number}"))
            .Pad(Theme.Gap, 0f)
            .Height(80f)
            .On(PlateStyle.Panel);

    private static SceneObject Showcase(SampleScreen view) =>
        Row(
            Panel(Picture().Inset(8f).As(out view.tile), Badge("3").At(Anchor.TopRight, -16f, -16f)).Size(248f, 352f),
            Column(
                Heading("Ready").Tint(Theme.Lime).As(out view.status),
                Lead(Glyphs),
                Note("<b>Bold</b>, <color=#FFC93C>colour</color> and <sprite=coin> coins.<br>A new line."),
                Row(TileButton("Binder", Icons.Binder).Width(264f), Spinner(72f)))
            .Gap(16f)
            .Grow());

    /// <summary>
    /// The name is both the node's, which a click looks for, and the text that a click leaves in
    /// the status. The collider has the card's own width and height, so the area that takes the
    /// click matches the face.
    /// </summary>
    private static SceneObject Card(SampleScreen view, string name, Color color) =>
        Node(name)
            .With<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material.Texture) = (CardMesh, CardFace(color)))
            .With<BoxCollider>(collider => collider.Size = new Vector3(CardSize, 0.02f))
            .With(new Pickable(() => view.status.Value = name));

    /// <summary>
    /// The picture has nearly the card's proportions, 358 / 512 against 1.4 / 2. The coloured field
    /// leaves 12 pixels of silver on each side (358 - 24 = 334, 512 - 24 = 488), and the ball is
    /// centred: (358 - 200) / 2 = 79 and (512 - 200) / 2 = 156.
    /// </summary>
    private static Texture CardFace(Color color) => Raster.Draw(358, 512, canvas =>
    {
        canvas.Clear(Theme.Silver.ToSkia());
        using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(12, 12, 334, 488), 20, 20, paint);
        Sprite.Load(Icons.Ball).DrawOn(canvas, SKRect.Create(79, 156, 200, 200));
    }, mipmaps: true);

    private sealed class Pickable(Action picked) : Component, IColliderHandler
    {
        public void OnMouseUpAsButton() => picked();
    }
}
