using System.Net.NetworkInformation;
using System.Text;

namespace Velmora.Engine;

/// <summary>One HTTP exchange, sent once. A failure is a result, never an exception.</summary>
public sealed class HttpTransfer(HttpMethod method, string url, HttpContent? body = null)
{
    private const int FirstErrorStatus = 400;
    private const int PieceSize = 32 * 1024;

    private static readonly HttpClient RemoteClient = CreateClient(useProxy: true);
    private static readonly HttpClient LoopbackClient = CreateClient(useProxy: false);
    private static int inFlight;

    /// <summary>How many answers are being waited for. A host with a fast clock holds it while this is above zero.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>The address; after the answer, the one that any redirects led to.</summary>
    public string Url { get; private set; } = url;

    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Seconds on <see cref="Time.Clock"/> for the whole exchange; 0 waits for ever.</summary>
    public int Timeout { get; set; }

    /// <summary>The server holds this answer back until it has news, so it is left out of <see cref="InFlight"/>.</summary>
    public bool IsLongPoll { get; init; }

    /// <summary>Decodes a successful answer into <see cref="Texture"/>, off the main thread.</summary>
    public bool IsImageDownload { get; init; }

    /// <summary>For large files: told the size of each piece, on a worker thread. Each piece restarts the time-out.</summary>
    public Action<int>? OnPiece { get; init; }

    /// <summary>0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Bytes { get; private set; }
    public string? Text => Bytes is null ? null : Encoding.UTF8.GetString(Bytes);
    public Texture? Texture { get; private set; }

    /// <summary>Why no answer came.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => Error is not null;
    public bool IsHttpError => ResponseCode >= FirstErrorStatus;

    /// <summary>Whether this machine has any way to the address. It always has one to itself.</summary>
    public static bool IsReachable(string url) => IsLoopback(url) || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Completes, on a worker thread, once the whole answer is in or the exchange has failed.</summary>
    public Task SendAsync(CancellationToken cancellation = default)
    {
        var sending = RunAsync(cancellation);
        if (!IsLongPoll)
        {
            // Counted until the task has completed, so that whoever reads zero also finds every task done.
            Interlocked.Increment(ref inFlight);
            sending.ContinueWith(static _ => Interlocked.Decrement(ref inFlight), TaskScheduler.Default);
        }

        return sending;
    }

    private static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    private async Task RunAsync(CancellationToken cancellation)
    {
        var limit = Timeout > 0 ? TimeSpan.FromSeconds(Timeout) : System.Threading.Timeout.InfiniteTimeSpan;
        using var timeout = new CancellationTokenSource(limit, Time.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellation);
        try
        {
            await Task.Run(
                    async () =>
                    {
                        await SendGate.Passage.ConfigureAwait(false);
                        await ExchangeAsync(() => timeout.CancelAfter(limit), either.Token);
                    },
                    CancellationToken.None)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Error = timeout.IsCancellationRequested ? "Request timeout" : "Request aborted";
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or FormatException
            or InvalidOperationException or NotSupportedException)
        {
            // A format error quotes the offending header, which may be a token.
            Error = exception is FormatException ? "Malformed address or header" : exception.Message;
        }
    }

    private async Task ExchangeAsync(Action restartTimeout, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(method, Url) { Content = body };
        foreach (var (name, value) in RequestHeaders)
        {
            AddHeader(request, name, value);
        }

        var client = IsLoopback(Url) ? LoopbackClient : RemoteClient;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        Bytes = await ReadBodyAsync(response.Content, restartTimeout, cancellation);
        Url = response.RequestMessage?.RequestUri?.AbsoluteUri ?? Url;
        ResponseCode = (long)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            ResponseHeaders[name] = string.Join(", ", values);
        }

        if (IsImageDownload && !IsHttpError)
        {
            Texture = UI.ImageDecoder.Decode(Bytes);
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, Action restartTimeout, CancellationToken cancellation)
    {
        if (OnPiece is null)
        {
            return await content.ReadAsByteArrayAsync(cancellation);
        }

        await using var source = await content.ReadAsStreamAsync(cancellation);
        using var whole = new MemoryStream();
        var piece = new byte[PieceSize];
        while (await source.ReadAsync(piece, cancellation) is > 0 and var count)
        {
            whole.Write(piece, 0, count);
            OnPiece(count);
            restartTimeout();
        }

        return whole.ToArray();
    }

    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
        {
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.Add(name, value);
        }
        else
        {
            request.Headers.Add(name, value);
        }
    }
}
