/*
 * Films particles with a camera of its own into a texture that the crest's image shows. OnCreated
 * reserves a stage number, sets the camera at the depth that goes with it and connects camera,
 * texture and image. Activation and deactivation switch the camera, and destruction gives
 * everything back. The set of stage numbers is shared by all instances, so that crests on screen
 * together do not film each other's particles.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>The golden blaze behind a master's crest: particles, filmed off-screen so that any canvas can show them.</summary>
public sealed class MasterCrestEffect : Component
{
    private const int TEXTURE_SIZE = 512;

    // Each effect is staged at a depth of its own, out of the other cameras' reach.
    private const float StageDepth = 10f;

    /// <summary>
    /// Numbers held by living effects. Each must be given back in OnDestroying, or new stages would
    /// lie ever deeper.
    /// </summary>
    private static readonly HashSet<int> StagesInUse = [];

    internal Template effectCameraTemplate = null!;
    internal Image rawImage = null!;

    private Camera? camera;
    private RenderTexture? renderTexture;
    private int stage;

    protected override void OnCreated()
    {
        // Takes the lowest free number: with 0 and 1 held it gets 2, which puts the camera at
        // depth 20. That camera sees 10 units ahead and its particles stand 5 in front of it, so
        // the neighbours' particles at 15 and 35 stay out of view.
        while (!StagesInUse.Add(stage))
        {
            stage++;
        }

        camera = effectCameraTemplate.Instantiate<Camera>(parent: null);
        camera.SetActive(false);
        camera.Transform.Position = new Vector3(RectTransform.AnchoredPosition, stage * StageDepth);
        rawImage.Texture = camera.Target = renderTexture = new RenderTexture(TEXTURE_SIZE, TEXTURE_SIZE);
    }

    protected override void OnActivated() => SetFilming(true);

    protected override void OnDeactivated() => SetFilming(false);

    protected override void OnDestroying()
    {
        StagesInUse.Remove(stage);
        Destroy(renderTexture);
        // The camera has no parent, so it does not go when the effect does and has to be destroyed
        // by hand.
        if (camera.IsAlive())
        {
            camera.SceneObject.Destroy();
        }
    }

    [Template(CrestDefines.MASTER_CREST_EFFECT)]
    private static SceneObject Build(MasterCrestEffect view)
    {
        view.effectCameraTemplate = new Template(Stage);
        return Box(Rays(Theme.Gold, 170f), Picture().Size(160f, 160f).As(out view.rawImage))
            .Sized(100f, 100f).With<ScaleToFit>();
    }

    private static SceneObject Stage()
    {
        var flames = Node("Flames").With<ParticleSystem>(particles =>
        {
            Emit(particles, Textures.Glow, rate: 40f, size: (0.4f, 0.65f), speed: (0.35f, 0.5f));
            particles.Colors = [Theme.Gold.WithAlpha(0.6f), Theme.Bronze.WithAlpha(0.4f)];
        });
        var sparks = Node("Sparks").With<ParticleSystem>(particles =>
        {
            Emit(particles, Textures.Spark, rate: 50f, size: (0.14f, 0.3f), speed: (0.5f, 0.6f));
            (particles.Colors, particles.Spin) = ([Theme.Gold, Theme.White], (-90f, 90f));
        });
        var stage = Node("MasterCrestCamera", Node("Particles", flames, sparks).Positioned(0f, -0.08f, StageDepth / 2f))
            .With<Camera>(camera =>
            {
                (camera.Orthographic, camera.OrthographicSize, camera.FarClip) = (true, 1f, StageDepth);
                (camera.LayerMask, camera.ClearColor) = (Layer.InterfaceEffect, Color.Clear);
            });
        // Comes last, as it must reach the particle nodes as well: the camera films this layer
        // alone.
        stage.SetLayerRecursively(Layer.InterfaceEffect);
        return stage;
    }

    /// <summary>
    /// With a lifetime of about 1.2 seconds, a rate of 40 keeps some 48 particles in the air.
    /// </summary>
    private static void Emit(ParticleSystem particles, Texture texture, float rate, (float, float) size, (float, float) speed)
    {
        (particles.Loops, particles.Rate, particles.Size, particles.Speed) = (true, rate, size, speed);
        (particles.Lifetime, particles.Area) = ((1.1f, 1.3f), new Vector3(0.6f, 0.5f, 0f));
        particles.Acceleration = Vector3.UnitY * 0.1f;
        particles.Material.Texture = texture;

        // They light up as they come out from behind the shield.
        particles.ColorOverLifetime = new ColorGradient([(0f, Color.White)], new Curve((0.3f, 0f), (0.7f, 1f), (1f, 0f)));
    }

    // The camera is a root of the scene, and may have gone with it already.
    private void SetFilming(bool filming)
    {
        if (camera.IsAlive())
        {
            camera.SetActive(filming);
        }
    }
}
