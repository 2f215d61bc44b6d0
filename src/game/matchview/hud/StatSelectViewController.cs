/*
 * Runs the choice between attack and defence for one card. On the local player's turn Initialize
 * flies the card to the camera, and HandleCardArrived then offers the buttons, shows the
 * tutorial's choice or picks at random. On another player's turn nothing is shown, and the view
 * waits for RandomStat. A choice, a cancel and the end of the turn all lead to Close, which either
 * destroys the view at once or first flies the card back. The opener's OnCardMoveStarted and
 * OnCardMoveEnded are called around these flights.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Stadium;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match.Views;

/// <param name="IsPowerPlayStat">Both buttons read "powerplay", though each still reports its own stat.</param>
/// <param name="TutorialSelectedStat">The only stat that a tutorial selection accepts.</param>
public sealed record StatSelectViewControllerArgs(
    PlayerCardController Card,
    MatchModel MatchModel,
    Action OnCardMoveStarted,
    Action OnCardMoveEnded,
    bool IsTutorialSelection,
    bool IsPowerPlayStat,
    Stat TutorialSelectedStat);

/// <summary>Flies a field card up to the camera, for the player to attack or defend with it, or put it back.</summary>
public sealed class StatSelectViewController : LocalViewInputHandler
{
    private const float MOVE_TO_VIEW_DURATION = 0.25f;
    private const float BACKGROUND_ALPHA = 0.5f;
    private const float FadeInDuration = 0.5f;
    private const float FadeOutDuration = 0.1f;

    internal Image background = null!;
    internal Canvas canvas = null!;
    internal Button attackButton = null!;
    internal Button defenceButton = null!;
    internal Text attackButtonText = null!;
    internal Text defenceButtonText = null!;
    internal Button cancelButton = null!;
    internal SceneObject buttonsBackground = null!;
    internal Transform attackButtonGlow = null!;
    internal Transform defenceButtonGlow = null!;
    internal Vector3 minGlowScale = new(1.1f, 1.5f, 1f);
    internal Vector3 maxGlowScale = new(1.4f, 2.8f, 1f);
    internal float bounceDuration = 0.35f;
    internal float bounceLoopDelay = 1f;
    internal int bounceCount = 3;

    private StatSelectViewControllerArgs viewArgs = null!;
    /// <summary>
    /// Null while nobody has submitted a card this round, which leaves both stats open.
    /// </summary>
    private PlayFieldCardMessage? previousSubmission;
    /// <summary>
    /// A world position, whereas startRotation is local. The flight back in Close relies on this
    /// pairing.
    /// </summary>
    private Vector3 startPosition;
    private Quaternion startRotation;
    private ParalleledAnimation? cardMove;
    private SequencedAnimation? tutorialPulse;
    private AbstractAnimation? backgroundFade;
    /// <summary>
    /// Remembers a random choice asked for while the card was still in the air.
    /// </summary>
    private bool randomStat;
    private bool isLocalPlayer;
    /// <summary>
    /// Tells Close whether the card stays where it is or flies back.
    /// </summary>
    private bool statSelected;

    public event Action<Stat>? OnStatSelected;
    public event Action? OnCancelled;

    public Button AttackButton => attackButton;

    public Button DefenceButton => defenceButton;

    private Transform CardTransform => viewArgs.Card.Transform;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        viewArgs = (StatSelectViewControllerArgs)args!;
        var round = viewArgs.MatchModel.RoundModel;
        // A freeze-frame turn counts as local too, although the card picked up is then the
        // opponent's.
        isLocalPlayer = round.CurrentTurnPlayer is { IsLocalDevicePlayer: true } || round.FreezeFrameTurnInProgress;
        previousSubmission = round.FirstPlayerSubmission;
        if (!isLocalPlayer)
        {
            return;
        }

        // The canvas lies 0.01 beyond the near plane, as the camera would clip anything closer
        // than that plane.
        var camera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        (canvas.Camera, canvas.PlaneDistance) = (camera, camera.NearClip + 0.01f);
        attackButton.Clicked += () => SelectStat(Stat.Attack);
        defenceButton.Clicked += () => SelectStat(Stat.Defence);
        cancelButton.Clicked += Cancel;
        attackButtonText.Value = Loc.Get(viewArgs.IsPowerPlayStat ? Keys.powerplay : Keys.filter_attack);
        defenceButtonText.Value = Loc.Get(viewArgs.IsPowerPlayStat ? Keys.powerplay : Keys.defend);

        FadeBackground(0f, BACKGROUND_ALPHA, FadeInDuration);
        PickUpCard(camera, isOpponentsCard: round.FreezeFrameTurnInProgress);
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            backgroundFade.SafeAbort();
            // The pulse repeats endlessly, so it has to be aborted.
            tutorialPulse.SafeAbort();
            cardMove.SafeAbort();
        }
    }

    public override void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        if (ev == LocalTurnEvent.TurnComplete)
        {
            // Without a chosen stat the card takes another 0.25 seconds to fly back, so input goes
            // off before that begins.
            SetInputEnabled(false);
            Close();
        }
    }

    /// <summary>Chooses for the player: at once, or as soon as the card has arrived.</summary>
    public void RandomStat()
    {
        randomStat = true;
        // For a local player whose card is still flying only the flag is set, and
        // HandleCardArrived calls this again. Another player has no flight to wait for.
        if (!isLocalPlayer || ViewState == ViewInputHandlerState.Active)
        {
            // The second player gets the stat that the first did not use: defence after an attack.
            // With no earlier submission any stat may come up.
            SelectStat(previousSubmission?.Stat.Opposite() ?? Enum.GetValues<Stat>().Random());
        }
    }

    public void Cancel()
    {
        // No stat has been selected on this path, so Close flies the card back to its slot.
        OnCancelled?.Invoke();
        Close();
    }

    // A faded button would let the cards behind it show through its label.
    private static void GreyOut(Button button)
    {
        button.Interactable = false;
        var face = button.GetComponentInChildren<Plate>()!;
        face.Style = PlateStyle.Panel;
        face.GetComponentInChildren<Image>()!.Color = Theme.Quiet;
        face.GetComponentInChildren<Text>()!.Color = Theme.Quiet;
    }

    private void PickUpCard(Camera camera, bool isOpponentsCard)
    {
        viewArgs.Card.SetIsForegroundLayer(true);
        (startPosition, startRotation) = (CardTransform.Position, CardTransform.LocalRotation);
        // Worked out before the flight starts, while the card still has its resting transform.
        var endRotation = MatchCardDisplay.RotationFacing(camera, CardTransform);

        viewArgs.OnCardMoveStarted();
        Sounds.CardFlip.Play();
        // The player's own card turns by local rotation and the opponent's by world rotation.
        cardMove = new ParalleledAnimation()
            .MoveTo(CardTransform, MatchCardDisplay.PositionBefore(camera), MOVE_TO_VIEW_DURATION, Ease.Sine.InOut)
            .RotateTo(CardTransform, endRotation, MOVE_TO_VIEW_DURATION, useLocalRotation: !isOpponentsCard);
        cardMove.Play(HandleCardArrived);
    }

    private void HandleCardArrived()
    {
        viewArgs.OnCardMoveEnded();
        // Has to come before RandomStat, which acts for a local player only in the Active state.
        SetViewState(ViewInputHandlerState.Active);
        if (viewArgs.IsTutorialSelection)
        {
            ShowTutorialChoice(viewArgs.TutorialSelectedStat);
        }
        else if (randomStat)
        {
            RandomStat();
        }
        else
        {
            // The second player answers with the other stat.
            var taken = previousSubmission?.Stat;
            // If the first player attacked, only defence and cancel appear. With no earlier
            // submission all three do.
            ShowButtons(attack: taken != Stat.Attack, defence: taken != Stat.Defence, cancel: true);
        }
    }

    private void ShowButtons(bool attack, bool defence, bool cancel)
    {
        attackButton.SetActive(attack);
        defenceButton.SetActive(defence);
        cancelButton.SetActive(cancel);
        // The cancel button alone gets no background.
        buttonsBackground.SetActive(attack || defence);
    }

    private void ShowTutorialChoice(Stat stat)
    {
        // With cancel hidden and the other stat greyed out, the buttons leave only the required
        // choice.
        ShowButtons(attack: true, defence: true, cancel: false);
        GreyOut(stat == Stat.Attack ? defenceButton : attackButton);

        var glow = stat == Stat.Attack ? attackButtonGlow : defenceButtonGlow;
        glow.SetActive(true);
        tutorialPulse = new SequencedAnimation();
        // With the default values one round is three bounces of 0.7 seconds and a pause of 1
        // second, 3.1 seconds in all.
        for (var i = 0; i < bounceCount; i++)
        {
            tutorialPulse
                .Scale(glow, minGlowScale, maxGlowScale, bounceDuration, Ease.Bounce.InOut)
                .Scale(glow, maxGlowScale, minGlowScale, bounceDuration, Ease.Bounce.InOut);
        }

        tutorialPulse.Wait(bounceLoopDelay).Play(AbstractAnimation.Endless);
    }

    private void SelectStat(Stat stat)
    {
        if (isLocalPlayer)
        {
            (stat == Stat.Attack ? Sounds.Attack : Sounds.Defence).Play();
        }

        // Must be set before Close, which would otherwise send the card back to its slot.
        statSelected = true;
        OnStatSelected?.Invoke(stat);
        Close();
    }

    private void Close()
    {
        tutorialPulse.SafeAbort();
        // The turn can end while the view is already closing. A second pass would abort the flight
        // back and start it over.
        if (ViewState == ViewInputHandlerState.Closing)
        {
            return;
        }

        SetViewState(ViewInputHandlerState.Closing);
        if (isLocalPlayer)
        {
            ShowButtons(attack: false, defence: false, cancel: false);
            FadeBackground(BACKGROUND_ALPHA, 0f, FadeOutDuration);
            viewArgs.Card.SetIsForegroundLayer(false);
        }

        // A card whose stat was chosen stays where it is, until the server sends it to the centre circle.
        cardMove.SafeAbort();
        // A player who is not local never had the card picked up, so there is nothing to bring
        // back.
        if (!isLocalPlayer || statSelected)
        {
            Destroy();
            return;
        }

        viewArgs.OnCardMoveStarted();
        cardMove = new ParalleledAnimation()
            .MoveTo(CardTransform, startPosition, MOVE_TO_VIEW_DURATION, Ease.Quad.Out)
            .RotateTo(CardTransform, startRotation, MOVE_TO_VIEW_DURATION, useLocalRotation: true);
        // The view lives on until the card is home, because the opener still has to hear that the
        // move ended.
        cardMove.Play(() =>
        {
            viewArgs.OnCardMoveEnded();
            Destroy();
        });
    }

    private void FadeBackground(float from, float to, float duration)
    {
        // The fade-in lasts 0.5 seconds and the flight only 0.25, so a quick choice starts the
        // fade-out while the fade-in is still running.
        backgroundFade.SafeAbort();
        backgroundFade = background.Fade(from, to, duration);
        backgroundFade.Play();
    }
}
