namespace Velmora.CorePlatform.Cards;

/// <summary>The 3D card of a tactic or a training.</summary>
public sealed class TacticsCardController : CardController<TacticsCardDefinition>;
