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

    protected string Answer(string path, string body, int status = 200) => Server.Answer("api/v1/" + path, body, status);
}
