using Velmora.Engine.UI;

namespace PLENK.Localisation;

/// <summary>Keeps a label in the current language. A missing text shows as its key in red.</summary>
public class LocalisedText : AbstractLocalisedObject<Text>
{
    protected override void HandleLocaleChanged(bool translationFound, string localisedString) =>
        Component?.Value = translationFound ? localisedString : $"<color=red>{LocalisedValue.LocalisationKey}</color>";
}
