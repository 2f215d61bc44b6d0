namespace Velmora.CorePlatform.Web;

/// <summary>
/// A POST of a <typeparamref name="TData"/> as JSON. The answer is not parsed here, but one that is not a JSON object, such
/// as a page from something in the way, or one that lacks what the request <see cref="IsWholeAnswer"/> needs, is an error,
/// as for a GET. Unlike a GET, it ends the delay overlay, then calls the
/// caller's callback, and runs its own hook last.
/// </summary>
public class WebPostRequest<TData>(string url, TData data, string analyticsEventName = "")
    : WebRequest<HttpResponse>(url, analyticsEventName)
{
    protected TData Data { get; } = data;

    /// <summary>Sends, and passes on the answer's "data" member. An answer without a readable one is an error.</summary>
    protected void SendAndRead<TAnswer>(Action<TAnswer> onSuccess, Action<HttpResponse> onError, bool nonBlocking = false)
        where TAnswer : class =>
        Send(
            response =>
            {
                if (response.GetData<TAnswer>() is { } answer)
                {
                    onSuccess(answer);
                    return;
                }

                onError(response);
                HandleErrorResponse(response);
            },
            onError,
            nonBlocking);

    /// <summary>Whether a readable answer holds what the request reports back, such as the record it stored.</summary>
    protected virtual bool IsWholeAnswer(HttpResponse response) => true;

    protected virtual HttpRequest CreateRequest() => HttpHelpers.PostAsJson(Url, Data);

    protected override void MakeRequest(
        Action<HttpResponse>? onSuccess, Action<HttpResponse>? onError, Action<HttpResponse> onResponse, int timeout) =>
        Dispatch(CreateRequest(), timeout, "Web post request success!", response =>
        {
            onResponse(response);
            if (response.IsSuccessful && response.IsReadable() && IsWholeAnswer(response))
            {
                onSuccess.SafeInvoke(response);
                HandleSuccessResponse(response);
            }
            else
            {
                onError.SafeInvoke(response);
                HandleErrorResponse(response);
            }
        });
}
