namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>One decoration of a card tile.</summary>
public abstract class CardUIEffectElement : Component
{
    /// <summary>A template's value is the state that the effect starts in.</summary>
    public bool IsShown { get; protected internal set; }

    public void SetShown(bool isShown, bool immediate = false)
    {
        IsShown = isShown;
        if (isShown)
        {
            HandleShown(immediate);
        }
        else
        {
            HandleHidden(immediate);
        }
    }

    protected abstract void HandleShown(bool immediate);

    protected abstract void HandleHidden(bool immediate);

    protected override void OnCreated() => SetShown(IsShown);
}
