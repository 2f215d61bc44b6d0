/*
 * Shows the local user at opening and the opponent once OpponentFound is called. The caller's
 * onComplete is held back until the opponent's element has been set up and displayOpponentDuration
 * has passed.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.H2H;

/// <summary>The two friends face each other for a moment, with how often each has beaten the other.</summary>
public sealed class H2HMatchFoundView : AbstractMatchMakerView
{
    internal float displayOpponentDuration = 3f;
    internal MatchMakingTeamElement teamA = null!;
    internal MatchMakingTeamElement teamB = null!;
    internal Text totalWinsText = null!;
    internal Text totalOpponentWinsText = null!;

    private Timer? displayOpponentTimer;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var user = UserStore.Instance.User!;
        teamA.SetPlayer(new MatchMakingPlayer(user.DisplayName, user.Crest, user.PrestigeType, CrestRendererArgs.NoLeague));
    }

    public override void Destroy()
    {
        // Keeps onComplete from running for a view that has already closed.
        displayOpponentTimer.SafeStop();
        base.Destroy();
    }

    /// <summary>
    /// A missing total is shown as 0.
    /// </summary>
    public void SetTotalWins(int? totalWins, int? totalOpponentWins) =>
        (totalWinsText.Value, totalOpponentWinsText.Value) = ($"{totalWins ?? 0}", $"{totalOpponentWins ?? 0}");

    public override void OpponentFound(MatchMakingPlayer opponent, Action onComplete)
    {
        base.OpponentFound(opponent, onComplete);
        Sounds.MatchFound.Play();
        teamB.SetPlayer(opponent, () =>
        {
            displayOpponentTimer.SafeStop();
            // The countdown starts only when SetPlayer calls back, so time spent setting up does
            // not shorten the display. That callback may come after the view is gone, and then no
            // timer is started.
            displayOpponentTimer = IsDestroyed ? null : Timer.SetTimeout(displayOpponentDuration, onComplete);
        });
    }
}
