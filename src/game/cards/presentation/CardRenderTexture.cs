using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Cards;

/// <param name="ScaleFactor">Above 0, it replaces the camera's orthographic size.</param>
public sealed record CardRenderTextureArgs<T>(
    CardModel<T> CardModel,
    CardRenderTextureDefines.RenderTextureType RenderTextureType,
    bool IsFaceDown = false,
    float ScaleFactor = -1f)
    where T : AbstractCardDefinition;

/// <summary>
/// Films a 3D card into a texture for as long as it lives. Its user moves it far from every other render, so that its
/// camera sees no other card.
/// </summary>
public abstract class CardRenderTexture<T> : AbstractController where T : AbstractCardDefinition
{
    internal Camera renderTextureCamera = null!;

    public CardController<T> CardController { get; private set; } = null!;

    /// <summary>Null once the render is destroyed.</summary>
    public RenderTexture? RenderTexture { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var render = args as CardRenderTextureArgs<T>
            ?? throw new NullReferenceException("No CardRenderTextureArgs passed to PlayerCardRenderTexture");
        if (render.ScaleFactor > 0f)
        {
            renderTextureCamera.OrthographicSize = render.ScaleFactor;
        }

        CardController = AddResourceChildController<CardController<T>>(
            MatchDefines.GetCardTemplatePath(typeof(T)), render.CardModel, worldPositionStays: true);
        CardController.Transform.LocalPosition = Vector3.UnitZ;
        if (render.IsFaceDown)
        {
            CardController.Transform.Rotate(new Vector3(0f, 180f, 0f));
        }

        CardController.SceneObject.SetLayerRecursively(Layer.CardUI);

        // A tile shows its render at about half size, where it would shimmer without mipmaps.
        var (width, height) = CardRenderTextureDefines.GetRenderTextureSize(render.RenderTextureType);
        var isTile = render.RenderTextureType == CardRenderTextureDefines.RenderTextureType.CardUI;
        renderTextureCamera.Target = RenderTexture = new RenderTexture(width, height) { HasMipmaps = isTile };
        renderTextureCamera.Enabled = true;
    }

    public override void Destroy()
    {
        base.Destroy();
        Destroy(RenderTexture);
        RenderTexture = null;
    }
}

public sealed class PlayerCardRenderTexture : CardRenderTexture<PlayerCardDefinition>;

public sealed class TacticsCardRenderTexture : CardRenderTexture<TacticsCardDefinition>;

public sealed class VisualCardRenderTexture : CardRenderTexture<VisualCardDefinition>;
