/*
 * Pairs each participant with his team controller and picks a pair by player id, by local device,
 * or as the local player's opponent.
 */
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>A participant and his cards on the pitch.</summary>
public sealed record PlayerTeam(AbstractPlayer Player, MatchTeamController TeamController);

/// <summary>Lookups among a match's teams.</summary>
public static class PlayerTeamExtensions
{
    public static PlayerTeam FindByPlayerID(this IEnumerable<PlayerTeam> pairs, int playerID) =>
        pairs.First(pair => pair.Player.ID == playerID);

    public static PlayerTeam FindLocalPlayerTeam(this IEnumerable<PlayerTeam> pairs) =>
        pairs.First(pair => pair.Player.IsLocalDevicePlayer);

    public static PlayerTeam? FindRemotePlayerTeam(this IEnumerable<PlayerTeam> pairs)
    {
        // Throws when no team is local; the null result only means that the local team has no
        // opponent.
        var local = pairs.FindLocalPlayerTeam();
        return pairs.FirstOrDefault(pair => pair != local);
    }
}
