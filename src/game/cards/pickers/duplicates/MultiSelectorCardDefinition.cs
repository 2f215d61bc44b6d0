/*
 * Holds the ticked state of one item and changes it on a press, telling listeners through events.
 */
using Velmora.CorePlatform.Cards.Conflicts;

namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>An item that a press ticks or unticks. It keeps its state while it has no tile.</summary>
public sealed class MultiSelectorCardDefinition(AbstractCardDefinition definition)
    : FilteredSelectorCardDefinition(definition, CardConflictType.None)
{
    /// <summary>
    /// Hides the base event, which HandleSelected here does not raise: a handler added through the
    /// base type hears nothing.
    /// </summary>
    public new event Action<MultiSelectorCardDefinition>? OnSelected;
    public event Action<bool>? OnMultiSelectToggled;
    public event Action<bool>? OnMultiSelectable;

    public bool IsMultiSelected { get; private set; }
    public bool IsMultiSelectable { get; private set; } = true;

    public void SetMultiSelectable(bool isMultiSelectable)
    {
        IsMultiSelectable = isMultiSelectable;
        OnMultiSelectable.SafeInvoke(isMultiSelectable);
    }

    public override void HandleSelected()
    {
        // Raised for a refused press too, and before the state changes, so listeners still see the
        // old IsMultiSelected.
        OnSelected.SafeInvoke(this);
        if (IsMultiSelectable || IsMultiSelected)
        {
            IsMultiSelected = !IsMultiSelected;
            OnMultiSelectToggled.SafeInvoke(IsMultiSelected);
        }
    }
}
