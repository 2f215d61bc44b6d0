using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Web;

/// <summary>
/// Downloads one picture. It keeps apart from the app's HTTP client, so that no picture host sees the user's token.
/// </summary>
public sealed class TextureDownloader
{
    private const string ErrorPrefix = "TextureDownloader GetTexture Error";
    private const int LargestFile = 32 << 20;

    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { MaxConnectionsPerServer = TextureDownloadStore.SIMULTANEOUS_REQUEST_LIMIT })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestFile,
        };

    private CancellationTokenSource? request;
    private bool wasAborted;

    /// <summary>The picture, or null after logging why there is none.</summary>
    /// <param name="timeoutDuration">In seconds.</param>
    public async Task<DownloadedTexture?> GetTextureAsync(string? url, int timeoutDuration)
    {
        if (string.IsNullOrEmpty(url))
        {
            DebugLogger.LogError($"{ErrorPrefix}: URL must not be null or empty!");
            return null;
        }

        request = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutDuration), Time.Clock);
        var cancellation = request.Token;
        try
        {
            if (await Task.Run(async () => ImageDecoder.Decode(await Client.GetByteArrayAsync(url, cancellation))) is { } texture)
            {
                texture.Name = url;
                return new DownloadedTexture(url, texture);
            }

            DebugLogger.LogError($"{ErrorPrefix}: Download Request was not completed, or no data was retreived! URL: {url}");
        }
        catch (Exception exception)
        {
            if (!wasAborted)
            {
                var status = (int?)(exception as HttpRequestException)?.StatusCode ?? 0;
                var reason = exception is OperationCanceledException ? "Request timeout" : exception.Message;
                DebugLogger.LogError($"{ErrorPrefix} {status}: {reason}. URL: {url}");
            }
        }
        finally
        {
            request?.Dispose();
            request = null;
        }

        return null;
    }

    /// <summary>Gives up a download that is under way; it then ends with no picture and no error.</summary>
    public void TryDisposeRequest()
    {
        wasAborted = request is not null;
        request?.Cancel();
    }
}
