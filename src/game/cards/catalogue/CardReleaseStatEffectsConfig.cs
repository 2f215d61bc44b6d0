/*
 * Maps a card's release to the positions of its attack and defence effects, and names the
 * templates of those effects. GetStatEffectPositions searches the release entries in order and
 * falls back to the default pair when none lists the release.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>Downloadable: which effects highlight a card's stats, and where they sit on the cards of each release.</summary>
public sealed class CardReleaseStatEffectsConfig
{
    [JsonPropertyName("attackEffectTemplate")]
    public string AttackEffectPath { get; init; } = "";

    [JsonPropertyName("defenceEffectTemplate")]
    public string DefenceEffectPath { get; init; } = "";

    public Vector3 DefaultAttackPosition { get; init; }

    public Vector3 DefaultDefencePosition { get; init; }

    public ReleaseStatEffectConfig[] ReleaseStatEffects { get; init; } = [];

    /// <summary>
    /// Derived from the path by a lookup on each read, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public Template? AttackEffectTemplate => Assets.FindTemplate(AttackEffectPath);

    [JsonIgnore]
    public Template? DefenceEffectTemplate => Assets.FindTemplate(DefenceEffectPath);

    public (Vector3 Attack, Vector3 Defence) DefaultPositions => (DefaultAttackPosition, DefaultDefencePosition);

    /// <summary>The positions in the card's own space.</summary>
    public (Vector3 Attack, Vector3 Defence) GetStatEffectPositions(int releaseID) =>
        Array.Find(ReleaseStatEffects, entry => entry.ReleaseIDs.Contains(releaseID))?.EffectPositions ?? DefaultPositions;
}

public sealed class ReleaseStatEffectConfig
{
    public Vector3 AttackPosition { get; init; }

    public Vector3 DefencePosition { get; init; }

    /// <summary>
    /// If two entries list the same release, the earlier one decides. An entry left without ids
    /// matches no release.
    /// </summary>
    public int[] ReleaseIDs { get; init; } = [];

    public (Vector3 Attack, Vector3 Defence) EffectPositions => (AttackPosition, DefencePosition);
}
