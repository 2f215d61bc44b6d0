using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>A matchmaker's answer: where to play, and against whom.</summary>
public class GameFoundMessage : MessagePayload
{
    /// <summary>Host and path of the game server, without a scheme.</summary>
    public string GameServerAddress { get; init; } = "";

    public MatchMakingPlayer Opponent { get; init; } = new();
}
