/*
 * Shows or hides one star. A newly earned one shrinks from four times its size to normal while it
 * fades in, both over one second, and then gets the glow as its child. CrestLeagueStarsLayout
 * calls SetCollected once on each star it makes.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>One league star. A newly earned one falls into place and then glows.</summary>
public sealed class LeagueStar : Component
{
    private const float StartScale = 4f;
    private const float TargetScale = 1f;
    private const float Duration = 1f;

    internal Template starGlowTemplate = null!;
    internal Graphic image = null!;

    private ParalleledAnimation? starAnimation;

    public void SetCollected(bool collected, bool animate)
    {
        SetActive(collected);
        if (!collected || !animate)
        {
            return;
        }

        // Abort comes first, so that an earlier run can't write over the starting values set next.
        starAnimation?.Abort();
        (image.Alpha, Transform.LocalScale) = (0f, new Vector3(StartScale));
        starAnimation = new ParalleledAnimation()
            .Scale(Transform, StartScale, TargetScale, Duration)
            .Fade(image, 0f, 1f, Duration);
        starAnimation.Play(() => starGlowTemplate.Instantiate(Transform));
    }

    internal static SceneObject Build(LeagueStar view)
    {
        view.starGlowTemplate = Template.Of<LeagueStarGlow>(LeagueStarGlow.Build);
        return Picture("crest/star").As(out view.image);
    }

    protected override void OnDestroying() => starAnimation?.Abort();
}
