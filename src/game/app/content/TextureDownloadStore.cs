namespace Velmora.CorePlatform.Web;

/// <summary>
/// The pictures that the service names by address. One stays in memory while an observer (the object that shows it) holds
/// it, and requests for one that is on its way share the download. Main thread only.
/// </summary>
public sealed class TextureDownloadStore : GenericSingleton<TextureDownloadStore>
{
    public const int REQUEST_TIMEOUT_SECONDS = 15;
    public const int SIMULTANEOUS_REQUEST_LIMIT = 8;

    private readonly Dictionary<string, DownloadedTexture> cachedTextures = [];
    private readonly Dictionary<string, Task<DownloadedTexture?>> currentDownloadTasks = [];
    private readonly SemaphoreSlim downloadSlots = new(SIMULTANEOUS_REQUEST_LIMIT);

    private TextureDownloadStore()
    {
    }

    /// <summary>
    /// Calls back at once for a cached picture, a frame after the download for a new one, and never on failure.
    /// </summary>
    public void DownloadTexture(string? url, SceneObject? textureObserver, Action<DownloadedTexture>? onComplete)
    {
        if (TryGetCachedTexture(url) is not { } cached)
        {
            ObserveAsync(url, textureObserver, onComplete).Forget();
            return;
        }

        cached.TryAddTextureObserver(textureObserver);
        onComplete?.Invoke(cached);
    }

    /// <summary>Completes as soon as the picture is there, and calls back a frame later. A failure faults the task.</summary>
    public async Task<DownloadedTexture> DownloadTextureAsync(
        string? url, SceneObject? textureObserver, Action<DownloadedTexture>? onComplete = null) =>
        await ObserveAsync(url, textureObserver, onComplete)
            ?? throw new IOException($"No picture could be downloaded from {url}");

    /// <summary>The observer lets the picture go; it is destroyed when the last one has.</summary>
    public void TryUnloadTexture(string? url, SceneObject? textureObserver)
    {
        if (TryGetCachedTexture(url) is not { } cached)
        {
            return;
        }

        cached.TryRemoveTextureObserver(textureObserver, out var shouldUnloadTexture);
        if (shouldUnloadTexture)
        {
            cachedTextures.Remove(cached.Url);
            cached.Dispose();
        }
    }

    public DownloadedTexture? TryGetCachedTexture(string? url)
    {
        if (url is null || !cachedTextures.TryGetValue(url, out var cached))
        {
            return null;
        }

        if (cached.IsTextureLoaded)
        {
            DebugLogger.Log($"Texture already downloaded! URL: {url}", isVerboseLog: true);
            return cached;
        }

        DebugLogger.Log($"Removing invalid cached texture! URL: {url}", isVerboseLog: true);
        cachedTextures.Remove(url);
        cached.Dispose();
        return null;
    }

    private async Task CallBackAsync(DownloadedTexture texture, SceneObject? observer, Action<DownloadedTexture>? onComplete)
    {
        await Frames.Next();

        // A view that closed while it waited has nowhere to show the picture, and will never let it go.
        if (observer is null || observer.IsAlive())
        {
            onComplete?.Invoke(texture);
        }
        else
        {
            TryUnloadTexture(texture.Url, observer);
        }
    }

    private async Task<DownloadedTexture?> ObserveAsync(string? url, SceneObject? observer, Action<DownloadedTexture>? onComplete)
    {
        if ((TryGetCachedTexture(url) ?? await SharedDownloadAsync(url ?? "")) is not { } texture)
        {
            return null;
        }

        texture.TryAddTextureObserver(observer);
        CallBackAsync(texture, observer, onComplete).Forget();
        return texture;
    }

    private async Task<DownloadedTexture?> SharedDownloadAsync(string url)
    {
        if (currentDownloadTasks.TryGetValue(url, out var running))
        {
            DebugLogger.Log($"Awaiting download already in progress! URL: {url}", isVerboseLog: true);
            return await running;
        }

        DebugLogger.Log($"Downloading new texture, URL: {url}", isVerboseLog: true);
        var texture = await (currentDownloadTasks[url] = DownloadInTurnAsync(url));
        currentDownloadTasks.Remove(url);
        if (texture is not null)
        {
            DebugLogger.Log($"Texture downloaded successfully! URL: {url}", isVerboseLog: true);
            cachedTextures[url] = texture;
        }

        return texture;
    }

    private async Task<DownloadedTexture?> DownloadInTurnAsync(string url)
    {
        await downloadSlots.WaitAsync();
        try
        {
            return await new TextureDownloader().GetTextureAsync(url, REQUEST_TIMEOUT_SECONDS);
        }
        finally
        {
            downloadSlots.Release();
        }
    }
}
