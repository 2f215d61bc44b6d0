using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>
/// Dims the stadium behind the stage while the stage is shown, so that the lights in front of it tell. The shade fades in
/// over the first second, and goes with the stage.
/// </summary>
internal sealed class PackDusk : Component
{
    private const float Strength = 0.6f;
    private const float FadeSeconds = 1f;

    private float elapsed;

    protected override void OnActivated()
    {
        elapsed = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (elapsed < FadeSeconds)
        {
            elapsed += Time.DeltaTime;
            Apply();
        }
    }

    protected override void OnDeactivated() => SetDusk(0f);

    protected override void OnDestroying() => SetDusk(0f);

    private void Apply() => SetDusk(Strength * Maths.Clamp01(elapsed / FadeSeconds));

    private static void SetDusk(float strength)
    {
        if (!AbstractController.IsApplicationQuitting && StadiumSceneBridge.Instance is { } stadium && stadium.IsAlive())
        {
            stadium.Dusk = strength;
        }
    }
}
