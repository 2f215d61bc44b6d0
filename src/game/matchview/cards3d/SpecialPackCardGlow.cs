namespace Velmora.CorePlatform.Cards;

/// <summary>The light around a card: background effects that say it is special, and main ones that celebrate it.</summary>
public sealed class SpecialPackCardGlow : Component
{
    internal ParticleSystem[] backgroundEffects = null!;
    internal ParticleSystem[] mainEffects = null!;

    public void SetMainEffectsActive(bool active) => SetActive(mainEffects, active);

    public void SetBackgroundEffectsActive(bool active) => SetActive(backgroundEffects, active);

    protected override void OnCreated()
    {
        SetBackgroundEffectsActive(false);
        SetMainEffectsActive(false);
    }

    private static void SetActive(ParticleSystem[] effects, bool active) =>
        effects.Where(effect => effect.IsAlive()).ForEach(effect => effect.SetActive(active));
}
