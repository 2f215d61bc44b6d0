/*
 * Shows a player's league record and, when Initialize is given target figures beside the current
 * ones, plays the change between them. Initialize writes the counts and the rank at once; at the
 * end of the frame MoveMarkerAsync draws the old league and marker and builds a sequence that
 * walks the marker to its new place. After that run, AnimateUpdatedElements pulses whatever
 * differs, Finish puts in a promotion pop-up if one is due, and ReportPosition raises the event
 * last. The start and target fields are set in Initialize and read by the later steps, while
 * currentLeague and markerIndex follow what is on screen.
 */
using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.League;

/// <summary>The player's record, rank and place on his division's ladder. Given newer figures, it moves to them.</summary>
public sealed class LeagueView : AbstractController
{
    private const int NoStanding = -1;
    /// <summary>
    /// A float, so that the division in CalculateLeaguePositionIndex keeps its fraction: 4 points
    /// short gives 1.33, rounded up to 2 wins, where whole numbers would give 1.
    /// </summary>
    private const float PointsForAWin = 3f;
    private const string NoRank = "...";

    /// <summary>
    /// Holds the rank from the start figures, even when Initialize shows a newer one, since
    /// AnimateUpdatedElements compares the two. Being static, it is shared by all instances and
    /// overwritten by each Initialize.
    /// </summary>
    private static int lastLeaderboardRank = NoStanding;

    internal Text currentLeagueTier = null!;
    internal Text? currentLeagueTierLabel;

    /// <summary>From the relegation end to the promotion end.</summary>
    internal Graphic[] leaguePositions = null!;

    internal ColorGradient activeLeaguePositionColors = null!;
    internal Color inactiveLeaguePositionColor;
    /// <summary>
    /// Seconds per position, not for the whole run: AppendMarkerRun multiplies it by the number of
    /// steps.
    /// </summary>
    internal float animateLeagueIndexDuration = 0.6f;
    internal float initialLeagueAnimationDelay = 0.5f;
    internal float updatedStatDuration = 0.8f;
    internal float updatedStatScale = 1f;
    internal float updatedStatDelayBetween = 0f;
    internal float updatedLeagueScale = 1.3f;
    internal float updatedLeaderboardScale = 1.1f;
    internal Text playedText = null!;
    internal Text winsText = null!;
    internal Text drawText = null!;
    internal Text lossText = null!;
    internal Text leaderboardRankText = null!;
    internal Text? winsToPromotionText;

    /// <summary>What the promotion pop-up replaces while it shows.</summary>
    internal SceneObject leagueScreenViewContent = null!;

    private int startLeague;
    private int currentLeague;
    private int targetLeague;
    private int markerIndex;
    private StatsData startStats = null!;
    private StatsData? targetStats;
    private AbstractAnimation? leaguePositonAnimation;
    private AbstractAnimation? statsChangeScaleAnimations;

    /// <summary>Raised when everything has been shown, a promotion included.</summary>
    public event Action<(int StartLeague, int TargetLeague)>? OnLeaguePositionSet;

    private int LastIndex => leaguePositions.Length - 1;

    /// <summary>
    /// Leagues count down towards the top: going from league 3 to league 2 is a promotion, from 2
    /// to 3 a relegation.
    /// </summary>
    private bool IsPromoted => targetLeague < startLeague;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var figures = args as LeagueScreenViewArgs
            ?? throw new ArgumentException($"{nameof(LeagueView)} must be initialised with {nameof(LeagueScreenViewArgs)}");
        (startStats, targetStats) = (figures.CurrentStats, figures.TargetStats);
        targetLeague = LeagueDefines.ParseLeague(targetStats);
        startLeague = currentLeague = LeagueDefines.ParseLeague(startStats);
        lastLeaderboardRank = startStats.LeaderboardStanding;

        var shown = targetStats ?? startStats;
        (winsText.Value, drawText.Value, lossText.Value) =
            ($"{shown.WonMatches}", $"{shown.DrawMatches}", $"{shown.LostMatches}");
        playedText.Value = $"{shown.WonMatches + shown.DrawMatches + shown.LostMatches}";

