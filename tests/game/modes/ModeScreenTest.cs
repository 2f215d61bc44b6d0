using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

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

    public override void Dispose()
    {
        Root.Destroy();
        base.Dispose();
    }
}
