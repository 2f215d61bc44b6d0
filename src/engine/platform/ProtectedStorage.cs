/*
 * Keeps each secret in a file of its own, beside the keys that encrypt it. Get, Set and Delete log
 * the failures they expect instead of throwing, so a caller of Set is not told whether the secret
 * was stored. Get leaves damaged files in place; only Set, through Protect, wipes the folder and
 * starts with new keys.
 */
using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Velmora.Engine;

/// <summary>Secrets by name, encrypted with keys in a folder that only this user can read. Main thread only.</summary>
public static class ProtectedStorage
{
    /// <summary>
    /// A directory needs the execute bit before its owner can open anything inside it.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Remembered with its folder, so that a changed data folder gets a provider of its own.
    /// </summary>
    private static (string Folder, IDataProtectionProvider Provider)? keyRing;

    private static string Folder => Path.Combine(Application.DataFolder, "protected");

    /// <summary>Null when there is no such secret, or it can no longer be read.</summary>
    public static string? Get(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? ProtectorFor(name).Unprotect(File.ReadAllText(PathOf(name))) : null;
        }
        catch (Exception exception) when (IsDamage(exception) || IsFileFailure(exception))
        {
            Log.Warning($"The secret \"{name}\" could not be read: {exception.Message}");
            return null;
        }
    }

    public static void Set(string name, string secret)
    {
        try
        {
            // Protect runs before the write begins, so a failure to encrypt writes nothing.
            AtomicFile.WriteAllText(PathOf(name), Protect(name, secret));
        }
        catch (Exception exception) when (IsDamage(exception) || IsFileFailure(exception))
        {
            Log.Error($"The secret \"{name}\" could not be saved: {exception.Message}");
        }
    }

    public static void Delete(string name)
    {
        try
        {
            if (File.Exists(PathOf(name)))
            {
                File.Delete(PathOf(name));
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"The secret \"{name}\" could not be deleted: {exception.Message}");
        }
    }

    /// <summary>
    /// Escaping keeps any separator out of the file name: "a/b" becomes "a%2Fb.secret".
    /// </summary>
    private static string PathOf(string name) => Path.Combine(Folder, Uri.EscapeDataString(name) + ".secret");

    /// <summary>
    /// The keys are stored as XML, so a mangled key file can surface as an XmlException.
    /// </summary>
    private static bool IsDamage(Exception exception) => exception is CryptographicException or XmlException or FormatException;

    private static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string Protect(string name, string secret)
    {
        try
        {
            return ProtectorFor(name).Protect(secret);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            // What damaged keys protected is lost already; new keys at least let the player sign in again.
            Log.Warning($"The protected storage is damaged and starts afresh: {exception.Message}");
            // This takes every stored secret along with the keys, not just the named one.
            Directory.Delete(Folder, recursive: true);
            // The path is unchanged, so without this ProtectorFor would go on using the old
            // provider and not recreate the folder.
            keyRing = null;
            return ProtectorFor(name).Protect(secret);
        }
    }

    private static IDataProtector ProtectorFor(string name)
    {
        if (keyRing?.Folder != Folder)
        {
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(Folder)
                : Directory.CreateDirectory(Folder, OwnerOnly);
            keyRing = (Folder, DataProtectionProvider.Create(folder, Configure));
        }

        // The name is the protector's purpose: text protected under one name cannot be unprotected
        // under another, so renaming a secret's file makes it unreadable.
        return keyRing!.Value.Provider.CreateProtector(name);
    }

    private static void Configure(IDataProtectionBuilder builder)
    {
        // The application name takes part in protection too; changing it makes the secrets already
        // stored unreadable.
        builder.SetApplicationName(nameof(Velmora));
        if (OperatingSystem.IsWindows())
        {
            builder.ProtectKeysWithDpapi();
        }
    }
}
