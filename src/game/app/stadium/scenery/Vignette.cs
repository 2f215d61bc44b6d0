namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// Darkens the scenery towards the corners of the view, and can lay an even shade of night over the whole of it as well. By
/// itself it is a ring, so the middle of the screen costs nothing; with the shade it is one sheet that does both, where two
/// layers over the whole screen would cost twice. Either way it is part of the scenery, which is kept as a picture while
/// the camera rests.
/// </summary>
internal sealed class Vignette(Camera camera, MeshRenderer renderer) : Component
{
    private const float Distance = 0.5f;
    private const int Spokes = 25;

    // The strength of the shade is drawn in this many steps, each with a sheet of its own that is made when first needed.
    private const int ShadeSteps = 40;

    // Radii are in screen sizes: the middle of an edge is at 0.5 and a corner at 0.71.
    private static readonly (float Radius, float Opacity)[] Rings = [(0.4f, 0f), (0.5f, 0.13f), (0.6f, 0.36f), (0.74f, 0.7f)];

    private static readonly Mesh Ring = Sheet(Rings, shade: 0f);
    private static readonly Mesh?[] ShadedSheets = new Mesh?[2 * (ShadeSteps + 1)];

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
        var node = Node("Vignette").Positioned(0f, 0f, Distance).With(renderer).With(new Vignette(camera, renderer));
        node.Layer = Layer.Backdrop;
        return node;
    }

    protected override void OnLateUpdate() => Transform.LocalScale = new Vector3(1.02f * camera.ViewSizeAt(Distance), 1f);

    private void Refresh()
    {
        var isShaded = shade > 0f;
        renderer.Mesh = isShaded ? ShadedSheet() : Ring;
        SceneObject.SetActive(showsRing || isShaded);
    }

    private Mesh ShadedSheet()
    {
        var step = Math.Max((int)MathF.Round(shade * ShadeSteps), 1);
        var slot = (showsRing ? ShadeSteps + 1 : 0) + step;
        return ShadedSheets[slot] ??= Sheet([(0f, 0f), .. showsRing ? Rings : [(Rings[^1].Radius, 0f)]], (float)step / ShadeSteps);
    }

    /// <summary>Where the shade is on, the middle is covered too; each ring hides what its own opacity leaves of the shade.</summary>
    private static Mesh Sheet((float Radius, float Opacity)[] rings, float shade) =>
        new MeshBuilder().AddGrid(Spokes, rings.Length, (spoke, ring) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / (Spokes - 1));
            var opacity = shade + rings[ring].Opacity * (1f - shade);
            return Props.Point(new Vector3(sin, cos, 0f) * rings[ring].Radius, Theme.Night.WithAlpha(opacity));
        }).Build();
}
