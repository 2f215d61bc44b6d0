namespace Velmora.CorePlatform.Cards;

/// <summary>The 3D form of a card that is only collected.</summary>
public sealed class VisualCardController : CardController<VisualCardDefinition>;
