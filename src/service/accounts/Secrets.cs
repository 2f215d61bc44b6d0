/*
 * Creates random tokens and turns tokens and passwords into what the database keeps. A token's
 * hash has no salt, so the same token gives the same text and can be found by a plain SQL
 * comparison. A password's hash has its own salt, so it must be read back and tested with Matches.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Service.Accounts;

/// <summary>Makes tokens, and the hashes under which tokens and passwords are stored.</summary>
internal static class Secrets
{
    private const int TokenLength = 64;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int Iterations = 210_000;

    /// <summary>Hexadecimal, so that it is valid as a WebSocket sub-protocol and in an address.</summary>
    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    public static string HashToken(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        // The iteration count is stored with the hash, so raising Iterations leaves older
        // passwords verifiable. HashBytes is not stored, and changing it would make them fail.
        return $"{Iterations}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Derive(password, salt, Iterations))}";
    }

    public static bool Matches(string password, string stored) =>
        stored.Split('.') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations)),
            Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA512, HashBytes);
}
