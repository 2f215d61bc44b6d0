namespace Velmora.Engine.Content;

/// <summary>Fetches catalogues and their files. A download may be slow, but not silent.</summary>
internal static class ContentDownloader
{
    private const int MostConnections = 8;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    private static readonly HttpClient Client = new(new SocketsHttpHandler { MaxConnectionsPerServer = MostConnections })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static Task<byte[]> GetCatalogAsync(Uri address) =>
        WatchedAsync(address, silence => Client.GetByteArrayAsync(address, silence.Token));

    /// <param name="onPiece">Told the size of each piece, on a worker thread.</param>
    public static Task<byte[]> GetAsync(ContentEntry entry, Action<int> onPiece) => WatchedAsync(entry.Address, async silence =>
    {
        await using var body = await Client.GetStreamAsync(entry.Address, silence.Token).ConfigureAwait(false);
        var bytes = new byte[entry.Size];
        var filled = 0;
        while (filled < bytes.Length
            && await body.ReadAsync(bytes.AsMemory(filled), silence.Token).ConfigureAwait(false) is > 0 and var count)
        {
            filled += count;
            onPiece(count);
            silence.CancelAfter(LongestSilence);
        }

        return ContentCache.Matches(entry, bytes)
            ? bytes
            : throw new InvalidDataException($"{entry.Address} does not match its hash.");
    });

    private static async Task<byte[]> WatchedAsync(Uri address, Func<CancellationTokenSource, Task<byte[]>> download)
    {
        using var silence = new CancellationTokenSource(LongestSilence, Time.Clock);
        try
        {
            return await download(silence).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"{address} stopped answering.");
        }
    }
}
