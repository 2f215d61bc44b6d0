/*
 * Lets callers switch a tile's effects by type. The first lookup gathers the fields that are set
 * into a dictionary, so they must be filled before it; a later effect has to come through
 * AddEffectElement.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>The effects that a tile has. Asking for one that it lacks does nothing.</summary>
public sealed class CardUIEffects : Component
{
    internal CardUIGlow? glow;
    internal CardUIShine? shine;
    internal CardUISelectionIcon? selectionIcon;
    internal CardUIBounce? bounce;

    private OrderedDictionary<Type, CardUIEffectElement>? cardEffects;

    private OrderedDictionary<Type, CardUIEffectElement> CardEffects
    {
        get
        {
            if (cardEffects is null)
            {
                // Assigned before the calls below, because AddEffectElement reads this same
                // property and would recurse without end while the field was null.
                cardEffects = [];
                AddEffectElement(glow);
                AddEffectElement(shine);
                AddEffectElement(selectionIcon);
                AddEffectElement(bounce);
            }

            return cardEffects;
        }
    }

    public static void SetEffectElementShown(CardUIEffectElement? element, bool shown, bool immediate = false) =>
        element?.SetShown(shown, immediate);

    public void SetEffectShown<T>(bool show, bool immediate = false) where T : CardUIEffectElement =>
        SetEffectElementShown(CardEffects.GetValueOrDefault(typeof(T)), show, immediate);

    public void SetAllEffectsShown(bool show, bool immediate = false) =>
        CardEffects.Values.ForEach(element => element.SetShown(show, immediate));

    public void AddEffectElement<T>(T? element) where T : CardUIEffectElement
    {
        if (element is not null)
        {
            // The key is the compile-time type, not the element's runtime type, so pass an element
            // as its concrete class. A second one of the same type replaces the first.
            CardEffects[typeof(T)] = element;
        }
    }
}
