/*
 * Builds the particle glows that CardController loads by name. Each template method fills the
 * backgroundEffects and mainEffects of the SpecialPackCardGlow it is given and returns the scene
 * tree. Glow serves the card types, which differ only in colours, while Prompt makes a sparser one
 * without a burst. Both are put together from Embers, Aura and Runner, and their light pulses
 * through SpecialCardGlowFader components that write to the materials made by Additive.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>The glows of cards, each sized for a card at scale 1. A card type with a special effect has one by its id.</summary>
internal static class CardGlowTemplates
{
    public const string Default = "CardTypeDefault";
    public const string Selectable = "SelectableCardEffect";

    private const string Folder = "PackUnlockParticleEffects/";

    [Template(Folder + Default)]
    private static SceneObject Plain(SpecialPackCardGlow glow) => Glow(glow, Theme.Cyan, [Theme.Cyan, Theme.White]);

    [Template(Folder + "r_le_gold")]
    private static SceneObject LimitedEdition(SpecialPackCardGlow glow) => Glow(glow, Theme.Gold, [Theme.Gold, Theme.White]);

    [Template(Folder + "r_legend")]
    private static SceneObject Legend(SpecialPackCardGlow glow) =>
        Glow(glow, Theme.Violet, [Theme.Cyan, Theme.Violet, Theme.Gold, Theme.White]);

    [Template(Folder + Selectable)]
    private static SceneObject Prompt(SpecialPackCardGlow glow)
    {
        // mainEffects is set to an empty array and not left null, because SpecialPackCardGlow goes
        // through both arrays when it is created.
        var embers = Embers([Theme.Lime, Theme.White], rate: 6f).Add(Aura(Theme.Lime), Runner(0f), Runner(2f));
        (glow.backgroundEffects, glow.mainEffects) = ([embers.GetComponent<ParticleSystem>()!], []);
        return Node("Glow", embers);
    }

    private static SceneObject Glow(SpecialPackCardGlow glow, Color light, Color[] sparks)
    {
        // Aura and runners are children of the ember node, so the one particle system in
        // backgroundEffects stands for the whole group; the beams hang under the burst in the same
        // way.
        var background = Embers(sparks, rate: 16f).Add(Aura(light), Runner(0f), Runner(2f)).As(out ParticleSystem embers);
        var burst = Node("Burst", Beams(light)).With(new ParticleSystem
        {
            Burst = 90,
            Duration = 0.1f,
            Area = new Vector3(CardLook.Size, 0f),
            Speed = (2f, 7f),
            Drag = 2.4f,
            Acceleration = -Vector3.UnitY,
            Lifetime = (0.8f, 1.8f),
            Size = (0.15f, 0.5f),
            Spin = (-120f, 120f),
            Colors = sparks,
            Material = Additive(Textures.Spark, Theme.White),
        });
        (glow.backgroundEffects, glow.mainEffects) = ([embers], [burst.GetComponent<ParticleSystem>()!]);
        return Node("Glow", background, burst);
    }

    /// <summary>
    /// The area is a quarter wider and higher than the card, so sparks also appear beyond its
    /// edges.
    /// </summary>
    private static SceneObject Embers(Color[] colors, float rate) => Node("Embers").With(new ParticleSystem
    {
        Loops = true,
        Rate = rate,
        Area = new Vector3(CardLook.Size * 1.25f, 0.3f),
        Spread = 25f,
        Speed = (0.15f, 0.5f),
        Lifetime = (0.9f, 1.7f),
        Size = (0.08f, 0.26f),
        Colors = colors,
        Material = Additive(Textures.Spark, Theme.White),
    });

    // It lies between the card's two faces, so whichever of them is in view hides its middle.
    private static SceneObject Aura(Color color)
    {
        // Renderer and fader must hold the same Material instance, since the fader pulses the glow
        // by writing this material's alpha. The curve starts and ends at 0.6, so the endless pulse
        // repeats without a jump.
        var material = Additive(CardLook.Aura, color);
        var sheet = new MeshRenderer { Mesh = CardLook.AuraRing, Material = material };
        return Node("Aura").With(sheet).With(new SpecialCardGlowFader
        {
            sharedGlowMaterial = material,
            glowAlphaCycle = new Curve((0f, 0.6f), (0.3f, 0.85f), (1f, 0.6f)),
            fadeInTime = 1.6f,
            globalFadeRate = 3f,
        });
    }

    private static SceneObject Beams(Color color)
    {
        const float Reach = 6f;
        var material = Additive(RayBurst.Texture, color);
        // Fronts face -z, so a positive z puts the beams behind the card. The level rises by 2 a
        // second and reaches the fader's limit of 1.25 in 0.625 seconds, where the curve's peak of
        // 0.8 gives an alpha of 1.
        return Node("Beams").Positioned(0f, 0f, 0.8f).Scaled(Reach)
            .With(new MeshRenderer { Mesh = RayBurst.Sheet, Material = material })
            .With(new Spin(14f))
            .With(new SpecialCardGlowFader
            {
                sharedGlowMaterial = material,
                glowAlphaCycle = new Curve((0f, 0.7f), (0.3f, 0.8f), (1f, 0.7f)),
                fadeInTime = 3f,
                startDelay = 0.2f,
                globalFadeRate = 2f,
            });
    }

    /// <summary>A glint that circles the card, starting from one of its four corners.</summary>
    private static SceneObject Runner(float corner)
    {
        var (x, y) = (CardLook.Size.X / 2f, CardLook.Size.Y / 2f);
        var glint = Node("Glint").Scaled(0.7f)
            .With(new MeshRenderer { Material = Additive(Textures.Spark, Theme.White), SortingOrder = 1 })
            .With(new Spin(160f));
        // Neighbours in this list must be neighbouring corners, or the glint would cut across the
        // card. With four points, runners started at 0 and 2 stay half the track apart.
        SceneObject[] track = [Corner(-x, y), Corner(x, y), Corner(x, -y), Corner(-x, -y)];
        return Node("Runner", [glint, .. track]).With(new SpecialPackCardGlowEdgeRunner
        {
            element = glint.Transform,
            positions = [.. track.Select(point => point.Transform)],
            speed = 1.3f,
            trackValue = corner,
        });

        static SceneObject Corner(float x, float y) => Node("Corner").Positioned(x, y, -2f * CardLook.Thickness);
    }

    private static Material Additive(Texture texture, Color color) =>
        new() { Texture = texture, Color = color, Blend = BlendMode.Additive, IsDoubleSided = true };
}
