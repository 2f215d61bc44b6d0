using Velmora.Service.Rewards;

namespace Velmora.Service.Matches;

/// <summary>What a way of playing makes of a result.</summary>
internal interface IMatchMode
{
    /// <summary>Whether a match that one player never turned up for goes to the other. If not, it is called off.</summary>
    bool AwardsWalkovers => true;

    /// <summary>Stores the result, and grants what it earns in this mode.</summary>
    void Record(Transaction db, PlayerResult result, RewardList rewards);

    /// <summary>The message that completes the match. Asked for once both players' results are recorded.</summary>
    ServerMessage Completion(Transaction db, PlayerResult result);
}
