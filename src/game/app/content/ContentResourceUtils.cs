using Velmora.Engine.Content;

namespace Velmora.CorePlatform.Content;

/// <summary>Sizes, downloads and deletes downloadable content by its full key, and loads configurations by their type.</summary>
public static class ContentResourceUtils
{
    /// <summary>The bytes still to download for the key and what it depends on.</summary>
    public static async Task<float> GetDownloadSizeAsync(string resourceIdentifier)
    {
        var size = await ContentSystem.GetDownloadSizeAsync(resourceIdentifier);
        DebugLogger.Log($"ContentResourceUtils GetDownloadSizeAsync {resourceIdentifier}: {size} bytes", isVerboseLog: true);
        return size;
    }

    public static async Task<bool> GetIsDownloadedAsync(string resourceIdentifier)
    {
        var isDownloaded = await GetDownloadSizeAsync(resourceIdentifier) == 0f;
        DebugLogger.Log($"ContentResourceUtils GetIsDownloadedAsync {resourceIdentifier}: {isDownloaded}", isVerboseLog: true);
        return isDownloaded;
    }

    /// <summary>Brings the asset into the cache and leaves nothing loaded.</summary>
    public static async Task DownloadAsync(string resourceIdentifier)
    {
        var prefix = $"ContentResourceUtils DownloadAsync {resourceIdentifier}";
        if (await GetIsDownloadedAsync(resourceIdentifier))
        {
            DebugLogger.LogWarning($"{prefix} is already downloaded", isVerboseLog: true);
            return;
        }

        DebugLogger.Log($"{prefix} is not cached, downloading", isVerboseLog: true);
        await LoadAndReleaseAsync(resourceIdentifier);
    }

    public static async Task DeleteCachedDataAsync(string resourceIdentifier)
    {
        var prefix = $"ContentResourceUtils DeleteCachedDataAsync {resourceIdentifier}";
        if (!await GetIsDownloadedAsync(resourceIdentifier))
        {
            DebugLogger.LogWarning($"{prefix} is not downloaded", isVerboseLog: true);
            return;
        }

        DebugLogger.Log($"{prefix} is being deleted", isVerboseLog: true);
        ContentSystem.ClearCache(resourceIdentifier);
    }

    /// <summary>The configuration, which stays loaded for the rest of the run; null when the catalogue has none.</summary>
    public static async Task<TConfig?> LoadConfigAsync<TConfig>() where TConfig : class
    {
        var name = typeof(TConfig).Name;
        var key = ContentDefines.ConfigTypeLabels.TryGetValue(name, out var label) ? $"{label}/{name}" : name;
        return ContentSystem.Contains(key) ? await ContentSystem.Load<TConfig>(key).Task : null;
    }

    internal static async Task LoadAndReleaseAsync(string key)
    {
        var handle = ContentSystem.Load<object>(key);
        await handle.Task;
        handle.Release();
    }
}
