namespace PLENK.Localisation;

/// <summary>Gives a sound source the clip whose asset path is the localised text.</summary>
public sealed class LocalisedAudioSource : AbstractLocalisedObject<AudioSource>
{
    protected override void HandleLocaleChanged(bool translationFound, string localisedString) =>
        Component?.Clip = translationFound ? AudioClip.Load(localisedString) ?? Component.Clip : null;
}
