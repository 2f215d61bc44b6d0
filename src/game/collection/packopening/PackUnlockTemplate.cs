/*
 * Builds the scene objects behind three resource paths: the main view, the row of cards and the
 * autograph clip. The methods marked Template receive a component and fill its fields while they
 * put the tree together, so the component finds its parts ready. The main view splits into camera
 * steps, a stage with the pack, the burst and the flying cards, and an overlay. Stage, row and
 * camera steps share StageHeight, so the flying cards and the real ones meet at one height.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.WorldUI;
using Velmora.Engine.Video;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>The pack opening, staged above the centre spot.</summary>
internal static class PackUnlockTemplate
{
    private const float StageHeight = 1.3f;
    private const float RowDistance = 2f;
    private const float SwaySeconds = 4f;

    private static readonly Vector2 PackSize = new(0.72f, 1.116f);

    [Template(PackUnlockDefines.PACK_UNLOCK_VIEW)]
    private static SceneObject Build(PackUnlockView view)
    {
        view.mainButtonTemplate = EndButton(() => PrimaryButton());
        view.buttonTemplate = EndButton(() => SecondaryButton());
        return Node(
            "PackUnlock",
            CameraSteps(view),
            Node("Stage", Node("Dusk").With<PackDusk>(), Pack(view), PackEffects.Burst().Hidden().As(out view.explosionParticles), FlyOut(view))
                .Positioned(0f, StageHeight, 0f),
            Overlay(Prompt().Hidden().As(out view.openPrompt), Summary(view).Hidden().As(out view.summary)));
    }

    private static SceneObject Prompt() =>
        Box(
            Title(Loc.Key("pack_title")).Shadowed().At(Anchor.Top, 0f, 48f),
            Row(Icon(Icons.Pointer), Heading(Loc.Key("pack_open_prompt")))
                .Pad(48f, 16f).On(PlateStyle.Glass, slanted: true).At(Anchor.Bottom, 0f, 56f).With(new Bob(6f, 1.4f)))
        .EaseIn(0.3f);

    private static SceneObject Summary(PackUnlockView view) =>
        Box(
            Title(Loc.Key("pack_new_cards")).Shadowed().At(Anchor.Top, 0f, 40f),
            Row(
                Chip(PlateStyle.Gold, icon: Icons.Cards).As(out view.cardCountLabel),
                Chip(PlateStyle.Glass, Loc.Key("pack_browse_hint"), Icons.Pointer))
            .Gap(8f).At(Anchor.Top, 0f, 128f),
            Row().At(Anchor.Bottom, 0f, Theme.Margin).As(out view.buttonContainer))
        .EaseIn();

    [Template(PackUnlockDefines.SCROLLER)]
    private static SceneObject CardRow(HorizontalWorldSpaceScroller row)
    {
        row.padding = 0.07f;
        // The collider lies 0.2 behind the row, seen from the camera steps on the negative z side,
        // so that it does not cover the cards in front.
        return Node("Row")
            .Positioned(0f, StageHeight, 0f)
            .With(new BoxCollider { Size = new Vector3(1f, 1.3f, 0.01f), Center = new Vector3(0f, 0f, 0.2f) });
    }

    [Template(PackUnlockDefines.AUTOGRAPH_ANIMATION)]
    private static SceneObject Autograph(PackUnlockAutographVideo view)
    {
        var caption = Display(Loc.Key("card_autographed")).Tint(Theme.Gold).Shadowed().At(Anchor.Bottom, 0f, 40f).EaseIn(1.9f);
        // Must precede the VideoPlayer below, which takes videoImage as its output. The caption is
        // a child of the picture and so stays hidden with it.
        var picture = Fill(Theme.White).Add(caption).Hidden().As(out view.videoImage);
        var root = Overlay(CanvasOrder.Cover, Fill(Theme.Night).Blocking(), picture)
            .Group(out view.canvasGroup)
            .With(view.videoPlayer = new VideoPlayer { Output = view.videoImage });
        // FadeTo starts from the current alpha, so the cover must begin at 0 for its first fade to
        // be a fade in.
        view.canvasGroup.Alpha = 0f;
        return root;
    }

    // The row is measured from the first step, so that one stands where the last does.
    private static SceneObject CameraSteps(PackUnlockView view)
    {
        var steps = view.cameraTargetSequence = new StadiumCameraTarget[7];
        return Node(
            "CameraSteps",
            Step(out steps[0], StageHeight, RowDistance, pitch: -14f, seconds: 0.9f, fieldOfView: 50f),
            Step(out steps[1], StageHeight, 2.1f, pitch: 0f, seconds: 0.5f, fieldOfView: 44f),
            Step(out steps[2], StageHeight + 0.16f, 1.9f, pitch: 0f, seconds: 0f, fieldOfView: 42f),
            Step(out steps[3], StageHeight, 2.6f, pitch: -9f, seconds: 0.08f, fieldOfView: 50f),
            Step(out steps[4], 1.9f, 2.6f, pitch: -31f, seconds: 0.42f, fieldOfView: 38f),
            Step(out steps[5], StageHeight, 2.3f, pitch: 0f, seconds: 0.8f, fieldOfView: 46f),
            Step(out steps[6], StageHeight, RowDistance, pitch: 0f, seconds: 0.7f, fieldOfView: 44f));

        // Distance becomes negative z: height 1.3 and distance 2 put the marker at (0, 1.3, -2).
        static SceneObject Step(
            out StadiumCameraTarget target, float height, float distance, float pitch, float seconds, float fieldOfView) =>
            StadiumCameraTarget.Marker(
                out target, new Vector3(0f, height, -distance), Vector3.UnitX * pitch, seconds, fieldOfView);
    }

    private static SceneObject Pack(PackUnlockView view)
    {
        var pack = view.packOpenAnimator = new PackOpenAnimator();
        var wrapper = view.packRenderer = new SpriteRenderer { Sprite = Sprite.Load("cards/wrapper"), Size = PackSize };
        wrapper.Material.Sheen = 0.6f;
        // The rip lasts as long as the delay before the burst, 1.1 seconds, so the tear ends as
        // OnExploded is raised. The value is read here, so a later change to explosionDelay would
        // not reach the rip. The node stays hidden until Explode activates it.
        pack.rippingAnimation = Node("Rip").Hidden().With(new PackRip(wrapper, pack.explosionDelay));

        var body = Node("Wrapper", pack.rippingAnimation).With(wrapper);
        var sway = new AnimationClip(SwaySeconds, Sway, Loops: true);
        // The sway moves the inner body while PackOpenAnimator scales the outer node, so the two
        // do not overwrite each other, and the collider on the outer node does not sway.
        return Node("Pack", PackEffects.Radiance(), body.With(new Animator { DefaultClip = sway }))
            .With(new BoxCollider { Size = new Vector3(PackSize, 0.1f) })
            .With(pack);

        void Sway(float time)
        {
            // One full turn in four seconds, so the loop closes without a jump. At 0.5 seconds
            // sine and cosine are both about 0.707, which lifts the body by 0.04 * 0.5 = 0.02; at
            // 1 second it is back at height 0 and turned by 13 degrees.
            var (sin, cos) = MathF.SinCos(time / SwaySeconds * MathF.Tau);
            body.Positioned(0f, 0.04f * sin * cos, 0f).Rotated(3f * cos, 13f * sin, 2f * cos);
        }
    }

    private static SceneObject FlyOut(PackUnlockView view)
    {
        var root = Node("FlyOut");
        return root.With(view.packUnlockCardAnimation = new PackUnlockCardAnimation
        {
            cardsContainer = root.Transform,
            cardTemplate = Template.Of<PackUnlockExplosionCard>(FlyingCard),
            flyUpHeight = 0.6f,
            flyUpDuration = 0.95f,
            cardFallDuration = 0.8f,
        });
    }

    private static SceneObject FlyingCard(PackUnlockExplosionCard card)
    {
        var aura = new MeshRenderer { Mesh = CardLook.AuraRing, Material = PackEffects.Light(CardLook.Aura, Theme.Cyan) };
        var face = CardLook.NewFront().As(out card.cardRenderer).Add(Node("Aura").Positioned(0f, 0f, 0.01f).With(aura));
        card.cardRenderer.Material.IsDoubleSided = true;
        // The landing effect is a sibling of the face, so hiding the face on landing leaves the
        // effect visible.
        return Node("FlyingCard", face, PackEffects.Landing().Hidden().As(out card.landingParticleSystem));
    }

    /// <summary>
    /// Takes a function, so that a button is made per instance of the template rather than shared.
    /// </summary>
    private static Template EndButton(Func<SceneObject> button) =>
        Template.Of<PackUnlockButton>(view => button().Size(480f, 104f).As(out view.button).As(out view.label));
}
