namespace PLENK.Localisation;

/// <summary>A <see cref="LocalisedText"/> for texts that carry markup, which the label is made to interpret.</summary>
public sealed class LocalisedStyledText : LocalisedText
{
    protected override void HandleLocaleChanged(bool translationFound, string localisedString)
    {
        Component?.RichText = true;
        base.HandleLocaleChanged(translationFound, localisedString);
    }
}
