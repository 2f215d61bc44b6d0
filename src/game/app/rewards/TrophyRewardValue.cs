/*
 * Holds a trophy reward as it arrives in JSON and turns its time stamp into a date on demand. The
 * stamp stays as text, so an unreadable one does not stop the rest of the trophy from loading.
 */
using System.Globalization;
using PLENK.Localisation;

namespace Velmora.CorePlatform.Rewards;

/// <summary>A trophy, with its texts in the player's language.</summary>
public sealed record TrophyRewardValue : IRewardValue
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("description")] public string Description { get; init; } = "";
    [JsonPropertyName("image_url")] public string ImageUrl { get; init; } = "";
    [JsonPropertyName("completed")] public bool Completed { get; init; }
    [JsonPropertyName("category")] public string Category { get; init; } = "";
    [JsonPropertyName("acquired_at")] public string AcquiredAtText { get; init; } = "";
    [JsonPropertyName("percentage_complete")] public float PercentageComplete { get; init; }

    public RewardDefines.RewardType RewardType => RewardDefines.RewardType.Trophy;

    /// <summary>In local time; now, when the time stamp cannot be read.</summary>
    public DateTime AcquiredAt
    {
        get
        {
            // The text must match the format exactly, and no time zone conversion is asked for.
            // Nothing is cached: an unreadable stamp logs an error on each read, and the date
            // given then moves on with the clock.
            if (DateTime.TryParseExact(
                AcquiredAtText, DateTimeParser.DEFAULT_FORMAT, Localiser.CurrentLocale, DateTimeStyles.None, out var acquired))
            {
                return acquired;
            }

            DebugLogger.LogError("TrophyRewardData ParseDateAcquired Error! Invalid date format: " + AcquiredAtText);
            return Time.LocalNow;
        }
    }
}
