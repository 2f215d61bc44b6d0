using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests;

/// <summary>
/// A real HTTP server on loopback that gives the answers a test sets, also those no sound service would give. Disposed, it
/// hangs up on every request it still holds, so that none outlives it.
/// </summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly ConcurrentDictionary<string, Task<(int Status, string Body)>> answers = new();
    private readonly ConcurrentDictionary<TcpClient, bool> connections = new();

    public ScriptedServer()
    {
        listener.Start();
        Address = new Uri($"http://{listener.LocalEndpoint}/");
        _ = Task.Run(AcceptAsync);
    }

    public Uri Address { get; }
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Sets the answer for a path, and gives its address. Any other path is a 404.</summary>
    public string Answer(string path, string body, int status = 200)
    {
        answers[path] = Task.FromResult((status, body));
        return Address + path;
    }

    /// <summary>Takes requests for the path, and never answers them.</summary>
    public string Ignore(string path)
    {
        answers[path] = new TaskCompletionSource<(int, string)>().Task;
        return Address + path;
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var connection in connections.Keys)
        {
            connection.Dispose();
        }
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            connections[client] = true;
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        Dictionary<string, string> headers = [];
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
        {
            headers[name] = value;
        }

        var content = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (content.Length > 0)
        {
            await reader.ReadBlockAsync(content);
        }

        var request = new Request(start[0], start[1][1..], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(content)));
        Requests.Enqueue(request);
        var (status, body) = await answers.GetValueOrDefault(request.Path, Task.FromResult((404, "")));
        var head = $"HTTP/1.1 {status} Scripted\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}";
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{body}"));
        connections.TryRemove(client, out _);
    }

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);
}
