using System.Globalization;
using Microsoft.AspNetCore.Http;
using Velmora.Service.Accounts;

namespace Velmora.Service;

/// <summary>One request, inside its transaction.</summary>
internal sealed class Call(HttpContext http, Transaction db, User? sender)
{
    public HttpContext Http { get; } = http;

    public Transaction Db { get; } = db;

    /// <summary>Whose token came with the request, as of its start. Null only on an open route.</summary>
    public User? Sender { get; } = sender;

    public User User => Sender ?? throw Refusal.Unauthorized();

    public string Route(string name) => Http.Request.RouteValues[name] as string ?? "";

    public string Query(string name) => Http.Request.Query[name].ToString();

    public int QueryNumber(string name, int fallback) =>
        int.TryParse(Query(name), CultureInfo.InvariantCulture, out var number) ? number : fallback;
}
