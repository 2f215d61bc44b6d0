namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// Darkens the scenery towards the corners of the view. It is a ring, so the middle of the screen costs nothing.
/// </summary>
internal sealed class Vignette(Camera camera) : Component
{
    private const float Distance = 0.5f;
    private const int Spokes = 25;

    // Radii are in screen sizes: the middle of an edge is at 0.5 and a corner at 0.71.
    private static readonly (float Radius, float Opacity)[] Rings = [(0.4f, 0f), (0.5f, 0.13f), (0.6f, 0.36f), (0.74f, 0.7f)];

    public static SceneObject Build(Camera camera) =>
        Node("Vignette").Positioned(0f, 0f, Distance).With(new Vignette(camera)).With<MeshRenderer>(renderer =>
        {
            renderer.SceneObject.Layer = Layer.Backdrop;
            renderer.SortingOrder = (int)Props.Order.Vignette;
            renderer.Mesh = new MeshBuilder().AddGrid(Spokes, Rings.Length, (spoke, ring) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / (Spokes - 1));
                return Props.Point(new Vector3(sin, cos, 0f) * Rings[ring].Radius, Theme.Night.WithAlpha(Rings[ring].Opacity));
            }).Build();
        });

    protected override void OnLateUpdate() => Transform.LocalScale = new Vector3(1.02f * camera.ViewSizeAt(Distance), 1f);
}
