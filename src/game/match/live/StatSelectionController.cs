/*
 * Puts a stat selection view in front of the match camera for one field card and turns its outcome
 * into events. The ordinary, powerplay, tutorial and random entry points all end in Show, which
 * ignores a request while a view is open. The view field is the shared state: it is filled when a
 * view opens and emptied when a stat is chosen or the choice is cancelled. Initialize has to run
 * first, as it supplies the match model and the camera.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Views;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match;

public sealed record StatSelectionControllerArgs(MatchModel MatchModel, MatchCameraController CameraController);

/// <summary>Has the player choose a field card's stat, and reports the choice. It sends nothing itself.</summary>
public sealed class StatSelectionController : AbstractController
{
    private MatchModel matchModel = null!;
    private MatchCameraController cameraController = null!;
    private StatSelectViewController? view;

    public event Action? OnShown;
    public event Action? OnCardMoveStarted;
    public event Action? OnCardMoveEnded;
    public event Action<PlayerCardDefinition, Stat>? OnCardStatSelected;

    /// <summary>Raised while <see cref="IsViewingCard"/> is still true.</summary>
    public event Action? OnCancelled;

    public bool IsViewingCard => view is { IsDestroyed: false };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (matchModel, cameraController) = (StatSelectionControllerArgs)args!;
    }

    /// <summary>
    /// An ordinary choice still opens as a powerplay one when the round model says that tactic was
    /// played.
    /// </summary>
    public void ShowStatSelection(PlayerCardController card) => Show(card, matchModel.RoundModel.PowerplayTacticPlayed);

    public void ShowPowerplayStatSelection(PlayerCardController card) => Show(card, isPowerplay: true);

    public void ShowTutorialStatSelection(PlayerCardController card, Stat stat) => Show(card, isPowerplay: false, stat);

    /// <summary>Chooses a stat for a card that was picked at random, if it is that player's turn.</summary>
    public void ShowRandomStatSelection(AbstractPlayer player, PlayerCardController? card)
    {
        if (card is not null && player == matchModel.RoundModel.CurrentTurnPlayer)
        {
            card.SetVisible(true);
            ShowStatSelection(card);
            view?.RandomStat();
        }
    }

    private void Show(PlayerCardController card, bool isPowerplay, Stat? tutorialStat = null)
    {
        // Returns before OnShown, so listeners hear nothing of a refused request and the open view
        // keeps its card.
        if (IsViewingCard)
        {
            return;
        }

        OnShown?.Invoke();
        var args = new StatSelectViewControllerArgs(
            card,
            matchModel,
            () => OnCardMoveStarted?.Invoke(),
            () => OnCardMoveEnded?.Invoke(),
            IsTutorialSelection: tutorialStat is not null,
            isPowerplay,
            tutorialStat.GetValueOrDefault());
        view = AddResourceController<StatSelectViewController>(MatchDefines.Views.STAT_SELECT, args, cameraController.Transform);
        view.OnStatSelected += stat =>
        {
            // Cleared before the event, so a handler already finds IsViewingCard false and can
            // open the next selection at once.
            view = null;
            OnCardStatSelected?.Invoke(card.CardModel.Definition, stat);
        };
        view.OnCancelled += () =>
        {
            OnCancelled?.Invoke();
            view = null;
        };
    }
}
