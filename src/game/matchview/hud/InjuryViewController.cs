/*
 * Runs the scene that follows an injury: the hurt card flies up to the camera, an injury card
 * slides onto it, and a tray offers substitutes. Initialize records the card's pose, fills the
 * slots and plays one opening sequence, whose end in HandleOpened makes the view active. A pressed
 * slot, or the lack of substitutes, leads to Choose, which raises OnSubPressed and then closes.
 * Close plays the way back and ends in Destroy, which also restores the pose at once if the view
 * is torn down early.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>
/// AvailableSubs may be empty but not null, as its length is read. The view then shows the injury
/// and reports NO_PLAYABLE_CARD_ID by itself.
/// </summary>
public sealed record InjuryViewArgs(Transform InjuredCardTransform, CardModel<PlayerCardDefinition>[] AvailableSubs);

/// <summary>Holds an injured card up with the injury on it, and offers the substitutes who can replace it.</summary>
public sealed class InjuryViewController : LocalViewInputHandler
{
    /// <summary>
    /// With substitutes, the opening lasts 2 + 0.5 + 0.75 + 0.4 + 0.5 = 4.15 seconds: wait, flight,
    /// pause, injury card, tray. Without them the tray's 0.5 becomes a wait of 1, which makes 4.65.
    /// </summary>
    private const float START_DELAY = 2f;
    private const float START_RENDER_CAMERA_POSITION_X = 1000f;
    private const float START_RENDER_CAMERA_POSITION_Y = 1000f;
    private const float TRAY_ANIMATION_DURATION = 0.5f;
    /// <summary>
    /// Half the width of the tray in ChoiceTemplates, and the two must change together. The tray's
    /// middle goes from -150, just off the screen, to 150, where its outer edge meets the side of
    /// the screen.
    /// </summary>
    private const float TRAY_MOVE_DISTANCE = 150f;
    private const float MOVE_TO_VIEW_DURATION = 0.5f;
    private const float ROTATE_DURATION = 0.3f;
    /// <summary>
    /// Greater than the distance at which MatchCardDisplay holds a card, 2.45, so the tray's canvas
    /// lies behind the injured card.
    /// </summary>
    private const float VIEW_CAMERA_DISTANCE = 2.88f;
    private const float INJURY_ANIMATION_DELAY = 0.75f;
    private const float INJURY_ANIMATION_DURATION = 0.4f;
    private const float INJURY_CARD_SCALE = 0.4f;
    private const float INJURY_CARD_ROTATION = 18.5f;
    private const float INJURY_CARD_Z_START = 5f;
    private const float TurnToCameraDuration = 0.1f;
    private const float NoSubstituteDelay = 1f;

    private static readonly Vector3 INJURY_CARD_OFFSET = new(0.3f, 0f, -0.15f);
    private static readonly Vector2 TrayShown = new(TRAY_MOVE_DISTANCE, 0f);

    internal Canvas canvas = null!;
    internal CardUISlot[] subSlots = null!;
    internal RectTransform subSlotsContainer = null!;

    private Transform injuredCard = null!;
    /// <summary>
    /// The position is kept in world space and the rotation in local space. Close and Destroy must
    /// restore them in the same spaces.
    /// </summary>
    private Vector3 startPosition;
    private Quaternion startRotation;
    /// <summary>
    /// Stays null when the store holds no injury tactic, so its users check for that.
    /// </summary>
    private TacticsCardController? injuryCardController;
    private SequencedAnimation? openAnimation;
    private ParalleledAnimation? closeAnimation;
    private bool isSubAvailable;

    /// <summary>The substitute's id, or that of the dead card when there was nobody to offer.</summary>
    public event Action<string>? OnSubPressed;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not InjuryViewArgs injury)
        {
            throw new ArgumentException("InjuryView must be initialized with InjuryViewArgs");
        }

        var camera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        (canvas.Camera, canvas.PlaneDistance) = (camera, VIEW_CAMERA_DISTANCE);
        // The pose must be read before the opening sequence plays, because it is what Close and
        // Destroy return the card to.
        injuredCard = injury.InjuredCardTransform;
        (startPosition, startRotation) = (injuredCard.Position, injuredCard.LocalRotation);
        isSubAvailable = injury.AvailableSubs.Length > 0;
        OfferSubstitutes(injury.AvailableSubs);

        openAnimation = new SequencedAnimation().Wait(START_DELAY);
        // The delegate puts off building the flight until the first wait is over. Its targets then
        // come from where the camera and the card are at that time, not from where they were two
        // seconds earlier.
        openAnimation.Add(new DelegateAnimation<ParalleledAnimation>(() => MoveToView(camera)));
        openAnimation.Wait(INJURY_ANIMATION_DELAY);
        AddInjuryCard(openAnimation);
        if (isSubAvailable)
        {
            openAnimation.MoveAnchorTo(subSlotsContainer, TrayShown, TRAY_ANIMATION_DURATION);
        }
        else
        {
            openAnimation.Wait(NoSubstituteDelay);
        }

        // HandleOpened serves as both callbacks, so it has to cope with a sequence that was cut
        // short. Its first check does this by looking for a closing or destroyed view.
        openAnimation.Play(HandleOpened, HandleOpened);
    }

    public override void Destroy()
    {
        base.Destroy();
        if (IsApplicationQuitting)
        {
            return;
        }

        openAnimation.SafeAbort();
        closeAnimation.SafeAbort();
        // Puts the tray straight back to its closed place, for the case that the closing animation
        // did not run to its end.
        subSlotsContainer.AnchoredPosition = -TrayShown;
        if (injuryCardController.IsAlive())
        {
            injuryCardController.SetActive(false);
        }

        if (injuredCard.IsAlive())
        {
            (injuredCard.Position, injuredCard.LocalRotation) = (startPosition, startRotation);
        }
    }

    public override void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        base.HandleLocalTurnEvent(ev);
        // The end of the turn closes the view without a choice, so OnSubPressed is not raised on
        // this path.
        if (ev == LocalTurnEvent.TurnComplete)
        {
            Close();
        }
    }

    public void Close()
    {
        if (ViewState == ViewInputHandlerState.Closing)
        {
            return;
        }

        // The state is set before the opening is aborted, so that HandleOpened returns early if
        // the abort calls it. It also makes a second Close, such as one from a handler of
        // OnSubPressed, do nothing.
        SetViewState(ViewInputHandlerState.Closing);
        openAnimation.SafeAbort();
        injuryCardController?.SetVisible(false);
        closeAnimation = new ParalleledAnimation().MoveAnchorTo(subSlotsContainer, -TrayShown, TRAY_ANIMATION_DURATION);
        // If the view closes during the first wait, the card has not moved yet, and neither this
        // step nor the rotation below is added.
        if (injuredCard.Position != startPosition)
        {
            closeAnimation.MoveTo(injuredCard, startPosition, MOVE_TO_VIEW_DURATION, Ease.Quad.Out);
        }

        if (injuredCard.LocalRotation != startRotation)
        {
            closeAnimation.RotateTo(injuredCard, startRotation, ROTATE_DURATION, useLocalRotation: true);
        }

        closeAnimation.Play(Destroy);
    }

    private void OfferSubstitutes(CardModel<PlayerCardDefinition>[] subs)
    {
        foreach (var (index, slot) in subSlots.Index())
        {
            // Past the end of the array this yields null. With two substitutes, the first two
            // slots are filled and the third is hidden; substitutes beyond the number of slots get
            // no tile.
            if (subs.ElementAtOrDefault(index) is not { } sub)
            {
                slot.SetActive(false);
                continue;
            }

            // Gives each filmed card a place of its own, at x = 1000, 2000 and 3000, so that one
            // card does not get into another's picture.
            var renderPosition = new Vector3((index + 1) * START_RENDER_CAMERA_POSITION_X, START_RENDER_CAMERA_POSITION_Y, 0f);
            AddEmbeddedController(slot, this.FilmCard(sub, renderPosition)).OnPressed += () => Choose(sub.Definition.CardID);
        }
    }

    private ParalleledAnimation MoveToView(Camera camera) =>
        new ParalleledAnimation()
            .RotateTo(
                injuredCard, MatchCardDisplay.RotationFacing(camera, injuredCard), TurnToCameraDuration, useLocalRotation: true)
            .MoveTo(injuredCard, MatchCardDisplay.PositionBefore(camera), MOVE_TO_VIEW_DURATION, Ease.Quad.Out);

    /// <summary>
    /// Creates the card while the sequence is being put together and keeps it invisible until its
    /// step comes. Without a definition nothing is added, and the sequence goes straight on to the
    /// tray or the last wait.
    /// </summary>
    private void AddInjuryCard(SequencedAnimation sequence)
    {
        if (CardsStore.TacticCards.Find(tactic => tactic.TacticType == CardDefines.Tactic.INJURY) is not { } definition)
        {
            return;
        }

        var card = injuryCardController = AddResourceController<TacticsCardController>(
            MatchDefines.TACTICS_MATCH_CARD,
            new CardModel<TacticsCardDefinition>(definition, isAutographed: false),
            injuredCard,
            worldPositionStays: true);
        card.SetIsForegroundLayer(true);
        card.SetVisible(false);
        card.Transform.LocalScale *= INJURY_CARD_SCALE;
        // The card is a child of the injured card, so these are local values. It starts at a Z of
        // 5 and slides to -0.15, with X and Y already in place.
        card.Transform.LocalPosition = INJURY_CARD_OFFSET with { Z = INJURY_CARD_Z_START };

        var tilted = card.Transform.LocalRotation * Rotations.Euler(0f, 0f, INJURY_CARD_ROTATION);
        sequence.Invoke(() => card.SetVisible(true)).Parallel(slide => slide
            .MoveTo(card.Transform, INJURY_CARD_OFFSET, INJURY_ANIMATION_DURATION, Ease.Quad.Out, useLocalPosition: true)
            .RotateTo(card.Transform, tilted, INJURY_ANIMATION_DURATION, Ease.Quad.Out, useLocalRotation: true));
    }

    private void HandleOpened()
    {
        if (IsDestroyed || ViewState == ViewInputHandlerState.Closing)
        {
            return;
        }

        SetViewState(ViewInputHandlerState.Active);
        // With nobody to offer there is no slot to press, so the view makes the choice itself once
        // the injury has been seen.
        if (!isSubAvailable)
        {
            Choose(CardDefines.NO_PLAYABLE_CARD_ID);
        }
    }

    private void Choose(string cardID)
    {
        // The event comes before Close, so its handlers run while the view is not yet closing on
        // account of this choice.
        OnSubPressed?.Invoke(cardID);
        Close();
    }
}
