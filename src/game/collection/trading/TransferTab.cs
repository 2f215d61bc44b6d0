using Velmora.CorePlatform.MainMenu.Pages.Transfer;
using Velmora.CorePlatform.Purchases;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>Trading: the overview, the free transfer and the elite transfer.</summary>
public sealed class TransferTab : AbstractMenuTab<TransferPage, FreeTransferFeature, EliteTransferFeature>
{
    /// <summary>The player wants to buy a refill or the extra slot. Null when the store has no such product.</summary>
    public event Action<AbstractProductDefinition?>? OnPurchaseProductClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (Pages is [TransferPage page, FreeTransferFeature free, EliteTransferFeature elite])
        {
            page.OnPurchaseProductClicked += product => OnPurchaseProductClicked.SafeInvoke(product);
            free.OnPurchaseProductClicked += product => OnPurchaseProductClicked.SafeInvoke(product);
            free.OnPageSwitchElementVisibility += ToggleMainMenuElementVisibility;
            elite.OnPageSwitchElementVisibility += ToggleMainMenuElementVisibility;
        }
    }

    public void ToggleMainMenuElementVisibility(bool visible)
    {
        MainMenuHeaderView.SetActive(visible);
        MainMenuNavigationView.SetActive(visible);
    }
}
