namespace PLENK.Localisation;

/// <summary>A reference to a text that is looked up each time it is read.</summary>
public readonly record struct LocalisedValue(int LocalisationKey)
{
    public string StringValue =>
        Localiser.GetLocalisedString(LocalisationKey, out var text) ? text : $"No translation found! {LocalisationKey}";
}
