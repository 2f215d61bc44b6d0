namespace PLENK.Http;

/// <summary>The outcome of a finished request.</summary>
public sealed class HttpResponse(HttpTransfer request)
{
    public string Url { get; } = request.Url;
    public bool IsSuccessful => !IsHttpError && !IsNetworkError;
    public bool IsHttpError { get; } = request.IsHttpError;
    public bool IsNetworkError { get; } = request.IsNetworkError;

    /// <summary>0 when no answer came.</summary>
    public long ResponseCode { get; } = request.ResponseCode;

    public ResponseType ResponseType { get; } = HttpUtils.GetResponseType(request.ResponseCode);
    public byte[]? Bytes { get; } = request.Bytes;
    public string? Text { get; } = request.IsImageDownload && !request.IsHttpError ? null : request.Text;

    /// <summary>Set for an image download whose answer is a picture.</summary>
    public Texture? Texture { get; } = request.Texture;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = request.ResponseHeaders;

    /// <summary>Null when the body is not JSON of that shape.</summary>
    public T? ParseBodyAs<T>() where T : class => Json.ReadOrNull<T>(Text);

    public object? ParseBodyAs(Type type) => Json.ReadOrNull(Text, type);
}
