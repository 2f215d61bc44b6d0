/*
 * Holds what a pack reward grants, as read from JSON, and derives from its cards the id lists that
 * RewardsQueue hands to the pack view.
 */
namespace Velmora.CorePlatform.Rewards;

/// <summary>A pack of cards, already in the player's collection.</summary>
public sealed record PackRewardValue : IRewardValue
{
    /// <summary>The pack's distribution.</summary>
    [JsonPropertyName("pack")] public string Pack { get; init; } = "";

    [JsonPropertyName("cards")] public PackRewardCard[]? Cards { get; init; }
    [JsonPropertyName("pack_wrapper_url")] public string PackWrapperUrl { get; init; } = "";

    public RewardDefines.RewardType RewardType => RewardDefines.RewardType.Pack;
    /// <summary>
    /// Null when there are no cards in the data, empty for an empty array; built anew at each
    /// access.
    /// </summary>
    public string[]? CardIds => Cards?.Select(card => card.Id).ToArray();
    public string[]? AutographedIds => Cards?.Where(card => card.Autographed).Select(card => card.Id).ToArray();
}

public sealed record PackRewardCard
{
    [JsonPropertyName("id")] public string Id { get; init; } = "";
    [JsonPropertyName("autographed")] public bool Autographed { get; init; }
}
