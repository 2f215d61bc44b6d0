using Microsoft.AspNetCore.Http;

namespace Velmora.Service.Accounts;

/// <summary>Access tokens. They do not expire, because a guest has no other way back into his account.</summary>
internal sealed class Tokens(Users users) : IFeature
{
    private const string BearerPrefix = "Bearer ";

    public string Tables => """
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users ON DELETE CASCADE,
            replaces TEXT)
        """;

    public static string? Bearer(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : null;
    }

    /// <summary>The token of a WebSocket request, which must be accepted with the same sub-protocol.</summary>
    public static string? SubProtocol(HttpContext http) => http.WebSockets.WebSocketRequestedProtocols.FirstOrDefault();

    public User? FindUser(Transaction db, string? token) => string.IsNullOrEmpty(token)
        ? null
        : users.Find(db, db.Number($"SELECT user_id FROM tokens WHERE hash = {Secrets.HashToken(token)}"));

    public string Issue(Transaction db, int userId) => Insert(db, userId, replaces: null);

    /// <summary>
    /// A successor for the request's token. The old one lasts until the successor is itself renewed, so a client that never
    /// received or saved the answer is not locked out.
    /// </summary>
    public string Renew(Call call)
    {
        var hash = Secrets.HashToken(Bearer(call.Http) ?? "");
        call.Db.Execute($"DELETE FROM tokens WHERE hash = (SELECT replaces FROM tokens WHERE hash = {hash})");
        return Insert(call.Db, call.User.Id, hash);
    }

    public void RevokeAll(Transaction db, int userId) => db.Execute($"DELETE FROM tokens WHERE user_id = {userId}");

    private static string Insert(Transaction db, int userId, string? replaces)
    {
        var token = Secrets.NewToken();
        db.Execute($"INSERT INTO tokens VALUES ({Secrets.HashToken(token)}, {userId}, {replaces})");
        return token;
    }
}
