/*
 * Stages the end of each round and of the match. When a round completes, the camera moves to the
 * centre circle and a showdown compares the two played cards, whose reveal adds one result overlay
 * per player; the camera's other callback updates teams and scores without a showdown. For the end
 * of the match, subclasses call ShowOutcome and then, as the case needs, AfterEndGameDelay and
 * PlayMatchCompleteSequence. These steps share the stadium flares and one list of score
 * indicators, which CreateScoreBoards must fill before a score or a winner can be shown.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match;

// The score boards, each round's showdown and the final whistle.
public abstract partial class AbstractMatchController
{
    private const int FlareColorCount = 2;

    /// <summary>
    /// The stadium screens' indicators come first, then the one in MatchScoreView. Destroy releases
    /// the model from this same list, so an indicator given the model elsewhere would not be
    /// released.
    /// </summary>
    private readonly List<ScoreIndicator> scoreIndicators = [];
    private readonly List<MatchRoundResult> roundResults = [];
    /// <summary>
    /// Null while no showdown is held. The view may also have been destroyed by others while still
    /// referenced here, so check IsDestroyed before using it.
    /// </summary>
    private CompareCardsViewController? compareCardsView;
    /// <summary>
    /// Kept so that Destroy can stop it; otherwise the delayed action could run after the match has
    /// been abandoned.
    /// </summary>
    private Timer? endGameDelayTimer;
    private SequencedAnimation? finalWhistle;

    private static StadiumFlareGroup Flares => StadiumSceneBridge.Current.StadiumFlareGroup;

    /// <summary>
    /// Both cards are looked up before the camera moves, so either callback works on the same pair.
    /// A player without a submission gives a null card ID to the lookup, and the steps that follow
    /// accept a null card.
    /// </summary>
    protected virtual void HandleRoundComplete(RoundResult result)
    {
        TellHandlers(handler => handler.RoundComplete(result));
        CurrentPlayerTeam.TeamController.SetSubsVisibility(CardDefines.Role.Goalkeeper, hideOtherRoles: false);
        GameView.ShowOpponentTurnIndicator(false);

        var (cardA, cardB) = (PlayedCard(PlayerTeams[0]), PlayedCard(PlayerTeams[1]));
        MatchCamera.MoveToCenterCircle(
            () => ShowCompareCardsView(result, cardA, cardB), () => HandleInstantRoundComplete(cardA, cardB));

        PlayerCardController? PlayedCard(PlayerTeam team) =>
            team.TeamController.FindCard(result.GetSubmissionByPlayer(team.Player)?.FieldCardId);
    }

    /// <summary>
    /// Called once the showdown exists and its reveal handler is attached, so that a subclass can
    /// add its own listeners to the view.
    /// </summary>
    protected virtual void HandleShowdownOpened(CompareCardsViewController showdown)
    {
    }

    /// <summary>
    /// Runs at each round start, and can be repeated without harm: a second call finds no showdown
    /// and an empty list. Overlays that are already destroyed are skipped.
    /// </summary>
    protected virtual void CleanupEndOfRoundAnimations()
    {
        DestroyShowdown();
        roundResults.Where(overlay => !overlay.IsDestroyed).ForEach(overlay => overlay.Destroy());
        roundResults.Clear();
    }

    /// <summary>Marks the winner on every score board, and lights the flares unless the local player gave the match up.</summary>
    protected void ShowOutcome(MatchOutcomeMessage outcome)
    {
        var isFinished = outcome.CompleteReason == MatchDefines.MatchCompleteReason.Finished;
        // Level scores count as a draw only in a finished match. At 2-2 after a forfeit there is
        // still a winner, taken from the outcome: true means player A, the local player.
        if (isFinished && MatchModel.PlayerAScore == MatchModel.PlayerBScore)
        {
            Flares.SetFlareColors(Color.White);
        }
        else
        {
            scoreIndicators.ForEach(indicator => indicator.HighlightWinner(outcome.Winner));
            SetFlareColorsFromCrest(outcome.Winner ? MatchModel.PlayerA : MatchModel.PlayerB);
        }

        // Disabling the handlers alone would last only until a camera move or overlay enabled them
        // again. With IsChoosing false, such a later call disables them too.
        IsChoosing = false;
        DisableLocalInputHandlers();
        SetStadiumScoresVisible(false);
        // A finished match lights the flares even after a draw or a loss; a match that ended early
        // does so only if the local player won.
        if (isFinished || outcome.Winner)
        {
            Flares.StartFlares();
        }
    }

    /// <summary>Leaves time for the last showdown before the whistle.</summary>
    protected void AfterEndGameDelay(Action action) => endGameDelayTimer = Timer.SetTimeout(MatchDefines.END_GAME_DELAY, action);

    /// <summary>Blows the final whistle behind the delay overlay, which it then hands to the callback to hide.</summary>
    protected void PlayMatchCompleteSequence(Action<IDelayScreenEnding?> onComplete)
    {
        var overlay = DelayScreenController.Show();
        var whistle = Sounds.WhistleEnd;
        whistle.Play();
        finalWhistle = new SequencedAnimation().Wait(whistle.AudioClips[0].Length);
        // The first callback clears the stage and passes the overlay on. The second hides the
        // overlay itself, because onComplete is not called on that path.
        finalWhistle.Play(
            () =>
            {
                DestroyShowdown();
                Flares.StopFlares();
                onComplete(overlay);
            },
            () => overlay?.Hide());
    }

    private static void SetStadiumScoresVisible(bool isVisible) =>
        StadiumSceneBridge.Current.StadiumScreens.ForEach(screen => screen.SetScoresVisible(isVisible));

    /// <summary>
    /// Takes the secondary colours of the first two crest elements: a crest of three gives two
    /// colours, a crest of one gives one, and an empty crest gives white.
    /// </summary>
    private static void SetFlareColorsFromCrest(AbstractPlayer player) => Flares.SetFlareColors(
        [.. player.MatchUser.Crest.Take(FlareColorCount).Select(element => element.SecondaryColor).DefaultIfEmpty(Color.White)]);

    private void CreateScoreBoards()
    {
        SetStadiumScoresVisible(true);
        MatchScoreView = AddResourceController<MatchScoreView>(MatchDefines.Views.MATCH_SCORE_VIEW, MatchModel, parent: null);
        // Stays hidden until HandleRoundStarted activates it.
        MatchScoreView.SetActive(false);
        scoreIndicators.AddRange(StadiumSceneBridge.Current.StadiumScreens.Select(screen => screen.ScoreIndicator));
        scoreIndicators.Add(MatchScoreView.ScoreIndicator);
        scoreIndicators.ForEach(indicator => indicator.SetModel(MatchModel));
    }

    /// <summary>
    /// The path without a showdown. No compare view receives the indicators here, so the boards are
    /// refreshed directly.
    /// </summary>
    private void HandleInstantRoundComplete(PlayerCardController? cardA, PlayerCardController? cardB)
    {
        PlayerTeams[0].TeamController.HandleInstantRoundComplete(cardA);
        PlayerTeams[1].TeamController.HandleInstantRoundComplete(cardB);
        UpdateScore();
    }

    private void ShowCompareCardsView(RoundResult result, PlayerCardController? cardA, PlayerCardController? cardB)
    {
        // One card is enough for a showdown. With neither, no view is made, so there are no result
        // overlays and HandleShowdownOpened is not called.
        if (cardA is null && cardB is null)
        {
            return;
        }

        compareCardsView = AddResourceChildController<CompareCardsViewController>(
            MatchDefines.Views.COMPARE_CARDS, new CompareCardsViewArgs(cardA, cardB, result, scoreIndicators, MatchModel));
        compareCardsView.OnWinnerRevealed += () =>
        {
            ShowRoundResult(MatchDefines.LEFT_PLAYER_RESULT, result, MatchModel.PlayerA, cardA);
            ShowRoundResult(MatchDefines.RIGHT_PLAYER_RESULT, result, MatchModel.PlayerB, cardB);
            CelebrateLocalGoal(result);
        };
        HandleShowdownOpened(compareCardsView);
    }

    private void ShowRoundResult(string path, RoundResult result, AbstractPlayer player, PlayerCardController? card)
    {
        // The first used training card aimed at this card supplies the ID; if there is none, an
        // empty string is passed.
        var training = player.Team.UsedTrainingCards.FirstOrDefault(used => used.Target == card?.Definition.CardID);
        var args = new MatchRoundResult.Args(
            result,
            player,
            card,
            Round.OtherPlayer(player)!,
            training?.ID ?? "",
            result.RoundResultState == RoundResult.ResultState.DRAW,
            Round.PowerplayTacticPlayed,
            Round.OffsideTacticPlayed,
            Round.StatSwapTacticPlayed);
        roundResults.Add(AddResourceChildController<MatchRoundResult>(path, args));
    }

    /// <summary>
    /// A draw or a played offside tactic means no goal. The winning player is read only after those
    /// tests, so a draw never reaches it.
    /// </summary>
    private void CelebrateLocalGoal(RoundResult result)
    {
        // Every round won at home has its burst, the last one too, even when the result has come first.
        var isGoal = result.RoundResultState != RoundResult.ResultState.DRAW && !Round.OffsideTacticPlayed;
        if (isGoal && result.WinningPlayer.IsLocalDevicePlayer)
        {
            SetFlareColorsFromCrest(result.WinningPlayer);
            Flares.StartFlares(StadiumFlareGroup.SHORT_FLARE_DURATION);
        }
    }

    private void DestroyShowdown()
    {
        if (compareCardsView is { IsDestroyed: false })
        {
            compareCardsView.Destroy();
        }

        // Forgetting the view lets the whistle and the round cleanup both call this, in either
        // order.
        compareCardsView = null;
    }
}
