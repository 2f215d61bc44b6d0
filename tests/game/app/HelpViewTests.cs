/*
 * Opens the help view where its video cannot be loaded, and checks that the view stays usable and
 * closes. The constructor prepares what the view relies on: registered assets, localised text, a
 * root state machine and an audio system.
 */
using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Help;
using Velmora.Engine.UI;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class HelpViewTests : EngineTest
{
    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();

    public HelpViewTests()
    {
        Assets.Register(typeof(HelpViewController).Assembly);
        Localiser.Initialise("Localisation", "en");
        root.Initialize(parent: null);
        // The audio system is a singleton that may still exist from an earlier test, so it is
        // created only when missing.
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }
    }

    [Fact]
    public void AVideoThatCannotBeLoadedLeavesAnEmptyFrameThatStillCloses()
    {
        var closed = false;
        var view = root.AddResourceChildController<HelpViewController>(HelpViewController.ViewPath);
        view.OnHomeButtonClicked += () => closed = true;
        StepSeconds(1f);

        Assert.Contains("HelpViewController LoadVideoAsync Exception", Assert.Single(TakeErrors()));
        Assert.Null(view.videoPlayer.Clip);
        // The title and the skip label must be the only visible text, so the failure is not
        // spelled out to the player.
        Assert.Equal(
            [Loc.Get(Loc.Key("help_video_title")), Loc.Get(Loc.Key("help_video_skip"))],
            view.GetComponentsInChildren<Text>()
                .Where(label => label.SceneObject.ActiveInHierarchy && label.Value is { Length: > 0 })
                .Select(label => label.Value));

        view.homeButton.RaiseClicked();
        Assert.True(closed);
        view.Destroy();
        // Destroying the view releases a video that never loaded, which logs an error of its own.
        // The earlier error has already been taken, so exactly one is left.
        Assert.Contains("LoadableResource Release Exception", Assert.Single(TakeErrors()));
    }
}
