using PLENK.AudioSystem;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Audio;

/// <summary>Plays a sound when the button on the same object is clicked.</summary>
public sealed class ButtonAudio : Component
{
    /// <summary>The usual click, unless the template names another.</summary>
    internal AudioConfig? buttonPressSfx;

    protected override void OnStarted()
    {
        var sound = buttonPressSfx ??= Sounds.ButtonPress;
        GetComponent<Button>()!.Clicked += () => sound.Play();
    }
}
