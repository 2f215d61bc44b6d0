/*
 * Pairs two users for a private match, through a code or through rematch requests that name each
 * other. Receive hands each message to Create, Join or Rematch, which either leaves an invitation
 * under the sender's id or finds the other player's and goes on to Pair. Pair opens the game and
 * tells both sockets. Messages, disconnects and the rematch timer share the invitations, so the
 * same gate goes with them all.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Velmora.Service.LineUps;
using Velmora.Service.Matches;

namespace Velmora.Service.Matchmaking;

/// <summary>The head-to-head matchmaker: two players meet through a private code, or both ask for a rematch.</summary>
internal sealed class HeadToHeadLobby(
    HeadToHeadTally tally, Database database, Entrants entrants, GameServer games, PlayerSockets sockets)
    : IFeature, ISocketHandler
{
    public static readonly TimeSpan RematchPatience = TimeSpan.FromSeconds(60);

    private const int CodeLength = 5;

    /// <summary>Without vowels a code passes the client's rule, and spells no word.</summary>
    private const string CodeLetters = "BCDFGHJKLMNPQRSTVWXZ";

    private readonly Lock gate = new();

    /// <summary>What each waiting user is waiting for; a new request replaces his earlier one.</summary>
    private readonly Dictionary<int, Invitation> invitations = [];

    public void Map(Routes routes) => routes.Raw(HttpMethods.Get, "/matchmaker/h2h", http => sockets.ServeAsync(http, this));

    public void Receive(PlayerSocket socket, ClientMessage message)
    {
        lock (gate)
        {
            // A message of an unknown type also gives null, so it is ignored without a reply.
            var refusal = message.Type switch
            {
                "H2H_CREATE_MATCH" => Create(socket),
                "H2H_JOIN_MATCH" => Join(socket, message.Text("gameCode")),
                "H2H_REMATCH" => Rematch(socket),
                _ => null,
            };
            if (refusal is not null)
            {
                socket.Send(new ServerMessage(refusal));
            }
        }
    }

    public void Disconnect(PlayerSocket socket)
    {
        lock (gate)
        {
            // The user may have asked again on a newer socket, and the late end of the old one
            // must not remove that invitation.
            if (invitations.GetValueOrDefault(socket.UserId)?.Socket == socket)
            {
                Withdraw(socket.UserId);
            }
        }
    }

    // Each of the three requests returns the type of its refusal, or null.
    private string? Create(PlayerSocket socket)
    {
        // A refusal here leaves an earlier invitation standing, but Enter has already forfeited
        // the match he was in.
        if (entrants.Enter(socket.UserId, LineUpKind.League) is not { } host)
        {
            return "H2H_CREATE_MATCH_ERROR";
        }

        string code;
        // Join takes the first invitation with a matching code, so open codes must differ. Twenty
        // letters in five places give 3,200,000 codes, and rematch invitations hold a null code
        // that matches none.
        do
        {
            code = RandomNumberGenerator.GetString(CodeLetters, CodeLength);
        }
        while (invitations.Values.Any(invitation => invitation.Code == code));

        // Overwriting the entry alone would leave the timer of an earlier rematch request running,
        // and it would later withdraw this new invitation.
        Withdraw(host.Id);
        invitations[host.Id] = new Invitation(socket, host) { Code = code };
        socket.Send(new ServerMessage("H2H_CREATE_MATCH_SUCCESS", new { gameCode = code }));
        return null;
    }

    private string? Join(PlayerSocket socket, string code)
    {
        // Only the shape is checked here: "bcdfg" is invalid, while "ABCDE" passes and then fails
        // the lookup.
        if (code.Length != CodeLength || !code.All(char.IsAsciiLetterUpper))
        {
            return "H2H_CODE_INVALID";
        }

        // The code is looked up before Enter runs, so a wrong code, or the user's own, does not
        // cost him his current match.
        var invitation = invitations.Values.FirstOrDefault(open => open.Code == code && open.Host.Id != socket.UserId);
        if (invitation is null || entrants.Enter(socket.UserId, LineUpKind.League) is not { } guest)
        {
            return "H2H_JOIN_MATCH_ERROR";
        }

        Pair(invitation, socket, guest);
        return null;
    }

    private string? Rematch(PlayerSocket socket)
    {
        const string refusal = "H2H_REMATCH_ERROR";
        var player = entrants.Enter(socket.UserId, LineUpKind.League);
        if (player is null || database.Run(db => tally.LastOpponent(db, player.Id)) is not { } opponentId)
        {
            return refusal;
        }

        // The opponent must be waiting for this very player. If he has since played someone else,
        // his request names that other player and the two do not meet.
        if (invitations.GetValueOrDefault(opponentId) is { } invitation && invitation.RematchWith == player.Id)
        {
            Pair(invitation, socket, player);
            return null;
        }

        Withdraw(player.Id);
        // The request gets no reply yet; the refusal follows if the opponent has not asked within
        // 60 seconds. Withdrawing by id is right only because whatever replaces or removes the
        // invitation disposes this timer first.
        var expiry = sockets.After(RematchPatience, gate, () =>
        {
            Withdraw(player.Id);
            socket.Send(new ServerMessage(refusal));
        });
        invitations[player.Id] = new Invitation(socket, player) { RematchWith = opponentId, Expiry = expiry };
        return null;
    }

    private void Pair(Invitation invitation, PlayerSocket guestSocket, Entrant guest)
    {
        var host = invitation.Host;
        Withdraw(host.Id);
        // The guest may have an open invitation of his own, which a third player could otherwise
        // still take up.
        Withdraw(guest.Id);
        var address = games.Open(tally, host, guest);
        Announce(invitation.Socket, guest);
        Announce(guestSocket, host);

        // Each player gets the totals from his own side, so one's totalWins is the other's
        // totalOpponentWins.
        void Announce(PlayerSocket socket, Entrant opponent) =>
            socket.Send(database.Run(db => new ServerMessage("H2H_MATCH_FOUND", new
            {
                gameServerAddress = address,
                opponent = opponent.ToOpponent(),
                totalWins = tally.Wins(db, socket.UserId, opponent.Id),
                totalOpponentWins = tally.Wins(db, opponent.Id, socket.UserId),
            })));
    }

    private void Withdraw(int userId)
    {
        if (invitations.Remove(userId, out var invitation))
        {
            invitation.Expiry?.Dispose();
        }
    }

    /// <summary>
    /// Either Code or RematchWith is set, and Expiry comes only with RematchWith.
    /// </summary>
    private sealed record Invitation(PlayerSocket Socket, Entrant Host)
    {
        public string? Code { get; init; }

        public int? RematchWith { get; init; }

        public IDisposable? Expiry { get; init; }
    }
}
