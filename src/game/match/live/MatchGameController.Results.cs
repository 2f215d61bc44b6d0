/*
 * Adds the live match's own steps to the shared endings of a round and of the match.
 * HandleMatchComplete passes the completion message on at once, while HandleGameResults updates
 * the prestiges, shows the outcome and chooses by reason how the match closes. Its branches meet
 * in Report, which raises OnResultsReceived, either directly, after a popup or after the whistle.
 * Meanwhile the last showdown's win animation can lead into the victory animation, once the model
 * says that the match is complete.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Match.MatchDefines;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.Match;

// The end of a live round, and of the match.
public sealed partial class MatchGameController
{
    private VictoryAnimation? victoryAnimation;

    /// <summary>The mode's completion message, which may come before the result sequence has ended.</summary>
    public event Action<AbstractMatchCompleteMessage>? OnMatchComplete;

    /// <summary>The result sequence has ended. The listener hides the overlay, if there is one.</summary>
    public event Action<GameResultsMessage, IDelayScreenEnding?>? OnResultsReceived;

    /// <summary>What a match does to its winner's and its loser's prestige.</summary>
    internal static (PrestigeType Winner, PrestigeType Loser) PrestigesAfter(
        MatchDefines.MatchType matchType, PrestigeType winner, PrestigeType loser) => (matchType, winner, loser) switch
        {
            (MatchDefines.MatchType.H2H, not PrestigeType.legendary, PrestigeType.legendary) => (PrestigeType.master, loser),
            (MatchDefines.MatchType.League, PrestigeType.none, PrestigeType.master) => (PrestigeType.master, PrestigeType.none),
            _ => (winner, loser),
        };

    /// <summary>
    /// The freeze frame overlay and the quit button go first, because the base method starts the
    /// camera move that leads to the showdown.
    /// </summary>
    protected override void HandleRoundComplete(RoundResult result)
    {
        if (Round.FreezeFrameTurnInProgress)
        {
            MatchScoreView.HideFreezeFrameOverlay();
        }

        GameView.ShowQuitButton(false);
        base.HandleRoundComplete(result);
    }

    protected override void HandleShowdownOpened(CompareCardsViewController showdown)
    {
        DebugLogger.Log("Showing compare cards view: " + Time.LocalNow);
        // Each showdown is a new view, so the listener has to be attached every time.
        showdown.OnWinAnimationComplete += HandleWinAnimationComplete;
    }

    protected override void CleanupEndOfRoundAnimations()
    {
        base.CleanupEndOfRoundAnimations();
        victoryAnimation?.Stop();
    }

    protected override void HandleMatchComplete(AbstractMatchCompleteMessage message)
    {
        // The handlers come before the event, so what they gather from the message is in place
        // when its listeners run.
        TellHandlers(handler => handler.MatchEnded(message));
        OnMatchComplete?.Invoke(message);
    }

    /// <summary>
    /// Runs after every showdown's win animation, but goes on only when the match is complete.
    /// </summary>
    private void HandleWinAnimationComplete(PlayerCardDefinition winningCard)
    {
        if (!MatchModel.IsMatchComplete)
        {
            return;
        }

        // The match winner may have lost the last round. If player A led 3-1 and ends at 3-2, the
        // card shown is A's last winning card, not the one that has just won. On level scores, or
        // if that card is not found, the card passed in stays.
        if (MatchModel.PlayerAScore != MatchModel.PlayerBScore)
        {
            var winner = MatchModel.PlayerAScore > MatchModel.PlayerBScore ? MatchModel.PlayerA : MatchModel.PlayerB;
            winningCard = winner.Team.GetPlayerCardByID(winner.LastWinningCardID)?.Definition ?? winningCard;
        }

        // Clears the showdown and the result overlays before the victory animation takes their
        // place.
        CleanupEndOfRoundAnimations();
        victoryAnimation =
            AddResourceChildController<VictoryAnimation>(VICTORY_ANIMATION, new VictoryAnimationArgs(winningCard, LocalTeam));
    }

    private void HandleGameResults(GameResultsMessage message)
    {
        UpdatePrestiges(message);
        DebugLogger.Log($"MatchGameController HandleMatchComplete, CompleteReason: {message.CompleteReason}");
        ShowOutcome(message);
        // The guarded forfeit case must stand before the plain one, which then means that the
        // local player forfeited. That case and a local disconnection skip the whistle and so
        // report without an overlay; the others end in BlowWhistle.
        switch (message.CompleteReason)
        {
            case MatchCompleteReason.Finished:
                AfterEndGameDelay(BlowWhistle);
                break;
            case MatchCompleteReason.Forfeit when message.Winner:
                PopUpDefines.ShowPopup(this, PopUpDefines.Args.OPPONENT_FORFEITED, BlowWhistle);
                break;
            case MatchCompleteReason.Forfeit:
                Report(overlay: null);
                break;
            case MatchCompleteReason.Disconnected:
                PopUpDefines.ShowPopup(this, PopUpDefines.Args.DISCONNECTED, () => Report(overlay: null));
                break;
            case MatchCompleteReason.OpponentDisconnected:
                PopUpDefines.ShowPopup(this, PopUpDefines.Args.OPPONENT_DISCONNECTED, BlowWhistle);
                break;
        }

        void BlowWhistle() => PlayMatchCompleteSequence(Report);

        // The match may have stopped in mid-turn, so the timer and the freeze frame overlay are
        // put away before the listener takes over.
        void Report(IDelayScreenEnding? overlay)
        {
            timerController.FadeTo(0f);
            MatchScoreView.HideFreezeFrameOverlay();
            OnResultsReceived?.Invoke(message, overlay);
        }
    }

    private void UpdatePrestiges(GameResultsMessage message)
    {
        var (local, opponent) = (MatchModel.PlayerA.MatchUser, MatchModel.PlayerB.MatchUser);
        // Draws, tournament matches and players of equal prestige change nothing.
        if (message.Draw
            || MatchModel.MatchType == MatchDefines.MatchType.Tournament
            || local.PrestigeType == opponent.PrestigeType)
        {
            return;
        }

        // Winner and loser refer to the same two users as local and opponent, so the score view
        // below reads the new values. In an H2H match, a local player with no prestige who beats a
        // legendary opponent becomes master, and the opponent stays legendary.
        var (winner, loser) = message.Winner ? (local, opponent) : (opponent, local);
        (winner.PrestigeType, loser.PrestigeType) = PrestigesAfter(MatchModel.MatchType, winner.PrestigeType, loser.PrestigeType);
        MatchScoreView.UpdatePrestiges(local.PrestigeType, opponent.PrestigeType);
        UserStore.Instance.User?.SetPrestigeType(local.PrestigeType);
    }
}
