using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>A card definition with its state in one match.</summary>
public sealed class CardModel<T>(T definition, bool isAutographed)
    where T : AbstractCardDefinition
{
    public T Definition { get; internal set; } = definition;

    public bool IsAutographed { get; } = isAutographed;

    /// <summary>Played, replaced, removed or spent.</summary>
    public bool IsConsumed { get; private set; }

    public void Consume() => IsConsumed = true;
}
