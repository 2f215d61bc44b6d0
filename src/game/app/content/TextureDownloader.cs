namespace Velmora.CorePlatform.Web;

/// <summary>Downloads one picture. It bypasses the app's HTTP client, so that no picture host sees the user's token.</summary>
public sealed class TextureDownloader
{
    private const string ErrorPrefix = "TextureDownloader GetTexture Error";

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

        var transfer = new HttpTransfer(HttpMethod.Get, url) { Timeout = timeoutDuration, IsImageDownload = true };
        using (request = new CancellationTokenSource())
        {
            await transfer.SendAsync(request.Token);
            request = null;
        }

        return wasAborted ? null : PictureOf(transfer, url);
    }

    /// <summary>Gives up a download that is under way; it then ends with no picture and no error.</summary>
    public void TryDisposeRequest()
    {
        wasAborted = request is not null;
        request?.Cancel();
    }

    private static DownloadedTexture? PictureOf(HttpTransfer transfer, string url)
    {
        if (transfer.IsNetworkError || transfer.IsHttpError)
        {
            DebugLogger.LogError($"{ErrorPrefix} {transfer.ResponseCode}: {transfer.Error ?? "Refused"}. URL: {url}");
            return null;
        }

        if (transfer.Texture is not { } texture)
        {
            DebugLogger.LogError($"{ErrorPrefix}: Download Request was not completed, or no data was retreived! URL: {url}");
            return null;
        }

        texture.Name = url;
        return new DownloadedTexture(url, texture);
    }
}
