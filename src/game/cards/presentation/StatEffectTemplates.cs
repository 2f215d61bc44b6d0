/*
 * Builds both highlights from one recipe, so that attack and defence differ only in colour.
 * Highlight puts two looping particle systems on a single root, blended additively so that they
 * brighten what lies behind them.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>
/// The highlights that <see cref="CardReleaseStatEffectsConfig"/> names: a pulsing light and rising sparks on a stat.
/// </summary>
internal static class StatEffectTemplates
{
    [Template("Cards/AttackStatEffect")]
    private static SceneObject Attack() => Highlight(Theme.Red);

    [Template("Cards/DefenceStatEffect")]
    private static SceneObject Defence() => Highlight(Theme.Blue);

    private static SceneObject Highlight(Color colour)
    {
        var root = new SceneObject("StatEffect");
        // The light: few, large particles, 0.8 to 0.9 in size against the sparks' 0.08 to 0.18.
        root.AddComponent(new ParticleSystem
        {
            Loops = true,
            Rate = 3f,
            Size = (0.8f, 0.9f),
            Colors = [colour],
            Material = new Material { Texture = Textures.Glow, Blend = BlendMode.Additive },
        });
        // The sparks: they start within a flat area of 0.4 by 0.24, and the upward acceleration
        // makes them rise.
        root.AddComponent(new ParticleSystem
        {
            Loops = true,
            Rate = 14f,
            Area = new Vector3(0.4f, 0.24f, 0f),
            Acceleration = Vector3.UnitY * 0.5f,
            Lifetime = (0.5f, 0.9f),
            Size = (0.08f, 0.18f),
            Colors = [colour, Theme.White],
            Material = new Material { Texture = Textures.Spark, Blend = BlendMode.Additive },
        });
        return root;
    }
}
