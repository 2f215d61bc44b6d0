/*
 * Keeps a dark glow quad on the grass beneath one card. OnCreated lays it flat and clear, and
 * OnUpdate then follows the card and sets the opacity from its height and visibility.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>A soft shadow on the grass under a card. It thins out as the card rises, and goes when the card does.</summary>
public sealed class CardShadow(CardController card) : Component
{
    private const float Darkness = 0.75f;
    private const float AboveGrass = 0.02f;
    private const float VanishingHeight = 2f;

    private static readonly Vector3 Size = new(2.8f, 1.4f, 1f);

    private MeshRenderer patch = null!;
    private float presence;

    protected override void OnCreated()
    {
        (Transform.LocalRotation, Transform.LocalScale) = (Rotations.Euler(90f, 0f, 0f), Size);
        patch = SceneObject.AddComponent<MeshRenderer>();
        (patch.Mesh, patch.SortingOrder) = (Meshes.Quad, -1);
        patch.Material = new Material { Texture = Textures.Glow, Color = Color.Clear };
    }

    protected override void OnUpdate()
    {
        var position = card.Transform.Position;
        // The limits run downwards: 1 when the card's centre is half a card above the ground, 0 at
        // a height of 2.
        var standing = Maths.InverseLerp(VanishingHeight, CardLook.Size.Y / 2f, position.Y);
        // Fades over FADE_OUT_DURATION in unscaled time, so a change in time scale does not affect
        // it.
        presence = Maths.MoveTowards(
            presence, card.IsVisible ? 1f : 0f, Time.UnscaledDeltaTime / CardController.FADE_OUT_DURATION);
        Transform.Position = position with { Y = AboveGrass };
        patch.Material.Color = Color.Black.WithAlpha(Darkness * presence * standing);
        patch.Enabled = presence * standing > 0f;
    }
}
