namespace Velmora.CorePlatform.Cards.Conflicts;

/// <summary>A card of the line-up that stands in a new card's way, and why.</summary>
public sealed record ConflictingCardDefinition(PlayerCardDefinition PlayerCardDefinition, CardConflictType CardConflictType);
