namespace PLENK.Http;

/// <summary>A request with its own copy of the process-wide headers, taken when it is made.</summary>
public sealed class HttpRequest(HttpTransfer platformRequest)
{
    private readonly Dictionary<string, string> headers = Http.Instance.GetSuperHeaders();

    public HttpTransfer PlatformRequest { get; set; } = platformRequest;

    public void SetHeader(string key, string value) => headers[key] = value;

    public void SetHeaders(IEnumerable<KeyValuePair<string, string>> pairs) =>
        pairs.ForEach(pair => SetHeader(pair.Key, pair.Value));

    public bool RemoveHeader(string key) => headers.Remove(key);

    public void Send(Action<HttpResponse>? onSuccess = null, Action<HttpResponse>? onError = null)
    {
        foreach (var (key, value) in headers)
        {
            PlatformRequest.RequestHeaders[key] = value;
        }

        Http.Instance.Send(this, onSuccess, onError);
    }
}
