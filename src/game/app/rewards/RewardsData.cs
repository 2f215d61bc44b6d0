using System.Diagnostics.CodeAnalysis;

namespace Velmora.CorePlatform.Rewards;

/// <summary>
/// Rewards in the order of their presentation, and what they amount to, worked out once. Without an array every flag is
/// false and every list is null.
/// </summary>
public sealed class RewardsData
{
    public RewardsData(IReward[]? rewards)
    {
        Rewards = rewards;
        if (rewards is null)
        {
            return;
        }

        var values = rewards.Select(reward => reward.Value).ToArray();
        HasReward = rewards.Length > 0;
        WasRewardedXP = values.OfType<XPRewardValue>().Any();
        HasLevelledUp = values.OfType<XPRewardValue>().Any(experience => experience.LevelsGained > 0);
        WasRewardedCards = values.OfType<PackRewardValue>().Any();
        RewardedCards = [.. values.OfType<PackRewardValue>().SelectMany(pack => pack.Cards ?? [])];
        RewardedCardIDs = [.. RewardedCards.Select(card => card.Id)];
        LeagueTrophyRewards =
        [
            .. rewards
                .OfType<Reward<TrophyRewardValue>>()
                .Where(trophy => RewardDefines.LeagueTrophyCategories.Contains(trophy.Value?.Category)),
        ];
    }

    public IReward[]? Rewards { get; }

    [MemberNotNullWhen(true, nameof(Rewards))]
    public bool HasReward { get; }

    public bool WasRewardedXP { get; }
    public bool HasLevelledUp { get; }
    public bool WasRewardedCards { get; }
    public PackRewardCard[]? RewardedCards { get; }
    public string[]? RewardedCardIDs { get; }
    public Reward<TrophyRewardValue>[]? LeagueTrophyRewards { get; }
}
