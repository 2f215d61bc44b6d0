namespace Velmora.Engine.Content;

/// <summary>Fetches catalogues and their files, a few at a time. A download may be slow, but not silent.</summary>
internal static class ContentDownloader
{
    private const int MostAtOnce = 8;
    private const int LongestSilenceSeconds = 30;

    private static readonly SemaphoreSlim Slots = new(MostAtOnce);

    /// <param name="onPiece">Told the size of each piece as it arrives, on a worker thread.</param>
    /// <exception cref="HttpRequestException">No answer came, or an error did.</exception>
    public static async Task<byte[]> GetAsync(Uri address, Action<int> onPiece)
    {
        var transfer =
            new HttpTransfer(HttpMethod.Get, address.AbsoluteUri) { Timeout = LongestSilenceSeconds, OnPiece = onPiece };
        await Slots.WaitAsync().ConfigureAwait(false);
        try
        {
            await transfer.SendAsync().ConfigureAwait(false);
        }
        finally
        {
            Slots.Release();
        }

        return transfer is { IsNetworkError: false, IsHttpError: false, Bytes: { } bytes }
            ? bytes
            : throw new HttpRequestException($"{address}: {transfer.Error ?? $"status {transfer.ResponseCode}"}");
    }
}
