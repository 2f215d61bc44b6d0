using Velmora.CorePlatform.Cards.Ingestion;

namespace Velmora.CorePlatform.Cards;

/// <summary>A card that is only collected, such as a club's badge.</summary>
public class VisualCardDefinition(CardData cardData) : AbstractCardDefinition(cardData)
{
    public override CardDefines.Classification Classification => CardDefines.Classification.None;

    public override string CardBackResourceName => CardDefines.GENERIC_BACK;
}
