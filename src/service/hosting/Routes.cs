using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Velmora.Service.Accounts;

namespace Velmora.Service;

/// <summary>
/// Maps handlers to paths. A path is relative to the API base unless it starts with a slash. A handler runs in one
/// transaction, for a signed-in user; what it returns goes out as <c>{"data": …}</c>, or as it is if it is an
/// <see cref="IResult"/>. The answer is written after the commit, so it must not hold a lazy query of the database.
/// </summary>
internal sealed class Routes(IEndpointRouteBuilder endpoints, bool needsUser = true)
{
    public const string ApiVersion = "v1";
    public const string ApiBase = $"/api/{ApiVersion}/";

    private readonly Database database = endpoints.ServiceProvider.GetRequiredService<Database>();
    private readonly Tokens tokens = endpoints.ServiceProvider.GetRequiredService<Tokens>();
    private readonly Maintenance maintenance = endpoints.ServiceProvider.GetRequiredService<Maintenance>();
    private readonly ServiceOptions options = endpoints.ServiceProvider.GetRequiredService<ServiceOptions>();

    /// <summary>Routes that need no token.</summary>
    public Routes Open => new(endpoints, needsUser: false);

    public static async Task<T> ReadBodyAsync<T>(HttpContext http)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, Wire.Options, http.RequestAborted)
                ?? throw new JsonException();
        }
        catch (Exception e) when (e is JsonException or BadHttpRequestException)
        {
            throw Refusal.BadRequest("The request could not be read.");
        }
    }

    public static Task AnswerAsync(HttpContext http, object? answer) => answer switch
    {
        Refusal refusal => WriteAsync(http, refusal.Status, new { message = refusal.Message }),
        IResult result => result.ExecuteAsync(http),
        _ => WriteAsync(http, StatusCodes.Status200OK, new { data = answer }),
    };

    public void Get(string path, Func<Call, object?> handler) =>
        Raw(HttpMethods.Get, path, http => AnswerAsync(http, Run(http, handler)));

    public void Post<TBody>(string path, Func<Call, TBody, object?> handler) =>
        Raw(HttpMethods.Post, path, async http =>
        {
            var body = await ReadBodyAsync<TBody>(http);
            await AnswerAsync(http, Run(http, call => handler(call, body)));
        });

    /// <summary>A route with no transaction and no token check of its own: files, sockets and long polls.</summary>
    public void Raw(string method, string path, RequestDelegate handler) =>
        endpoints.MapMethods(path.StartsWith('/') ? path : ApiBase + path, [method], Guarded(handler));

    public void RefuseTheRest() => endpoints.MapFallback("{*path}", http => AnswerAsync(http, Refusal.NotFound()));

    private static Task WriteAsync<T>(HttpContext http, int status, T body)
    {
        http.Response.StatusCode = status;
        return http.Response.WriteAsJsonAsync(body, Wire.Options);
    }

    private object? Run(HttpContext http, Func<Call, object?> handler) => database.Run(db =>
    {
        var sender = tokens.FindUser(db, Tokens.Bearer(http));
        return sender is null && needsUser ? Refusal.Unauthorized() : handler(new Call(http, db, sender));
    });

    private RequestDelegate Guarded(RequestDelegate handler) => async http =>
    {
        try
        {
            maintenance.Check(http.Request.Path);
            await handler(http);
        }
        catch (Refusal refusal) when (!http.Response.HasStarted)
        {
            await AnswerAsync(http, refusal);
        }
        catch (Exception e) when (e is not (OperationCanceledException or BadHttpRequestException)
            && !http.RequestAborted.IsCancellationRequested)
        {
            options.OnFault(e);
            if (!http.Response.HasStarted)
            {
                await WriteAsync(http, StatusCodes.Status500InternalServerError, new { message = "Something went wrong." });
            }
        }
    };
}
