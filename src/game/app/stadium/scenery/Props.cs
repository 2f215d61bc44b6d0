namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// What the builders of the scenery share. Its lighting is painted into its vertices, so nothing is lit per frame.
/// </summary>
internal static class Props
{
    // Enough to leave out most of a round picture's corners, yet few enough corners for every lamp of the ground.
    private const int RoundPanelSides = 8;

    /// <summary>The steps in which the scenery is drawn, among the solid things or among the blended ones.</summary>
    public enum Order
    {
        Sky = -60,
        Trim = -50,
        Screens = -40,
        Light = -30,
        Goals = -20,
        Vignette = -10,

        /// <summary>For solid things that are mostly covered: drawn after the others, their hidden pixels cost little.</summary>
        Behind = 10,
    }

    /// <summary>Something that hides what is behind it.</summary>
    public static SceneObject Solid(string name, MeshBuilder shape, Texture? texture = null, Order order = default) =>
        Prop(name, shape, new Material { Texture = texture, Blend = BlendMode.Opaque }, order);

    public static SceneObject Lines(string name, MeshBuilder shape, Order order = Order.Trim) =>
        Prop(name, shape, new Material { IsDoubleSided = true }, order);

    /// <summary>Light, added to what is behind it.</summary>
    public static SceneObject Shine(string name, MeshBuilder shape, Texture? texture = null, Order order = Order.Light) =>
        Prop(name, shape, new Material { Texture = texture, Blend = BlendMode.Additive }, order);

    public static MeshVertex Point(Vector3 position, Color color, float u = 0f, float v = 0f) =>
        new(position, new Vector2(u, v), color.ToPremultiplied());

    public static Color Dimmed(this Color color, float light) => new(color.R * light, color.G * light, color.B * light, color.A);

    /// <summary>A round bar: two crossed ribbons, of which one always shows.</summary>
    public static MeshBuilder AddBar(this MeshBuilder shape, Vector3 from, Vector3 to, float width, Color color)
    {
        var along = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) > 0.7f ? Vector3.UnitX : Vector3.UnitY));
        return shape.AddLine([from, to], width, side, color).AddLine([from, to], width, Vector3.Cross(along, side), color);
    }

    /// <summary>An upright rectangle whose front looks along <paramref name="facing"/>.</summary>
    public static MeshBuilder AddPanel(this MeshBuilder shape, Vector3 center, Vector3 facing, Vector2 size, Color color)
    {
        var (right, up) = Upright(facing);
        return shape.AddQuad(center, right * size.X, up * size.Y, color);
    }

    /// <summary>
    /// A large <see cref="AddPanel"/> that shows a round picture, such as a glow: its clear corners are left out, which cost
    /// as much to blend as what shows.
    /// </summary>
    public static MeshBuilder AddRoundPanel(this MeshBuilder shape, Vector3 center, Vector3 facing, Vector2 size, Color color)
    {
        var (right, up) = Upright(facing);
        return shape.AddRound(center, right * size.X, up * size.Y, color, RoundPanelSides);
    }

    private static (Vector3 Right, Vector3 Up) Upright(Vector3 facing)
    {
        var rotation = Rotations.Look(-facing);
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }

    private static SceneObject Prop(string name, MeshBuilder shape, Material material, Order order) =>
        Node(name).With<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material, renderer.SortingOrder) = (shape.Build(), material, (int)order));
}
