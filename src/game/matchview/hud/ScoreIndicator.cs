using System.Globalization;
using Velmora.CorePlatform.Match.Models;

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
    private MatchModel? matchModel;

    /// <summary>Starts afresh: a big screen outlives its match, and must not keep that match's winner and loser.</summary>
    public void SetModel(MatchModel matchModel)
    {
        this.matchModel = matchModel;
        ResetHighlights();
        HideTurnIndicators();
        playerAName.Value = matchModel.PlayerA.Team.TeamName;
        playerBName.Value = matchModel.PlayerB.Team.TeamName;
        UpdateScore();
    }

    /// <summary>Lets go of a match that has been left, and with it of all its views, and stops its winner's pulse.</summary>
    public void ReleaseModel(MatchModel leftMatch)
    {
        if (matchModel == leftMatch)
        {
            matchModel = null;
            AbortAnimations();
        }
    }

    public void UpdateScore() => ShowScores();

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

    /// <summary>Shows the scores as they were before the extra-time goal.</summary>
    public void AddInitialExtraTimeGoal(bool hasPlayerAWon) =>
        ShowScores(withheldFromA: hasPlayerAWon ? 1 : 0, withheldFromB: hasPlayerAWon ? 0 : 1);

    /// <summary>Ticks the score up to the real one, then pulses it with its glow.</summary>
    public void HighlightExtraTimeGoal(bool hasPlayerAWon)
    {
        ResetHighlights();
        UpdateScore();
        var (score, glow) = hasPlayerAWon ? (playerAScore, playerAExtraGoalGlow) : (playerBScore, playerBExtraGoalGlow);
        if (glow is null)
        {
            return;
        }

        glow.SetActive(true);
        var pulse = new ParalleledAnimation().Add(
            Pulse(score.Transform, extraGoalPulseSize, extraGoalAnimationTime),
            Pulse(glow.Transform, extraGoalGlowSize, extraGoalAnimationTime));
        Track(pulse).Play(repeat: ExtraGoalPulses - 1, onAllComplete: () => glow.SetActive(false));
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

    private void HideTurnIndicators()
    {
        playerATurnIndicator.SetActive(false);
        playerBTurnIndicator.SetActive(false);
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

    private void ShowScores(int withheldFromA = 0, int withheldFromB = 0)
    {
        if (matchModel is null)
        {
            return;
        }

        playerAScore.Value = (matchModel.PlayerAScore - withheldFromA).ToString(CultureInfo.InvariantCulture);
        playerBScore.Value = (matchModel.PlayerBScore - withheldFromB).ToString(CultureInfo.InvariantCulture);
    }
}
