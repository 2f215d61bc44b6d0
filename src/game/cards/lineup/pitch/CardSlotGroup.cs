/*
 * Builds the slots that a config lays out, and handles them as one: showing, turning, input and
 * clicks. SetConfig replaces the whole set, first destroying the old slots, then filling the new
 * ones by index. Select and Deselect turn the cards between two alignments and decide whether
 * drags from the slots are passed on. As slots can also vanish with the formation asset, the
 * group-wide operations go through LivingSlots.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The slots of one role on the editor's pitch. They are objects of the formation asset, and go with it.</summary>
public sealed class CardSlotGroup
{
    private const float RotateSeconds = 1f;

    /// <summary>
    /// Read when the group is made, so the stadium scene must already be there.
    /// </summary>
    private readonly StadiumCamera stadiumCamera = StadiumSceneBridge.Current.StadiumCamera;
    private AbstractAnimation? rotateAnimation;
    private bool isSelected;

    public CardSlotGroup(
        CardSlotGroupConfig config, IReadOnlyList<AbstractCardDefinition>? cards,
        IReadOnlyList<LineUpTrainingCardData>? boostCards)
    {
        SetConfig(config, cards, boostCards);
    }

    public event Action<CardSlotGroup>? OnClicked;

    /// <summary>Raised only while the group is selected.</summary>
    public event Action<(CardSlot Slot, int FingerID)>? OnSlotDragBegan;

    public CardSlotGroupConfig Config { get; private set; } = null!;

    public IReadOnlyList<CardSlot> CardSlots { get; private set; } = [];

    /// <summary>In slot order, with a placeholder for each empty slot.</summary>
    public AbstractCardDefinition[] CardDefinitions => [.. CardSlots.Select(slot => slot.CardDefinition)];

    public TacticsCardDefinition?[] PreGameTrainingDefinitions => [.. CardSlots.Select(slot => slot.PreGameTrainingDefinition)];

    /// <summary>The cards among which the limited role may appear once: the bench's. Null for any other group.</summary>
    public AbstractCardDefinition[]? LimitedRoleCards => Config.Role == CardDefines.Role.Sub ? CardDefinitions : null;

    /// <summary>
    /// A placeholder counts as invalid, so one empty slot makes this false; a group without slots
    /// gives true.
    /// </summary>
    public bool HasAllValidCards => CardDefinitions.All(Config.IsValidCard);

    /// <summary>Builds the slots anew. Cards beyond the last slot are left out; of a card's boosts, the last counts.</summary>
    public void SetConfig(
        CardSlotGroupConfig config, IReadOnlyList<AbstractCardDefinition>? cards,
        IReadOnlyList<LineUpTrainingCardData>? boostCards)
    {
        DestroyCardSlots();
        Config = config;
        PullIntoView();
        var emptyCardDefinition = CardDefines.GetEmptyRoleDefinition(config.Classification, config.Role);
        CardSlots = [.. config.InstantiatePositions.Select(CreateSlot)];

        CardSlot CreateSlot(Transform position, int index)
        {
            // Matched by index: with 3 cards for 5 slots, slots 3 and 4 get the placeholder.
            var card = cards?.ElementAtOrDefault(index) ?? emptyCardDefinition;
            var boost = boostCards?.LastOrDefault(candidate => candidate.Target == card?.CardID);
            var slot = Instantiator.InstantiateResource<CardSlot>(LineUpDefines.CARD_SLOT, position);
            slot.OnSlotClicked += () => OnClicked.SafeInvoke(this);
            slot.OnSlotDragBegan += HandleSlotDragBegan;
            var training = CardsStore.TryGetDefinition<TacticsCardDefinition>(boost?.ID);
            // With no parent controller to end the slot, DestroyCardSlots has to do it unless the
            // formation asset takes it along.
            slot.Initialize(
                parent: null, new CardSlot.Args(index, config.Classification, config.Role, emptyCardDefinition, card, training));
            return slot;
        }
    }

    /// <summary>Flies the camera to the group, and gives the slots input once it is there.</summary>
    public void Select(Action? onAnimationComplete)
    {
        // Drags are passed on from here, though Select gives the slots input only when the camera
        // arrives.
        isSelected = true;
        stadiumCamera.TweenTo(Config.CameraTarget, () =>
        {
            SetInputEnabled(true);
            onAnimationComplete.SafeInvoke();
        });
        Align(Config.SelectedCardAlignment);
    }

    public void Deselect()
    {
        // Neither the camera nor the slots' input is touched here; only the drags stop and the
        // cards turn back.
        isSelected = false;
        Align(Config.DefaultCardAlignment);
    }

    public void RotateCards(Quaternion rotation)
    {
        // An unfinished turn would go on writing the same rotations; the new one starts from
        // wherever it left the cards.
        rotateAnimation.SafeAbort();
        var turns = new ParalleledAnimation();
        LivingSlots()
            .ForEach(slot => turns.Rotate(slot.Transform, slot.Transform.Rotation, rotation, RotateSeconds, Ease.Bounce.Out));
        rotateAnimation = turns;
        turns.Play();
    }

    public void SetVisible(bool isVisible, bool isInstant) =>
        LivingSlots().ForEach(slot => slot.SetVisible(isVisible, isInstant));

    public void SetInputEnabled(bool isEnabled) => LivingSlots().ForEach(slot => slot.SetInputEnabled(isEnabled));

    public void DestroyCardSlots()
    {
        rotateAnimation.SafeAbort();
        LivingSlots().ForEach(slot => slot.Destroy());
        CardSlots = [];
    }

    private IEnumerable<CardSlot> LivingSlots() => CardSlots.Where(slot => !slot.IsDestroyed);

    private void Align(Transform alignment)
    {
        // Skipped when the formation is already gone, or when both alignments have the same
        // rotation and there is nothing to turn.
        if (Config.IsAlive() && Config.SelectedCardAlignment.Rotation != Config.DefaultCardAlignment.Rotation)
        {
            RotateCards(alignment.Rotation);
        }
    }

    private void PullIntoView()
    {
        // A zero anchor leaves the group where the config put it.
        if (Config.ViewPortAnchor == Vector2.Zero)
        {
            return;
        }

        // The padding is signed. With the anchor at X -10 and a padding of 1 the edge is -9: a
        // group at -12 moves in to -9, one at -7 stays.
        var edge = stadiumCamera.GetViewPortWorldPosition(Config.ViewPortAnchor).X + Config.ViewPortEdgePadding;
        if (MathF.Abs(Config.Transform.Position.X) > MathF.Abs(edge))
        {
            Config.Transform.Position = Config.Transform.Position with { X = edge };
        }
    }

    private void HandleSlotDragBegan((CardSlot Slot, int FingerID) drag)
    {
        if (isSelected)
        {
            OnSlotDragBegan.SafeInvoke(drag);
        }
    }
}
