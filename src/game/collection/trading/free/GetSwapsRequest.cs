namespace Velmora.CorePlatform.SwapShop.Trading;

/// <summary>The ids of the cards on offer for a duplicate. It is refused when no free transfer is left.</summary>
public sealed class GetSwapsRequest(string cardId) : WebRequest<string[]>(WebDefines.TradeApi + Uri.EscapeDataString(cardId))
{
    protected override bool RequiresData => true;
}
