namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>An item of a picker. It outlives its tiles, which come and go as the strip scrolls.</summary>
public class SelectorCardDefinition(AbstractCardDefinition definition)
{
    /// <summary>Raised with each new tile of the item, before that shows its card.</summary>
    public event Action<SelectorCard>? OnLoaded;

    public event Action<SelectorCardDefinition>? OnSelected;

    public event Action<(SelectorCardDefinition Card, int FingerID)>? OnDragBegan;

    public AbstractCardDefinition AbstractDefinition => definition;

    public T? GetDefinition<T>() where T : AbstractCardDefinition => definition as T;

    public virtual void HandleLoaded(SelectorCard card) => OnLoaded.SafeInvoke(card);

    public virtual void HandleSelected() => OnSelected.SafeInvoke(this);

    public virtual void HandleDragBegan(int fingerID) => OnDragBegan.SafeInvoke((this, fingerID));
}
