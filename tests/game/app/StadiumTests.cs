/*
 * Plays the stadium scene in stepped time and checks its camera moves, flares, banners, blur and
 * dusk. The constructor instantiates the whole scene for each test and writes the camera's start
 * and completion events into heard. Callbacks given to single moves write to the same list, so
 * their order against the events can be compared.
 */
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Stadium.Scenery;

namespace Velmora.Game.Tests;

public sealed class StadiumTests : EngineTest
{
    private readonly StadiumSceneBridge stadium;
    private readonly StadiumCamera camera;
    private readonly List<string> heard = [];

    public StadiumTests()
    {
        Assets.Register(typeof(StadiumSceneBridge).Assembly);
        stadium = Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate<StadiumSceneBridge>(parent: null);
        camera = stadium.StadiumCamera;
        camera.OnMoveStarted += () => heard.Add("started");
        camera.OnMoveCompleted += () => heard.Add("completed");
    }

    [Fact]
    public void InterruptedMovesCountAsOneAndAMoveToThePresentPoseCompletesAtOnce()
    {
        // The second move aborts the first, so "aborted" is heard and "first" is not. The camera
        // events treat the two as one: there is a single "started", and "completed" comes only
        // after "second".
        camera.TweenTo(Vector3.One, Quaternion.Identity, 60f, 3f, () => heard.Add("first"), () => heard.Add("aborted"));
        Step();
        var from = camera.Transform.Position;
        camera.TweenTo(Vector3.Zero, Rotations.Euler(90f, 0f, 0f), 47f, 1f, () => heard.Add("second"), null, _ => 0f);
        StepSeconds(0.5f);
        // The target lies at zero, so the ratio is the share of the way still left. About a
        // quarter remains at half time, so the move slows towards its end.
        Assert.InRange(camera.Transform.Position.Z / from.Z, 0.2f, 0.3f);

        StepSeconds(0.6f);
        // Position and rotation already match, so "third" and "completed" follow within the call,
        // without a "started". The different field of view does not make it a move: the last check
        // still finds 47, not 60.
        camera.TweenTo(Vector3.Zero, Rotations.Euler(90f, 0f, 0f), 60f, 1f, () => heard.Add("third"));

        Assert.Equal(["started", "aborted", "second", "completed", "third", "completed"], heard);
        Assert.Equal(47f, camera.Camera.FieldOfView);
    }

    [Fact]
    public void AMarkerOfTheCurrentViewLeadsBackFromTracking()
    {
        // The marker must be made before tracking begins, because it holds the view of that
        // moment.
        var marker = StadiumCameraTarget.CreateCurrentCameraStateTarget();
        var card = new SceneObject("Card").Transform;
        // One unit to the side along X, so that facing the card means a yaw of 90 degrees.
        card.Position = camera.Transform.Position + Vector3.UnitX;
        camera.SetTrackingTarget(card);
        StepSeconds(4f);
        // Tracking closes in on the card gradually, so after four seconds the yaw may still be
        // just short of 90.
        Assert.InRange(camera.Transform.EulerAngles.Y, 89f, 90f);

        camera.TweenTo(marker);
        StepSeconds(2f);
        // Facing along Z again also shows that tracking has ended, as it would otherwise keep
        // turning the camera to the card.
        Assert.Equal(1f, camera.Transform.Forward.Z, precision: 4);
    }

    [Fact]
    public void FlaresStopAfterTheLatestDelayOrNotAtAll()
    {
        var flares = stadium.StadiumFlareGroup;
        bool IsBurning() => flares.coloredFlares.Concat(flares.roofFlares).Any(flare => flare.IsEmitting);

        flares.StartFlares(2f);
        StepSeconds(1.5f);
        // The second call moves the stop from 2 to 3.5 seconds. The flares therefore still burn at
        // 3 seconds and are out at 3.6.
        flares.StartFlares(2f);
        StepSeconds(1.5f);
        Assert.True(IsBurning());
        StepSeconds(0.6f);
        Assert.False(IsBurning());

        flares.StartFlares(2f);
        // A delay of zero means no stop at all, and it also calls off the stop that the call
        // before had set for 2 seconds.
        flares.StartFlares(0f);
        StepSeconds(3f);
        Assert.True(IsBurning());
    }

    [Fact]
    public void ABannerRestsOnEachRowInTurnAndComesRoundToTheFirst()
    {
        var banner = stadium.GetComponentsInChildren<StadiumBanner>().First(banner => banner.rowCount == 4);
        List<float> offsets = [];
        // Starting half a display period in puts each sample in the middle of a rest, away from
        // the moving phases.
        StepSeconds(banner.rowDisplayDuration / 2f);
        // One pass more than there are rows: four rows give offsets in steps of 1/4, and the fifth
        // sample must be back at 0.
        for (var row = 0; row <= banner.rowCount; row++)
        {
            offsets.Add(banner.meshRenderer.Material.UvOffset.Y);
            StepSeconds(banner.rowDisplayDuration + banner.cycleAnimationDuration);
        }

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0f], offsets);
    }

    [Fact]
    public void TheBlurTakesTheCameraOffTheScreenOnlyWhileItIsEnabled()
    {
        // Enabled first and disabled after, so the second pass checks that the render target is
        // really given up again.
        foreach (var enabled in new[] { true, false })
        {
            stadium.BackgroundBlur.Enabled = enabled;
            Assert.Equal((enabled, enabled), (camera.Camera.Target is not null, stadium.BackgroundBlur.overlayImage.Enabled));
        }
    }

    [Fact]
    public void TheDuskVeilsTheSceneryUnderTheVignetteDimsTheLightsAndGoesBackToTheRing()
    {
        var vignette = camera.Vignette;
        var renderer = vignette.GetComponent<MeshRenderer>()!;
        var lights = stadium.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        // The top byte of a vertex colour is its opacity, scaled here to the range 0 to 1.
        float[] Opacities() => [.. renderer.Mesh.Vertices.ToArray().Select(vertex => (vertex.Color >> 24) / 255f)];
        // Assert.All passes on an empty list, so the checks on the lights would prove nothing
        // without this.
        Assert.NotEmpty(lights);
        Assert.Equal(Layer.Backdrop, vignette.SceneObject.Layer);

        foreach (var ring in new[] { false, true })
        {
            camera.ShowVignette(ring);
            stadium.Dusk = 0.6f;
            Assert.Equal(ring, vignette.SceneObject.ActiveInHierarchy);
            Assert.Equal(0.6f, camera.Camera.BackdropVeil?.A);
            // A byte cannot hold 0.7 exactly (179/255 is 0.702), hence the rounding to two places.
            Assert.Equal((0f, 0.7f), (Opacities().Min(), MathF.Round(Opacities().Max(), 2)));
            // The lights keep what the dusk leaves over: 1 - 0.6 = 0.4.
            Assert.All(lights, light => Assert.Equal(0.4f, light.Material.Color.A, precision: 4));
        }

        stadium.Dusk = 0f;
        // The loop ended with the ring shown, so ending the dusk must leave it up, while the veil
        // becomes null and not merely clear.
        Assert.True(camera.IsVignetteActive);
        Assert.Null(camera.Camera.BackdropVeil);
        Assert.All(lights, light => Assert.Equal(1f, light.Material.Color.A));
        camera.ShowVignette(false);
        Assert.False(vignette.SceneObject.ActiveInHierarchy);
    }
}
