namespace Velmora.CorePlatform.Crest;

/// <summary>Crests for screens to build in.</summary>
public static class CrestTemplates
{
    // Below this size the laurels of the legendary crest are lost.
    private const float MinFullSize = 120f;

    /// <summary>
    /// A square crest whose league stars fit inside it too. Initialise the renderer with <see cref="CrestRendererArgs"/>; other
    /// settings are made with <c>.Set&lt;CrestRenderer&gt;(…)</c>.
    /// </summary>
    public static SceneObject ClubCrest(out CrestRenderer renderer, float size)
    {
        var crest = Template.Embed(out renderer, CrestDefines.RENDERER);
        (renderer.isMini, renderer.yPositionOffset) = (size < MinFullSize, size * 0.08f);
        return Box(crest).Named("Crest").Size(size, size);
    }

    // It fills its parent. The stars lie inside the renderer, and so shrink and rise with it.
    [Template(CrestDefines.RENDERER)]
    private static SceneObject Renderer(CrestRenderer view)
    {
        (view.autoInitializeStars, view.crestScaleOffset) = (true, 0.82f);
        var root = Box();
        view.leagueStarsContainer = root.RectTransform;
        return root;
    }
}
