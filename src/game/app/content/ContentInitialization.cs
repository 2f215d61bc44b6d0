using Velmora.Engine.Content;

namespace Velmora.CorePlatform.Content;

/// <summary>Starts the content system and points it at the remote catalogue.</summary>
public static class ContentInitialization
{
    private static bool isInitialized;

    /// <summary>True once the system is ready; a failure faults the task.</summary>
    public static async Task<bool> InitializeAsync()
    {
        if (!isInitialized)
        {
            DebugLogger.Log("ContentInitialization InitializeAsync: initialising the content system");
            await ContentSystem.InitializeAsync();
            isInitialized = true;
        }

        return true;
    }

    /// <summary>Replaces every catalogue loaded so far. Never throws: any failure gives false.</summary>
    public static async Task<bool> LoadRemoteCatalogAsync(string? contentEndpoint)
    {
        const string Prefix = "ContentInitialization LoadRemoteCatalogAsync";
        if (string.IsNullOrEmpty(contentEndpoint))
        {
            DebugLogger.LogError($"{Prefix} Error: the content endpoint cannot be null or empty");
            return false;
        }

        if (!isInitialized)
        {
            DebugLogger.LogError($"{Prefix} Error: the content system has not been initialised");
            return false;
        }

        try
        {
            var path = $"{contentEndpoint}/{ContentDefines.CATALOG_NAME}";
            DebugLogger.Log($"{Prefix}: loading {path}");
            ContentSystem.ClearCatalogs();
            var succeeded = await ContentSystem.LoadCatalogAsync(path);
            DebugLogger.Log($"{Prefix}: {path} {(succeeded ? "Succeeded" : "Failed")}");
            return succeeded;
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"{Prefix} Exception: {exception.Message}");
            return false;
        }
    }
}
