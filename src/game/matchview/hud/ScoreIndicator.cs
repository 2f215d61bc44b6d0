namespace Velmora.CorePlatform.Match.Views;

/// <summary>
/// Both teams' names and scores, on the score bar and on each of the stadium's big screens. Player A, the local player,
/// is on the left. Its texts and glows rest at scale 1.
/// </summary>
public sealed class ScoreIndicator : Component
{
    private const int ExtraGoalPulses = 2;

    internal Text playerAName = null!;
    internal Text playerBName = null!;
    internal Text playerAScore = null!;
    internal Text playerBScore = null!;
    internal SceneObject playerATurnIndicator = null!;
    internal SceneObject playerBTurnIndicator = null!;
    internal SceneObject? playerAExtraGoalGlow;
    internal SceneObject? playerBExtraGoalGlow;
    internal float winnerAnimationDuration = 1f;
    internal float loserAnimationDuration = 0.6f;
    internal float winnerNamePulseSize = 1.08f;
    internal float winnerScorePulseSize = 1.25f;
    internal float loserNameFinalSize = 0.85f;
    internal float loserScoreFinalSize = 0.7f;
    internal float extraGoalPulseSize = 1.4f;
    internal float extraGoalGlowSize = 1.6f;
    internal float extraGoalAnimationTime = 0.5f;

    private readonly List<AbstractAnimation> animations = [];

    // TODO MatchModel: SetModel, UpdateScore and the extra-time goal.
    public void SetTurnIndicator(bool isPlayerAsTurn)
    {
        playerATurnIndicator.SetActive(isPlayerAsTurn);
        playerBTurnIndicator.SetActive(!isPlayerAsTurn);
    }

    /// <summary>The winner's texts pulse until they are stopped; the loser's shrink.</summary>
    public void HighlightWinner(bool hasPlayerAWon)
    {
        ResetHighlights();
        var (winnerName, loserName) = hasPlayerAWon ? (playerAName, playerBName) : (playerBName, playerAName);
        var (winnerScore, loserScore) = hasPlayerAWon ? (playerAScore, playerBScore) : (playerBScore, playerAScore);
        Track(Pulse(winnerName.Transform, winnerNamePulseSize, winnerAnimationDuration)).Play(AbstractAnimation.Endless);
        Track(Pulse(winnerScore.Transform, winnerScorePulseSize, winnerAnimationDuration)).Play(AbstractAnimation.Endless);
        Track(loserName.Transform.Scale(1f, loserNameFinalSize, loserAnimationDuration, Ease.Bounce.InOut)).Play();
        Track(loserScore.Transform.Scale(1f, loserScoreFinalSize, loserAnimationDuration, Ease.Bounce.InOut)).Play();
    }

    public void AbortAnimations()
    {
        animations.ForEach(animation => animation.SafeAbort());
        animations.Clear();
    }

    protected override void OnDestroying() => AbortAnimations();

    private static ScaleAnimation Pulse(Transform target, float size, float duration) =>
        target.Scale(1f, size, duration, Ease.PingPong);

    private AbstractAnimation Track(AbstractAnimation animation)
    {
        animations.Add(animation);
        return animation;
    }

    private void ResetHighlights()
    {
        AbortAnimations();
        playerAExtraGoalGlow?.SetActive(false);
        playerBExtraGoalGlow?.SetActive(false);
        foreach (var text in (ReadOnlySpan<Text>)[playerAName, playerBName, playerAScore, playerBScore])
        {
            text.Transform.LocalScale = Vector3.One;
        }
    }
}
