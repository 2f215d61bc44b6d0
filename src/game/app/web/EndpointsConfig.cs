/*
 * Holds one endpoint record per environment, at first pointing to ports on the local machine.
 * DiscoverEndpoints starts DiscoverAsync without waiting for it, so callers learn of the end only
 * through onComplete. That callback runs after a record has been stored, and Endpoints then
 * returns the new one.
 */
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Popup;
using Environment = Velmora.CorePlatform.Web.EndpointEnvironmentUtils.Environment;

namespace Velmora.CorePlatform.Web;

/// <summary>The endpoint record of each environment. Discovery replaces them.</summary>
public sealed class EndpointsConfig(
    EnvironmentEndpoints edgeEndpoints, EnvironmentEndpoints stableEndpoints, EnvironmentEndpoints productionEndpoints,
    EnvironmentEndpoints customEndpoints)
{
    public const string AssetPath = "ProjectConfig/EndpointsConfig";

    private readonly Dictionary<Environment, EnvironmentEndpoints> environmentEndpoints = new()
    {
        [Environment.Edge] = edgeEndpoints,
        [Environment.Stable] = stableEndpoints,
        [Environment.Production] = productionEndpoints,
        [Environment.Custom] = customEndpoints,
    };

    public EnvironmentEndpoints? Endpoints(Environment environment) => environmentEndpoints.GetValueOrDefault(environment);

    /// <summary>While the machine is offline, the player is asked to retry, as often as it takes.</summary>
    public void DiscoverEndpoints(Environment environment, Action? onComplete = null) =>
        DiscoverAsync(environment, onComplete).Forget();

    /// <summary>
    /// Changes only this table. EndpointEnvironmentUtils goes on handing out its earlier record
    /// until LoadEndpointsConfig runs.
    /// </summary>
    internal void SetEndpoints(Environment environment, EnvironmentEndpoints endpoints) =>
        environmentEndpoints[environment] = endpoints;

    [Asset(AssetPath)]
    private static EndpointsConfig Create() => new(
        edgeEndpoints: OnThisMachine(port: 47616),
        stableEndpoints: OnThisMachine(port: 47617),
        productionEndpoints: OnThisMachine(port: 47615),
        customEndpoints: OnThisMachine(port: 47618));

    private static EnvironmentEndpoints OnThisMachine(int port) => EnvironmentEndpoints.At(new Uri($"http://127.0.0.1:{port}"));

    private async Task DiscoverAsync(Environment environment, Action? onComplete)
    {
        // The record is looked up on each attempt, so a retry uses the discovery address stored by
        // then. After a fallback the same record comes back, and storing it changes nothing.
        if (await DiscoverEndpointsRequest.SendAsync(environmentEndpoints[environment]) is { } discovered)
        {
            SetEndpoints(environment, discovered);
            onComplete.SafeInvoke();
            return;
        }

        // Nothing is stored and onComplete stays pending until the player accepts, which starts a
        // new attempt with the same callback.
        PopUpDefines.ShowPopupWithoutParent(PopUpDefines.Args.NO_NETWORK_RETRY).OnAccepted += () =>
        {
            LoadingScreen.Instance.Show(instant: true);
            DiscoverEndpoints(environment, onComplete);
        };
        // Runs straight after the popup is shown, not after it is accepted; accepting brings the
        // loading screen back.
        LoadingScreen.Instance.Hide(LoadingDefines.MIN_HIDE_DELAY);
    }
}
