namespace Velmora.CorePlatform.Cards.CardSelector;

/// <summary>A run of tiles that were loaded together and go together. Positions are along the strip's content.</summary>
public sealed class LoadedCardBlock(int startIndex, IReadOnlyList<SelectorCard> selectorCards)
{
    public IReadOnlyList<SelectorCard> SelectorCards => selectorCards;

    public int StartIndex => startIndex;

    public int NextBlockStartIndex => startIndex + selectorCards.Count;

    public float StartPosition => StartCardTransform.LocalPosition.X - StartCardTransform.Size.X / 2f;

    public float EndPosition => EndCardTransform.LocalPosition.X + EndCardTransform.Size.X / 2f;

    public float LocalWidth => EndPosition - StartPosition;

    private RectTransform StartCardTransform => selectorCards[0].RectTransform;

    private RectTransform EndCardTransform => selectorCards[^1].RectTransform;
}
