using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.LineUp;

/// <summary>Which cards may stand in a slot group.</summary>
public static class CardSlotGroupConfigExtensions
{
    public static bool IsValidCard(this CardSlotGroupConfig config, AbstractCardDefinition? card) =>
        card is { IsEmptyCardDefinition: false } && card.Classification == config.Classification && config.IsValidRole(card);

    /// <summary>The bench takes any role.</summary>
    public static bool IsValidRole(this CardSlotGroupConfig config, AbstractCardDefinition card) =>
        card is not PlayerCardDefinition || config.Role == CardDefines.Role.Sub || card.Role == config.Role;
}
