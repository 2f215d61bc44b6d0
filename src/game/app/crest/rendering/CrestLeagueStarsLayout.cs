/*
 * Fills the slots of one shield shape with stars. CrestLeagueStars may call ScalePositions first,
 * then ShowStars, which lights the slots up to a mark worked out from the league, at once or one
 * per timer tick.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>Where the league stars stand around one shape of shield.</summary>
public sealed class CrestLeagueStarsLayout : Component
{
    private const float STAR_DELAY_TIME = 0.1f;

    internal CrestDefines.ShieldShape shieldShape;
    internal RectTransform[] positions = null!;

    private Timer? showStarsTimer;

    public void ScalePositions(Vector2 scale)
    {
        foreach (var position in positions)
        {
            position.LocalPosition *= new Vector3(scale, 1f);
            position.LocalScale *= new Vector3(scale, 1f);
        }
    }

    public void ShowStars(Template starTemplate, int currentLeague, bool newStar)
    {
        SetActive(true);
        // A lower league number means more stars: with 9 slots, league 4 gives 5, so slots 0 to 5
        // light up, six stars. CrestRendererArgs.NoLeague gives a negative number, and no star
        // lights.
        var lastCollected = positions.Length - currentLeague;
        var next = 0;
        if (newStar)
        {
            showStarsTimer?.Stop();
            showStarsTimer = new Timer(STAR_DELAY_TIME);
            showStarsTimer.Start(positions.Length, AddStar, onComplete: null);
            return;
        }

        while (next < positions.Length)
        {
            AddStar();
        }

        void AddStar()
        {
            var index = next++;
            starTemplate.Instantiate<LeagueStar>(positions[index])
                .SetCollected(index <= lastCollected, newStar && index == lastCollected);
        }
    }

    /// <summary>
    /// Stops a run still under way, which would otherwise go on adding stars to destroyed slots.
    /// </summary>
    protected override void OnDestroying() => showStarsTimer?.Stop();
}
