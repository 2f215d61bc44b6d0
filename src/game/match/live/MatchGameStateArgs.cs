using Velmora.CorePlatform.Match.Models.Net;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Reconnect;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match;

/// <summary>A match that the game server has confirmed. The state takes the open connection over.</summary>
/// <param name="PlayerA">The participant on this device.</param>
public sealed record MatchGameStateArgs(
    NetMessageBuffer NetMessageBuffer, MatchDefines.MatchType MatchType, MatchUser PlayerA, MatchUser PlayerB)
{
    /// <summary>A match that is being rejoined.</summary>
    public MatchGameStateArgs(NetMessageBuffer netMessageBuffer, MatchReconnectData reconnectData, GameStateMessage gameStateData)
        : this(netMessageBuffer, reconnectData.MatchType, reconnectData.Player, reconnectData.Opponent) =>
        (ReconnectData, GameStateData) = (reconnectData, gameStateData);

    public MatchReconnectData? ReconnectData { get; }

    public GameStateMessage? GameStateData { get; }
}
