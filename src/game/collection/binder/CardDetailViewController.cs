/*
 * Shows a card as a flat image whose texture comes from a card rendered elsewhere in the scene.
 * Initialize picks the render by the card's classification, connects its texture and switches off
 * the other lights; Destroy switches them on again. Dragging over the image turns the rendered
 * card, not the image, so Initialize must have run before any drag arrives.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>Shows one card large, under a light of its own, for the player to tilt by dragging.</summary>
public sealed class CardDetailViewController : AbstractController, IDragHandler
{
    public const float START_RENDER_CAMERA_POSITION_X = 1000f;

    private const float Gloss = 0.16f;

    internal Image cardImage = null!;
    internal Button cancelButton = null!;
    internal Light directionalLight = null!;
    internal Text title = null!;
    internal Text cardTypeLabel = null!;
    internal SceneObject autographedTag = null!;
    /// <summary>
    /// Rotation per unit of pointer travel: 40 units turn the card by 10, and the horizontal limit
    /// of 30 is reached at 120.
    /// </summary>
    internal float rotationScale = 0.25f;
    internal int maxHorizontalRotation = 30;
    internal int maxVerticalRotation = 15;

    private bool autographed;
    private Vector2 dragStartPosition;
    private SceneObject worldSpaceCard = null!;
    /// <summary>
    /// The lights switched off by Initialize, kept so that Destroy can switch the same ones on.
    /// </summary>
    private Light[] currentLights = [];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Wrong arguments and a null card both fail here, before any light has been changed.
        if (args is not CardDetailViewControllerArgs { Card: { } card } details)
        {
            throw new NullReferenceException("No card definition passed to card detail view");
        }

        autographed = details.Autographed;
        // The casts rely on the classification agreeing with the definition's class; a mismatch
        // throws.
        worldSpaceCard = card.Classification switch
        {
            CardDefines.Classification.Tactic => Render((TacticsCardDefinition)card),
            CardDefines.Classification.Player => Render((PlayerCardDefinition)card),
            _ => Render((VisualCardDefinition)card),
        };

        title.Value = card.CardData.PlayerName;
        cardTypeLabel.Value = card.CardType?.Name ?? "";
        autographedTag.SetActive(autographed);
        cancelButton.Clicked += Destroy;
        currentLights = [.. Scenes.FindAll<Light>().Where(light => light != directionalLight)];
        SetOtherLightsActive(false);
    }

    public override void Destroy()
    {
        base.Destroy();
        // When the application quits, the other lights are left alone.
        if (!IsApplicationQuitting)
        {
            SetOtherLightsActive(true);
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => dragStartPosition = pointer.Position;

    public void OnDrag(PointerEvent pointer)
    {
        var limit = new Vector2(maxHorizontalRotation, maxVerticalRotation);
        // Measured from where the drag began, so nothing accumulates and returning the pointer
        // there straightens the card. Dragging 200 to the right gives -200 * 0.25 = -50, clamped
        // to -30.
        var turn = Vector2.Clamp((dragStartPosition - pointer.Position) * rotationScale, -limit, limit);
        worldSpaceCard.Transform.LocalRotation = Rotations.Euler(-turn.Y, turn.X, 0f);
    }

    public void OnEndDrag(PointerEvent pointer) => worldSpaceCard.Transform.LocalRotation = Quaternion.Identity;

    /// <summary>
    /// T decides both the template path and the controller type, which is why the caller casts
    /// first. The result is the card's own object, the one that dragging rotates.
    /// </summary>
    private SceneObject Render<T>(T card) where T : AbstractCardDefinition
    {
        var render = AddResourceChildController<CardRenderTexture<T>>(
            BinderDefines.GetRenderTexturePath(typeof(T)),
            new CardRenderTextureArgs<T>(new CardModel<T>(card, autographed), CardRenderTextureDefines.RenderTextureType.Binder),
            worldPositionStays: true);
        render.Transform.Position = Vector3.UnitX * START_RENDER_CAMERA_POSITION_X;
        cardImage.Texture = render.RenderTexture;

        // The face has to be lit for the inspector's light to play over it as it turns.
        var front = render.CardController.cardFront.Material;
        (front.IsLit, front.Gloss) = (true, Gloss);
        return render.CardController.SceneObject;
    }

    /// <summary>
    /// Lights may have been destroyed while the inspector was open, so dead ones are skipped.
    /// </summary>
    private void SetOtherLightsActive(bool active) =>
        currentLights.Where(light => light.IsAlive()).ForEach(light => light.SetActive(active));

    public sealed record CardDetailViewControllerArgs(AbstractCardDefinition? Card, bool Autographed);
}
