namespace Velmora.Engine.Content;

/// <summary>One claim on a loading or loaded asset. The asset is destroyed when its last claim is released.</summary>
public sealed class ContentHandle<T> where T : class
{
    private readonly SharedAsset asset;
    private bool isReleased;

    internal ContentHandle(SharedAsset asset)
    {
        this.asset = asset;
        asset.Claims++;
        Task = AwaitAsync();
    }

    /// <summary>Completes on the main thread. A load that fails leaves nothing to release.</summary>
    public Task<T> Task { get; }

    /// <summary>The bytes received so far; cached bytes do not count.</summary>
    public long DownloadedBytes => asset.DownloadedBytes;

    /// <summary>The share of the download that is done, 0..1.</summary>
    public float Progress => Task.IsCompletedSuccessfully ? 1f : Maths.Clamp01(DownloadedBytes / MathF.Max(asset.Size, 1f));

    public void Release()
    {
        if (isReleased || Task.IsFaulted)
        {
            throw new InvalidOperationException($"The handle of \"{asset.Key}\" holds nothing.");
        }

        isReleased = true;
        asset.Release();
    }

    private async Task<T> AwaitAsync() => (T)await asset.Loading;
}
