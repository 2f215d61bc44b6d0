/*
 * Runs the end screen of a league match from the result message to the player's choice of what
 * comes next. Initialize sets the verdict and goals, starts the reaction child and moves the
 * camera; the child's callback then reveals the buttons. InitializeBonus and AwardPoints fill in
 * figures later and both write the total, so the last call decides what it shows. Presses leave as
 * events for the owner to handle. Callbacks that may come after the screen is destroyed check
 * IsDestroyed first.
 */
using PLENK.AudioSystem;
using PLENK.UI;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Match.MatchDefines;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>How a league match ended. Goals of -1 mean that the final score does not name the local player.</summary>
public sealed record EndOfMatchViewControllerArgs(
    GameResultsMessage GameResultsMessage, int LocalPlayerGoalsScored, NetMessageBuffer NetMessageBuffer);

/// <summary>The end screen of a league match: the verdict, the points, the experience, and a moment to send a reaction.</summary>
public sealed class EndOfMatchViewController : AbstractController
{
    private const int PointsPerGoal = 100;

    /// <summary>
    /// EndOfMatchTemplates fills these fields, and Initialize uses them at once, so the template
    /// has to be built first.
    /// </summary>
    internal StadiumCameraTarget cameraTarget = null!;
    internal AdvancedButton homeButton = null!;
    internal AdvancedButton nextButton = null!;
    internal Text nextButtonText = null!;
    internal Text title = null!;
    internal SceneObject goalsContainer = null!;
    internal Text goalsScored = null!;
    internal Text matchCompleteRewardValue = null!;
    internal Text totalPointsRecieved = null!;
    internal SceneObject winEffectsRoot = null!;
    internal XPBar xpBar = null!;
    internal SceneObject xpBarContainer = null!;

    /// <summary>
    /// Stays -1 while the goals are unknown, which keeps that case apart from a real score of 0
    /// points.
    /// </summary>
    private int goalsScoredPoints = -1;

    public event Action? OnNextPressed;
    public event Action? OnHomePressed;
    public event Action? OnRegisterPressed;

    /// <summary>
    /// Read afresh at each use, so a login while the screen is open counts.
    /// </summary>
    private static bool IsGuest => !UserStore.Instance.IsLoggedIn;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // A null or an argument of another type ends in the exception, since the cast yields null
        // for both.
        var (results, goals, connection) = args as EndOfMatchViewControllerArgs
            ?? throw new ArgumentException("EndOfMatchViewController must be initialized with a EndOfMatchViewControllerArgs");
        title.Value = Loc.Get(TitleOf(results));
        title.Color = results.Winner ? Theme.Lime : Theme.White;
        goalsContainer.SetActive(goals >= 0);
        if (goals >= 0)
        {
            goalsScoredPoints = goals * PointsPerGoal;
            ShowFigure(goalsScored, goalsScoredPoints);
        }

        nextButtonText.Value = Loc.Get(Keys.next);
        // The lambdas read the events at the time of the press, so the owner may subscribe after
        // Initialize.
        nextButton.OnOneShotClick += () => OnNextPressed.SafeInvoke();
        homeButton.OnOneShotClick += () => OnHomePressed.SafeInvoke();

        // A match that was played out shows its last goal before this screen, and that time does not count.
        var delay = results.CompleteReason == MatchCompleteReason.Finished ? END_GAME_DELAY : 0f;
        // The next and home buttons stay hidden until this child calls ShowButtons.
        AddResourceChildController<AnimatedEmojiView>(
            MatchDefines.Views.ANIMATED_EMOJI,
            new AnimatedEmojiView.Args(results.TimeReceived.AddSeconds(delay), connection, ShowButtons));
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget, results.Winner ? ShowWinEffects : null);
    }

    public void InitializeBonus(int bonus)
    {
        // A negative bonus counts as 0. With 2 goals and a bonus of 50 the total reads 200 + 50 =
        // 250; with unknown goals the total is left alone.
        bonus = Math.Max(bonus, 0);
        ShowFigure(matchCompleteRewardValue, bonus);
        if (goalsScoredPoints >= 0)
        {
            ShowFigure(totalPointsRecieved, goalsScoredPoints + bonus);
        }
    }

    /// <summary>Shows the experience that the match gave, and then invites a guest to register.</summary>
    public void AwardPoints(XPRewardValue xpReward)
    {
        // The rewards queue keeps its callback after the screen has gone.
        if (IsDestroyed)
        {
            return;
        }

        // Replaces any total from InitializeBonus with the experience awarded.
        ShowFigure(totalPointsRecieved, xpReward.AwardedXP);
        if (xpReward.HasGainedXP)
        {
            xpBar.AnimateXPReward(xpReward, () => InviteGuest(xpReward));
            return;
        }

        // Without a gain the whole row goes, caption included, and the invitation need not wait
        // for an animation.
        xpBarContainer.SetActive(false);
        InviteGuest(xpReward);
    }

    /// <summary>
    /// The first matching arm wins, so the order matters. A winner whose opponent left reads that
    /// the opponent left, not that he won, though the title is still lime. A forfeit reads as
    /// resigned only for the side that did not win.
    /// </summary>
    private static Keys TitleOf(GameResultsMessage results) => results switch
    {
        { CompleteReason: MatchCompleteReason.OpponentDisconnected } => Keys.error_opponent_left,
        { CompleteReason: MatchCompleteReason.Disconnected } => Keys.error_disconnected,
        { CompleteReason: MatchCompleteReason.Finished, Draw: true } => Keys.game_end_draw,
        { Winner: true } => Keys.play_game_wins,
        { CompleteReason: MatchCompleteReason.Forfeit } => Keys.game_end_resigned,
        _ => Keys.play_game_lose,
    };

    private static void ShowFigure(Text text, int points)
    {
        text.Value = $"{points}";
        text.SetActive(true);
    }

    private void ShowButtons()
    {
        nextButton.SetActive(true);
        homeButton.SetActive(IsGuest);
    }

    private void ShowWinEffects()
    {
        if (!IsDestroyed)
        {
            winEffectsRoot.SetActive(true);
            Sounds.Fanfare.Play();
        }
    }

    /// <summary>
    /// An EndProgress of about 1, a full bar, selects the level-up prompt; 0.4 selects the ordinary
    /// one.
    /// </summary>
    private void InviteGuest(XPRewardValue xpReward)
    {
        if (!IsGuest || IsDestroyed)
        {
            return;
        }

        nextButtonText.Value = Loc.Get(Keys.play_game_play_again);
        var invitation = Maths.Approximately(xpReward.EndProgress, 1f)
            ? PopUpDefines.Args.LEVEL_UP_REGISTRATION_PROMPT
            : PopUpDefines.Args.END_GAME_REGISTRATION_PROMPT;
        PopUpDefines.ShowPopup(this, invitation, () => OnRegisterPressed.SafeInvoke());
    }
}
