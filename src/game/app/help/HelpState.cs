/*
 * Stops the ambience on entry, shows the help view and switches to the main menu when the video is
 * skipped or ends. Leaving the state by any route starts the ambience again.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.Help;

/// <summary>The how-to-play video as a state of its own, which leads to the home screen.</summary>
public sealed class HelpState : AbstractStateController
{
    private readonly AudioConfig ambientSounds = Sounds.Ambience;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        ambientSounds.Stop();
        // No language list is passed, so the view uses its built-in subtitles.
        var view = AddResourceChildController<HelpViewController>(HelpViewController.ViewPath);
        view.OnHomeButtonClicked += GoHome;
        view.OnVideoFinishedPlaying += GoHome;
    }

    public override void Destroy()
    {
        base.Destroy();
        // Sound is not restarted while the application is shutting down.
        if (!IsApplicationQuitting)
        {
            ambientSounds.Play();
        }
    }

    private void GoHome() => StateMachine.SwitchState<MainMenuState>();
}
