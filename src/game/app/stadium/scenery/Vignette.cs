namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// Darkens the scenery towards the corners of the view, and can lay an even shade of night over the whole of it as well.
/// The ring covers only the edges, so the middle of the screen costs nothing; the shade is the camera's backdrop veil,
/// worked into the drawing of the scenery itself, so it costs no layer over the whole screen. The ring is part of the
/// scenery, which is kept as a picture while the camera rests, and is drawn over the shade: where both are on, each
/// ring hides what its own opacity leaves of the shade, as one sheet of both would.
/// </summary>
internal sealed class Vignette(Camera camera) : Component
{
    private const float Distance = 0.5f;
    private const int Spokes = 25;

    // Radii are in screen sizes: the middle of an edge is at 0.5 and a corner at 0.71.
    private static readonly (float Radius, float Opacity)[] Rings = [(0.4f, 0f), (0.5f, 0.13f), (0.6f, 0.36f), (0.74f, 0.7f)];

    private static readonly Mesh Ring = Sheet(Rings);

    private bool showsRing;
    private float shade;

    /// <summary>Whether the corners are darkened.</summary>
    public bool ShowsRing
    {
        get => showsRing;
        set
        {
            showsRing = value;
            Refresh();
        }
    }

    /// <summary>How much of the view, from 0 to 1, the even shade hides.</summary>
    public float Shade
    {
        get => shade;
        set
        {
            shade = Maths.Clamp01(value);
            Refresh();
        }
    }

    public static SceneObject Build(Camera camera)
    {
        var renderer = new MeshRenderer { Mesh = Ring, SortingOrder = (int)Props.Order.Vignette };
        var node = Node("Vignette").Positioned(0f, 0f, Distance).With(renderer).With(new Vignette(camera));
        node.Layer = Layer.Backdrop;
        return node;
    }

    protected override void OnLateUpdate() => Transform.LocalScale = new Vector3(1.02f * camera.ViewSizeAt(Distance), 1f);

    private void Refresh()
    {
        camera.BackdropVeil = shade > 0f ? Theme.Night.WithAlpha(shade) : null;
        SceneObject.SetActive(showsRing);
    }

    private static Mesh Sheet((float Radius, float Opacity)[] rings) =>
        new MeshBuilder().AddGrid(Spokes, rings.Length, (spoke, ring) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / (Spokes - 1));
            return Props.Point(new Vector3(sin, cos, 0f) * rings[ring].Radius, Theme.Night.WithAlpha(rings[ring].Opacity));
        }).Build();
}
