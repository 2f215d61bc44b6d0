/*
 * Turns reward JSON into a RewardsData. The web and socket entry points unwrap an envelope first,
 * while push messages hold the array directly; all of them end in ParseJTokenRewards. That picks
 * the array, reads each element through ParseRewardToken, drops the nulls it returns for unusable
 * ones, and sorts the rest.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.CorePlatform.Rewards;

/// <summary>
/// Reads reward arrays. No array, or an empty one, gives null; a malformed element is logged and does not spoil the
/// others; a text that is not JSON at all throws <see cref="JsonException"/>.
/// </summary>
public static class RewardsParser
{
    private const string NotAnObject = "RewardsParser ParseRewardToken Exception: The element is not an object.";

    public static RewardsData? ParseWebResponseRewards(string? responseJson) => ParseEnvelope(responseJson, "data");

    public static RewardsData? ParseWebSocketRewards(string? rawJson) => ParseEnvelope(rawJson, "payload");

    /// <summary>The text is the array itself.</summary>
    public static RewardsData? ParsePushMessageRewards(string? rawJson) =>
        string.IsNullOrEmpty(rawJson) ? null : ParseJTokenRewards(JsonNode.Parse(rawJson));

    public static RewardsData? ParseJTokenRewards(JsonNode? token)
    {
        // An object in place of the array is read member by member, and no member is a reward.
        if (token is JsonObject { Count: > 0 } members)
        {
            foreach (var (name, value) in members)
            {
                var text = JsonSerializer.Serialize(name) + ":" + (value?.ToJsonString() ?? "null");
                DebugLogger.Log("RewardsParser ParseRewardToken: " + text);
                DebugLogger.LogError(NotAnObject);
            }

            // Not null, unlike the result for an empty object: here HasReward is false and the
            // lists are empty.
            return new RewardsData([]);
        }

        if (token is not JsonArray { Count: > 0 } array)
        {
            return null;
        }

        // When the first element is itself an array, only that inner array is read: [[a, b], c]
        // gives a and b. The sort is stable, so rewards of equal order keep their place, and one
        // without an order counts as -1 and comes before those from 0 up. If no element is usable,
        // the result is an empty RewardsData and not null.
        var elements = array[0] as JsonArray ?? array;
        return new RewardsData([.. elements.Select(ParseRewardToken).OfType<IReward>().OrderBy(reward => reward.Order)]);
    }

    /// <summary>
    /// Null as well when the container is missing or is not an object.
    /// </summary>
    private static RewardsData? ParseEnvelope(string? json, string container) =>
        string.IsNullOrEmpty(json) || Json.Read<JsonObject>(json)?[container] is not JsonObject content
            ? null
            : ParseJTokenRewards(content["rewards"]);

    private static IReward? ParseRewardToken(JsonNode? element)
    {
        DebugLogger.Log("RewardsParser ParseRewardToken: " + element?.ToJsonString());
        if (element is not JsonObject record)
        {
            DebugLogger.LogError(NotAnObject);
            return null;
        }

        if (!record.ContainsKey("type"))
        {
            DebugLogger.LogError(
                "RewardsParser ParseRewardToken Error: No 'type' exists! " +
                "Check the reward response object is structured correctly.");
            return null;
        }

        // A null type becomes empty text, which matches no kind and ends in the default case. The
        // text "4" is accepted as Coins, by its enum number.
        var type = record["type"]?.ToString() ?? "";

        switch (RewardDefines.ParseRewardType(type))
        {
            case RewardDefines.RewardType.Pack:
                return ParseRewardValue<PackRewardValue>(record);
            case RewardDefines.RewardType.Trophy:
                return ParseRewardValue<TrophyRewardValue>(record);
            case RewardDefines.RewardType.Experience:
                return ParseRewardValue<XPRewardValue>(record);
            case RewardDefines.RewardType.Coins:
                return ParseRewardValue<CoinsRewardValue>(record);
            default:
                DebugLogger.LogError("RewardsParser ParseRewardToken Error: Unexpected reward type received! Type: " + type);
                return null;
        }
    }

    /// <summary>
    /// The kind was settled by the caller, so T fixes the shape that the value must have.
    /// </summary>
    private static Reward<T> ParseRewardValue<T>(JsonObject record) where T : class, IRewardValue
    {
        try
        {
            return record.Deserialize<Reward<T>>(Json.Options)!;
        }
        catch (JsonException exception)
        {
            Log.Error("RewardsParser ParseRewardValue Exception: " + exception.Message);
            // A blank reward and not null, so it stays in the list: order -1, no value, kind
            // Unknown. It still counts towards HasReward, and RewardsQueue logs a warning for it
            // and moves on.
            return new Reward<T>();
        }
    }
}
