/*
 * Runs the coin store around its two pages. While active it listens to PurchasingUtility,
 * UserStore and OrvaneProductsStore: activation requests the catalogue, the end of a refresh
 * rebuilds the pages, and a purchase response opens a retry or a success dialog. After a success
 * the rewards are presented, then Finish restores the menu and either follows returnLink or
 * switches to this tab. The subscription to the user's updates is separate: it starts in
 * Initialize and outlasts deactivation.
 */
using Velmora.CorePlatform.MainMenu.Pages.Store;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>The coin store. It keeps the catalogue fresh, answers purchases with dialogs, and presents what was bought.</summary>
public sealed class StoreTab : AbstractMenuTab<StorePage, StoreFeature>
{
    private const float CoinSectionScroll = 600f;

    private readonly PurchasingUtility purchasingUtility = PurchasingUtility.Instance;
    private readonly UserStore userStore = UserStore.Instance;

    // Where to go when work that another screen started here is done.
    private Action? returnLink;
    private UserModel? user;

    /// <summary>
    /// The index follows the order of the type arguments in the base class, StorePage at 0 and
    /// StoreFeature at 1.
    /// </summary>
    private StoreFeature FullStore => (StoreFeature)Pages[1];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        AddUserListeners(userStore.User);
    }

    public override void Destroy()
    {
        StopListening();
        RemoveUserListeners();
        returnLink = null;
        base.Destroy();
    }

    /// <summary>Opens the full page on a product's confirmation.</summary>
    public void DisplayDetailsPage(AbstractProductDefinition? item, Action? returnLink)
    {
        // Stored before the null check, because the unknown-product dialog follows it too.
        this.returnLink = returnLink;
        if (item is null)
        {
            HandleUnknownProduct();
            return;
        }

        // The confirmation is made under the full page, so that page has to be the one on show.
        SwitchPage<StoreFeature>();
        FullStore.HandleDetailsRequest(item, onClose: null);
    }

    public void ShowOrvaneCoins()
    {
        FullStore.SetContentScrollPosition(CoinSectionScroll);
        SwitchPage<StoreFeature>();
    }

    public void PopulateProducts()
    {
        // Without a login no request goes out, and so no OnProductsUpdated follows.
        if (userStore.IsLoggedIn)
        {
            OrvaneProductsStore.Instance.PopulateProductList();
        }
    }

    public void ProductsUpdated()
    {
        foreach (var page in Pages.OfType<OrvaneStore>())
        {
            page.ProductsUpdated();
        }
    }

    public void TogglePages(bool isActive)
    {
        MainMenuHeaderView.SetActive(isActive);
        MainMenuNavigationView.SetActive(isActive);
        CurrentPage?.SetActive(isActive);
    }

    public void AddUserListeners(UserModel? newUser)
    {
        // Dropping the old user first keeps a single subscription, however often a user is set.
        RemoveUserListeners();
        user = newUser;
        user?.OnUserUpdated += PopulateProducts;
    }

    public void RemoveUserListeners() => user?.OnUserUpdated -= PopulateProducts;

    // Only the tab on show answers purchases, or each dialog would come once for every tab.
    protected override void OnActivated()
    {
        if (Pages.Length == 0)
        {
            return;
        }

        purchasingUtility.OnPurchaseResponse += HandlePurchaseResponse;
        purchasingUtility.OnInsufficientCurrency += HandleInsufficientCurrency;
        userStore.OnUserSet += AddUserListeners;
        OrvaneProductsStore.Instance.OnProductsUpdated += ProductsUpdated;
        PopulateProducts();
    }

    protected override void OnDeactivated() => StopListening();

    /// <summary>
    /// Called from deactivation and from destruction; taking away a handler that is already gone
    /// does nothing.
    /// </summary>
    private void StopListening()
    {
        purchasingUtility.OnPurchaseResponse -= HandlePurchaseResponse;
        purchasingUtility.OnInsufficientCurrency -= HandleInsufficientCurrency;
        userStore.OnUserSet -= AddUserListeners;
        OrvaneProductsStore.Instance.OnProductsUpdated -= ProductsUpdated;
    }

    private void HandleInsufficientCurrency()
    {
        DebugLogger.LogError("Not enough Orvane Coins.");
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.Store.INSUFFICIENT_CURRENCY);
        // The visit that another screen started ends here, so a later purchase does not lead back
        // to it.
        returnLink = null;
    }

    private void HandleUnknownProduct()
    {
        DebugLogger.LogError("Unrecognised product. No details to show.");
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.Store.UNKNOWN_PRODUCT, () => FollowReturnLink());
    }

    private void HandlePurchaseResponse(PurchaseResult result)
    {
        if (!result.WasSuccessful)
        {
            // The link is kept here, so a retry that succeeds still leads back. The product is
            // read when the dialog is accepted, not when it opens.
            PopUpDefines.ShowPopup(
                this,
                PopUpDefines.Args.Store.RECEIPT_VALIDATION_ERROR,
                () => purchasingUtility.PurchaseProduct(purchasingUtility.LastPurchaseAttemptProduct));
            return;
        }

        var preset = PopUpDefines.Args.Store.SUCCESSFUL_PURCHASE;
        var message = Loc.Format(Keys.purchase_complete_message, result.Product.Title);
        var dialog = new PopUpViewControllerArgs(preset.Title, message, preset.AcceptButtonText);
        PopUpDefines.ShowPopup(this, dialog, () => PresentRewards(result.Rewards));
    }

    /// <summary>
    /// Header, navigation and page are shown for an experience reward, whose bar belongs to the
    /// header, and hidden for other types; Finish shows them again.
    /// </summary>
    private void PresentRewards(RewardsData? rewards) => RewardsQueue.Instance.Present(
        this, rewards, Finish, MainMenuHeaderView.XPBar, type => TogglePages(type == RewardDefines.RewardType.Experience));

    private void Finish()
    {
        TogglePages(true);
        if (!FollowReturnLink())
        {
            SwitchTab?.Invoke(typeof(StoreTab));
        }
    }

    /// <summary>
    /// The field is emptied before the link runs, so a link is followed once and may itself set a
    /// new one. Returns whether there was one.
    /// </summary>
    private bool FollowReturnLink()
    {
        (var link, returnLink) = (returnLink, null);
        link?.Invoke();
        return link is not null;
    }
}
