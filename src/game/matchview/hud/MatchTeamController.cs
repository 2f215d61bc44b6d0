/*
 * Lays out one team's cards in rows on the pitch and moves, hides and tilts them as the team's
 * model and the camera report changes. Initialize subscribes to those events and then builds the
 * rows, by which time rowTransforms and cardSpacing must be set. Which cards show depends on the
 * role last given to SetCardsVisibility, except for jumpingCard and swappingCard, whose visibility
 * belongs to an animation still under way. The tilt and the jump to the centre each have their own
 * animation field, so starting one aborts only its own predecessor.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.Match.Models;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match.Views;

public sealed record MatchTeamControllerArgs(MatchCameraController MatchCameraController, AbstractPlayer Player);

/// <summary>One team's cards on the pitch, a row for each role, kept in step with the team's model and with the camera.</summary>
public sealed class MatchTeamController : AbstractController
{
    /// <summary>
    /// JumpToCentre halves the duration into a rise and a fall: 0.275 seconds each for the local
    /// player, 0.325 for the other.
    /// </summary>
    private const float PLAYER_A_MOVE_TO_CENTRE_DURATION = 0.55f;
    private const float PLAYER_B_MOVE_TO_CENTRE_DURATION = 0.65f;
    private const float MOVE_TO_CENTER_JUMP_HEIGHT = 4f;
    private const float MOVE_TO_CENTER_JUMP_PEAK = 0.25f;
    private const float TiltDuration = 0.5f;

    private static readonly Vector3 PLAYER_A_CENTRE_POSITION = new(-0.8f, 2f, 0f);
    private static readonly Vector3 PLAYER_B_CENTRE_POSITION = new(0.8f, 2f, 0f);
    private static readonly Quaternion PLAYER_A_CENTRE_ROTATION = Rotations.Euler(0f, 180f, 0f);

    internal Transform[] rowTransforms = null!;
    internal float cardSpacing;
    /// <summary>
    /// Degrees about the X axis. Left at 0, it makes Tilt the identity rotation.
    /// </summary>
    internal float viewingRotation;

    private AbstractPlayer player = null!;
    private Role rowInView;
    private bool usingViewingRotation;
    private ParalleledAnimation? rowRotateAnimation;
    private ParalleledAnimation? cardDisplayParalleledAnimation;
    /// <summary>
    /// Set from take-off until Land. Meanwhile a change of row, ReturnAvailableCards and the end of
    /// a swap all leave this card alone.
    /// </summary>
    private PlayerCardController? jumpingCard;
    private PlayerCardController? swappingCard;

    public event Action<AbstractPlayer, PlayerCardController>? OnCardClicked;
    public event Action<AbstractPlayer, PlayerCardController?>? OnRandomCardSelected;

    /// <summary>The goalkeeper, then the defenders, the midfielders and the forwards.</summary>
    public List<PlayerCardController> AllCardControllers { get; } = [];

    /// <summary>
    /// Filtered anew on each read, so a card drops out as soon as its model is consumed.
    /// </summary>
    public List<PlayerCardController> AvailableCardControllers => AllCardControllers.FindAll(card => !card.CardModel.IsConsumed);

    /// <summary>Hides every other role while a substitute picks his place, from the next change of row on.</summary>
    public Role OnlyVisibleSubRole { get; set; }

    private Quaternion Tilt => Rotations.Euler(viewingRotation, 0f, 0f);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not MatchTeamControllerArgs teamArgs)
        {
            throw new ArgumentException("MatchTeamController must be initialized with a MatchTeamControllerArgs");
        }

        player = teamArgs.Player;
        player.Team.OnPlayerSubstituted += HandlePlayerSub;
        player.Team.OnMoveCardToCentre += HandleMoveCardToCentre;
        player.Team.OnPlayerRemoved += HandlePlayerRemoved;
        // Turns the model's card into its controller. Listeners get null when no card on the pitch
        // has that ID.
        player.OnRandomCardSelected += card => OnRandomCardSelected?.Invoke(player, FindCard(card.Definition.CardID));
        // The local team hides rows as its camera moves from role to role, while the other team
        // only tilts when the camera turns to it.
        if (player.IsLocalDevicePlayer)
        {
            teamArgs.MatchCameraController.OnCameraRoleVisibilityChanged += SetCardsVisibility;
        }
        else
        {
            teamArgs.MatchCameraController.OnCameraPlayerChanged += SetViewingRotationFromPlayer;
        }

        if (FormationStore.Instance.GetFormation(FormationDefines.FormationType.Formation442) is not null)
        {
            // The template makes its row transforms from the same keys, so list and transform at
            // the same index belong to the same role.
            CreateCardRows([.. CameraDefines.RolePositions.Keys.Select(role => player.Team.GetRoleList(role)!)]);
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        if (IsApplicationQuitting)
        {
            return;
        }

        rowRotateAnimation.SafeAbort();
        // Aborting a jump runs its Land, so whoever waits for onComplete is still released.
        cardDisplayParalleledAnimation.SafeAbort();
        player.Team.OnPlayerSubstituted -= HandlePlayerSub;
        player.Team.OnMoveCardToCentre -= HandleMoveCardToCentre;
        player.Team.OnPlayerRemoved -= HandlePlayerRemoved;
    }

    /// <summary>
    /// Searches by the card's present model: after a substitution the same controller answers to
    /// the substitute's ID and no longer to the old one.
    /// </summary>
    public PlayerCardController? FindCard(string? cardID) =>
        AllCardControllers.Find(card => card.CardModel.Definition.CardID == cardID);

    /// <summary>Hides the rows between the camera and the row in view, and shows the others.</summary>
    public void SetCardsVisibility(Role selectedRole)
    {
        // Kept for FadeBackIn, which may run after the row in view has changed.
        rowInView = selectedRole;
        foreach (var card in AvailableCardControllers.Where(card => card != jumpingCard && card != swappingCard))
        {
            card.SetVisible(IsInView(card));
        }
    }

    public void SetSubsVisibility(Role role, bool hideOtherRoles)
    {
        // Set before the call below, because IsInView reads it. Role.None lifts the restriction.
        OnlyVisibleSubRole = hideOtherRoles ? role : Role.None;
        SetCardsVisibility(role);
    }

    /// <summary>Puts back any card that was picked up for a play that the server never heard of.</summary>
    public void ReturnAvailableCards() => AvailableCardControllers.Where(card => card != jumpingCard).ForEach(ReturnToSlot);

    /// <summary>
    /// With equal roles the substitute takes over the outgoing card's slot. Otherwise he needs a
    /// used slot in his own row: when a defender replaces a forward, the forward's card is hidden
    /// and a consumed defender's card comes back as the substitute.
    /// </summary>
    public void HandlePlayerSub(CardModel<PlayerCardDefinition> off, CardModel<PlayerCardDefinition> on)
    {
        var (offID, onRole) = (off.Definition.CardID, on.Definition.Role);
        if (FindCard(offID) is not { } offCard)
        {
            DebugLogger.LogError($"MatchTeamController HandlePlayerSub Error: Card ID {offID} not found!");
            return;
        }

        if (off.Definition.Role == onRole)
        {
            SwapInPlace(offCard, on);
            return;
        }

        // The outgoing card is consumed too, but stands in another row.
        var slot = AllCardControllers.Find(card => card.CardModel.IsConsumed && card.CardModel.Definition.Role == onRole);
        if (slot is null)
        {
            DebugLogger.LogError(
                $"MatchTeamController HandlePlayerSub Error: No empty slot found for role {onRole} not found! " +
                $"Sub {offID} for {on.Definition.CardID} cannot be made.");
            // With no used slot to take, the outgoing card shows the substitute where it stands,
            // so FindCard can still find him, though in another role's row.
            offCard.ChangeCardModel(on);
            return;
        }

        // The consumed card may have been left away from its row, so it goes back before it shows
        // the new player.
        ReturnToSlot(slot);
        slot.ChangeCardModel(on);
        slot.SetVisible(true);
        offCard.SetVisible(false);
    }

    /// <summary>The card jumps to the centre circle. <paramref name="onComplete"/> runs however the jump ends.</summary>
    public void HandleMoveCardToCentre(CardModel<PlayerCardDefinition>? cardToMove, Action onComplete)
    {
        if (cardToMove is null)
        {
            onComplete();
            return;
        }

        if (FindCard(cardToMove.Definition.CardID) is not { } card)
        {
            DebugLogger.LogError(
                "MatchTeamController HandleMoveCardToCentre Error: Cannot find cardID " + cardToMove.Definition.CardID);
            onComplete();
            return;
        }

        // This runs the earlier jump's Land, which clears jumpingCard and the animation field.
        // Done after JumpToCentre, it would wipe the new jump's state instead.
        cardDisplayParalleledAnimation.SafeAbort();
        JumpToCentre(card, onComplete);
    }

    /// <summary>Clears the centre circle without a showdown.</summary>
    public void HandleInstantRoundComplete(PlayerCardController? playedCard)
    {
        cardDisplayParalleledAnimation.SafeAbort();
        if (playedCard.IsAlive())
        {
            // The return is the callback of the hiding, so the card is not seen leaping back to
            // its row.
            playedCard.SetVisible(false, playedCard.ReturnToOriginSlot);
        }
    }

    /// <summary>Tilts the cards towards the camera while it looks down on this team.</summary>
    public void SetViewingRotationFromPlayer(AbstractPlayer? targetPlayer)
    {
        // Acts only when the answer changes: a second call with the same player does nothing, and
        // null counts as a player other than this one.
        if (usingViewingRotation != (targetPlayer == player))
        {
            usingViewingRotation = !usingViewingRotation;
            ChangeViewingRotation(usingViewingRotation ? Tilt : Quaternion.Identity);
        }
    }

    public void ChangeViewingRotation(Quaternion rotation)
    {
        rowRotateAnimation.SafeAbort();
        rowRotateAnimation = new ParalleledAnimation();
        foreach (var card in AllCardControllers)
        {
            // Starts from the card's present rotation, so a tilt reversed halfway turns back from
            // where it stopped.
            rowRotateAnimation.RotateLocal(card.Transform, card.Transform.LocalRotation, rotation, TiltDuration);
        }

        if (rowRotateAnimation.IsValid)
        {
            rowRotateAnimation.Play();
        }
    }

    private void CreateCardRows(IReadOnlyList<CardModel<PlayerCardDefinition>>[] cardRows)
    {
        // Zip stops at the shorter sequence, so without this check a surplus role would silently
        // get no cards.
        if (cardRows.Length != rowTransforms.Length)
        {
            throw new InvalidOperationException("The number of card row needs to match the number of row transforms");
        }

        foreach (var (row, anchor) in cardRows.Zip(rowTransforms))
        {
            for (var i = 0; i < row.Count; i++)
            {
                var card = AddResourceController<PlayerCardController>(MatchDefines.PLAYER_MATCH_CARD, row[i], anchor);
                AllCardControllers.Add(card);
                card.OnCardClicked += _ => OnCardClicked?.Invoke(player, card);

                // Every card stands with its back to the camera. The opponent's whole team is turned round instead.
                card.Transform.LocalRotation = player.IsLocalDevicePlayer ? PLAYER_A_CENTRE_ROTATION : Quaternion.Identity;
                // Centres the row on its anchor. Four cards 1.7 apart stand at -2.55, -0.85, 0.85
                // and 2.55, and a single card at 0.
                card.Transform.LocalPosition = new Vector3((i - (row.Count - 1) / 2f) * cardSpacing, 0f, 0f);
                // Comes after the placing, so that the origin recorded is the slot in the row.
                card.UpdateOrigin();
                SceneObject.Add(Node(nameof(CardShadow)).With(new CardShadow(card)));
            }
        }
    }

    private bool IsInView(PlayerCardController card)
    {
        var role = card.CardModel.Definition.Role;
        // The row in view itself passes, as equal values count. The substitute's role can only
        // narrow the result, never bring back a row that the camera hides.
        return CameraDefines.GetSliderValueForRole(role) >= CameraDefines.GetSliderValueForRole(rowInView)
            && (OnlyVisibleSubRole == Role.None || role == OnlyVisibleSubRole);
    }

    private void ReturnToSlot(PlayerCardController card)
    {
        card.ReturnToOriginSlot();
        // The origin was recorded before any tilt, so the tilt has to be put on again to match the
        // rest of the team.
        if (usingViewingRotation)
        {
            card.Transform.LocalRotation = Tilt;
        }
    }

    // The model changes at once, as the substitute may be played before the fade is over.
    private void SwapInPlace(PlayerCardController card, CardModel<PlayerCardDefinition> on)
    {
        card.ChangeCardModel(on);
        // A hidden card needs no fade and stays hidden until a change of row shows it.
        if (card.IsVisible)
        {
            swappingCard = card;
            card.SetVisible(false, FadeBackIn);
        }

        void FadeBackIn()
        {
            swappingCard = null;
            // Much can happen during the fade: the card may have been played or used up, or this
            // controller destroyed. In those cases it must not be shown again.
            if (!IsDestroyed && card != jumpingCard && !card.CardModel.IsConsumed)
            {
                card.SetVisible(IsInView(card));
            }
        }
    }

    private void JumpToCentre(PlayerCardController card, Action onComplete)
    {
        var isLocal = player.IsLocalDevicePlayer;
        var target = isLocal ? PLAYER_A_CENTRE_POSITION : PLAYER_B_CENTRE_POSITION;
        var leg = (isLocal ? PLAYER_A_MOVE_TO_CENTRE_DURATION : PLAYER_B_MOVE_TO_CENTRE_DURATION) / 2f;
        var start = card.Transform.Position;
        var peak = MOVE_TO_CENTER_JUMP_PEAK * (start - target) + MOVE_TO_CENTER_JUMP_HEIGHT * Vector3.UnitY;

        // A card played by default may come from a hidden row.
        jumpingCard = card;
        card.SetVisible(true);
        cardDisplayParalleledAnimation = new ParalleledAnimation().Sequence(jump => jump
            .Move(card.Transform, start, peak, leg, Ease.Quad.Out)
            .Move(card.Transform, peak, target, leg, Ease.Quad.In));
        // The turn lasts one leg, so the local player's card has finished turning at the top of
        // the jump. The other team's card keeps its rotation.
        if (isLocal)
        {
            cardDisplayParalleledAnimation.RotateLocal(
                card.Transform, card.Transform.LocalRotation, PLAYER_A_CENTRE_ROTATION, leg);
        }

        // Land is passed for both the normal end and an abort, which is how onComplete runs in
        // either case.
        cardDisplayParalleledAnimation.Play(Land, Land);

        void Land()
        {
            if (card.IsAlive())
            {
                // An aborted jump stops in mid-air, so the card is set down on the target here.
                card.Transform.Position = target;
                card.Transform.LocalRotation = isLocal ? PLAYER_A_CENTRE_ROTATION : card.Transform.LocalRotation;
            }

            (cardDisplayParalleledAnimation, jumpingCard) = (null, null);
            // Called after the fields are cleared, so that it may start another jump without
            // having that one's state erased.
            onComplete();
        }
    }

    /// <summary>
    /// The card is only hidden and stays in AllCardControllers, where a later substitution can
    /// reuse its slot once its model is consumed. An unknown ID is ignored.
    /// </summary>
    private void HandlePlayerRemoved(CardModel<PlayerCardDefinition> card) => FindCard(card.Definition.CardID)?.SetVisible(false);
}
