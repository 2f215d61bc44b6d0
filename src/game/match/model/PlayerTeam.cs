namespace Velmora.CorePlatform.Match.Models;

/// <summary>A participant and his cards on the pitch.</summary>
// TODO MatchTeamController: add it as the second member, TeamController.
public sealed record PlayerTeam(AbstractPlayer Player);

/// <summary>Lookups among a match's teams.</summary>
public static class PlayerTeamExtensions
{
    public static PlayerTeam FindByPlayerID(this IEnumerable<PlayerTeam> pairs, int playerID) =>
        pairs.First(pair => pair.Player.ID == playerID);

    public static PlayerTeam FindLocalPlayerTeam(this IEnumerable<PlayerTeam> pairs) =>
        pairs.First(pair => pair.Player.IsLocalDevicePlayer);

    public static PlayerTeam? FindRemotePlayerTeam(this IEnumerable<PlayerTeam> pairs)
    {
        var local = pairs.FindLocalPlayerTeam();
        return pairs.FirstOrDefault(pair => pair != local);
    }
}
