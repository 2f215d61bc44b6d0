using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Velmora.Service.Cards;

namespace Velmora.Service.Matches;

/// <summary>Holds the matches being played, each under an address of its own. They do not outlive the service.</summary>
internal sealed class GameServer(
    Site site, Catalogue catalogue, MatchLedger ledger, PlayerSockets sockets, TimeProvider clock, ServiceOptions options)
    : IFeature
{
    public static readonly ISocketHandler NoSuchGame = new GameNotFound();

    private readonly ConcurrentDictionary<string, LiveMatch> matches = [];

    public void Map(Routes routes) => routes.Raw(HttpMethods.Get, "/game/{id}", http =>
        sockets.ServeAsync(http, matches.GetValueOrDefault(http.Request.RouteValues["id"] as string ?? "") ?? NoSuchGame));

    /// <summary>Opens a match that <paramref name="home"/> kicks off, and returns its address, which has no scheme.</summary>
    public string Open(IMatchMode mode, Entrant home, Entrant away)
    {
        var id = Guid.NewGuid().ToString("N");
        var setup = new MatchSetup(id, $"{site.Host}/game/{id}", mode, home, away);
        var match = new LiveMatch(setup, catalogue, ledger, sockets, clock, options.Random, options.OnFault);
        match.Ended += () => matches.TryRemove(id, out _);
        matches[id] = match;
        return setup.Address;
    }

    public LiveMatch? MatchOf(int userId) => matches.Values.FirstOrDefault(match => match.Seats(userId));

    private sealed class GameNotFound : ISocketHandler
    {
        public void Connect(PlayerSocket socket)
        {
            socket.Send(new ServerMessage("GAME_NOT_FOUND"));
            socket.Close();
        }
    }
}
