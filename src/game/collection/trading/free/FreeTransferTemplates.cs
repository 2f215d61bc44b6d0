/*
 * Builds the screens of the free transfer in code. Each template method receives its view, returns
 * the tree of elements and fills the view's internal fields through the As(out ...) calls and out
 * parameters. The views use those fields without null checks, so an element dropped here breaks
 * its view at run time. Where an element sits in the tree matters too, because the views hide,
 * fade or lock whole groups at once.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.SwapShop.Trading;

internal static class FreeTransferTemplates
{
    private const float OfferWidth = 264f;
    /// <summary>
    /// Derived from the width, so a change of OfferWidth keeps the card's proportion for the offers
    /// and the extra slot alike.
    /// </summary>
    private const float OfferHeight = OfferWidth * CardLook.Proportion;

    /// <summary>
    /// One layout serves both paths. Everything for the picking stage, with the selector's
    /// container and the back button, lies inside contentRoot, so the view can hide it in one call.
    /// The results canvas, the continue button and the particles lie outside it, since they must
    /// show while contentRoot is hidden.
    /// </summary>
    [Template(MainMenuDefines.Views.FEATURES + nameof(FreeTransferFeatureView))]
    [Template(SwapShopDefines.Views.TRADE)]
    private static SceneObject Flow(FreeTransferFeatureView view)
    {
        view.endingParticlesTemplate = TradingParts.EndingParticles;
        return Node(
            "Free transfer",
            Overlay(
                CanvasOrder.Header,
                Scrim(TradingParts.StadiumDimming),
                TradingParts.AboveTray(
                    Row(
                        Step(PlateStyle.Selected, Icons.Cards, Loc.Key("trading_step_pick"), Loc.Key("trading_step_pick_body")),
                        Icon(Icons.ChevronRight),
                        Step(
                            PlateStyle.Glass,
                            Icons.Transfer,
                            Loc.Key("trading_step_offers"),
                            Loc.Key("trading_step_offers_body")),
                        Icon(Icons.ChevronRight),
                        Step(PlateStyle.Glass, Icons.Edit, Loc.Key("trading_step_sign"), Loc.Key("trading_step_sign_body"))))
                    .EaseIn(),
                Box().As(out view.cardSelectorContainer),
                Header(BackButton().As(out view.backButton), Title(Keys.transfers_freetransfers)))
                .As(out view.contentRoot),
            Underlay().As(out view.resultsPageCanvas),
            Overlay(PrimaryButton(Keys.continue_text).At(Anchor.Bottom, y: Theme.Margin).As(out view.continueButton)),
            Node("Particles").As(out view.endingParticlesRoot));
    }

    /// <summary>
    /// The fixed size keeps the three steps equal whatever the length of their translated texts;
    /// together they take 3 x 512 = 1536 in width, before the arrows and gaps.
    /// </summary>
    private static SceneObject Step(PlateStyle style, string icon, Keys title, Keys body) =>
        Column(Icon(icon, 88f).Tint(style.IconInk), Heading(title), Body(body).Tint(Theme.Quiet))
            .Gap(16f)
            .Pad(32f, 24f)
            .Size(512f, 344f)
            .On(style);

    /// <summary>
    /// The buttons are only placed here; PlayerCardOfferView connects them once the card's picture
    /// has been loaded.
    /// </summary>
    [Template(SwapShopDefines.Views.PLAYER_CARD_OFFER)]
    private static SceneObject Confirmation(PlayerCardOfferView view) =>
        Overlay(
            CanvasOrder.Header,
            Scrim(TradingParts.StadiumDimming),
            Header(BackButton().As(out view.cancelButton), Title(Keys.transfers_freetransfers)),
            PageBody(
                Row(
                    Box(Halo(Theme.Blue.WithAlpha(0.6f), 880f), TradingParts.CardPicture(480f, out view.cardImage))
                        .Size(640f, 760f),
                    Column(
                        Title(Loc.Key("trading_offer_title")).Wrapping(),
                        Body(Loc.Key("trading_offer_body")),
                        PrimaryButton(Keys.transfers_trade_make_transfer).As(out view.acceptButton))
                        .Gap(40f)
                        .Pad(Theme.Margin, Theme.Margin)
                        .Stretch()
                        .Width(760f)
                        .On(PlateStyle.Panel))
                    .Gap(Theme.Margin)));

    /// <summary>
    /// The headings and the keep button form mainContainer, which is faded out when a swap is
    /// accepted. The row of cards is deliberately its sibling, so the swapped pictures stay in view
    /// during the fade. The positions depend on each other: the headings start at 208 and are 64
    /// high, ending at 272, just above the row at 288, and their widths of 400 and 1240 repeat
    /// those of the player's card and the tray.
    /// </summary>
    [Template(SwapShopDefines.Views.TRADE_OFFER)]
    private static SceneObject Offers(TradeOfferViewController view) =>
        Overlay(
            CanvasOrder.Header,
            Scrim(TradingParts.StadiumDimming),
            Box(
                Header(Icon(Icons.Transfer, 64f), Title(Loc.Key("trading_choose_title"))),
                Heading(Keys.your_card).Size(400f, 64f).At(Anchor.TopLeft, Theme.Margin, 208f).Align(Alignment.Center),
                Heading(Loc.Key("trading_offers"))
                    .Size(1240f, 64f)
                    .At(Anchor.TopRight, Theme.Margin, 208f)
                    .Align(Alignment.Center),
                SecondaryButton(Keys.transfers_trade_keep_card, Icons.Back)
                    .Width(480f)
                    .OnBackKey()
                    .At(Anchor.Bottom, y: Theme.Margin)
                    .As(out view.cancelButton))
                .Group(out view.mainContainer),
            Row(
                TradingParts.CardPicture(400f, out view.playerCard),
                Icon(Icons.Transfer, 88f),
                Row(Template.Embed(out view.offeredCardTemplate, Offer).Hidden(), ExtraSlot(view))
                    .Size(1240f, 572f)
                    .On(PlateStyle.Glass)
                    .As(out view.offeredCardContainer))
                .Gap(32f)
                .At(Anchor.Top, y: 288f)
                .EaseIn());

    /// <summary>
    /// Embedded hidden as the pattern that TradeOfferViewController copies for each offered card.
    /// Four tiles of 264 take 1056 of the tray's 1240, which leaves 184 for the gaps.
    /// </summary>
    private static SceneObject Offer(OfferedCard view) =>
        Pressable(
            Box(
                TradingParts.CardPicture(OfferWidth, out view.image),
                Chip(PlateStyle.Cyan, Keys.transfers_trade_owned, Icons.Check)
                    .At(Anchor.Bottom, y: -56f)
                    .As(out view.ownedLabel)))
            .Size(OfferWidth, OfferHeight)
            .As(out view.button);

    /// <summary>
    /// Has the size of an offer, so it lines up as one more tile. It starts hidden, and the view
    /// decides whether to show it; one element fills both fields, the button and the container.
    /// </summary>
    private static SceneObject ExtraSlot(TradeOfferViewController view) =>
        Pressable(
            Panel(
                PlateStyle.Well with { Edge = Theme.Gold },
                Column(
                        Icon(Icons.Plus, 80f).Tint(Theme.Gold),
                        Label(Keys.buy_extra_slot).Wrapping())
                    .Pad(Theme.Gap, 0f)))
            .Size(OfferWidth, OfferHeight)
            .Hidden()
            .As(out view.extraSlotStoreButton)
            .As(out view.extraSlotStoreContainer);
}
