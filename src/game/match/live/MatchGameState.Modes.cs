/*
 * Builds the result screen of each match type in two steps and wires its buttons to the next
 * state. The results message creates the view and stores it in a field. The completion message,
 * handled later, adds the button handlers, so each HandleEndOf method relies on its results method
 * having run first. League and head-to-head also wait for a reward push before showing experience,
 * and share a flag and an event so that the push may come early or late. Leaving goes through
 * SwitchStateWithRewards, which presents queued rewards first.
 */
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Models.Net.Messages.H2H;
using Velmora.CorePlatform.Match.Models.Net.Messages.League;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.Tournament.MatchComplete;
using static Velmora.CorePlatform.Rewards.RewardDefines;

namespace Velmora.CorePlatform.Match;

// Each mode's result screen, and where its buttons lead.
public sealed partial class MatchGameState
{
    /// <summary>
    /// Passed on when the results hold no score for player A. A real score of 0 stays 0, because
    /// only null is replaced.
    /// </summary>
    private const int UnknownGoals = -1;

    /// <summary>
    /// Each view stays null until its results message arrives, and only the one for the current
    /// match type gets set.
    /// </summary>
    private EndOfMatchViewController endOfMatchViewController = null!;
    private H2HMatchCompleteView h2HMatchCompleteView = null!;
    private TournamentMatchCompleteView tournamentMatchCompleteView = null!;

    private void HandleLeagueResultsReceived(GameResultsMessage results)
    {
        // After a disconnect the score counted locally is used. Otherwise the results are searched
        // by player A's ID.
        var goals = results.CompleteReason == MatchDefines.MatchCompleteReason.Disconnected
            ? matchModel.PlayerAScore
            : results.ScoreOf(matchModel.PlayerA.ID) ?? UnknownGoals;
        endOfMatchViewController = AddResourceChildController<EndOfMatchViewController>(
            MatchDefines.Views.END_OF_MATCH, new EndOfMatchViewControllerArgs(results, goals, netMessageBuffer));
    }

    private void HandleEndOfLeagueMatch(LeagueMatchCompleteMessage message)
    {
        var view = endOfMatchViewController;
        // Handlers run in the order they were added, so the match event handlers hear of the
        // dismissal before a later handler leaves the screen.
        view.OnRegisterPressed += HandleDismissMatchCompleteView;
        view.OnHomePressed += HandleDismissMatchCompleteView;
        view.OnNextPressed += HandleDismissMatchCompleteView;
        view.InitializeBonus(message.Bonus);
        view.OnRegisterPressed += () => SwitchStateWithRewards<MainMenuState>(args: true);
        view.OnHomePressed += () => SwitchStateWithRewards<MainMenuState>();
        view.OnNextPressed += HandleNextPressed;
        // The push may come before this message or after it. The flag catches an early one, which
        // the event raised while nobody here was subscribed.
        if (hasReceivedPushNotificationRewards)
        {
            HandleLeaguePushNotificationRewards();
        }
        else
        {
            OnPushNotificationRewards += HandleLeaguePushNotificationRewards;
        }
    }

    /// <summary>Without a reward push the screen shows no experience.</summary>
    private void HandleLeaguePushNotificationRewards()
    {
        // Makes a subscribed handler run once. On the direct call there is nothing to remove,
        // which does no harm.
        OnPushNotificationRewards -= HandleLeaguePushNotificationRewards;
        ShowExperience(endOfMatchViewController.AwardPoints);
    }

    private void HandleNextPressed()
    {
        // The ShowRewards call below sets no isLeaving, so the league screen's buttons can still
        // call SwitchStateWithRewards. It also clears the push event, so a late push can't reach
        // the destroyed view.
        endOfMatchViewController.Destroy();
        if (UserStore.Instance.IsLoggedIn)
        {
            // Trophies are skipped only here. The later SwitchStateWithRewards from the league
            // screen passes no list of types to skip.
            ShowRewards(ShowLeagueView, typesToSkip: [RewardType.Trophy]);
        }
        else
        {
            SwitchStateWithRewards<LineUpState>();
        }
    }

    private void ShowLeagueView() => LoadingScreen.Instance.Transition(SyncUserStats);

    private void SyncUserStats()
    {
        // Read before the synchronisation starts, so that the league screen gets the figures from
        // both before and after the match.
        var preMatchStats = StatsCache.LoadFromLocal();
        // The answer may come after this state has been left, and WhileRunning then drops it. A
        // failed synchronisation skips the league screen and goes to the main menu.
        StatsCache.SynchronizeStatsWithServer(
            postMatchStats => WhileRunning(() => CreateView(preMatchStats, postMatchStats)),
            _ => SwitchStateWithRewards<MainMenuState>());
    }

