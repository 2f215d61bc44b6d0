/*
 * Places two kinds of looping particle systems, jets at ground level and fountains on the roof,
 * and hands them to a StadiumFlareGroup as two arrays. OnBothSides mirrors each place and sets
 * what the kinds share, while Jet and Fountain set their looks. None plays on activation, so the
 * flares wait until they are started.
 */
namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>Jets of coloured fire behind the boards, and fountains of sparks on the roof.</summary>
internal static class Flares
{
    /// <summary>
    /// Each pair is x and z, on the +x side; the other side comes from mirroring.
    /// </summary>
    private static readonly Vector2[] JetPlaces = [new(3.2f, 13.6f), new(7.6f, 13.6f), new(9.8f, 7f), new(9.8f, 0f)];
    private static readonly Vector2[] FountainPlaces = [new(2.6f, 17.5f), new(7.4f, 17.5f), new(13.3f, 9f)];

    public static SceneObject Build(out StadiumFlareGroup group)
    {
        var node = Node("Flares").With(out group);
        group.coloredFlares = OnBothSides(node, JetPlaces, 0.6f, Jet);
        group.roofFlares = OnBothSides(node, FountainPlaces, Stands.RoofEdge.Y + Stands.RoofThickness, Fountain);
        return node;
    }

    /// <summary>
    /// The result holds each place followed by its mirror image, so four places give eight flares.
    /// A place at x = 0 would get two flares on one spot.
    /// </summary>
    private static ParticleSystem[] OnBothSides(
        SceneObject parent, Vector2[] places, float height, Action<ParticleSystem> shape) =>
    [
        .. places.SelectMany(place => new[] { place, place with { X = -place.X } }).Select(place =>
        {
            // Adds to the parent while the query runs, so the query must be run just once, as the
            // collection expression does.
            parent.Add(Node("Flare").Positioned(place.X, height, place.Y).With(out var flare, shape));
            (flare.Loops, flare.PlaysOnActivation, flare.SortingOrder) = (true, false, (int)Props.Order.Light);
            flare.Material.Blend = BlendMode.Additive;
            return flare;
        }),
    ];

    private static void Jet(ParticleSystem flare)
    {
        flare.Material.Texture = Textures.Glow;
        flare.Rate = 46f;
        flare.Spread = 6f;
        flare.Speed = (5f, 9f);
        flare.Drag = 1.5f;
        flare.Lifetime = (0.6f, 1f);
        flare.Size = (0.9f, 1.4f);
        flare.SizeOverLifetime = new Curve((0f, 0.3f), (0.5f, 0.85f), (1f, 1.3f));
        flare.ColorOverLifetime = new ColorGradient(
            [(0f, Color.White), (0.25f, Theme.Lime)], new Curve((0f, 1f), (0.35f, 0.6f), (1f, 0f)));
    }

    private static void Fountain(ParticleSystem flare)
    {
        flare.Material.Texture = Textures.Spark;
        flare.Rate = 50f;
        flare.Spread = 24f;
        flare.Speed = (3.5f, 7f);
        // A spark rising at 7 is stopped after about a second, and lives for at least 1.2, so it
        // falls again before it dies.
        flare.Acceleration = new Vector3(0f, -7f, 0f);
        flare.Lifetime = (1.2f, 2f);
        flare.Size = (0.3f, 0.65f);
        flare.Colors = [Theme.Gold, Theme.Gold, Color.White];
    }
}
