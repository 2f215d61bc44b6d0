using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.EnterTournament;
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.League;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.GameMode;

/// <summary>
/// The gate to all match play: the tutorial comes first, then an interrupted match, and only then the choice of a mode.
/// </summary>
public sealed class GameModeState : AbstractStateController
{
    private GameModeController gameModeController = null!;
    private GetTournamentResponseData? tournamentResponseData;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (!UserStore.Instance.User!.HasCompletedMatchTutorial)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.MatchTutorial.MATCH_START, SwitchToMatchTutorial, ReturnHome);
            return;
        }

        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
        var record = MatchReconnectUtil.LoadData();
        if (record is not null && MatchReconnectUtil.ShouldTryReconnect(record))
        {
            PopUpDefines.ShowPopup(
                this, PopUpDefines.Args.MatchReconnect.RECONNECT_PERSISTED_MATCH, () => Rejoin(record), ReturnHome);
            return;
        }

        if (record is not null)
        {
            MatchReconnectUtil.DeletePersistedData();
        }

        SetUpHub();
    }

    private void SwitchState<T>(object? args = null)
        where T : AbstractStateController =>
        LoadingScreen.Instance.Transition(() => WhileRunning(() => StateMachine.SwitchState<T>(args)));

    private void WhileRunning(Action action)
    {
        if (!IsDestroyed)
        {
            action();
        }
    }

    private void ReturnHome() => SwitchState<MainMenuState>();

    private void SetUpHub()
    {
        gameModeController = AddChildController<GameModeController>();
        gameModeController.OnBackButton += ReturnHome;
        gameModeController.OnPlayLeague += () => SwitchToBeginnersHelpView(MatchDefines.MatchType.League);
        gameModeController.OnPlayFriends += () => SwitchToBeginnersHelpView(MatchDefines.MatchType.H2H);
        gameModeController.OnPlayTournament += RouteToTournament;
        SetLeagueStats();
        TournamentStore.Instance.CollectTournamentData(() => WhileRunning(SetTournamentData));
    }

    private void SetLeagueStats()
    {
        var stats = StatsCache.LoadFromLocal();
        var (won, drawn, lost) = (stats.WonMatches, stats.DrawMatches, stats.LostMatches);
        gameModeController.SetLeagueStats([$"{won + drawn + lost}", $"{won}", $"{drawn}", $"{lost}"]);
    }

    private void SetTournamentData()
    {
        tournamentResponseData = TournamentStore.Instance.TournamentResponseData;
        gameModeController.SetTournamentData(tournamentResponseData);
    }

    private void SwitchToBeginnersHelpView(MatchDefines.MatchType matchType)
    {
        gameModeController.SetActive(false);
        AddChildController<BeginnersHelpLineUpController>(new AbstractBeginnersHelpController.Args(
            BeginnersHelpDefines.LINE_UP_VIEW, Continue, OnBack: () => gameModeController.SetActive(true), matchType));

        void Continue()
        {
            if (matchType == MatchDefines.MatchType.League && UserStore.Instance.IsLoggedIn)
            {
                LoadingScreen.Instance.Transition(ShowLeagueView);
            }
            else
            {
                SwitchState<LineUpState>(matchType);
            }
        }
    }

    private void ShowLeagueView()
    {
        var preMatchStats = StatsCache.LoadFromLocal();
        StatsCache.SynchronizeStatsWithServer(
            postMatchStats => WhileRunning(() =>
            {
                var screen = AddResourceChildController<LeagueScreenView>(
                    LeagueDefines.Views.LEAGUE_SCREEN_VIEW,
                    new LeagueScreenViewArgs(Loc.Get(Keys.play), preMatchStats, postMatchStats, rewards: null));
                screen.OnPlayButtonClicked += () => SwitchState<LineUpState>(MatchDefines.MatchType.League);
                screen.OnHomeButtonClicked += () => SwitchState<GameModeState>();
            }),
            _ => SwitchState<GameModeState>());
    }

    private void RouteToTournament()
    {
        if (tournamentResponseData is not { Tournament: var tournament, UserTournamentProgress: var progress })
        {
            return;
        }

        // Without a tournament in the answer there are no dates that close the enrolment.
        if (tournament is not null && !progress.HasStarted && Time.UtcNow >= tournament.GameEndDate
            && Time.UtcNow < tournament.EndDate)
        {
            PopUpDefines.ShowPopup(this, PopUpDefines.Args.Tournament.TOURNAMENT_ENROLMENT_COMPLETE);
        }
        else if (progress is { Ended: false, CurrentGame: 0 })
        {
            SwitchState<TournamentMatchMakerState>();
        }
        else
        {
            SwitchState<EnterTournamentState>();
        }
    }

    private void SwitchToMatchTutorial()
    {
        AddChildController<BeginnersHelpMatchController>(Page(BeginnersHelpDefines.MATCH_VIEW, ExplainTactics));

        void ExplainTactics() =>
            AddChildController<BeginnersHelpLineUpController>(
                Page(BeginnersHelpDefines.TACTICS_VIEW, () => StartTutorialAsync().Forget()));

        static AbstractBeginnersHelpController.Args Page(string path, Action onComplete) =>
            new(path, onComplete, OnBack: null, MatchDefines.MatchType.League);
    }

    private async Task StartTutorialAsync()
    {
        var tutorial = Assets.Load<MatchTutorialConfig>(MatchTutorialConfig.FirstTutorialPath);
        await Frames.Next();
        SwitchState<MatchTutorialState>(tutorial);
    }

    private void Rejoin(MatchReconnectData record)
    {
        UserCollectionStore.UpdateUserCollection(_ => WhileRunning(Resume), _ => WhileRunning(Resume));

        void Resume()
        {
            var args = new AbstractMatchMakerState.MatchMakerArgs(record);
            switch (record.MatchType)
            {
                case MatchDefines.MatchType.League:
                    SwitchState<LeagueMatchMakerState>(args);
                    break;
                case MatchDefines.MatchType.H2H:
                    SwitchState<H2HMatchMakerState>(args);
                    break;
                case MatchDefines.MatchType.Tournament:
                    TournamentStore.Instance.CollectTournamentData(() => SwitchState<TournamentMatchMakerState>(args));
                    break;
                default:
                    DebugLogger.LogError($"GameModeState Reconnect Error: Unsupported MatchType, {record.MatchType}");
                    MatchReconnectUtil.DeletePersistedData();
                    SetUpHub();
                    break;
            }
        }
    }
}
