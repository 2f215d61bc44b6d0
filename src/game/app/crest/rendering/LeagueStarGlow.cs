/*
 * Turns the rays and sparks on as soon as the object exists. LeagueStar creates it when its fall
 * animation ends; Activate switches the root together with each effect that is still alive.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>The light and sparks around a newly earned star.</summary>
public sealed class LeagueStarGlow : Component
{
    internal SceneObject[] mainEffects = null!;

    public void Activate(bool active)
    {
        SetActive(active);
        foreach (var effect in mainEffects.Where(effect => effect.IsAlive()))
        {
            effect.SetActive(active);
        }
    }

    internal static SceneObject Build(LeagueStarGlow view)
    {
        view.mainEffects = [Rays(Theme.Gold, 84f), Box().Size(110f, 110f).With<Sparks>().Tint(Theme.Gold)];
        return Box(view.mainEffects);
    }

    protected override void OnCreated() => Activate(mainEffects.Length > 0);
}
