using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.Game.Tests;

/// <summary>The base of tests of the modes' screens, built from their templates under a root state machine.</summary>
public abstract class ModeScreenTest : WebTest
{
    protected ModeScreenTest()
    {
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        MainThread.Adopt();
        Root.Initialize(parent: null);
    }

    protected StateMachine Root { get; } = new SceneObject("Root").AddComponent<StateMachine>();

    /// <summary>The stadium that the screens move the camera in.</summary>
    protected static void StandTheStadium() => Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);

    public override void Dispose()
    {
        Root.Destroy();
        TournamentStore.Instance.TournamentResponseData = null;
        base.Dispose();
    }
}
