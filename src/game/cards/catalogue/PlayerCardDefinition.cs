/*
 * Adds a role, stats and player-specific artwork names to a visual card. The role is parsed once
 * from the position text and then decides whether the back is generic.
 */
using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.CorePlatform.Cards;

/// <summary>A footballer's card.</summary>
public sealed class PlayerCardDefinition : VisualCardDefinition
{
    private const string DuoCardType = "r_duo";

    public PlayerCardDefinition(CardData cardData)
        : base(cardData) => Role = CardDefines.ParseName<CardDefines.Role>(cardData.Position);

    public override CardDefines.Classification Classification => CardDefines.Classification.Player;

    /// <summary>The halves of a duo, whose ids differ only in the last character, share one front.</summary>
    public override string CardFrontResourceName =>
        !IsEmptyCardDefinition && CardData.CardTypeID == DuoCardType ? CardID[..^1] : base.CardFrontResourceName;

    /// <summary>
    /// Position text that matches no role gives None, and so the generic back, which keeps unknown
    /// text out of the resource name.
    /// </summary>
    public override string CardBackResourceName =>
        Role is CardDefines.Role.Sub or CardDefines.Role.None || CardData.ClubId.Length == 0
            ? CardDefines.GENERIC_BACK
            : $"Player/{CardData.ClubId}/{CardData.Position}";

    /// <summary>
    /// Any value other than Attack reads the defence figure.
    /// </summary>
    public int GetStatValue(CardDefines.Stat stat) => stat == CardDefines.Stat.Attack ? CardData.Attack : CardData.Defence;
}
