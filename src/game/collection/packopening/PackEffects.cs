/*
 * Builds the scene nodes for three moments of a pack opening: the waiting pack, its bursting and
 * the landing of a card. Each call makes a new tree, whose animators and particle systems then run
 * by themselves. Flare makes the animated flashes and Paper the falling shreds, while Light
 * supplies the additive material of the glowing parts. The textures and meshes are shared between
 * the trees, but the materials are not.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>The lights and particles of a pack opening.</summary>
internal static class PackEffects
{
    /// <summary>
    /// The length of each flare's clip. It has to outlast the curves given to Flare, whose last key
    /// is at 0.6 seconds; a later key would not be reached.
    /// </summary>
    private const float BurstSeconds = 0.7f;

    private static readonly Color[] Festive = [Theme.Lime, Theme.Cyan, Theme.Gold, Theme.White, Theme.Violet];

    // Within this share of its width the ring's picture is clear to the last bit, and is not drawn.
    private const float RingHole = 0.45f;

    private static readonly Texture Ring = new(128, 128, Textures.Paint(128, 128, uv =>
    {
        // The coordinates are shifted so that the radius is 0 in the middle and 1 at the edge. The
        // ninth power keeps the inside almost clear: 0.45 gives about 0.0008, less than half a
        // step of 1/255, while 0.93 gives about 0.52. From there to 1 the second factor fades the
        // rim out, so the ring has no hard outer edge.
        var radius = (uv * 2f - Vector2.One).Length();
        return Color.White.WithAlpha(MathF.Pow(radius, 9f) * Maths.InverseLerp(1f, 0.93f, radius));
    }));

    private static readonly Mesh RingSheet = Meshes.Round(RingHole);

    /// <summary>
    /// Additive blending only brightens what lies behind, so overlapping lights add up. A new
    /// material is returned each time, which lets a caller recolour its own without changing
    /// another's.
    /// </summary>
    public static Material Light(Texture texture, Color color) =>
        new() { Texture = texture, Color = color, Blend = BlendMode.Additive, IsDoubleSided = true };

    /// <summary>Rays and drifting glints behind the waiting pack.</summary>
    public static SceneObject Radiance() =>
        Node(
            "Radiance",
            Node("Rays").Scaled(3.6f).With(new Spin(10f))
                .With(new MeshRenderer { Mesh = RayBurst.Sheet, Material = Light(RayBurst.Texture, Theme.Cyan.WithAlpha(0.6f)) }))
        .Positioned(0f, 0f, 0.4f)
        .With(new ParticleSystem
        {
            Loops = true,
            Rate = 22f,
            Area = new Vector3(1.9f, 1.5f, 0.3f),
            Spread = 30f,
            Speed = (0.05f, 0.2f),
            Lifetime = (1f, 2f),
            Size = (0.04f, 0.14f),
            Colors = [Theme.White, Theme.Cyan, Theme.Lime],
            Material = Light(Textures.Spark, Theme.White),
        });

    /// <summary>A flash, a shock wave, sparks, shreds of foil, and confetti that is still falling when the cards land.</summary>
    public static SceneObject Burst() =>
        Node(
            "Burst",
            Flare(Textures.Glow, Theme.White, new Curve((0f, 2.5f), (0.3f, 5f)), new Curve((0f, 1f), (0.08f, 1f), (0.4f, 0f)))
                .Set<MeshRenderer>(flare => flare.Mesh = Meshes.Disc)
                .Positioned(0f, 0f, -0.4f),
            Flare(Ring, Theme.Cyan, new Curve((0f, 0.4f), (0.15f, 2.6f), (0.55f, 5f)), new Curve((0.1f, 1f), (0.55f, 0f)))
                .Set<MeshRenderer>(flare => flare.Mesh = RingSheet),
            Node("Sparks").With(new ParticleSystem
            {
                Burst = 140,
                Area = new Vector3(0.5f, 0.9f, 0.1f),
                Speed = (1.5f, 6f),
                Drag = 2.6f,
                Lifetime = (0.6f, 1.5f),
                Size = (0.06f, 0.26f),
                Colors = [Theme.Gold, Theme.White, Theme.Cyan],
                Material = Light(Textures.Spark, Theme.White),
            }),
            Paper("Foil", count: 70, spread: 180f, speed: (1f, 4.5f), size: (0.03f, 0.08f), (0.7f, 1.4f), [Theme.Silver]),
            Paper("Confetti", count: 320, spread: 38f, speed: (3f, 11f), size: (0.025f, 0.05f), (3.5f, 6f), Festive)
                .Positioned(0f, 0f, 0.5f));

    /// <summary>Glints that leap from a card's outline as it takes its place.</summary>
    public static SceneObject Landing() =>
        Node("Landing", Flare(CardLook.Aura, Theme.White, new Curve((0f, 1f), (0.6f, 1.1f)), new Curve((0f, 1f), (0.6f, 0f)))
            .Set<MeshRenderer>(flare => flare.Mesh = CardLook.AuraRing))
        .With(new ParticleSystem
        {
            Burst = 36,
            Area = new Vector3(CardLook.Size, 0f),
            Speed = (1f, 3.5f),
            Drag = 3f,
            Lifetime = (0.4f, 1f),
            Size = (0.12f, 0.4f),
            Colors = [Theme.White, Theme.Lime],
            Material = Light(Textures.Spark, Theme.White),
        });

    /// <summary>A light that changes its size and strength over the seconds after it is shown.</summary>
    private static SceneObject Flare(Texture texture, Color color, Curve size, Curve strength)
    {
        // Held by the clip below, which rewrites its colour as it plays; a material shared between
        // flares would make them fade together.
        var material = Light(texture, color);
        var flare = Node("Flare").With(new MeshRenderer { Material = material });
        return flare.With(new Animator
        {
            DefaultClip = new AnimationClip(BurstSeconds, time =>
            {
                flare.Scaled(size.Evaluate(time));
                // The strength replaces the alpha of the colour passed in and does not multiply
                // it, so a half-clear colour would still start at the curve's full strength.
                material.Color = color.WithAlpha(strength.Evaluate(time));
            }),
        });
    }

    /// <summary>
    /// Foil and confetti differ only in the arguments; fall, drag, spin and flutter are common to
    /// both. No additive material is set, so the shreds are not drawn as lights. They keep their
    /// full colour for the first 80% of their life and then fade: a piece that lives 5 seconds
    /// begins to fade after 4.
    /// </summary>
    private static SceneObject Paper(
        string name,
        int count,
        float spread,
        (float, float) speed,
        (float, float) size,
        (float, float) lifetime,
        Color[] colors) =>
        Node(name).With(new ParticleSystem
        {
            Burst = count,
            Area = new Vector3(0.6f, 0.9f, 0.1f),
            Spread = spread,
            Speed = speed,
            Drag = 2.8f,
            Acceleration = -Vector3.UnitY * 1.9f,
            Lifetime = lifetime,
            Size = size,
            Spin = (-240f, 240f),
            Flutter = (0.6f, 2f),
            Colors = colors,
            ColorOverLifetime = new ColorGradient([(0f, Theme.White)], new Curve((0.8f, 1f), (1f, 0f))),
        });
}
