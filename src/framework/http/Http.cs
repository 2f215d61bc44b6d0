using System.Collections;

namespace PLENK.Http;

/// <summary>
/// The HTTP client: the process-wide headers, the request factories and the send. Every send answers through exactly
/// one callback, on the main thread and on a later frame. There is no retry, and no time-out unless the caller sets one.
/// </summary>
public sealed class Http : GenericSingleton<Http>
{
    private readonly Dictionary<string, string> superHeaders = [];

    private Http()
    {
    }

    public static HttpRequest Get(string uri) => Request(HttpMethod.Get, uri);

    public static HttpRequest GetTexture(string uri) => new(new HttpTransfer(HttpMethod.Get, uri) { IsImageDownload = true });

    /// <summary>Posts the text percent-encoded, as a form's body.</summary>
    public static HttpRequest Post(string uri, string postData) =>
        Post(uri, new StringContent(Uri.EscapeDataString(postData), null, "application/x-www-form-urlencoded"));

    public static HttpRequest Post(string uri, HttpContent form) => Request(HttpMethod.Post, uri, form);

    public static HttpRequest Post(string uri, IReadOnlyDictionary<string, string> formFields) =>
        Post(uri, new FormUrlEncodedContent(formFields));

    public static HttpRequest Post(string uri, IEnumerable<(string Name, HttpContent Content)> multipartSections)
    {
        var form = new MultipartFormDataContent();
        multipartSections.ForEach(section => form.Add(section.Content, section.Name));
        return Post(uri, (HttpContent)form);
    }

    public static HttpRequest Put(string uri, byte[] bodyData) => Request(HttpMethod.Put, uri, new ByteArrayContent(bodyData));

    public static HttpRequest Put(string uri, string bodyData) => Request(HttpMethod.Put, uri, new StringContent(bodyData));

    public static HttpRequest Delete(string uri) => Request(HttpMethod.Delete, uri);

    public static HttpRequest Head(string uri) => Request(HttpMethod.Head, uri);

    /// <summary>A copy of the process-wide headers.</summary>
    public Dictionary<string, string> GetSuperHeaders() => new(superHeaders, superHeaders.Comparer);

    /// <summary>Sets a header for every <see cref="HttpRequest"/> made from now on.</summary>
    public void SetSuperHeader(string key, string value)
    {
        RequireKey(key);
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentException(
                "Value cannot be null or empty, if you are intending to remove the value, use the RemoveSuperHeader() method.");
        }

        superHeaders[key] = value;
    }

    public bool RemoveSuperHeader(string key)
    {
        RequireKey(key);
        return superHeaders.Remove(key);
    }

    /// <summary>Sends without the request's own headers; <see cref="HttpRequest.Send"/> applies them.</summary>
    public void Send(HttpRequest request, Action<HttpResponse>? onSuccess = null, Action<HttpResponse>? onError = null) =>
        Send(request.PlatformRequest, onSuccess, onError);

    public void Send(HttpTransfer request, Action<HttpResponse>? onSuccess = null, Action<HttpResponse>? onError = null) =>
        Start(request, () => Choose(request, onSuccess, onError, onError).SafeInvoke(new HttpResponse(request)));

    public void Send(
        HttpTransfer request, Action<HttpTransfer>? onSuccess, Action<HttpTransfer>? onError,
        Action<HttpTransfer>? onNetworkError) =>
        Start(request, () => Choose(request, onSuccess, onError, onNetworkError).SafeInvoke(request));

    public void Send(HttpTransfer request, Action? onSuccess, Action? onError, Action? onNetworkError) =>
        Start(request, () => Choose(request, onSuccess, onError, onNetworkError).SafeInvoke());

    private static HttpRequest Request(HttpMethod method, string uri, HttpContent? body = null) =>
        new(new HttpTransfer(method, uri, body));

    private static void RequireKey(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentException("Key cannot be null or empty.");
        }
    }

    private static T Choose<T>(HttpTransfer finished, T onSuccess, T onError, T onNetworkError) =>
        finished.IsNetworkError ? onNetworkError : finished.IsHttpError ? onError : onSuccess;

    private static void Start(HttpTransfer request, Action onFinished) =>
        LifecycleService.Instance.StartRoutine(SendRoutine(request, onFinished));

    private static IEnumerator SendRoutine(HttpTransfer request, Action onFinished)
    {
        var sending = request.SendAsync();
        yield return sending;

        // Failures of the exchange are in the request; this only passes on a fault in the code.
        sending.GetAwaiter().GetResult();
        onFinished();
    }
}
