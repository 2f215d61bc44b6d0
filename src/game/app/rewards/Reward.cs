namespace Velmora.CorePlatform.Rewards;

/// <summary>One element of a reward array. Without a value there is nothing to present, so its kind is unknown.</summary>
public sealed record Reward<TRewardValue>(
    [property: JsonPropertyName("type")] string Type = "",
    [property: JsonPropertyName("order")] int Order = -1,
    [property: JsonPropertyName("value")] TRewardValue? Value = null) : IReward
    where TRewardValue : class, IRewardValue
{
    public RewardDefines.RewardType RewardType =>
        Value is null ? RewardDefines.RewardType.Unknown : RewardDefines.ParseRewardType(Type);

    object? IReward.Value => Value;
}
