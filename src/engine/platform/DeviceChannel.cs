using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Calls to the service that are made as this device, whoever is signed in. Main thread only.</summary>
/// <param name="root">The service's root address with its closing slash; read at each call, as discovery may change it.</param>
public sealed class DeviceChannel(Func<string> root)
{
    private const string SecretName = "device";
    private const int TokenLength = 48;
    private const int TimeoutSeconds = 60;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The secret that names this device; made on first use and kept in protected storage.</summary>
    public string Token
    {
        get => field ??= ProtectedStorage.Get(SecretName) ?? CreateToken();
        set;
    }

    public bool IsReachable => HttpTransfer.IsReachable(root());

    /// <summary>A GET, or with a body a POST. Its data is null when the call has failed or the answer cannot be read.</summary>
    public async Task<(T? Data, long Status)> CallAsync<T>(
        string path, object? body = null, bool isLongPoll = false, CancellationToken cancellation = default)
        where T : class
    {
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        var transfer = new HttpTransfer(method, root() + path, body is null ? null : JsonContent.Create(body, options: Format))
        {
            Timeout = TimeoutSeconds,
            IsLongPoll = isLongPoll,
            RequestHeaders = { ["Authorization"] = "Bearer " + Token },
        };
        await transfer.SendAsync(cancellation);
        return (transfer.IsNetworkError || transfer.IsHttpError ? null : Read<T>(transfer.Bytes), transfer.ResponseCode);
    }

    private static string CreateToken()
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        ProtectedStorage.Set(SecretName, token);
        return token;
    }

    private static T? Read<T>(byte[]? json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<Envelope<T>>(json, Format)?.Data;
        }
        catch (JsonException exception)
        {
            Log.Warning($"An answer could not be read as {typeof(T).Name} at {exception.Path}");
            return null;
        }
    }

    private sealed record Envelope<T>(T? Data);
}
