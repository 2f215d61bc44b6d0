namespace Velmora.CorePlatform.Cards;

/// <summary>The shape and finish that every card shares, on a tile or in 3D.</summary>
public static class CardLook
{
    public const float Thickness = 0.016f;

    /// <summary>A card's height for each unit of its width.</summary>
    public const float Proportion = 512f / 358f;

    /// <summary>How far the <see cref="Aura"/> reaches past a card of <see cref="Size"/>.</summary>
    public const float AuraReach = 0.5f;

    private const float CornerRadius = 0.086f;
    private const float FoilSheen = 0.45f;
    private const float SpecialSheen = 0.7f;

    private static readonly (int X, int Y) AuraPixels = (96, 120);

    /// <summary>Of a 3D card at scale 1.</summary>
    public static Vector2 Size { get; } = new(1.4f, 2f);

    public static Mesh Face { get; } = Meshes.RoundedCard(Size, CornerRadius);

    /// <summary>
    /// A face of a card that has two, with the card's whole rim: only the face turned to the viewer is drawn, and the rim
    /// with it, so that a card costs one draw.
    /// </summary>
    public static Mesh Side { get; } = Meshes.RoundedCardSide(Size, CornerRadius, Thickness);

    public static Mesh IconFace { get; } = Sheet(new Vector2(Size.X));

    public static Mesh AuraSheet { get; } = Sheet(AuraSize);

    /// <summary>
    /// The <see cref="AuraSheet"/> without its middle, for an aura behind a card's face or between its two faces, which hide
    /// the middle, and without the corners that the picture leaves clear: blending them costs every pixel and shows nothing.
    /// </summary>
    public static Mesh AuraRing { get; } = Ring(AuraSize);

    /// <summary>Stands in for a face that has not arrived.</summary>
    public static Texture Blank => field ??= Sprite.Load("cards/blank").Rasterise(179, 256);

    /// <summary>White light around a card's outline, for <see cref="AuraSheet"/> or an image of the same shape.</summary>
    public static Texture Aura => field ??=
        new Texture(AuraPixels.X, AuraPixels.Y, Textures.Paint(AuraPixels.X, AuraPixels.Y, AuraAt)) { Name = nameof(Aura) };

    private static Mesh Rim { get; } = Meshes.CardRim(Size, CornerRadius, Thickness);

    private static Vector2 AuraSize => Size + new Vector2(2f * AuraReach);

    /// <summary>The strength of the foil light on the card's front.</summary>
    public static float SheenOf(AbstractCardDefinition card) =>
        card.CardType is { HasSpecialEffect: true } ? SpecialSheen : card.CardData.Foil is "" or "none" ? 0f : FoilSheen;

    /// <summary>
    /// For builders: the blank front of a 3D card, facing -z; of a card with a back too, <paramref name="hasBack"/>, when it
    /// carries the rim as <see cref="Side"/>.
    /// </summary>
    public static SceneObject NewFront(bool hasBack = false) =>
        NewFace("Front", hasBack ? Side : Face).Positioned(0f, 0f, -Thickness / 2f);

    /// <summary>The back of a card made with <c>NewFront(hasBack: true)</c>, carrying the rim as that does.</summary>
    public static SceneObject NewBack() => NewFace("Back", Side).Positioned(0f, 0f, Thickness / 2f).Rotated(0f, 180f, 0f);

    /// <summary>The rim as a renderer of its own, off, as the faces of a card made with <c>NewFront(hasBack: true)</c> draw it.</summary>
    public static SceneObject NewRim() => Node("Middle").With(new MeshRenderer { Mesh = Rim, Enabled = false });

    private static SceneObject NewFace(string name, Mesh mesh) =>
        Node(name).With(new MeshRenderer { Mesh = mesh, Material = new Material { Texture = Blank } });

    private static Mesh Sheet(Vector2 size) =>
        new MeshBuilder().AddQuad(Vector3.Zero, Vector3.UnitX * size.X, Vector3.UnitY * size.Y, Color.White).Build();

    // Within a card of Size at scale 1, or 1.1 as a landing glint grows to, the middle keeps clear of the rounded corners,
    // and further from the sides, past which an aura behind a card that turns shows first.
    private static Mesh Ring(Vector2 size)
    {
        var (hidden, hiddenCorner) = (Size / 2f - new Vector2(0.2f, 0.15f), 0.15f);

        // The picture is clear from AuraReach off the outline, its rounded corner included; the cut keeps a texel and a half
        // outside that, for filtering.
        var texel = size.X / AuraPixels.X;
        var cornerCentre = Size / 2f - new Vector2(CornerRadius);
        var clearFrom = CornerRadius + AuraReach + 1.5f * texel;
        var cut = size.X / 2f + size.Y / 2f - (cornerCentre.X + cornerCentre.Y + clearFrom * MathF.Sqrt(2f));
        Vector2[] inner = Octagon(hidden, hiddenCorner), outer = Octagon(size / 2f, cut);
        return new MeshBuilder().AddGrid(inner.Length + 1, 2, (column, row) =>
        {
            var point = (row == 0 ? inner : outer)[column % inner.Length];
            var uv = new Vector2(0.5f + point.X / size.X, 0.5f - point.Y / size.Y);
            return new MeshVertex(new Vector3(point, 0f), uv, Normal: -Vector3.UnitZ);
        }).Build();

        // Clockwise from the front, from the lower left side, each corner cut off by so much along both sides.
        static Vector2[] Octagon(Vector2 half, float corner) =>
        [
            new(-half.X, -half.Y + corner), new(-half.X, half.Y - corner),
            new(-half.X + corner, half.Y), new(half.X - corner, half.Y),
            new(half.X, half.Y - corner), new(half.X, -half.Y + corner),
            new(half.X - corner, -half.Y), new(-half.X + corner, -half.Y),
        ];
    }

    private static Color AuraAt(Vector2 uv)
    {
        var fromCorner = Vector2.Abs((uv - new Vector2(0.5f)) * AuraSize) - Size / 2f + new Vector2(CornerRadius);
        var distance = Vector2.Max(fromCorner, Vector2.Zero).Length()
            + MathF.Min(MathF.Max(fromCorner.X, fromCorner.Y), 0f) - CornerRadius;
        return Color.White.WithAlpha(MathF.Pow(Maths.Clamp01(1f - MathF.Abs(distance) / AuraReach), 2.6f));
    }
}
