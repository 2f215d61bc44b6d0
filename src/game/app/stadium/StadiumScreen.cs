using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.Stadium;

/// <summary>A big screen that shows the score during a match and the logo at other times.</summary>
public sealed class StadiumScreen : Component
{
    internal ScoreIndicator scoreIndicator = null!;
    internal MeshRenderer screenRenderer = null!;
    internal SceneObject logoGlow = null!;
    internal Material defaultMaterial = null!;
    internal Material bannerMaterial = null!;

    public ScoreIndicator ScoreIndicator => scoreIndicator;

    public void SetScoresVisible(bool visible)
    {
        logoGlow.SetActive(!visible);
        scoreIndicator.SetActive(visible);
        screenRenderer.Material = visible ? defaultMaterial : bannerMaterial;
    }
}
