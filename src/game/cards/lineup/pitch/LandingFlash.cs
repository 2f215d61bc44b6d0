namespace Velmora.CorePlatform.LineUp;

/// <summary>A light that spreads from a card and dies away, each time its object is switched on.</summary>
public sealed class LandingFlash(Renderer glow) : Component
{
    private const float Seconds = 0.6f;
    private const float Spread = 0.3f;

    private float progress;

    protected override void OnActivated() => progress = 0f;

    protected override void OnUpdate()
    {
        progress = Maths.Clamp01(progress + Time.UnscaledDeltaTime / Seconds);
        Transform.LocalScale = new Vector3(1f + Spread * Ease.Quad.Out(progress));
        glow.Material.Color = glow.Material.Color.WithAlpha(1f - progress);
        SetActive(progress < 1f);
    }
}
