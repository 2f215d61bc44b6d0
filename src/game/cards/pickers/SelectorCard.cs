using Velmora.CorePlatform.Cards.Effects;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A tile of a picker's strip. Its argument is its item.</summary>
public class SelectorCard : CardUISlot
{
    /// <summary>A pull this far up lifts the card at once, so that the pointer need not reach the tile's top edge.</summary>
    private const float LiftDistance = 24f;

    /// <summary>A pull flatter than this scrolls the strip instead.</summary>
    private const float LiftSlope = 0.4f;

    private bool isLifted;

    public SelectorCardDefinition SelectorCardDefinition { get; private set; } = null!;

    public CardUIEffects? CardEffects => field ??= GetComponent<CardUIEffects>();

    private bool IsPulled => Pointer.Current is { IsDragging: true, LastPressed: { } pressed } && pressed == SceneObject;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        SelectorCardDefinition = (SelectorCardDefinition)args!;
        SelectorCardDefinition.HandleLoaded(this);
        SetInputEnabled(true);
        base.Initialize(parent, SelectorCardDefinition.AbstractDefinition.CardFrontTexture ?? GenericFront());
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        // A slanting drag may leave the strip over a neighbour, which is not the card that was taken.
        if (IsPulled && !isLifted)
        {
            base.OnPointerExit(pointer);
        }
    }

    protected override void OnUpdate()
    {
        var pull = Pointer.Current.Position - Pointer.Current.PressPosition;
        if (!IsPulled)
        {
            isLifted = false;
        }
        else if (!isLifted && pull.Y >= MathF.Max(LiftDistance, MathF.Abs(pull.X) * LiftSlope))
        {
            isLifted = true;
            BeginDrag(Pointer.Current);
        }
    }

    private static Texture GenericFront() =>
        CardDefines.GetEmptyCardDefinition(CardDefines.Classification.Player)?.CardFrontTexture ?? CardLook.Blank;
}
