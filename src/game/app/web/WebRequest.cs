using Velmora.CorePlatform.Loading;

namespace Velmora.CorePlatform.Web;

/// <summary>
/// A GET of the game service whose answer holds a <typeparamref name="TData"/> in its "data" member. The hook runs
/// first, then the delay overlay ends, then the caller's callback runs. An answer without data is passed on as null,
/// unless the request <see cref="RequiresData"/>; data that is not <see cref="IsWhole"/> is an error too.
/// </summary>
public class WebRequest<TData>(string url, string analyticsEventName = "")
{
    private HttpResponse? httpResponse;
    private HttpTransfer? platformRequest;
    private IDelayScreenEnding? delayScreen;
    private bool sent;
    private bool cancelled;

    protected string Url { get; } = url;

    /// <summary>The name under which <see cref="LogAnalytics"/> reports.</summary>
    protected string AnalyticsEventName { get; set; } = analyticsEventName;

    /// <summary>The whole answer, for the hooks.</summary>
    protected HttpResponse Response => httpResponse ?? throw new InvalidOperationException("No answer has come yet.");

    /// <summary>Makes an answer without data an error.</summary>
    protected virtual bool RequiresData => false;

    /// <summary>Whether the data holds what the request cannot do without, such as the id of a record.</summary>
    protected virtual bool IsWhole(TData data) => true;

    /// <summary>Sends once until <see cref="Reset"/>. A blocking request holds the delay overlay until its answer.</summary>
    public virtual void Send(Action<TData>? onSuccess = null, Action<HttpResponse>? onError = null, bool nonBlocking = false)
    {
        if (string.IsNullOrEmpty(Url))
        {
            throw new ArgumentException("Request URL undefined / empty.");
        }

        if (sent)
        {
            return;
        }

        sent = true;
        if (!nonBlocking && !cancelled)
        {
            delayScreen = DelayScreenController.Show();
        }

        MakeRequest(onSuccess, onError, response => HandleResponse(response, isBlocking: !nonBlocking), timeout: -1);
    }

    /// <summary>Lets this object be sent again.</summary>
    public void Reset()
    {
        sent = false;
        cancelled = false;
    }

    /// <summary>Ends the delay overlay and drops the answer. The service may still act on the request.</summary>
    public void Cancel()
    {
        cancelled = true;
        platformRequest = null;
        EndDelay();
    }

    /// <summary>Reports the outcome, with the answer's type, code and message after the given parameters.</summary>
    public void LogAnalytics(params AnalyticsEventParameter[]? properties)
    {
        if (string.IsNullOrEmpty(AnalyticsEventName) || httpResponse is null)
        {
            DebugLogger.LogError("Trying to track a web request analytic without a response!");
            return;
        }

        new WebRequestEvent(AnalyticsEventName, httpResponse, properties).Log();
    }

    protected virtual void HandleSuccessResponse(TData responseData) { }

    protected virtual void HandleErrorResponse(HttpResponse errorResponse) { }

    /// <summary>A negative time-out means the default one. An answer that cannot be read counts as an error.</summary>
    protected virtual void MakeRequest(
        Action<TData>? onSuccess, Action<HttpResponse>? onError, Action<HttpResponse> onResponse, int timeout)
    {
        Dispatch(Http.Get(Url), timeout, "Web request success!", response =>
        {
            if (response.IsSuccessful
                && response.ParseBodyAs<WebResponse<TData>>() is { Data: var data }
                && (data is null ? !RequiresData : IsWhole(data)))
            {
                RunHook(() => HandleSuccessResponse(data!), response);
                onSuccess.SafeInvoke(data!);
            }
            else
            {
                RunHook(() => HandleErrorResponse(response), response);
                onError.SafeInvoke(response);
            }
        });

        // A hook that throws must not leave the player behind the overlay.
        void RunHook(Action hook, HttpResponse response)
        {
            try
            {
                hook();
            }
            finally
            {
                onResponse(response);
            }
        }
    }

    protected void HandleResponse(HttpResponse response, bool isBlocking)
    {
        if (isBlocking)
        {
            EndDelay();
        }
    }

    protected void EndDelay()
    {
        delayScreen?.Hide();
        delayScreen = null;
    }

    /// <summary>Sends, and passes on the answer unless this send has been cancelled or superseded.</summary>
    private protected void Dispatch(HttpRequest request, int timeout, string successLine, Action<HttpResponse> onAnswer)
    {
        platformRequest = request.PlatformRequest;
        platformRequest.Timeout = timeout < 0 ? WebDefines.DEFAULT_TIMEOUT : timeout;
        request.Send(HandleAnswer, HandleAnswer);

        void HandleAnswer(HttpResponse response)
        {
            if (cancelled || platformRequest != request.PlatformRequest)
            {
                return;
            }

            if (response.IsSuccessful && DebugLogger.VerboseLogsEnabled)
            {
                var holdsToken = Url.Contains("/" + WebDefines.ENDPOINT_AUTH, StringComparison.Ordinal);
                DebugLogger.Log($"{successLine}\nURL: {Url},\nData: {(holdsToken ? "" : response.Text)}", isVerboseLog: true);
            }

            platformRequest = null;
            httpResponse = response;
            onAnswer(response);
        }
    }
}
