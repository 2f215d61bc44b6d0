/*
 * Fills each position laid out by the FlatFormation template with a card slot and hands the slots
 * out by index. Index 0 is in the row nearest attack, and 10 is the last row's single position.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.LineUp;

/// <summary>A formation as a flat picture: one card tile in each of its template's positions.</summary>
public sealed class LineUpFormationViewController : AbstractController
{
    internal Transform[] slotPositions = [];

    private FormationCardUISlot[] formationSlots = [];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        formationSlots = Array.ConvertAll(
            slotPositions,
            position => Instantiator.InstantiateResource<FormationCardUISlot>(LineUpDefines.LINE_UP_CARD_UI_SLOT, position));
        formationSlots.ForEach(slot => slot.SceneObject.Inset(0f));
    }

    /// <summary>
    /// A negative index, one past the end, or a call before Initialize throws.
    /// </summary>
    public FormationCardUISlot GetSlot(int slotIndex) =>
        formationSlots.ElementAtOrDefault(slotIndex)
            ?? throw new InvalidOperationException("Trying to get a slot that doesnt exist");
}