    private void CreateView(StatsData preMatchStats, StatsData postMatchStats)
    {
        var view = AddResourceChildController<LeagueScreenView>(
            LeagueDefines.Views.LEAGUE_SCREEN_VIEW,
            new LeagueScreenViewArgs(Loc.Get(Keys.play_game_play_again), preMatchStats, postMatchStats, rewards: null));
        view.OnPlayButtonClicked += () => SwitchStateWithRewards<LineUpState>(view);
        view.OnHomeButtonClicked += () => SwitchStateWithRewards<MainMenuState>(view);
    }

    private void HandleH2HResultsReceived(GameResultsMessage results)
    {
        TryHideMatchScoreView();
        h2HMatchCompleteView = AddResourceChildController<H2HMatchCompleteView>(
            H2HDefines.Views.MATCH_COMPLETE_VIEW,
            new H2HMatchCompleteView.Args(results, matchModel.PlayerA.MatchUser, matchModel.PlayerB.MatchUser));
    }

    private void HandleEndOfH2HMatch(H2HMatchCompleteMessage message)
    {
        var view = h2HMatchCompleteView;
        view.SetupPlayers(message, matchModel.PlayerA.MatchUser, matchModel.PlayerB.MatchUser);
        if (hasReceivedPushNotificationRewards)
        {
            HandleH2HPushNotificationRewards();
        }
        else
        {
            OnPushNotificationRewards += HandleH2HPushNotificationRewards;
            // Nothing stops this timer when the push arrives in time, so its callback checks the
            // flag itself.
            Timer.SetTimeout(MatchReconnectDefines.PUSH_NOTIFICATION_REWARD_TIMEOUT, TimeoutH2HPushNotificationRewards);
        }

        // As on the league screen, the dismissal has to be reported before the state switches.
        view.OnHomeButtonClicked += HandleDismissMatchCompleteView;
        view.OnHomeButtonClicked += MoveToGameModeState;
    }

    /// <summary>
    /// The screen sets its buttons up itself once it has shown the experience. Rewards without experience set them up when
    /// they have been looked through, or the screen would be left without a way on.
    /// </summary>
    private void HandleH2HPushNotificationRewards()
    {
        OnPushNotificationRewards -= HandleH2HPushNotificationRewards;
        var view = h2HMatchCompleteView;
        // Added here or in the timeout method, never in both, or one press would ask for two
        // rematches.
        view.OnNextButtonClicked += MoveToRematch;
        // Shared by both callbacks. A push with only coins never calls the first one, so this
        // stays false and the empty queue sets up the buttons, with IsQueued telling whether
        // rewards remain.
        var hasExperience = false;
        ShowExperience(
            experience =>
            {
                hasExperience = true;
                view.SetupXPBar(experience);
            },
            onQueueEmpty: () =>
            {
                if (!hasExperience)
                {
                    view.SetupButtons(RewardsQueue.Instance.IsQueued);
                }
            });
    }

    /// <summary>The buttons otherwise come with the experience, which may never be pushed.</summary>
    private void TimeoutH2HPushNotificationRewards()
    {
        // The player may have left before the timer fires, and the view can be gone before the
        // state is.
        if (IsDestroyed || h2HMatchCompleteView.IsDestroyed)
        {
            return;
        }

        if (!hasReceivedPushNotificationRewards)
        {
            h2HMatchCompleteView.OnNextButtonClicked += MoveToRematch;
            // A push that comes after the timeout would otherwise run the handler and add
            // MoveToRematch a second time.
            OnPushNotificationRewards -= HandleH2HPushNotificationRewards;
        }

        h2HMatchCompleteView.SetupButtons(wasRewarded: false);
    }

    private void MoveToGameModeState() => SwitchStateWithRewards<GameModeState>();

    private void MoveToRematch() => SwitchStateWithRewards<H2HMatchMakerState>(
        args: new H2HMatchMakerState.H2HMatchMakerArgs(rematchRequested: true, reconnectData: null));

    private void HandleTournamentResultsReceived(GameResultsMessage results)
    {
        tournamentMatchCompleteView = AddResourceChildController<TournamentMatchCompleteView>(
            TournamentDefines.Views.MATCH_COMPLETE,
            new TournamentMatchCompleteView.Args(results, matchModel.PlayerA.MatchUser, matchModel.PlayerB.MatchUser));
        tournamentMatchCompleteView.SetUpTournamentWinPage(matchModel.PlayerA.Team.Cards);
    }

    /// <summary>
    /// The message itself isn't needed. Its arrival is what makes the buttons active, and
    /// continuing is the only way on from here.
    /// </summary>
    private void HandleEndOfTournamentMatch()
    {
        var view = tournamentMatchCompleteView;
        view.ActivateButtons();
        view.OnContinue += HandleDismissMatchCompleteView;
        view.OnContinue += () => SwitchStateWithRewards<GameModeState>(view);
        DebugLogger.Log("EndOfTournamentMatch: Setup Buttons");
    }
}
