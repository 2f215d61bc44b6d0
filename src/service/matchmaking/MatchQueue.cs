/*
 * Pairs users as they connect, with at most one waiting at a time. Connect admits the user and
 * either opens a game with the one who waits or makes him the waiter, with a timer that leads to
 * MeetComputer. The waiter is shared state, changed under the gate that the timer is also given.
 * The league and tournament queues supply the path, the message type and the mode, and decide who
 * is admitted and which computer team he meets.
 */
using Microsoft.AspNetCore.Http;
using Velmora.Service.League;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;
using Velmora.Service.Tournaments;

namespace Velmora.Service.Matchmaking;

/// <summary>
/// A matchmaker for which connecting is the request. Two waiting players are paired; one who waits alone meets the computer.
/// </summary>
internal abstract class MatchQueue(string path, string foundType, IMatchMode mode, GameServer games, PlayerSockets sockets)
    : IFeature, ISocketHandler
{
    public static readonly TimeSpan WaitForPerson = TimeSpan.FromSeconds(3);

    private readonly Lock gate = new();
    private Waiter? waiting;

    public void Map(Routes routes) => routes.Raw(HttpMethods.Get, path, http => sockets.ServeAsync(http, this));

    public void Connect(PlayerSocket socket)
    {
        lock (gate)
        {
            // Admission comes before the waiter is touched, so a refused user leaves him waiting
            // with his timer running.
            if (Admit(socket.UserId) is not { } entrant)
            {
                socket.Send(new ServerMessage("SERVER_ERROR"));
                return;
            }

            // The timer must stop before the pairing, or the waiter could be given a computer
            // opponent as well as a person.
            var earlier = StopWaiting();
            if (earlier is not null && earlier.Entrant.Id != entrant.Id)
            {
                var address = games.Open(mode, earlier.Entrant, entrant);
                Announce(earlier.Socket, address, entrant);
                Announce(socket, address, earlier.Entrant);
                return;
            }

            // Here the same user has connected again: his old socket is closed, and the new one
            // starts a full wait of three seconds.
            earlier?.Socket.Close();
            waiting = new Waiter(socket, entrant, sockets.After(WaitForPerson, gate, MeetComputer));
        }
    }

    public void Disconnect(PlayerSocket socket)
    {
        lock (gate)
        {
            // A socket that has been paired or replaced is no longer the waiter's, so its end must
            // not remove whoever waits now.
            if (waiting?.Socket == socket)
            {
                StopWaiting();
            }
        }
    }

    /// <summary>The user's team, or null when he may not play here now.</summary>
    protected abstract Entrant? Admit(int userId);

    protected abstract Entrant ComputerFor(Entrant player);

    /// <summary>
    /// Clears the waiter and disposes his timer together, and returns him, or null when nobody
    /// waited.
    /// </summary>
    private Waiter? StopWaiting()
    {
        var waiter = waiting;
        waiter?.Patience.Dispose();
        waiting = null;
        return waiter;
    }

    private void MeetComputer()
    {
        // The waiter is taken to be present because he and his timer go together; clearing one
        // without the other would break this.
        var waiter = StopWaiting()!;
        var computer = ComputerFor(waiter.Entrant);
        Announce(waiter.Socket, games.Open(mode, waiter.Entrant, computer), computer);
    }

    private void Announce(PlayerSocket socket, string address, Entrant opponent) =>
        socket.Send(new ServerMessage(foundType, new { gameServerAddress = address, opponent = opponent.ToOpponent() }));

    private sealed record Waiter(PlayerSocket Socket, Entrant Entrant, IDisposable Patience);
}

/// <summary>The league's matchmaker.</summary>
internal sealed class LeagueQueue(
    LeagueMode mode, Entrants entrants, ComputerTeams teams, GameServer games, PlayerSockets sockets, ServiceOptions options)
    : MatchQueue("/matchmaker/league", "GAME_FOUND", mode, games, sockets)
{
    protected override Entrant? Admit(int userId) => entrants.Enter(userId, LineUpKind.League);

    /// <summary>
    /// No formation is passed, so the computer's is drawn at random.
    /// </summary>
    protected override Entrant ComputerFor(Entrant player) => teams.Against(player, options.Random);
}

/// <summary>The tournament's matchmaker. Joining it starts a run.</summary>
internal sealed class TournamentQueue(
    TournamentRuns runs,
    Database database,
    Entrants entrants,
    ComputerTeams teams,
    GameServer games,
    PlayerSockets sockets,
    ServiceOptions options)
    : MatchQueue("/matchmaker/tournament", "TOURNAMENT_MATCH_FOUND", runs, games, sockets)
{
    /// <summary>
    /// The run is tried only once a tournament line-up is found, so a user without one starts no
    /// run. Enter comes first, so his current match is forfeited even if TryEnter then refuses.
    /// </summary>
    protected override Entrant? Admit(int userId) =>
        entrants.Enter(userId, LineUpKind.Tournament) is { } entrant && database.Run(db => runs.TryEnter(db, entrant))
            ? entrant
            : null;

    // The player's own formation is one that the tournament allows.
    protected override Entrant ComputerFor(Entrant player) => teams.Against(player, options.Random, player.LineUp.Formation);
}
