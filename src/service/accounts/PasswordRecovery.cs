/*
 * Lets a player who forgot his password set a new one with a six-digit code sent by mail. SendCode
 * stores the code's hash with an expiry and a guess count; Change looks the hash up, uses up the
 * row and hands the new password to Credentials. Only the reset_codes table links the two
 * requests, so both must hash the code through Hash.
 */
using System.Security.Cryptography;

namespace Velmora.Service.Accounts;

/// <summary>
/// Reset codes. The request that uses a code does not name the account, so a wrong guess counts against every open code.
/// </summary>
internal sealed class PasswordRecovery(Users users, Credentials credentials, Tokens tokens, MailOutbox mail) : IFeature
{
    public const int MaxWrongGuesses = 5;
    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(30);

    // The client reads the code as a number, so it must not start with a zero.
    private const int LowestCode = 100_000;
    /// <summary>
    /// Exclusive, as GetInt32 takes it: the highest code is 999,999.
    /// </summary>
    private const int CodeLimit = 1_000_000;

    private sealed record ForgotRequest(string Email);

    private sealed record ChangeRequest(long Code, string Password);

    public string Tables => """
        CREATE TABLE IF NOT EXISTS reset_codes (
            user_id INTEGER PRIMARY KEY REFERENCES users ON DELETE CASCADE,
            hash TEXT NOT NULL UNIQUE,
            expires_at INTEGER NOT NULL,
            guesses_left INTEGER NOT NULL)
        """;

    public void Map(Routes routes)
    {
        routes.Open.Post<ForgotRequest>("user/forgot-password", (call, body) => SendCode(call.Db, body.Email));
        routes.Open.Post<ChangeRequest>("user/change-password", (call, body) => Change(call.Db, body));
    }

    private static string Hash(long code) => Secrets.HashToken(Wire.Text(code));

    /// <summary>Answers alike whether or not the address has an account.</summary>
    private object SendCode(Transaction db, string email)
    {
        if (credentials.FindByEmail(db, email) is { } userId)
        {
            var code = RandomNumberGenerator.GetInt32(LowestCode, CodeLimit);
            var expiry = db.Now + CodeLifetime;
            // user_id is the primary key, so a second request replaces the user's earlier code and
            // starts again with all guesses.
            db.Execute($"INSERT OR REPLACE INTO reset_codes VALUES ({userId}, {Hash(code)}, {expiry}, {MaxWrongGuesses})");
            mail.Send(db, users.Get(db, userId).Email!, "Your Velmora reset code", $"""
                Your reset code is {code}.

                Choose Reset password on the login screen and enter it within {CodeLifetime.TotalMinutes} minutes.
                If you did not ask for a code, you can ignore this message.
                """);
        }

        return new { requested = true };
    }

    private object Change(Transaction db, ChangeRequest request)
    {
        // Spent codes must go before the lookup: the fifth wrong guess leaves a count of 0, and
        // this removes the row before a sixth could match it.
        db.Execute($"DELETE FROM reset_codes WHERE expires_at <= {db.Now} OR guesses_left <= 0");
        // Deleting and reading in one statement makes a code work only once. A result of 0 means
        // no match, as user ids start at 1.
        var userId = db.Number($"DELETE FROM reset_codes WHERE hash = {Hash(request.Code)} RETURNING user_id");
        if (userId == 0)
        {
            db.Execute($"UPDATE reset_codes SET guesses_left = guesses_left - 1");
            return Refusal.BadRequest("That code is wrong or has expired.");
        }

        credentials.SetPassword(db, userId, request.Password);
        tokens.RevokeAll(db, userId);
        return new { changed = true };
    }
}
