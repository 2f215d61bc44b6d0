using PLENK.Localisation;
using Velmora.CorePlatform.Bootstrap;
using Velmora.CorePlatform.Loading;

namespace Velmora.Game.Tests;

public sealed class SetupStateTests : EngineTest
{
    public SetupStateTests()
    {
        Assets.Register(typeof(LoadingScreen).Assembly);
        Localiser.Initialise("Localisation", "en");
    }

    [Fact]
    public void TheSlowNetworkMessageJudgesEachPeriodsBytesAndGoesOnlyWhenTheWatchEnds()
    {
        // The overlay need not be up: it would block the input of the tests that follow.
        var loading = LoadingScreen.Instance;
        var message = loading.GetComponentInChildren<LoadingScreenView>(includeInactive: true)!.slowNetworkMessage.SceneObject;

        // Left up by an attempt before: samples that have nothing to compare with judge nothing.
        loading.ShowSlowNetworkMessage();
        var (bytes, downloading) = (0L, true);
        MainThread.Adopt();
        Step();
        SetupState.SlowConnectionChecker(loading, () => downloading, () => bytes).Forget();
        var shown = new List<bool>();

        // Samples at 0, 3, 6 … seconds; the bytes come in between, and the message is read between the samples.
        StepSeconds(1.5f);
        foreach (var received in new long[] { 1_000_000, 5_999_999, 6_000_000, 100 })
        {
            bytes += received;
            StepSeconds(3f);
            shown.Add(message.ActiveSelf);
        }

        downloading = false;
        StepSeconds(1f);
        shown.Add(message.ActiveSelf);
        StepSeconds(3f);
        shown.Add(message.ActiveSelf);
        Assert.Equal([true, true, false, true, true, false], shown);
    }
}
