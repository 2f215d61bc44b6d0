namespace Velmora.CorePlatform.Rewards;

/// <summary>A reward of any kind. Unless its kind is unknown, <see cref="Value"/> is that kind's record.</summary>
public interface IReward
{
    RewardDefines.RewardType RewardType { get; }

    /// <summary>The kind as the service wrote it.</summary>
    string Type { get; }

    /// <summary>Rewards are presented in ascending order.</summary>
    int Order { get; }

    object? Value { get; }
}
