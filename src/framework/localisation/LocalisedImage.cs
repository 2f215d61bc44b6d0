using Velmora.Engine.UI;

namespace PLENK.Localisation;

/// <summary>Gives an image the sprite whose asset path is the localised text.</summary>
public sealed class LocalisedImage : AbstractLocalisedObject<Image>
{
    protected override void HandleLocaleChanged(bool translationFound, string localisedString) =>
        Component?.Sprite = translationFound ? Sprite.Find(localisedString) ?? Component.Sprite : null;
}
