namespace PLENK.Localisation;

/// <summary>A component that keeps something on its object in the current language.</summary>
public abstract class AbstractLocalisedObject : Component
{
    public LocalisedValue LocalisedValue { get; set; }

    /// <summary>What fills the text's placeholders, if it has any.</summary>
    public string[]? FormatParameters { get; set; }
}

/// <summary>Localises its sibling <typeparamref name="TComponent"/> when it is created, and at every change of locale.</summary>
public abstract class AbstractLocalisedObject<TComponent> : AbstractLocalisedObject where TComponent : Component
{
    public TComponent? Component { get; private set; }

    protected override void OnCreated()
    {
        Component = GetComponent<TComponent>();
        Localiser.OnLocaleChanged += Localise;
        Localise();
    }

    protected override void OnDestroying() => Localiser.OnLocaleChanged -= Localise;

    protected abstract void HandleLocaleChanged(bool translationFound, string localisedString);

    private void Localise()
    {
        if (!Localiser.Initialised)
        {
            Log.Warning("Cannot localise, the localiser is not initialised!");
            return;
        }

        var found = Localiser.GetLocalisedString(LocalisedValue.LocalisationKey, out var text);
        try
        {
            text = found && FormatParameters is { Length: > 0 } ? string.Format(text, FormatParameters) : text;
        }
        catch (FormatException exception)
        {
            Log.Error($"FormatException thrown by {Name}: {exception.Message}");
            return;
        }

        HandleLocaleChanged(found, text);
    }
}
