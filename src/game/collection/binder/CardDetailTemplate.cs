/*
 * Builds the node trees for the card inspector and for the three kinds of card render, and stores
 * the created parts in the fields of the controller it is given. The inspector gets a flat picture
 * and a light of its own. The renders differ only in their card type and share Studio, which gives
 * each one a camera.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>The card inspector, and the renders that leave its card room to tilt.</summary>
internal static class CardDetailTemplate
{
    /// <summary>
    /// The width follows from it, as 920 divided by CardLook.Proportion, so that proportion is
    /// height over width.
    /// </summary>
    private const float PictureHeight = 920f;
    /// <summary>
    /// Sets both the camera's place and its clipping: it stands at z = 1 - 6 = -5 and sees from 4
    /// to 8 units away, a slab whose middle is 6 units off. Changing it moves all three together.
    /// </summary>
    private const float CameraDistance = 6f;

    /// <summary>
    /// BinderViewController opens the inspector under this key. CardDetailViewController.Initialize
    /// uses the controls at once, so each must be assigned here.
    /// </summary>
    [Template(CardDefines.CARD_DETAIL_VIEW)]
    private static SceneObject Build(CardDetailViewController view) =>
        Overlay(
            CanvasOrder.Cover,
            Box(
                Backdrop(),
                Box(
                    Rays(Theme.Blue, 1500f),
                    Halo(Theme.Cyan.WithAlpha(0.45f), 1100f),
                    Picture().Named("InspectedCard").Blocking().As(out view.cardImage)
                        .Size(PictureHeight / CardLook.Proportion, PictureHeight))
                .Inset(0f, Theme.HeaderHeight, 0f, 0f),
                Chip(PlateStyle.Glass, Loc.Key("card_detail_tilt"), Icons.Pointer)
                    .At(Anchor.BottomRight, Theme.Margin, Theme.Margin),
                Header(
                    CloseButton().As(out view.cancelButton),
                    Title().As(out view.title),
                    Chip(PlateStyle.Gold, Loc.Key("card_autographed"), Icons.Edit).As(out view.autographedTag),
                    Chip(PlateStyle.Panel, icon: Icons.Cards).As(out view.cardTypeLabel)))
            .EaseIn(from: Vector2.Zero),
            Node("Light").Rotated(14f, 38f, 0f).With(out view.directionalLight, light => light.Intensity = 1.25f));

    [Template(BinderDefines.PlayerCardRender)]
    private static SceneObject Player(PlayerCardRenderTexture render) => Studio(render);

    [Template(BinderDefines.TacticsCardRender)]
    private static SceneObject Tactics(TacticsCardRenderTexture render) => Studio(render);

    [Template(BinderDefines.VisualCardRender)]
    private static SceneObject Visual(VisualCardRenderTexture render) => Studio(render);

    private static SceneObject Studio<T>(CardRenderTexture<T> render) where T : AbstractCardDefinition =>
        Node("Render", Node("Camera").Positioned(0f, 0f, 1f - CameraDistance).With(render.renderTextureCamera = new Camera
        {
            Enabled = false,
            FieldOfView = 21.4f,
            NearClip = CameraDistance - 2f,
            FarClip = CameraDistance + 2f,
            LayerMask = Layer.CardUI,
        }));
}
