using PLENK.Localisation;
using Velmora.CorePlatform.Web;

namespace Velmora.Game.Tests;

/// <summary>The base of tests that point the client at a server whose answers they script.</summary>
public abstract class WebTest : EngineTest
{
    protected WebTest()
    {
        Assets.Register(typeof(WebDefines).Assembly);
        Localiser.Initialise("Localisation", "en");
        EndpointEnvironmentUtils.UseService(Server.Address);
    }

    protected ScriptedServer Server { get; } = new();

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>Starts the work, and runs frames until it calls back.</summary>
    protected static T Await<T>(Action<Action<T>> start) => Run(() =>
    {
        var outcome = new TaskCompletionSource<T>();
        start(outcome.SetResult);
        return outcome.Task;
    });

    /// <summary>Runs frames until every request has been answered, and those that the answers led to.</summary>
    protected static void Settle()
    {
        var quietFrames = 0;
        StepUntil(() => (quietFrames = HttpTransfer.InFlight == 0 ? quietFrames + 1 : 0) > 2);
    }

    protected string Answer(string path, string body, int status = 200) => Server.Answer("api/v1/" + path, body, status);
}
