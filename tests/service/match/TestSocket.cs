using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Velmora.Service.Matchmaking;

namespace Velmora.Service.Tests;

/// <summary>One player's socket to a matchmaker or a match.</summary>
internal sealed class TestSocket(TestClient player, ClientWebSocket socket, string address) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public TestClient Player { get; } = player;

    public string Address { get; } = address;

    /// <summary>An address that starts with a slash is a path on the service.</summary>
    public static async Task<TestSocket> OpenAsync(TestClient player, string address)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        socket.Options.AddSubProtocol(player.Token!);
        var host = address.StartsWith('/') ? player.Service.Address.Authority : "";
        await socket.ConnectAsync(new Uri($"ws://{host}{address}"), CancellationToken.None);
        return new TestSocket(player, socket, address);
    }

    /// <summary>A new guest who owns a line-up that is fit for the league, and for a tournament in that formation.</summary>
    public static async Task<TestClient> NewPlayerAsync(TestService service, int formation = 0)
    {
        var player = await service.NewGuestAsync();
        var lineUp = service.Get<ComputerTeams>().PickLineUp(formation, LineUpRules.DefaultBudget, new Random(player.Id));
        service.Run(db =>
        {
            service.Get<OwnedCards>().Add(db, player.Id, [.. lineUp.Field, .. lineUp.Substitutes, new("T01")]);
            service.Get<LineUpStore>().Save(db, player.Id, LineUpKind.League, lineUp);
            service.Get<LineUpStore>().Save(db, player.Id, LineUpKind.Tournament, lineUp);
        });
        return player;
    }

    /// <summary>Two players through a queue and into a match that has kicked off; it is the first one's turn.</summary>
    public static async Task<(TestSocket Home, TestSocket Away)> PairAsync(
        TestClient home, TestClient away, string mode = "league")
    {
        using var first = await OpenAsync(home, $"/matchmaker/{mode}");
        await first.SyncAsync();
        using var second = await OpenAsync(away, $"/matchmaker/{mode}");
        return await KickOffAsync(home, away, await second.ReadAsync(mode == "league" ? "GAME_FOUND" : "TOURNAMENT_MATCH_FOUND"));
    }

    public static async Task<(TestSocket Home, TestSocket Away)> KickOffAsync(TestClient home, TestClient away, JsonNode found)
    {
        var sockets = (Home: await JoinAsync(home, found), Away: await JoinAsync(away, found));
        await sockets.Home.ReadAsync("START_TURN");
        await sockets.Away.ReadAsync("START_TURN");
        return sockets;
    }

    public static async Task<TestSocket> JoinAsync(TestClient player, JsonNode found)
    {
        var socket = await OpenAsync(player, (string)found["gameServerAddress"]!);
        await socket.ReadAsync("CONNECTION_ESTABLISHED");
        await socket.SendAsync("LOADING_COMPLETE");
        return socket;
    }

    public Task SendAsync(string type, object? payload = null) => SendTextAsync(Wire.Write(new { type, payload }));

    public Task SendTextAsync(string text, bool isEnd = true) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, isEnd, CancellationToken.None);

    /// <summary>The payload of the next message of a type; those before it are skipped.</summary>
    public async Task<JsonNode> ReadAsync(string type) => (await ReadThroughAsync(type))[^1]["payload"]!;

    /// <summary>Waits until the service has dealt with all that was sent, and returns the types of what it had to say.</summary>
    public async Task<List<string>> SyncAsync()
    {
        await SendAsync("PING");
        return [.. (await ReadThroughAsync("PONG")).SkipLast(1).Select(message => (string)message["type"]!)];
    }

    /// <summary>Returns once the service has let the socket go, and so has heard the player leave.</summary>
    public Task CloseAsync() => socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);

    public void Dispose() => socket.Dispose();

    private async Task<List<JsonNode>> ReadThroughAsync(string type)
    {
        using var patience = new CancellationTokenSource(Patience);
        var buffer = new byte[64 * 1024];
        var messages = new List<JsonNode>();
        while ((string?)messages.LastOrDefault()?["type"] != type)
        {
            var length = 0;
            ValueWebSocketReceiveResult chunk;
            do
            {
                chunk = await socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
                length += chunk.Count;
            }
            while (!chunk.EndOfMessage);

            Assert.True(length > 0, $"The socket closed before {type}.");
            messages.Add(JsonNode.Parse(buffer.AsSpan(0, length))!);
        }

        return messages;
    }
}
