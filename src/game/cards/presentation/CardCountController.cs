namespace Velmora.CorePlatform.Cards;

/// <summary>The badge that counts the copies of a tile's card. A single copy has none.</summary>
public sealed class CardCountController : Component
{
    private const int LargestShown = 9;

    internal Text? text;

    private int cardCount;

    /// <summary>The count as it was set, also when that is more than the badge can show.</summary>
    public int GetCount() => cardCount;

    public void SetCount(int count)
    {
        cardCount = count;
        var shown = Math.Clamp(count, 0, LargestShown);
        text?.Value = shown == LargestShown ? $"{shown}+" : $"{shown}";
        SetActive(shown > 1);
    }

    protected override void OnCreated() => SetActive(false);
}
