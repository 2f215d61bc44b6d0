/*
 * Builds the swap shop's scene tree in code and fills the view fields through the out arguments as
 * each node is made. Shop is the entry point, registered under the swap shop's view name, and
 * embeds Front, Detail and Selection as pages. Page, Corner, Choice and Figure hold the layout
 * those parts share. A field left out here stays null, and the controllers use their fields
 * without checking.
 */
namespace Velmora.CorePlatform.SwapShop;

internal static class SwapShopTemplates
{
    [Template(SwapShopDefines.Views.SWAP_SHOP)]
    private static SceneObject Shop(SwapShopView view)
    {
        // The results page is handed over as a template, which the view instantiates under
        // resultsPageRoot; the other three pages are embedded below.
        view.resultsPageTemplate = Assets.GetTemplate(SwapShopDefines.Views.RESULTS_PAGE);
        view.endingParticlesTemplate = TradingParts.EndingParticles;
        // The pages start hidden because GotoPage shows one at a time. The buttons sit on a canvas
        // of their own, so they stay in place when the page canvas changes space or is switched
        // off. The particles belong to neither canvas, as their root is moved to the camera's
        // position.
        return Node(
            "Swap shop",
            Overlay(
                Template.Embed(out view.frontPage, Front).Hidden(),
                Template.Embed(out view.tradePage, Detail).Hidden(),
                Template.Embed(out view.bigTradeCardSelectorPage, Selection).Hidden(),
                Box().As(out view.resultsPageRoot))
                .As(out view.canvas),
            Overlay(
                CanvasOrder.Header,
                Corner(IconButton(Icons.Home).OnBackKey()).As(out view.homeButton),
                Corner(BackButton()).As(out view.previousPageButton),
                PrimaryButton(Keys.continue_text).At(Anchor.Bottom, y: Theme.Margin).As(out view.continueButton))
                .As(out view.overlayCanvas),
            Node("Particles").As(out view.endingParticlesRoot));
    }

    /// <summary>
    /// Home and back share this corner, and GotoPage never shows both. The vertical offset centres
    /// the button in the header: a header 40 taller than the control leaves 20 above and below.
    /// </summary>
    private static SceneObject Corner(SceneObject button) =>
        button.At(Anchor.TopLeft, Theme.Margin, (Theme.HeaderHeight - Theme.ControlHeight) / 2f);

    /// <summary>
    /// The scrim comes first and the header last, so a page passes only what goes between them.
    /// </summary>
    private static SceneObject Page(Keys title, params SceneObject[] content) =>
        Box([Scrim(TradingParts.StadiumDimming), .. content, MainMenu.MenuTemplates.PageHeader(Title(title))]);

    /// <summary>
    /// The card, spinner and expired plate share one box, and SetBigTradeData decides which of them
    /// show. The wait text and the big trade button share the action slot, where exactly one is
    /// visible after that call.
    /// </summary>
    private static SceneObject Front(SwapShopFrontPage view) =>
        Page(
            Loc.Key("trading_swap_shop"),
            PageBody(
                Row(
                    Choice(
                        Title(Keys.transfers_freetransfers),
                        Box(
                            TradingParts.SwappedCards(296f, out _, out _).Inset(0f, 0f, 0f, 56f),
                            Body(Keys.transfer_duplicates_description).Tint(Theme.Quiet).Dock(Anchor.Bottom, 48f)),
                        PrimaryButton(Keys.transfers_maketransfer).Named("swap").Width(560f).As(out view.swapDealButton)),
                    Choice(
                        Title(Keys.transfers_elitetransfer).Tint(Theme.Gold),
                        Box(
                            Box().As(out view.bigTradeBinderCardContainer),
                            SpinnerArc().Hidden().With(out view.bigTradeSpinner),
                            Slab(PlateStyle.Red, Heading().As(out view.bigTradeExpiredText))
                                .Size(480f, 88f)
                                .As(out view.bigTradeExpiredContainer)),
                        Box(
                            Body(Loc.Key("trading_next_offer")).Tint(Theme.Quiet).As(out view.bigTradeWaitContainer),
                            StyledButton(PlateStyle.Gold, Keys.transfers_maketransfer, text: TextStyle.Heading)
                                .Named("big trade")
                                .Size(560f, 104f)
                                .As(out view.bigTradeButton))))
                    .Gap(32f)
                    .Stretch()));

    /// <summary>
    /// The action slot has a fixed height of 104 and the art takes the space left over, so the
    /// buttons of both choices stay level.
    /// </summary>
    private static SceneObject Choice(SceneObject title, SceneObject art, SceneObject action) =>
        Column(title, Box(art).Grow(), Box(action).Height(104f)).Pad(40f, 32f).Stretch().On(PlateStyle.Panel).Grow();

    /// <summary>
    /// At a scale of 1.2 the card's box of 520 by 640 is drawn at 624 by 768. The two figures
    /// beside it receive their text from BigTradePage.
    /// </summary>
    private static SceneObject Detail(BigTradePage view) =>
        Page(
            Keys.transfers_elitetransfer,
            PageBody(
                Row(
                    Figure(out view.duplicatesNeededCountText, Heading(Keys.transfers_duplicates)),
                    Box().Size(520f, 640f).Scaled(1.2f).As(out view.displayCardContainer),
                    Figure(out view.timeRemainingText, Heading().Wrapping().As(out view.timeRemainingLabel)))
                    .Gap(Theme.Margin)
                    .Inset(0f, 0f, 0f, 128f),
                PrimaryButton(Keys.transfers_elite_continue).At(Anchor.Bottom).As(out view.continueButton)));

    private static SceneObject Figure(out Text figure, SceneObject caption) =>
        Column(Styled(TextStyle.Giant).As(out figure), caption).Gap(0f).Size(440f, 400f).On(PlateStyle.Panel);

    /// <summary>
    /// The offered card's picture sits inside the embedded selection but is assigned to the page,
    /// which sets its texture. The hand-in button is a sibling of the selection, so the page passes
    /// it to Begin.
    /// </summary>
    private static SceneObject Selection(BigTradeCardSelectorPage view) =>
        Page(
            Keys.transfers_elitetransfer,
            Template.Embed(
                out view.selection,
                selection => TradingParts.Selection(selection, TradingParts.CardPicture(288f, out view.offeredCard))),
            TradingParts.HandInButton().As(out view.continueButton));
}
