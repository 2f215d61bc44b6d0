/*
 * Runs the page where a player types a pack code, and passes requests for the camera, the store or
 * another tab to its owner through events. A typed code goes to the PackCodeChecker, whose success
 * callback hides the page's view and opens the pack; the callbacks given to the pack then bring
 * the view back or lead elsewhere. Separately, each catalogue update picks the card pack to offer
 * and loads its picture into the buy tile.
 */
using Velmora.CorePlatform.MainMenu.Tabs;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Purchases.OrvaneStore;
using Velmora.CorePlatform.QR;

namespace Velmora.CorePlatform.MainMenu.Pages.Scan;

/// <summary>Redeems a typed code in place, and offers the camera and the store's card pack.</summary>
public sealed class ScanPage : AbstractMenuPage<ScanPageView>
{
    private PackCodeChecker codeChecker = null!;
    /// <summary>
    /// Null until a catalogue update holds a matching product, and again if a later one holds none.
    /// OnBuyPacks passes it on as it is, so handlers must accept null.
    /// </summary>
    private OrvaneProductDefinition? buyPacksProduct;
    private PackUnlockView? packUnlockView;

    public event Action? OnLineup;
    public event Action? OnQRButtonClicked;
    public event Action<OrvaneProductDefinition?>? OnBuyPacks;
    public event Action<bool>? OnPageToggle;

    public override string Title => Loc.Get(Keys.redeem_code);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        codeChecker = new PackCodeChecker(this, HandleQrRedeemSuccess) { OffersHelpOnEveryRefusal = false };
        OrvaneProductsStore.Instance.OnProductsUpdated += HandleProductsUpdated;
        PageView.ScanButton.Clicked += () => OnQRButtonClicked.SafeInvoke();
        PageView.EnterCodeButton.Clicked += HandleManualRedeemButtonClicked;
        // The event is raised only for a signed-in user.
        PageView.BuyPacksButton.Clicked += () =>
        {
            if (UserStore.Instance.IsLoggedIn)
            {
                OnBuyPacks.SafeInvoke(buyPacksProduct);
            }
        };
    }

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // The store is a shared instance that can outlive the page, and would go on calling it if
        // the handler stayed subscribed.
        OrvaneProductsStore.Instance.OnProductsUpdated -= HandleProductsUpdated;
        buyPacksProduct?.UnloadTexture(SceneObject);
        codeChecker.Cancel();
        base.Destroy();
    }

    protected override void OnActivated() => PageView?.InputField.Text = "";

    /// <summary>Asks for the pack's picture on the page's behalf, and again until it has one.</summary>
    public void LoadBuyPacksTexture() => buyPacksProduct?.LoadTexture(SetBuyProductsTexture, SceneObject);

    /// <summary>
    /// Also serves as the callback of LoadBuyPacksTexture: it shows the picture if there is one,
    /// and otherwise asks for it and is called again when the download completes.
    /// </summary>
    public void SetBuyProductsTexture()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (buyPacksProduct?.Texture is { } picture)
        {
            PageView.BuyPacksImage.Texture = picture;
        }
        else
        {
            LoadBuyPacksTexture();
        }
    }

    // The tile waits for the next catalogue answer; its picture is asked for on no one's behalf.
    private void HandleProductsUpdated()
    {
        if (IsDestroyed || OrvaneProductsStore.Instance.Products is not { Count: > 0 } products)
        {
            return;
        }

        // The title must hold both words in this exact case, and the pack type must not be empty.
        // "Gold Card Pack" with a pack type matches, while "Coin Pack" does not. The first match
        // wins.
        var product = buyPacksProduct = products.FirstOrDefault(
            product => product.Title.Contains("Card") && product.Title.Contains("Pack") && product.PackType != "");
        // The callback reads the local product and not the field, which a later update may have
        // replaced before the download ends.
        product?.LoadTexture(
            () =>
            {
                if (!IsDestroyed && product.Texture is { } picture)
                {
                    PageView.BuyPacksImage.Texture = picture;
                }
            },
            observer: null);
    }

    private void HandleManualRedeemButtonClicked() =>
        codeChecker.HandleCodeSubmitted((PageView.InputField.Text, QRDefines.QRCodeEntryTypes.MANUAL));

    // The page itself stays active, as the pack opens below it.
    private void HandleQrRedeemSuccess(CardPackData pack)
    {
        codeChecker.StopCheckingCode();
        OnPageToggle.SafeInvoke(false);
        // A handler of OnPageToggle may switch this page off, as ScanTab's does, so the page is
        // switched on again after the event and only its view is hidden. In the other order the
        // pack would open below an inactive page.
        SetActive(true);
        PageView.SetActive(false);
        packUnlockView = codeChecker.OpenPack(pack, HandleRedeemAnother, GoToLineup, GoToPlayMenu, worldPositionStays: true);
    }

    private void HandleRedeemAnother()
    {
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.CODE_ENTRY_METHOD_SELECTION, RedeemAnotherWithQr, RedeemAnotherManually);
        OnPageToggle.SafeInvoke(true);
        PageView.SetActive(true);
    }

    private void RedeemAnotherWithQr() => OnQRButtonClicked.SafeInvoke();

    private void RedeemAnotherManually() => PageView.SetActive(true);

    private void GoToLineup()
    {
        packUnlockView?.OverrideBackgroundBlur(isActiveOnDestroy: false);
        OnLineup.SafeInvoke();
    }

    private void GoToPlayMenu()
    {
        // Undoes what HandleQrRedeemSuccess hid before leaving, so the page is whole when the
        // player returns to this tab.
        PageView.SetActive(true);
        OnPageToggle.SafeInvoke(true);
        InvokeOnSwitchTab(typeof(PlayMenuTab));
    }
}
