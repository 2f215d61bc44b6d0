using System.Text.Json;

namespace Velmora.Engine.Content;

/// <summary>
/// Downloadable content: assets named by key in a remote catalogue, cached on disk and shared in memory. Content is data
/// and never code. Call it on the main thread; reading, downloading and decoding happen on others.
/// </summary>
public static class ContentSystem
{
    private static readonly Dictionary<string, ContentEntry> Entries = [];
    private static int fetchCount;

    /// <summary>Whether anything is still being read, downloaded, cached or decoded.</summary>
    public static bool IsBusy => Volatile.Read(ref fetchCount) > 0 || SharedAsset.IsAnyLoading;

    /// <summary>Whether downloads begun from now on are compressed on disk, which is wasted work for video.</summary>
    public static bool CompressesCache { get; set; } = true;

    /// <summary>Begins a load with <see cref="CompressesCache"/> off, and turns it on again however the load ends.</summary>
    public static async Task<T> LoadUncompressedAsync<T>(Func<Task<T>> load)
    {
        CompressesCache = false;
        try
        {
            return await load();
        }
        finally
        {
            CompressesCache = true;
        }
    }

    private static string CacheFolder => Path.Combine(Application.DataFolder, "content");

    /// <summary>Prepares the cache; fails if its folder cannot be made.</summary>
    public static Task InitializeAsync() => Task.Run(() => Directory.CreateDirectory(CacheFolder));

    public static void ClearCatalogs()
    {
        Entries.Clear();
        SharedAsset.ForgetAll();
    }

    /// <summary>Adds the catalogue at the address; false if it cannot be fetched or read.</summary>
    public static async Task<bool> LoadCatalogAsync(string url)
    {
        try
        {
            var address = new Uri(url);
            var json = await ContentDownloader.GetAsync(address, onPiece: _ => { });
            foreach (var (key, entry) in await Task.Run(() => ContentEntry.ParseCatalog(json, address)))
            {
                Entries[key] = entry;
            }
        }
        catch (Exception e) when (e is HttpRequestException or JsonException or UriFormatException)
        {
            Log.Warning($"ContentSystem: the catalogue at {url} could not be loaded. {e.Message}");
            return false;
        }

        var cache = new ContentCache(CacheFolder);
        var hashes = Entries.Values.Select(entry => entry.Sha256).ToHashSet();
        await Task.Run(() => cache.KeepOnly(hashes));
        return true;
    }

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The bytes still to fetch for the key and what it depends on. A damaged file counts as not cached.</summary>
    public static async Task<long> GetDownloadSizeAsync(string key)
    {
        var cache = new ContentCache(CacheFolder);
        var entries = WithDependencies(key);
        return await Task.Run(() => entries.Where(entry => cache.Read(entry) is null).Sum(entry => (long)entry.Size));
    }

    /// <summary>
    /// Starts loading an asset as a texture, a sprite or a JSON configuration. Loading it as <see cref="object"/>
    /// only brings it into the cache. A texture that is never drawn taller than <paramref name="rows"/> pixels may be asked
    /// for at the smallest of its mipmap levels that has as many (see <see cref="UI.ImageDecoder.Decode"/>); each size is an
    /// asset of its own.
    /// </summary>
    public static ContentHandle<T> Load<T>(string key, int rows = 0) where T : class => new(SharedAsset.Of(key, typeof(T), rows));

    /// <summary>
    /// Builds the scene object of a key. Objects are made by code, which is never downloaded, so this is the built-in
    /// template registered under the key.
    /// </summary>
    public static SceneObject Instantiate(string key, Transform? parent, bool worldPositionStays) =>
        (Assets.FindTemplate(key) ?? throw new ContentNotFoundException(key)).Instantiate(parent, worldPositionStays);

    public static void ClearCache(string key) => Array.ForEach(WithDependencies(key), new ContentCache(CacheFolder).Remove);

    internal static ContentEntry Find(string key) => Entries.GetValueOrDefault(key) ?? throw new ContentNotFoundException(key);

    internal static Task<byte[]> FetchAsync(ContentEntry entry, Action<int> onReceived)
    {
        var cache = new ContentCache(CacheFolder);
        var compress = CompressesCache;
        Interlocked.Increment(ref fetchCount);
        return Task.Run(async () =>
        {
            try
            {
                if (cache.Read(entry) is { } cached)
                {
                    return cached;
                }

                var bytes = await ContentDownloader.GetAsync(entry.Address, onReceived);
                if (!ContentCache.Matches(entry, bytes))
                {
                    throw new InvalidDataException($"{entry.Address} does not match its hash.");
                }

                cache.Write(entry, bytes, compress);
                return bytes;
            }
            finally
            {
                Interlocked.Decrement(ref fetchCount);
            }
        });
    }

    private static ContentEntry[] WithDependencies(string key) => [Find(key), .. Find(key).Dependencies.Select(Find)];
}
