namespace Velmora.CorePlatform.Rewards;

/// <summary>Coins, with the balance that they brought the player to.</summary>
public sealed record CoinsRewardValue : IRewardValue
{
    [JsonPropertyName("awarded_coins")] public int AwardedCoins { get; init; }
    [JsonPropertyName("orvane_coins")] public int OrvaneCoins { get; init; }

    public RewardDefines.RewardType RewardType => RewardDefines.RewardType.Coins;
}
