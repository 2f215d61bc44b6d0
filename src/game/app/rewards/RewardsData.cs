namespace Velmora.CorePlatform.Rewards;

/// <summary>Rewards in the order of their presentation, and what they amount to.</summary>
public sealed class RewardsData(IReward[]? rewards)
{
    public IReward[] Rewards { get; } = rewards ?? [];

    public bool HasReward => Rewards.Length > 0;
    public bool WasRewardedXP => ValuesOf<XPRewardValue>().Any();
    public bool HasLevelledUp => ValuesOf<XPRewardValue>().Any(experience => experience.LevelsGained > 0);
    public bool WasRewardedCards => ValuesOf<PackRewardValue>().Any();
    public PackRewardCard[] RewardedCards => [.. ValuesOf<PackRewardValue>().SelectMany(pack => pack.Cards ?? [])];
    public string[] RewardedCardIDs => [.. RewardedCards.Select(card => card.Id)];

    public Reward<TrophyRewardValue>[] LeagueTrophyRewards =>
    [
        .. Rewards
            .OfType<Reward<TrophyRewardValue>>()
            .Where(trophy => RewardDefines.LeagueTrophyCategories.Contains(trophy.Value?.Category)),
    ];

    private IEnumerable<T> ValuesOf<T>() => Rewards.Select(reward => reward.Value).OfType<T>();
}
