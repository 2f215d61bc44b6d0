using Velmora.CorePlatform.Match;

namespace Velmora.CorePlatform.Cards;

/// <summary>The renders of the match's tiles, which their card fills from edge to edge.</summary>
internal static class CardRenderTemplates
{
    [Template(MatchDefines.RenderTextures.PLAYER_CARD)]
    private static SceneObject Player(PlayerCardRenderTexture render) => Studio(render);

    [Template(MatchDefines.RenderTextures.TACTICS_CARD)]
    private static SceneObject Tactics(TacticsCardRenderTexture render) => Studio(render);

    // The camera is off until it has a target, or it would draw to the screen.
    private static SceneObject Studio<T>(CardRenderTexture<T> render) where T : AbstractCardDefinition => Node("Render")
        .With(render.renderTextureCamera = new Camera
        {
            Enabled = false,
            Orthographic = true,
            OrthographicSize = CardLook.Size.Y / 2f,
            NearClip = 0.05f,
            FarClip = 3f,
            LayerMask = Layer.CardUI,
        });
}
