/*
 * Hosts a single ScanPage as a menu tab and passes its events on to the tab's owner. When the
 * player chooses to scan, it hides the page, header and navigation, opens the code entry
 * controller as a child, and shows them again once that child is destroyed.
 */
using Velmora.CorePlatform.MainMenu.Pages.Scan;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.QR;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>Pack codes as a tab, for a navigation that has no buttons of its own for them.</summary>
public sealed class ScanTab : AbstractMenuTab<ScanPage>
{
    public event Action? OnLineup;
    public event Action<OrvaneProductDefinition?>? OnBuyPacks;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Matches only a list of exactly one page that is a ScanPage; otherwise nothing is wired
        // up.
        if (Pages is [ScanPage page])
        {
            page.OnSwitchTab += type => SwitchTab?.Invoke(type);
            page.OnLineup += () => OnLineup.SafeInvoke();
            page.OnBuyPacks += product => OnBuyPacks.SafeInvoke(product);
            page.OnQRButtonClicked += HandleQRButtonClicked;
            page.OnPageToggle += TogglePage;
        }
    }

    public void TogglePage(bool isActive)
    {
        // The code entry's OnDestroyed handler can call this late, when the tab itself may already
        // be gone.
        if (!IsDestroyed)
        {
            Pages[0].SetActive(isActive);
            MainMenuHeaderView.SetActive(isActive);
            MainMenuNavigationView.SetActive(isActive);
        }
    }

    public void HandleQRButtonClicked()
    {
        TogglePage(false);
        var codeEntry =
            AddChildController<PackUnlockCodeEntryController>(QRDefines.CodeEntryMethod.QRScan, worldPositionStays: true);
        codeEntry.OnDestroyed += _ => TogglePage(true);
        codeEntry.OnLineup += () => OnLineup.SafeInvoke();
    }
}
