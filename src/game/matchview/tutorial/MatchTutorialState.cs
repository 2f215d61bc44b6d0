/*
 * Sets up the tutorial match and sees the user out of it. BuildMatchAsync loads the card pictures,
 * creates both players, an offline message buffer and the model, and adds MatchTutorialController
 * as a child; a queued LOADING_COMPLETE then sets the script going. When a finished match is
 * reported, the path runs through the completion request, a popup, a refresh of the user's data
 * and the rewards to the play hub. Failed requests and unfinished matches lead to the main menu
 * instead.
 */
using Velmora.CorePlatform.GameMode;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match;

/// <summary>Plays a scripted match without the network, records that the user has done so, and goes to the play hub.</summary>
public sealed class MatchTutorialState : AbstractStateController
{
    private const MatchDefines.MatchType MATCH_TYPE = MatchDefines.MatchType.Tutorial;

    private readonly MatchCardPictures cardPictures = new();
    /// <summary>
    /// Null until the pictures have loaded, so Destroy must allow for that.
    /// </summary>
    private NetMessageBuffer? netMessageBuffer;
    private MatchTutorialController tutorialController = null!;

    private static UserModel User => UserStore.Instance.User ?? throw new InvalidOperationException("The tutorial needs a user.");

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not MatchTutorialConfig script)
        {
            throw new ArgumentException("MatchTutorialState must be initialized with a MatchTutorialConfig");
        }

        // Not awaited: Initialize returns while the pictures are still loading, and there is no
        // tutorialController until they are done.
        BuildMatchAsync(script).Forget();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            netMessageBuffer?.Dispose();
            cardPictures.Release();
            StadiumSceneBridge.Instance?.StadiumCamera.ShowVignette(false);
        }
    }

    private static string RandomTeamName()
    {
        var names = TeamNamesConfig.Load();
        return $"{names.FirstTeamNames.Random()} {names.SecondTeamNames.Random()}";
    }

    private async Task BuildMatchAsync(MatchTutorialConfig script)
    {
        // The user keeps their own name, crest and prestige but plays the scripted line-up, since
        // the script relies on those cards.
        var user = new MatchUser(User.TeamName, User.Crest, script.UserData, User.PrestigeType);
        var opponent = new MatchUser(
            RandomTeamName(), CrestHelpers.GetRandomCrest(), script.OpponentData, UserDefines.PrestigeType.none);
        var lineUpA = new LineUpDefinition(script.UserData.LineUpData);
        var lineUpB = new LineUpDefinition(script.OpponentData.LineUpData);
        await cardPictures.LoadAsync(lineUpA, lineUpB);
        // The state may have been left during the load. Going on would create a buffer after
        // Destroy has had its chance to dispose of it.
        if (IsDestroyed)
        {
            return;
        }

        var playerA = new LocalPlayer(user, new TeamModel(user.TeamName, lineUpA));
        var playerB = new TutorialOpponentPlayer(opponent, new TeamModel(opponent.TeamName, lineUpB));
        // The property builds a new definition at each read, so it is read once and shared by the
        // server, the opponent and the controller.
        var gameState = script.GameStateDefinition;
        netMessageBuffer = new NetMessageBuffer(ServerConnectionType.Offline, MATCH_TYPE);
        var matchModel = new MatchModel(MATCH_TYPE, playerA, playerB, netMessageBuffer);
        ((TutorialOfflineServer)netMessageBuffer.ServerConnection).SetGameState(gameState, matchModel);
        // The opponent and the server must both have the script before LOADING_COMPLETE is queued,
        // as that message starts the first round.
        playerB.SetGameState(gameState, matchModel, netMessageBuffer);

        tutorialController = AddChildController<MatchTutorialController>(
            new MatchTutorialControllerArgs(
                matchModel, playerA, playerB, netMessageBuffer, [new MatchSoundEffectsHandler()], gameState));
        // Subscribed before the match starts, so that its end can't be missed.
        tutorialController.OnMatchComplete += HandleMatchComplete;

        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(true);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = false;
        LoadingScreen.Instance.Hide(LoadingDefines.MIN_HIDE_DELAY);
        // This comes last because the server answers it by starting round 1, and by then the
        // controller must be listening.
        netMessageBuffer.QueueMessage(MessageTypes.LOADING_COMPLETE, new LoadingCompleteMessage());
    }

    private void HandleMatchComplete(AbstractMatchCompleteMessage message, IDelayScreenEnding? delay)
    {
        DebugLogger.Log($"MatchTutorialState Complete! Reason {message.CompleteReason}");
        tutorialController.SetActive(false);
        delay?.Hide();
        // Only a match played to the end is recorded. If the request fails, the user goes to the
        // main menu without the popup.
        if (message.CompleteReason == MatchDefines.MatchCompleteReason.Finished)
        {
            new PostMatchTutorialCompleteRequest().Send(Congratulate, _ => Leave<MainMenuState>());
        }
        else
        {
            Leave<MainMenuState>();
        }
    }

    private void Congratulate(RewardsData? rewards)
    {
        StadiumSceneBridge.Current.StadiumCamera.ShowVignette(false);
        PopUpDefines.ShowPopup(
            this,
            PopUpDefines.Args.MatchTutorial.MATCH_COMPLETE,
            () => User.RequestDataUpdate(() => ShowRewards(rewards), _ => Leave<MainMenuState>()));
    }

    private void ShowRewards(RewardsData? rewards)
    {
        // No rewards, or an empty set, skips the queue and goes straight to the hub.
        if (rewards is not { HasReward: true })
        {
            Leave<GameModeState>();
            return;
        }

        tutorialController.MatchScoreView.SetActive(false);
        RewardsQueue.Instance.AddRewardsData(rewards);
        RewardsQueue.Instance.ProcessRewards(null, onQueueEmpty: Leave<GameModeState>);
    }

    private void Leave<T>() where T : AbstractStateController
    {
        // Web and popup callbacks can arrive after this state has gone; without the check they
        // would pull the user out of whichever state came next.
        if (!IsDestroyed)
        {
            StateMachine.SwitchState<T>();
        }
    }
}
