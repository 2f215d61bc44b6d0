/*
 * Builds the node trees for the slot and the dragged card, and hands their renderers, colliders
 * and effects to the view's fields as it goes. Each template is registered under the resource name
 * by which the object is instantiated. Depth decides what lies on top: in the slot, a smaller z is
 * nearer the viewer, from the shadow at 0.03 to the glows at -0.04.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Drag;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The editor's objects in 3D: a slot, and the card being dragged. Their fronts face -z.</summary>
internal static class PitchTemplates
{
    /// <summary>
    /// World units per layout unit: the 256 wide role text comes out at 1.28.
    /// </summary>
    private const float MarkerUnit = 0.005f;

    [Template(LineUpDefines.CARD_SLOT)]
    private static SceneObject Slot(CardSlot view)
    {
        var training = Node("Training")
            .With(view.trainingTextureRenderer = new MeshRenderer { Mesh = CardLook.IconFace, SortingOrder = 1 })
            .Scaled(0.46f)
            .Positioned(0.52f, 0.3f, -0.03f);
        var marker = Panel(
            PlateStyle.Well with { Edge = Theme.Lime },
            Disc(PlateStyle.Lime, Icon(Icons.Plus, 72f).Tint(Theme.Night)).Size(120f, 120f).At(Anchor.Center, 0f, 40f),
            Heading().Size(256f, 56f).At(Anchor.Bottom, 0f, 64f).As(out view.roleText));
        var slot = Node(
            "Slot",
            Shadow(out var shadow).Positioned(0.04f, -0.06f, 0.03f),
            CardLook.NewFront().As(out view.cardTextureRenderer),
            WorldPanel(CardLook.Size / MarkerUnit, MarkerUnit, marker.Set<Plate>(plate => plate.EdgeWidth = 5f))
                .Positioned(0f, 0f, -0.02f)
                .Group(out view.emptyMarker),
            training.Hidden(),
            Glow(Theme.Lime, out _).As(out view.dragOverEffects).Hidden(),
            Glow(Theme.White, out var flash).With(new LandingFlash(flash)).As(out view.cardUpdatedEffect).Hidden());
        // The two glows are left out, so SetVisible does not touch them.
        view.allMeshRenderers = [shadow, view.cardTextureRenderer, view.trainingTextureRenderer];
        // One collider serves presses, the ray of CardSlot.At and the dragged card's trigger, so
        // it has to sit on the slot's own object, where GetComponent finds the CardSlot.
        return slot.With(new BoxCollider { Size = new Vector3(CardLook.Size, 0.1f) });
    }

    [Template(LineUpDefines.DRAGGABLE_CARD)]
    private static SceneObject DraggedCard(DraggableLineUpCard view)
    {
        // Small enough not to hide the slot that lights up under it.
        var front = CardLook.NewFront(hasBack: true).As(out view.cardFront);
        var body = Node("Body", front, CardLook.NewBack().As(out view.cardBack)).Scaled(0.8f);

        // Narrower than the gap between two slots, so that it never covers both.
        var reach = Node("Reach").With(view.trigger = new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f, 0.8f, 0.8f) });
        var card = Node("DraggedCard", body, reach);
        // Runs before the ground is added, which therefore keeps its own layer. CardSlot.At casts
        // its ray with Layer.Default, so the card in hand is not in the way of the slot below it.
        card.GetComponentsInChildren<Transform>(includeInactive: true)
            .ForEach(part => part.SceneObject.Layer = Layer.ForegroundCard);
        view.cardFront.Material.IsLit = true;

        var ground = Node("Ground", Shadow(out var shadow).Rotated(90f, 0f, 0f));
        // Shared by pitch and roll, so the card leans at most 25 degrees either way on each axis.
        var tilt = new AxisConfig(ForceMultiplier: 14f, MinDegrees: -25f, MaxDegrees: 25f, RestSeconds: 0.14f);
        return card.Add(ground)
            .With(view.dragRotator = new DragRotator { pitchConfig = tilt, rollConfig = tilt })
            .With(new CardShadow { shadow = shadow, shadowContainer = ground.Transform, anchor = card.Transform });
    }

    private static SceneObject Shadow(out SpriteRenderer shadow) =>
        Node("Shadow").With(shadow = new SpriteRenderer
        {
            Sprite = Sprite.FromTexture(Textures.SoftSquare),
            Size = CardLook.Size * 1.15f,
            Material = new Material { Color = Theme.Night },
            SortingOrder = -1,
        });

    /// <summary>
    /// Each glow gets a material of its own, so LandingFlash can fade one without dimming the
    /// other.
    /// </summary>
    private static SceneObject Glow(Color color, out MeshRenderer glow) =>
        Node("Glow").Positioned(0f, 0f, -0.04f).With(glow = new MeshRenderer
        {
            Mesh = CardLook.AuraSheet,
            Material = new Material { Texture = CardLook.Aura, Color = color, Blend = BlendMode.Additive },
            SortingOrder = 1,
        });
}
