using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The ways in which the match's views hold a card up to the player.</summary>
internal static class MatchCardDisplay
{
    private const float CARD_CAMERA_DISTANCE = 2.45f;
    private const float KeepCameraSize = -1f;

    /// <summary>Films a card for a tile, at a place in the world that no other render uses. Players stay face down.</summary>
    public static Texture FilmCard<T>(this AbstractController owner, CardModel<T> card, Vector3 place)
        where T : AbstractCardDefinition
    {
        var isFaceDown = card.Definition is PlayerCardDefinition;
        var render = owner.AddResourceChildController<CardRenderTexture<T>>(
            MatchDefines.GetRenderTexturePath(typeof(T)),
            new CardRenderTextureArgs<T>(card, CardRenderTextureDefines.RenderTextureType.CardUI, isFaceDown, KeepCameraSize));
        render.Transform.Position = place;
        return render.RenderTexture!;
    }

    public static Vector3 PositionBefore(Camera camera) =>
        camera.Transform.Position + CARD_CAMERA_DISTANCE * camera.Transform.Forward;

    /// <summary>The rotation that squares a pitch card's back to the camera.</summary>
    public static Quaternion RotationFacing(Camera camera, Transform card) =>
        Rotations.Euler(-(camera.Transform.EulerAngles.X + card.Parent!.EulerAngles.X), 180f, 0f);
}
