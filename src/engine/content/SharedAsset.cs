/*
 * Loads each asset once and shares it by counting claims, in a table keyed by key, type and rows.
 * Of finds or creates the entry, and creating one starts the load: the pictures it depends on and
 * its own bytes are fetched side by side, then decoded on the thread pool. The last Release, or a
 * failed load, ends in Drop, which takes the entry out of the table, destroys the decoded resource
 * and releases the pictures.
 */
namespace Velmora.Engine.Content;

/// <summary>An asset in memory, shared by everyone who asked for that key as that type, and for a texture at that size.</summary>
internal sealed class SharedAsset
{
    private static readonly Dictionary<(string Key, Type Type, int Rows), SharedAsset> All = [];

    private readonly Type type;
    private readonly int rows;
    private readonly List<ContentHandle<Texture>> pictures = [];
    private long downloadedBytes;
    private object? value;
    private bool isDropped;

    private SharedAsset(string key, Type type, int rows)
    {
        Key = key;
        (this.type, this.rows) = (type, rows);
        // Registered before the load starts, because a load that fails at once runs Drop inside
        // this constructor, which must find the entry to remove it.
        All[(key, type, rows)] = this;
        Loading = LoadAsync();
    }

    public static bool IsAnyLoading => All.Values.Any(asset => !asset.Loading.IsCompleted);

    public string Key { get; }

    public Task<object> Loading { get; }

    public int Claims { get; set; }

    public int Size { get; private set; }

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    public static SharedAsset Of(string key, Type type, int rows = 0) =>
        All.GetValueOrDefault((key, type, rows)) ?? new SharedAsset(key, type, rows);

    /// <summary>Makes later loads start afresh. Those who hold an asset keep it.</summary>
    public static void ForgetAll() => All.Clear();

    public void Release()
    {
        // Of adds no claim, so its caller has to raise Claims; with two claims, the first release
        // leaves 1 and the second drops the asset.
        if (--Claims == 0)
        {
            Drop();
        }
    }

    private async Task<object> LoadAsync()
    {
        Task<byte[]>? fetching = null;
        try
        {
            var entry = ContentSystem.Find(Key);
            Size = entry.Size;
            foreach (var key in entry.Dependencies)
            {
                pictures.Add(ContentSystem.Find(key).Dependencies is []
                    ? ContentSystem.Load<Texture>(key)
                    : throw new InvalidDataException($"\"{Key}\" depends on \"{key}\", which is no picture."));
            }

            fetching = ContentSystem.FetchAsync(entry, count => Interlocked.Add(ref downloadedBytes, count));
            var textures = await Task.WhenAll(pictures.Select(picture => picture.Task));
            // ToDictionary throws on a repeated key, so pictures that share a name are reduced to
            // one first.
            var texturesByKey = textures.DistinctBy(texture => texture.Name).ToDictionary(texture => texture.Name);
            var bytes = await fetching;
            value = await Task.Run(() => ContentDecoder.Decode(Key, bytes, type, texturesByKey, rows));
            // The last claim went during the load, when value was still null, so a second Drop
            // destroys what has now been decoded.
            if (isDropped)
            {
                Drop();
            }

            return value;
        }
        catch
        {
            // A picture that failed first leaves the file's own download unawaited; whatever becomes of it is this failure's.
            fetching?.ContinueWith(
                static download => download.Exception,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
            Drop();
            throw;
        }
    }

    private void Drop()
    {
        isDropped = true;
        // After ForgetAll a newer asset may stand under the same key, and its entry must stay.
        if (All.GetValueOrDefault((Key, type, rows)) == this)
        {
            All.Remove((Key, type, rows));
        }

        EngineObject.Destroy(ContentDecoder.ResourceOf(value));
        foreach (var picture in pictures.Where(picture => !picture.Task.IsFaulted))
        {
            picture.Release();
        }

        pictures.Clear();
    }
}
