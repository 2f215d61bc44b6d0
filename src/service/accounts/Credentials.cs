/*
 * Keeps the address and password hash in the users table, working inside the caller's transaction.
 * Addresses pass through Normalise on both writing and lookup, and Verify refuses an unknown
 * address and a wrong password alike.
 */
using System.Text.RegularExpressions;

namespace Velmora.Service.Accounts;

/// <summary>E-mail addresses and passwords. Addresses are stored in lower case, so they match without case.</summary>
internal sealed partial class Credentials
{
    private const int MaxEmailLength = 254;
    private const int MinPasswordLength = 8;
    private const int MaxPasswordLength = 128;

    [GeneratedRegex(@"^[^@\s\p{C}]+@[^@\s\p{C}.]+(\.[^@\s\p{C}.]+)+\z")]
    private static partial Regex EmailPattern { get; }

    /// <summary>Turns a guest into a registered user.</summary>
    public void Register(Transaction db, int userId, string email, string password)
    {
        // Comes first, so that the checks see the address as it will be stored.
        email = Normalise(email);
        if (email.Length > MaxEmailLength || !EmailPattern.IsMatch(email))
        {
            throw Refusal.Unacceptable("That does not look like an email address.");
        }

        if (FindByEmail(db, email) is not null)
        {
            throw Refusal.Conflict("There is already an account with that email address.");
        }

        SetPassword(db, userId, password);
        db.Execute($"UPDATE users SET email = {email} WHERE id = {userId}");
    }

    public void SetPassword(Transaction db, int userId, string password)
    {
        // Length counts UTF-16 units, so an emoji can count as two or more.
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
        {
            throw Refusal.Unacceptable($"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");
        }

        db.Execute($"UPDATE users SET password_hash = {Secrets.HashPassword(password)} WHERE id = {userId}");
    }

    /// <summary>
    /// The nullable type makes a missing row null rather than id 0.
    /// </summary>
    public int? FindByEmail(Transaction db, string email) =>
        db.Query<int?>($"SELECT id FROM users WHERE email = {Normalise(email)}", row => row.GetInt32(0)).FirstOrDefault();

    /// <summary>The id of the user whose address and password these are.</summary>
    public int Verify(Transaction db, string email, string password) =>
        FindByEmail(db, email) is { } id
        && Secrets.Matches(password, db.Text($"SELECT password_hash FROM users WHERE id = {id}") ?? "")
            ? id
            : throw Refusal.Unauthorized("Wrong email address or password.");

    /// <summary>
    /// The invariant culture gives the same key whatever the machine's language.
    /// </summary>
    private static string Normalise(string email) => email.Trim().ToLowerInvariant();
}
