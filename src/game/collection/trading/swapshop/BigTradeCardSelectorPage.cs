/*
 * Lets the player pick the duplicates to hand in and reports them through OnDuplicatesChosen. The
 * setters only store values, which HandlePageShown reads to start a selection, so they must be
 * called before the page is shown.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The page on which the duplicates for the big trade are ticked.</summary>
public sealed class BigTradeCardSelectorPage : UIPageView
{
    internal Button continueButton = null!;
    internal DuplicateSelection selection = null!;
    internal Image offeredCard = null!;

    private BigTradeData? bigTradeData;
    private string[] duplicateCardIDs = [];
    private int duplicatesRequired;

    public event Action<string[]>? OnDuplicatesChosen;

    public void SetBigTradeData(BigTradeData? bigTradeData) => this.bigTradeData = bigTradeData;

    public void SetDuplicates(string[] duplicatesOwned, int duplicatesRequired) =>
        (duplicateCardIDs, this.duplicatesRequired) = (duplicatesOwned, duplicatesRequired);

    protected override void OnCreated() =>
        continueButton.Clicked += () => OnDuplicatesChosen.SafeInvoke(selection.SelectedCardIDs);

    protected override void HandlePageShown()
    {
        offeredCard.Texture = bigTradeData?.CardDefinition?.CardFrontTexture ?? CardLook.Blank;
        // Each show begins a fresh selection, and HandlePageHidden ends it. Without an offer, the
        // ID list holds a single null and the picture falls back to the blank card.
        var picker = selection.Begin(Transform, duplicatesRequired, [bigTradeData?.CardID], continueButton);
        picker.ShowCardSelector(duplicateCardIDs);
        picker.SetCardSelectorYOffset(DuplicateSelection.CARDS_Y_OFFSET);
    }

    protected override void HandlePageHidden() => selection.End();
}
