/*
 * Fills the end screen in stages, each driven by a call from outside. Initialize sets the verdict,
 * SetupPlayers shows names, crests and scores, and SetupXPBar plays the experience gain and then
 * calls SetupButtons, so that the way out appears only after the bar has finished or been hidden.
 * Calls that can come late check IsDestroyed first.
 */
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.H2H;

/// <summary>
/// The end screen of a private match. It opens with the verdict; the players follow with the completion message, and the
/// buttons with the rewards. The first press of a button destroys it.
/// </summary>
public sealed class H2HMatchCompleteView : AbstractController
{
    internal Button homeButton = null!;
    internal Button nextButton = null!;
    internal Text nextButtonText = null!;
    internal Text goalsScoredText = null!;
    internal Text resultText = null!;
    internal Text playerTeamName = null!;
    internal Text totalPlayerWinsText = null!;
    internal Transform playerCrestContainer = null!;
    internal Text opponentTeamName = null!;
    internal Text totalOpponentWinsText = null!;
    internal Transform opponentCrestContainer = null!;
    internal XPBar xpBar = null!;
    internal SceneObject winEffects = null!;

    public event Action? OnHomeButtonClicked;
    public event Action? OnNextButtonClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var match = args as Args ?? throw new ArgumentException("H2HPostMatchView must be initialized with its Args class!");
        // The event is read at the press, so handlers added after Initialize are still called.
        homeButton.Clicked += () => Leave(OnHomeButtonClicked);
        nextButton.Clicked += () => Leave(OnNextButtonClicked);
        SetResultTitle(match.CompleteMessage);
    }

    public void SetResultTitle(GameResultsMessage matchCompleteMessage)
    {
        // A win is tested before a draw, so a message with both flags set counts as won.
        var (won, drew) = (matchCompleteMessage.Winner, matchCompleteMessage.Draw);
        resultText.Value = Loc.Get(won ? Keys.play_game_wins : drew ? Keys.game_end_draw : Keys.play_game_lose);
        resultText.Color = won ? Theme.Lime : Theme.White;
        winEffects.SetActive(won);
    }

    public void SetupPlayers(H2HMatchCompleteMessage matchCompleteMessage, MatchUser player, MatchUser opponent)
    {
        Show(playerTeamName, player.TeamName);
        Show(totalPlayerWinsText, $"{matchCompleteMessage.TotalWins}");
        Show(opponentTeamName, opponent.TeamName);
        Show(totalOpponentWinsText, $"{matchCompleteMessage.TotalOpponentWins}");
        Show(goalsScoredText, $"{GoalsOf(player)} - {GoalsOf(opponent)}");
        AddCrest(player, playerCrestContainer);
        AddCrest(opponent, opponentCrestContainer);

        // A player with no score in the message counts as 0, so 2 against a missing score reads "2
        // - 0".
        int GoalsOf(MatchUser user) => matchCompleteMessage.ScoreOf(user.MatchUserData.ID) ?? 0;
    }

    public void SetupXPBar(XPRewardValue? xpReward)
    {
        // The rewards queue keeps its callback after the screen has gone.
        if (IsDestroyed)
        {
            return;
        }

        // Read before the animation starts, so the buttons match the queue as it was when the
        // rewards arrived, even if it changes while the bar fills.
        var wasRewarded = RewardsQueue.Instance.IsQueued;
        if (xpReward is { HasGainedXP: true })
        {
            xpBar.AnimateXPReward(xpReward, () => SetupButtons(wasRewarded));
            return;
        }

        // The parent is hidden, not just the bar, so that whatever shares the row with it goes
        // too.
        xpBar.Transform.Parent!.SceneObject.SetActive(false);
        SetupButtons(wasRewarded);
    }

    /// <param name="wasRewarded">Rewards are waiting to be shown, so the only way on is to them.</param>
    public void SetupButtons(bool wasRewarded)
    {
        // This also runs as the callback of the experience gain, by which time the player may have
        // left.
        if (IsDestroyed)
        {
            return;
        }

        nextButtonText.Value = Loc.Get(wasRewarded ? Keys.next : Keys.rematch);
        homeButton.SetActive(!wasRewarded);
        nextButton.SetActive(true);
    }

    private static void Show(Text text, string value)
    {
        text.Value = value;
        text.SetActive(true);
    }

    private void AddCrest(MatchUser user, Transform container) => AddResourceController<CrestRenderer>(
        CrestDefines.RENDERER, new CrestRendererArgs([.. user.Crest], OverridePrestigeType: user.PrestigeType), container);

    private void Leave(Action? listeners)
    {
        // Listeners run before the view is destroyed, so they can still read from it.
        listeners.SafeInvoke();
        Destroy();
    }

    public sealed record Args(GameResultsMessage CompleteMessage, MatchUser Player, MatchUser Opponent);
}
