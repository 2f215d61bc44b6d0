using PLENK.Localisation;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Web;
using Velmora.Engine.Content;
using Velmora.Service;

namespace Velmora.Game.Tests;

/// <summary>The base of tests that run the client against a real local service, with its content catalogue loaded.</summary>
public abstract class ServiceBackedTest : EngineTest
{
    private readonly LocalService service;
    private bool isStopped;

    protected ServiceBackedTest()
    {
        var options =
            new ServiceOptions { DataFolder = Path.Combine(Application.DataFolder, "service"), Port = 0, Clock = Clock };
        service = Run(() => Task.Run(() => LocalService.StartAsync(options)));
        Assets.Register(typeof(CardsStore).Assembly);
        EndpointEnvironmentUtils.UseService(service.Address);
        Run(ContentInitialization.InitializeAsync);
        Finish(ContentSystem.InitializeAsync);
        Assert.True(Run(() => ContentInitialization.LoadRemoteCatalogAsync(Url("content/Android"))));
    }

    public override void Dispose()
    {
        SettleContent();
        StopService();
        CardsStore.Reset();
        ContentSystem.ClearCatalogs();
        base.Dispose();
    }

    protected static void Finish(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    /// <summary>Fills the card store as start-up does, and gives the success flag.</summary>
    protected static bool SynchronizeCards()
    {
        bool? outcome = null;
        void Record(object? payload, bool succeeded) => outcome = succeeded;

        MainThread.Adopt();
        CardsStore.Reset();
        CardsStore.OnInitialized += Record;
        CardsStore.Initialize();
        StepUntil(() => outcome is not null);
        CardsStore.OnInitialized -= Record;
        return outcome!.Value;
    }

    /// <summary>Fills the card store, and speaks English, as the views that show the cards need.</summary>
    protected static void SynchronizeCardsInEnglish()
    {
        Assert.True(SynchronizeCards());
        Localiser.Initialise("Localisation", "en");
    }

    /// <summary>Lets pictures finish loading, so that none meets a stopped service or a deleted folder.</summary>
    protected static void SettleContent()
    {
        var quietFrames = 0;
        StepUntil(() => (quietFrames = ContentSystem.IsBusy || HttpTransfer.InFlight > 0 ? 0 : quietFrames + 1) > 2);
    }

    protected string Url(string path) => new Uri(service.Address, path).ToString();

    protected void StopService()
    {
        if (!isStopped)
        {
            isStopped = true;
            Finish(() => Task.Run(() => service.DisposeAsync().AsTask()));
        }
    }
}
