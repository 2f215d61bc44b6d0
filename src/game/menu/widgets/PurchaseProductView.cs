namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>A buy button with its price and caption. The screen that holds it sets the texts and handles the click.</summary>
public sealed class PurchaseProductView : Component
{
    internal Text costText = null!;
    internal Button purchaseButton = null!;
    internal Text header = null!;

    public Text CostText => costText;

    public Button PurchaseButton => purchaseButton;

    public Text Header => header;
}
