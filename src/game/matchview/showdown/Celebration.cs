namespace Velmora.CorePlatform.Match.Views;

/// <summary>Particles for goals and victories, as parts for templates. Each starts when it is activated.</summary>
public static class Celebration
{
    private static readonly Color[] Paper = [Theme.Lime, Theme.Cyan, Theme.Gold, Theme.White, Theme.Red];
    private static readonly ColorGradient FadeAtTheEnd = new([(0f, Color.White)], new Curve((0f, 1f), (0.8f, 1f), (1f, 0f)));

    /// <summary>Paper that falls without end through a view of that size, some four units from the camera.</summary>
    public static SceneObject Confetti(float width = 9f, float height = 5f) => Node(
        "Confetti",
        Node("Fall").Positioned(0f, height * 0.6f, 0f).With(new ParticleSystem
        {
            Loops = true,
            Burst = 50,
            Rate = 45f,
            Area = new Vector3(width, 0.8f, 2f),
            Speed = (0.3f, 2f),
            Acceleration = new Vector3(0f, -0.45f * height, 0f),
            Drag = 1.6f,
            Lifetime = (4.5f, 5.5f),
            Size = (0.012f * height, 0.022f * height),
            Spin = (-200f, 200f),
            Flutter = (0.5f, 1.8f),
            Colors = Paper,
            ColorOverLifetime = FadeAtTheEnd,
        }));

    /// <summary>One shot of paper along the object's +y axis.</summary>
    public static SceneObject Cannon() => Node("Cannon").With(new ParticleSystem
    {
        Burst = 130,
        Duration = 0.1f,
        Spread = 22f,
        Speed = (3f, 11f),
        Acceleration = new Vector3(0f, -2.2f, 0f),
        Drag = 2.6f,
        Lifetime = (2.2f, 3.8f),
        Size = (0.03f, 0.065f),
        Spin = (-300f, 300f),
        Flutter = (0.8f, 2.4f),
        Colors = Paper,
        ColorOverLifetime = FadeAtTheEnd,
    });

    /// <summary>One burst of golden sparks from a box of that size.</summary>
    public static SceneObject SparkBurst(Vector3 area, float speed) => Node("Sparks").With(new ParticleSystem
    {
        Burst = 110,
        Duration = 0.1f,
        Area = area,
        Speed = (0.25f * speed, speed),
        Acceleration = new Vector3(0f, -0.4f * speed, 0f),
        Drag = 2.2f,
        Lifetime = (0.5f, 1.4f),
        Size = (0.02f * speed, 0.06f * speed),
        Colors = [Theme.Gold, Theme.Gold, Theme.White],
        ColorOverLifetime = FadeAtTheEnd,
        Material = new Material { Texture = Textures.Spark, Blend = BlendMode.Additive },
    });

    /// <summary>Puts the object and all below it in front of the stadium and of camera-space canvases.</summary>
    public static SceneObject InForeground(this SceneObject node)
    {
        node.SetLayerRecursively(Layer.ForegroundCard);
        return node;
    }
}
