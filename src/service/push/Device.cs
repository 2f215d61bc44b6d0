using Microsoft.AspNetCore.Http;
using Velmora.Service.Accounts;

namespace Velmora.Service.Push;

/// <summary>An installation of the game proves itself with a random token of its own making, and is known by its hash.</summary>
internal static class Device
{
    private const int MinTokenLength = 22;
    private const int MaxTokenLength = 200;

    public static string Of(HttpContext http) => Find(Tokens.Bearer(http)) ?? throw Refusal.Unauthorized("No device token.");

    public static string? Find(string? token) =>
        token?.Length is >= MinTokenLength and <= MaxTokenLength ? Secrets.HashToken(token) : null;
}
