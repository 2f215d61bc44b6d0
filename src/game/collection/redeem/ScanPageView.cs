/*
 * Lays out the redeem page and exposes its controls to ScanPage, which attaches the handlers for
 * scanning, confirming and buying. Build creates the controls and stores them in the view's
 * fields, and OnStarted later gives the help button its address. The view itself decides nothing
 * about codes or products.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Scan;

/// <summary>The three ways to a pack: type its code, scan it, or buy one.</summary>
public sealed class ScanPageView : Component
{
    /// <summary>
    /// Build fills these fields, mostly through As(out ...), so they must not be read before the
    /// template has been built.
    /// </summary>
    internal Button scanButton = null!;
    internal Button enterCodeButton = null!;
    internal TextField inputField = null!;
    internal Button buyPacksButton = null!;
    internal Image buyPacksImage = null!;
    internal UrlButton infoButton = null!;

    public Button ScanButton => scanButton;
    public Button EnterCodeButton => enterCodeButton;
    public TextField InputField => inputField;
    public Button BuyPacksButton => buyPacksButton;
    public Image BuyPacksImage => buyPacksImage;

    protected override void OnStarted()
    {
        // The address depends on the current environment's endpoints, so it is read at start and
        // set before the click is bound to it.
        infoButton.Url = EndpointEnvironmentUtils.Endpoints.DistributionInfo;
        infoButton.SetClickWithUrl();
    }

    /// <summary>
    /// Using nameof makes the template path follow the class name, so a rename changes the path as
    /// well.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(ScanPageView))]
    private static SceneObject Build(ScanPageView view)
    {
        var root = Overlay(
            Scrim(0.55f),
            PageBody(
                Row(
                    Picture("art/redeem/pack-code").Width(560f),
                    Column(
                        Heading(Keys.redeem_scan_enter_code),
                        Body(Keys.redeem_find_insert),
                        Field(Keys.redeem_enter_code, TextStyle.Heading).Height(112f).Named("code").As(out view.inputField),
                        PrimaryButton(Keys.redeem_confirm).As(out view.enterCodeButton),
                        SecondaryButton(Keys.redeem_scancode, Icons.Scan).As(out view.scanButton),
                        QuietButton(Loc.Key("redeem_where_to_find"), Icons.Help).As(out Button info))
                        .Gap(32f)
                        .Pad(56f, 48f)
                        .Stretch()
                        .On(PlateStyle.Panel)
                        .Grow(),
                    Pressable(
                        Panel(
                            Halo(Theme.Gold.WithAlpha(0.4f), 400f),
                            Picture(Icons.Pack).Inset(48f, 96f, 48f, 176f).As(out view.buyPacksImage),
                            Heading(Keys.redeem_buy_packs).Dock(Anchor.Bottom, 160f)))
                        .Width(416f)
                        .As(out view.buyPacksButton))
                    .Stretch()));
        // The layout yields a plain Button, which is wrapped here to carry a URL. Both this and
        // the next line use controls that exist only once the tree above has been built.
        view.infoButton = new UrlButton(info);
        view.inputField.DefaultButton = view.enterCodeButton;
        return root;
    }
}
