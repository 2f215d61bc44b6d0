using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Velmora.Service.Collection;

namespace Velmora.Service.LineUps;

/// <summary>A user keeps one line-up of each kind.</summary>
internal enum LineUpKind
{
    League,
    Tournament,
}

/// <summary>A training card and the player card it boosts.</summary>
internal sealed record TrainingBoost(string Id, string Target);

/// <summary>A line-up as the editor posts it and reads it back. Its only tactics card is the agent, when that is on.</summary>
internal sealed record LineUp(
    [property: JsonPropertyName("formation_type")] int Formation,
    [property: JsonPropertyName("on_field_cards")] CardCopy[] Field,
    [property: JsonPropertyName("sub_cards")] CardCopy[] Substitutes)
{
    public int Id { get; init; }

    [JsonPropertyName("updated_at")]
    public string? UpdatedAt { get; init; }

    [JsonPropertyName("training_cards")]
    [AllowNull]
    public TrainingBoost[] Training { get; init => field = value ?? []; } = [];

    [JsonPropertyName("tactics_cards")]
    [AllowNull]
    public CardCopy[] Tactics { get; init => field = value ?? []; } = [];

    [JsonPropertyName("used_tactics")]
    [AllowNull]
    public string[] UsedTactics { get; init => field = value ?? []; } = [];
}
