using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Cards.Drag;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The card being dragged in the editor. It lights up the slot that it would drop into: the last one entered.</summary>
public sealed class DraggableLineUpCard : DraggableCard
{
    /// <summary>Stays on the ground under the pointer. Straight below the card it would miss the outer slots.</summary>
    internal BoxCollider trigger = null!;

    private FilteredSelectorCardDefinition filteredCardDefinition = null!;
    private CardSlot? targetedSlot;

    public event Action<(FilteredSelectorCardDefinition Card, CardSlot? Slot)>? OnLineUpCardDragEnded;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        filteredCardDefinition = ((Args)args!).FilteredDefinition;
        trigger.TriggerEntered += HandleTriggerEntered;
        trigger.TriggerExited += HandleTriggerExited;
    }

    public override void Destroy()
    {
        OnLineUpCardDragEnded = null;
        Target(null);
        base.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (!IsDestroyed)
        {
            trigger.Transform.Position = GetTouchWorldPosition(height: 0f);
        }
    }

    protected override void HandleDragEnded()
    {
        base.HandleDragEnded();

        // Contacts trail the pointer by a step, which a quick flick onto a slot outruns: the slot under the pointer then
        // stands in for one that was never entered.
        var slot = targetedSlot ?? CardSlot.At(Engine.Input.PointerPosition);
        Target(null);
        OnLineUpCardDragEnded.SafeInvoke((filteredCardDefinition, slot));
        Destroy();
    }

    private void HandleTriggerEntered(BoxCollider other)
    {
        if (other.GetComponent<CardSlot>() is not { } slot)
        {
            return;
        }

        if (targetedSlot is not null)
        {
            CrashReports.Log(
                $"DragabbleCard is covering more than one line up slot! Dropping target for slot ID {targetedSlot.ID}");
        }

        CrashReports.Log($"DragabbleCard targeting slot ID {slot.ID}");
        Target(slot);
    }

    private void HandleTriggerExited(BoxCollider other)
    {
        if (other.GetComponent<CardSlot>() is { } slot && slot == targetedSlot)
        {
            CrashReports.Log($"DragabbleCard dropping target for slot ID {slot.ID}");
            Target(null);
        }
    }

    private void Target(CardSlot? slot)
    {
        if (targetedSlot.IsAlive())
        {
            targetedSlot.SetDragEffectsEnabled(false);
        }

        targetedSlot = slot;
        slot?.SetDragEffectsEnabled(true);
    }

    public new sealed record Args(int FingerID, FilteredSelectorCardDefinition FilteredDefinition, Transform DropAlignment)
        : DraggableCard.Args(FingerID, FilteredDefinition.AbstractDefinition, DropAlignment);
}
