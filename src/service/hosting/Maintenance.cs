using Microsoft.AspNetCore.Http;

namespace Velmora.Service;

/// <summary>Closes the REST interface, or some of it, with a 503. Only the hosting process can; there is no route.</summary>
internal sealed class Maintenance
{
    private volatile string? closed;

    /// <summary>Closes every path under the API base that starts with <paramref name="path"/>.</summary>
    public void Begin(string path = "") => closed = Routes.ApiBase + path;

    public void End() => closed = null;

    public void Check(string requestPath)
    {
        if (closed is { } prefix && requestPath.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, "We are down for maintenance. Back soon!");
        }
    }
}