        // Without a target, or with a negative standing in it, the start figures' rank is shown;
        // only if that is negative too is the text dimmed.
        if (targetStats is { LeaderboardStanding: >= 0 and var standing })
        {
            SetLeaderboardRank(standing);
        }
        else if (lastLeaderboardRank < 0)
        {
            SetLeaderboardUnavailable();
        }
        else
        {
            SetLeaderboardRank(lastLeaderboardRank);
        }

        MoveMarkerAsync().Forget();
        Localiser.OnLocaleChanged += HandleLocaleChanged;
    }

    public override void Destroy()
    {
        base.Destroy();
        leaguePositonAnimation.SafeAbort();
        statsChangeScaleAnimations.SafeAbort();
        // The event belongs to Localiser, so a handler left on it would keep this view reachable
        // and write to its texts after it is gone.
        Localiser.OnLocaleChanged -= HandleLocaleChanged;
    }

    /// <summary>Also writes how many wins are still needed for promotion from there.</summary>
    internal int CalculateLeaguePositionIndex(int points, int league)
    {
        var bottom = LeagueDefines.GetPointsRequiredForRelegation(league);
        // Raising the top to the points in hand keeps the wins from going negative and puts a
        // player beyond the promotion mark on the last position.
        var top = Math.Max(points, LeagueDefines.GetPointsRequiredForPromotion(league));
        winsToPromotionText?.Value = $"{(int)MathF.Ceiling((top - points) / PointsForAWin)}";
        // With five positions LastIndex is 4: bottom 10, top 20 and 14 points give 0.4 * 4 = 1.6,
        // which rounds to index 2, and the 6 missing points make 2 wins. The clamp holds points
        // below the bottom at 0.
        return Math.Clamp((int)MathF.Round((float)(points - bottom) / (top - bottom) * LastIndex), 0, LastIndex);
    }

    private void UpdateMarkerPosition(int index)
    {
        markerIndex = index;
        for (var i = 0; i < leaguePositions.Length; i++)
        {
            // Dividing by the length keeps the gradient short of its end: five positions take 0,
            // 0.2, 0.4, 0.6 and 0.8.
            leaguePositions[i].Color =
                i <= index ? activeLeaguePositionColors.Evaluate((float)i / leaguePositions.Length) : inactiveLeaguePositionColor;
        }
    }

    private void UpdateCurrentLeague(int league, int index)
    {
        currentLeague = league;
        currentLeagueTier.Value = $"{Loc.Get(Keys.profile_league)} {league}";
        currentLeagueTierLabel?.Value = currentLeagueTier.Value;
        UpdateMarkerPosition(index);
    }

    private void SetLeaderboardRank(int rank) =>
        leaderboardRankText.Value = $"{Loc.Get(Keys.play_game_monthly_global_rank)} {(rank > 0 ? rank : NoRank)}";

    /// <summary>Leaves the text as it stands and only dims it.</summary>
    private void SetLeaderboardUnavailable() =>
        leaderboardRankText.Color = (leaderboardRankText.Color * new Color(0.8f, 0.8f, 0.8f)).WithAlpha(0.7f);

    private void HandleLocaleChanged()
    {
        UpdateCurrentLeague(currentLeague, markerIndex);
        SetLeaderboardRank(lastLeaderboardRank);
    }

    private async Task MoveMarkerAsync()
    {
        // The owner subscribes after Initialize, and must not miss a result that needs no animation.
        await Frames.End();
        if (IsDestroyed)
        {
            return;
        }

        var startIndex = CalculateLeaguePositionIndex(startStats.LeaguePoints, startLeague);
        UpdateCurrentLeague(startLeague, startIndex);
        if (targetStats is not { } target)
        {
            ReportPosition();
            return;
        }

        // Must come after the call for the start index, because both write the wins to promotion
        // and the last one stays on screen.
        var targetIndex = CalculateLeaguePositionIndex(target.LeaguePoints, targetLeague);
        DebugLogger.Log($"Current League: {currentLeague} | Target League: {targetLeague}");
        if (startLeague == targetLeague && startIndex == targetIndex)
        {
            AnimateUpdatedElements(target, startIndex, targetIndex);
            return;
        }

        var run = new SequencedAnimation().Wait(initialLeagueAnimationDelay);
        var from = startIndex;
        if (startLeague != targetLeague)
        {
            // A run across leagues leaves at one end and enters at the other. With five positions,
            // league 3 index 3 to league 2 index 1 runs from 3 to 4, switches the label and lights
            // index 0, then runs from 0 to 1.
            var (exit, entry) = IsPromoted ? (LastIndex, 0) : (0, LastIndex);
            AppendMarkerRun(run, from, exit);
            run.Invoke(() => UpdateCurrentLeague(targetLeague, entry));
            from = entry;
        }

        AppendMarkerRun(run, from, targetIndex);
        leaguePositonAnimation = run;
        run.Play(() => AnimateUpdatedElements(target, startIndex, targetIndex));
    }

    private void AppendMarkerRun(SequencedAnimation run, int from, int to)
    {
        if (from != to)
        {
            var seconds = animateLeagueIndexDuration * Math.Abs(to - from);
            // The animation passes fractions; rounding them moves the marker by whole positions.
            run.Custom(index => UpdateMarkerPosition((int)MathF.Round(index)), from, to, seconds);
        }
    }

    private void AnimateUpdatedElements(StatsData target, int startIndex, int targetIndex)
    {
        // A rank is pulsed only if both the old and the new one are known, so a first standing
        // appears without a pulse.
        var hasNewRank = target.LeaderboardStanding != lastLeaderboardRank
            && target.LeaderboardStanding != NoStanding && lastLeaderboardRank != NoStanding;
        (bool HasChanged, Transform Element, float Scale)[] elements =
        [
            (startIndex < targetIndex || startLeague < targetLeague, leaguePositions[targetIndex].Transform, updatedStatScale),
            (startLeague != targetLeague, currentLeagueTier.Transform.Parent!, updatedLeagueScale),
            (startStats.PlayedMatches != target.PlayedMatches, playedText.Transform.Parent!, updatedStatScale),
            (startStats.WonMatches != target.WonMatches, winsText.Transform.Parent!, updatedStatScale),
            (startStats.DrawMatches != target.DrawMatches, drawText.Transform.Parent!, updatedStatScale),
            (startStats.LostMatches != target.LostMatches, lossText.Transform.Parent!, updatedStatScale),
            (hasNewRank, leaderboardRankText.Transform.Parent!, updatedLeaderboardScale),
        ];
        if (!elements.Any(element => element.HasChanged))
        {
            DebugLogger.Log("LeagueView: League stats not updated");
            Finish();
            return;
        }

        var pulses = new SequencedAnimation();
        foreach (var (_, element, scale) in elements.Where(element => element.HasChanged))
        {
            if (updatedStatDelayBetween > 0f)
            {
                pulses.Wait(updatedStatDelayBetween);
            }

            // Read while the sequence is built, before its pulses run, so that each element
            // returns to the size it had at rest.
            var restScale = element.LocalScale.X;
            pulses.Invoke(() => Sounds.CardPlace.Play())
                .Scale(element, restScale, scale, updatedStatDuration / 2f, Ease.Elastic.Out)
                .Scale(element, scale, restScale, updatedStatDuration / 2f, Ease.Back.Out);
        }

        statsChangeScaleAnimations = pulses;
        pulses.Play(Finish);
    }

    private void Finish()
    {
        if (IsPromoted)
        {
            ShowPromotionPopup(ReportPosition);
        }
        else
        {
            ReportPosition();
        }
    }

    private void ReportPosition() => OnLeaguePositionSet?.Invoke((startLeague, targetLeague));

    private void ShowPromotionPopup(Action onClosed)
    {
        leagueScreenViewContent.SetActive(false);
        // Attached to the content's parent, since inside the content it would be hidden along with
        // it.
        var popUp = AddResourceController<LeaguePromotionView>(
            LeagueDefines.Views.PROMOTION_NOTIFICATION,
            new LeaguePromotionView.Args(targetLeague, UserStore.Instance.User!.PrestigeType),
            leagueScreenViewContent.Transform.Parent);
        popUp.OnDestroyed += _ =>
        {
            // If the view itself is gone by the time the pop-up closes, there is no content to
            // restore and nothing is reported.
            if (!IsDestroyed)
            {
                leagueScreenViewContent.SetActive(true);
                onClosed();
            }
        };
    }
}
