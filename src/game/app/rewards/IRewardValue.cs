namespace Velmora.CorePlatform.Rewards;

/// <summary>What a reward of one kind grants.</summary>
public interface IRewardValue
{
    RewardDefines.RewardType RewardType { get; }
}
