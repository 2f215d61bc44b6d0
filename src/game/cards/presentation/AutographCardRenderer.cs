/*
 * Looks up a player's autograph by name, loads it and has CardBaker film it together with the
 * front. RenderAsync hands back the plain front when no autograph exists. The loaded autograph is
 * held until the next one replaces it or the renderer is destroyed.
 */
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;
using Velmora.Engine.Content;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Cards;

/// <summary>Lays a player's autograph over the front of his card.</summary>
public sealed class AutographCardRenderer : CardBaker
{
    internal Image baseImage = null!;
    internal Image autographImage = null!;

    private LoadableResource<Texture>? autographTextureResource;

    /// <summary>The autographed front, or <paramref name="baseTexture"/> itself when there is no such autograph.</summary>
    /// <param name="rows">As for <see cref="CardBaker.Render"/>.</param>
    public async Task<Texture> RenderAsync(Texture baseTexture, CardData cardData, int rows = 0)
    {
        // The name "Player One" gives the key "Player_One_Autograph".
        var autograph = new LoadableResource<Texture>(
            $"{cardData.PlayerName}_Autograph".Replace(' ', '_'), ContentDefines.Label.Autographs);
        if (cardData.PlayerName.Length == 0 || !ContentSystem.Contains(autograph.GetResourceKey()))
        {
            return baseTexture;
        }

        baseImage.Texture = baseTexture;
        TryReleaseAutographTexture();
        // Stored before the wait, so that destroying the renderer during the load still finds the
        // resource to release.
        autographTextureResource = autograph;
        autographImage.Texture = await autograph.LoadAsync();
        return await Render(unbaked: baseTexture, rows);
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        TryReleaseAutographTexture();
    }

    [Template(CardDefines.AUTOGRAPH_CARD_RENDERER)]
    private static SceneObject Build(AutographCardRenderer view)
    {
        // Has to run first, as it creates the easel to which AddSheet attaches. The autograph is
        // added after the front in order to lie over it.
        var root = view.BuildStudio();
        view.baseImage = view.AddSheet("Front");
        view.autographImage = view.AddSheet("Autograph");
        return root;
    }

    private void TryReleaseAutographTexture()
    {
        // The image lets go of the texture before the resource is released, so it is not left
        // pointing at a released one.
        autographImage.Texture = null;
        autographTextureResource?.Release();
        autographTextureResource = null;
    }
}
