using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Velmora.Service;

namespace Velmora.Journeys;

/// <summary>How a route misbehaves.</summary>
internal enum Fault
{
    /// <summary>A 500 whose body says why.</summary>
    ServerError,

    /// <summary>
    /// The service does the work, and the connection is closed halfway through its answer; a socket, as soon as the service
    /// has let it in.
    /// </summary>
    Dropped,

    /// <summary>No answer at all, nor any work done, until the client gives up and closes the connection.</summary>
    Silent,

    /// <summary>A 200 whose body is not JSON.</summary>
    Garbage,

    /// <summary>A 200 with <c>{}</c>.</summary>
    Empty,

    /// <summary>A 200 with <c>{"data": {}}</c>.</summary>
    EmptyData,
}

/// <summary>
/// A route as the client calls it: a method and a path under the API base, or from the root when it starts with a slash.
/// A path that ends in <c>*</c> stands for every path that begins with the rest, and one that ends in <c>?</c> for those
/// that add one more segment to it.
/// </summary>
internal sealed record Route(string Method, string Path)
{
    private const string ApiBase = "/api/v1/";

    public static Route Get(string path) => new(HttpMethods.Get, path);

    public static Route Post(string path) => new(HttpMethods.Post, path);

    public bool Matches(HttpRequest request)
    {
        var full = Path.StartsWith('/') ? Path : ApiBase + Path;
        var path = request.Path.Value ?? "";
        var stem = full.TrimEnd('*', '?');
        var rest = path.StartsWith(stem, StringComparison.OrdinalIgnoreCase) ? path[stem.Length..] : null;
        return HttpMethods.Equals(request.Method, Method) && full[^1] switch
        {
            '*' => rest is not null,
            '?' => rest is { Length: > 0 } && !rest.Contains('/'),
            _ => path.Equals(full, StringComparison.OrdinalIgnoreCase),
        };
    }

    public override string ToString() => $"{Method} {Path}";
}

/// <summary>
/// Stands in front of the service under test and, while armed, answers one route with a fault, every time it is called.
/// Real sockets carry every fault: a dropped answer is a connection closed with half its body sent.
/// </summary>
internal sealed class FaultSwitch : IDisposable
{
    private const string Broken = """{"message":"The service fell over."}""";
    private const string NotJson = "<html><body><h1>502 Bad Gateway</h1></body></html>";
    private const int PromisedLength = 4096;

    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<string> seen = new();
    private volatile Armed? armed;
    private int strikes;

    /// <summary>How often the armed fault has been dealt since it was armed.</summary>
    public int Strikes => Volatile.Read(ref strikes);

    /// <summary>Every request that reached the service, as method and path, in order.</summary>
    public IEnumerable<string> Seen => seen;

    public void Arm(Route route, Fault fault)
    {
        Volatile.Write(ref strikes, 0);
        armed = new Armed(route, fault);
    }

    /// <summary>From now on every request is served. An answer already held back stays so.</summary>
    public void Heal() => armed = null;

    public ServiceOptions Install(ServiceOptions options) => options with { Intercept = InterceptAsync };

    public void Dispose()
    {
        closing.Cancel();
        closing.Dispose();
    }

    private async Task InterceptAsync(HttpContext http, RequestDelegate next)
    {
        seen.Enqueue($"{http.Request.Method} {http.Request.Path}");
        if (armed is not { } fault || !fault.Route.Matches(http.Request))
        {
            await next(http);
            return;
        }

        Interlocked.Increment(ref strikes);
        switch (fault.Fault)
        {
            case Fault.ServerError:
                await AnswerAsync(http, StatusCodes.Status500InternalServerError, Broken);
                break;
            case Fault.Dropped:
                await CutShortAsync(http, next);
                break;
            case Fault.Silent:
                using (var either = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, closing.Token))
                {
                    await Task.Delay(Timeout.Infinite, either.Token).ContinueWith(static _ => { }, TaskScheduler.Default);
                }

                http.Abort();
                break;
            case Fault.Garbage:
                await AnswerAsync(http, StatusCodes.Status200OK, NotJson);
                break;
            case Fault.Empty:
                await AnswerAsync(http, StatusCodes.Status200OK, "{}");
                break;
            case Fault.EmptyData:
                await AnswerAsync(http, StatusCodes.Status200OK, """{"data": {}}""");
                break;
        }
    }

    private static async Task CutShortAsync(HttpContext http, RequestDelegate next)
    {
        if (http.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
        {
            http.Features.Set<IHttpUpgradeFeature>(new CutAfterUpgrade(upgrade, http));
            await next(http);
            return;
        }

        var wire = http.Response.Body;
        using var whole = new MemoryStream();
        http.Response.Body = whole;
        await next(http);
        http.Response.Body = wire;
        http.Response.ContentLength = whole.Length > 1 ? whole.Length : PromisedLength;
        await wire.WriteAsync(whole.GetBuffer().AsMemory(0, (int)whole.Length / 2));
        await wire.FlushAsync();
        http.Abort();
    }

    private static Task AnswerAsync(HttpContext http, int status, string body)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(body);
    }

    private sealed record Armed(Route Route, Fault Fault);

    /// <summary>Lets the service take the socket, and then drops the connection under it.</summary>
    private sealed class CutAfterUpgrade(IHttpUpgradeFeature upgrade, HttpContext http) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync()
        {
            var stream = await upgrade.UpgradeAsync();
            http.Abort();
            return stream;
        }
    }
}
