/*
 * Builds the scene objects behind the store's views. A Template attribute names the path of a
 * layout, and the method receives the view whose fields it fills: As(out ...) hands over a built
 * part, so a field that the view reads needs its line here. The pages have a content column, into
 * which OrvaneStore puts panels built by Shelf, which in turn take tiles built by Tile. Price,
 * Availability and InfoButton are shared by the tile and the confirmation.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Purchases;
using Velmora.CorePlatform.Purchases.OrvaneStore;

namespace Velmora.CorePlatform.MainMenu.Pages.Store;

internal static class StoreTemplates
{
    /// <summary>
    /// One full row is five tiles of 336 and four gaps of 28, which makes 1792.
    /// </summary>
    private const int TilesToARow = 5;
    private const float TileWidth = 336f;
    private const float TileHeight = 536f;
    private const float StadiumDimming = 0.55f;

    /// <summary>
    /// The path ends in the class name, so renaming the view changes it, and GetPageViewPath must
    /// still lead here.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(StorePageView))]
    private static SceneObject ShortList(StorePageView view)
    {
        view.maximumContentTiles = TilesToARow;
        return Overlay(
            Scrim(StadiumDimming),
            PageBody(
                Column().Stretch().Align(Alignment.Top).As(out view.content),
                NothingOnSale(view),
                PrimaryButton(Keys.store_more_items).Width(520f).At(Anchor.Bottom, y: 40f).As(out view.moreItemsButton)));
    }

    /// <summary>
    /// The button sits inside the scrolling column, so it moves with the list. The zero inset lets
    /// the list run to the bottom edge.
    /// </summary>
    [Template(MainMenuDefines.Views.FEATURES + nameof(StoreFeatureView))]
    private static SceneObject FullList(StoreFeatureView view) =>
        Overlay(
            Scrim(StadiumDimming),
            Scroller(
                Column(
                    QuietButton(Keys.store_orvane_picks, Icons.Star)
                        .Height(56f)
                        .At(Anchor.TopRight, y: 32f)
                        .Floating()
                        .As(out view.backButton))
                    .Stretch()
                    .Pad(0f, 32f)
                    .As(out view.content))
                .Inset(Theme.Margin, Theme.HeaderHeight, Theme.Margin, 0f)
                .EaseIn(),
            NothingOnSale(view));

    // The store says nothing of an empty catalogue, which shows its empty panel: the notice that a list page carries stays
    // hidden here.
    private static SceneObject NothingOnSale(StoreView view) =>
        PageNotice(Icons.Store, Heading(Loc.Key("store_empty_title")), Body(Loc.Key("store_empty_body")))
            .Hidden()
            .As(out view.emptyNotice);

    /// <summary>
    /// The heading is written here for a new panel; StorePanelView.UpdateText repeats the same
    /// format after a change of language.
    /// </summary>
    [Template(PurchasingDefines.Views.STORE_PANEL_VIEW)]
    private static SceneObject Shelf(StorePanelView view) =>
        Column(
            Heading(Loc.Format(Keys.store_purchase_products, StorePanelView.Brand))
                .Align(Alignment.Left)
                .Shadowed()
                .Height(56f)
                .As(out view.headerText),
            Grid(TileWidth, TileHeight).Gap(28f).Align(Alignment.TopLeft).As(out view.productParent))
            .Stretch();

    /// <summary>
    /// The picture starts hidden until SetTexture has one to show. Its box leaves 196 free at the
    /// bottom for the name, 84 high from 104 and so up to 188, and for the price below.
    /// Availability and the info button lie outside the Pressable, so they are not part of what
    /// opens the confirmation.
    /// </summary>
    [Template(PurchasingDefines.Views.STORE_PRODUCT_TILE)]
    private static SceneObject Tile(StoreProductTileElement view) =>
        Panel(
            PlateStyle.Well,
            Pressable(
                Panel(
                    Box(
                        Halo(Theme.Blue.WithAlpha(0.55f), 328f),
                        Picture().Hidden().As(out view.icon),
                        PictureSpinner(72f).As(out view.thumbnailSpinnerContainer))
                        .Inset(Theme.Gap, 20f, Theme.Gap, 196f),
                    Label().Wrapping().Size(TileWidth - 32f, 84f).At(Anchor.Bottom, y: 104f).As(out view.header),
                    Template.Embed(out view.currencyElement, Price).Size(TileWidth - 48f, 72f).At(Anchor.Bottom, y: Theme.Gap))
                    .As(out view.background))
                .As(out view.button),
            Availability(view).At(Anchor.Bottom, y: 200f),
            InfoButton(view).At(Anchor.TopRight, 8f, 8f))
            .Sized(TileWidth, TileHeight);

    /// <summary>
    /// The scrim doubles as backgroundButton, so a click beside the dialog declines. Here
    /// view.button is the purchase button, so the on-sale check in StoreProductElement blocks
    /// buying, where on a tile it blocks opening. Picture, gap and text take 400 + 48 + 680 = 1128
    /// of the 1280.
    /// </summary>
    [Template(PurchasingDefines.Views.STORE_PRODUCT_DETAIL)]
    private static SceneObject Confirmation(StoreProductDetailElement view) =>
        Overlay(
            CanvasOrder.Cover,
            Scrim().With(out view.backgroundButton, button => button.Cursor = CursorShape.Arrow),
            DialogPanel(
                1280f,
                Title().As(out view.title),
                Row(
                    Box(Halo(Theme.Blue.WithAlpha(0.6f), 520f), Picture().As(out view.icon)).Size(400f, 440f),
                    Column(
                        Heading().Tint(Theme.Lime).Wrapping().Align(Alignment.Left).As(out view.header),
                        Body().Align(Alignment.Left).As(out view.body),
                        Availability(view),
                        Template.Embed(out view.currencyElement, Price).Size(288f, 72f))
                        .Align(Alignment.Left)
                        .Width(680f))
                    .Gap(48f),
                Row(
                    SecondaryButton(Keys.cancel).Height(104f).OnBackKey().As(out view.cancelButton),
                    PrimaryButton(Keys.purchase).As(out view.button)),
                InfoButton(view).At(Anchor.TopRight, Theme.Gap, Theme.Gap).Floating())
                .As(out view.background)
                .EaseIn());

    private static SceneObject Price(CurrencyElement view) =>
        Row(Icon(Icons.Coin, 44f).As(out view.icon), Heading().Tint(Theme.Gold).As(out view.header))
            .Gap(16f)
            .On(PlateStyle.Well with { Edge = Theme.Gold.WithAlpha(0.6f) }, slanted: true)
            .As(out view.background);

    /// <summary>
    /// timerHolder is the whole column, so hiding it takes both texts away for a product without
    /// dates.
    /// </summary>
    private static SceneObject Availability(StoreProductElement view) =>
        Column(Tag().As(out view.availabilityText), Label().Tint(Theme.Cyan).As(out view.activeTimerText))
            .Gap(0f)
            .Pad(Theme.Gap, 8f)
            .Width(TileWidth - 32f)
            .On(PlateStyle.Well)
            .As(out view.timerHolder);

    private static SceneObject InfoButton(StoreProductElement view)
    {
        // The UrlButton wraps a finished Button, so the button is taken out first;
        // StoreProductElement.OnStarted later gives it the address.
        var element = Pressable(Box(Icon(Icons.Info, 40f).Tint(Theme.Quiet))).Named("info").Size(56f, 56f).As(out Button button);
        view.infoButton = new UrlButton(button);
        return element;
    }
}
