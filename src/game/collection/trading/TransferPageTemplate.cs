/*
 * Lays out the transfers overview as two tiles side by side and hands the widgets to their views
 * through out parameters. Page embeds Free and Elite, which both build on Tile, Details, Figure
 * and Rings, so that the two tiles share one structure and a change to a helper shows in both.
 * Texts and timers that depend on the service are left for TransferPage to fill.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.SwapShop;

namespace Velmora.CorePlatform.MainMenu.Pages.Transfer;

internal static class TransferPageTemplate
{
    /// <summary>
    /// Three rings with two gaps of 8 take 3 x 120 + 16 = 376, which fits the 392 that Details
    /// allows; a larger ring must keep within that.
    /// </summary>
    private const float RingSize = 120f;

    /// <summary>
    /// The key ends in the view's class name, so renaming the class changes the key under which the
    /// template is registered.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(TransferPageView))]
    private static SceneObject Page(TransferPageView view) =>
        Overlay(
            Scrim(TradingParts.StadiumDimming),
            PageBody(
                Row(
                    Template.Embed(out view.freeTransferElementView, Free).Grow(),
                    Template.Embed(out view.eliteTransferElementView, Elite).Grow())
                    .Gap(32f)
                    .Stretch()));

    /// <summary>
    /// The two sample pictures go into the view because their texture names supply the card ids
    /// that TransferPageView lists as loaded.
    /// </summary>
    private static SceneObject Free(FreeTransferElementView view) =>
        Tile(
            PlateStyle.Panel,
            Title(Keys.transfers_freetransfers),
            Body(Keys.transfer_duplicates_description),
            TradingParts.SwappedCards(200f, out view.leftCard, out view.rightCard),
            Details(
                Figure(Loc.Key("trading_left_today"), Theme.Lime, out view.freeTransfersAvailable),
                Rings(
                    Loc.Key("trading_refill_in"),
                    MenuWidgets.Countdown(out view.hoursCountdownTimerView, RingSize),
                    MenuWidgets.Countdown(out view.minutesCountdownTimerView, RingSize))),
            Row(
                PrimaryButton(Keys.transfers_maketransfer).Named("free").Grow().As(out view.freeTransferButton),
                MenuWidgets.Purchase(out view.buyOrvaneProductView, Keys.buy_transfers).Width(264f))
                .Align(Alignment.Bottom));

    /// <summary>
    /// Starts in the state without an offer: the picture is hidden and the locked panel shows. Both
    /// have the same size, so swapping them in ShowCard does not shift the tile. The button is
    /// captured twice, as the button and as its text, because TransferPage replaces the caption
    /// once the offer has been redeemed.
    /// </summary>
    private static SceneObject Elite(EliteTransferElementView view) =>
        Tile(
            PlateStyle.Panel with { Edge = Theme.Gold },
            Title(Keys.transfers_elitetransfer).Tint(Theme.Gold),
            Body(Loc.Key("trading_elite_description")),
            Box(
                Halo(Theme.Gold.WithAlpha(0.55f), 520f),
                TradingParts.CardPicture(296f, out view.eliteCardImage).Hidden(),
                Column(Icon(Icons.Lock, 96f).Tint(Theme.Quiet), Body(Loc.Key("trading_next_offer")))
                    .Pad(Theme.Gap, 0f)
                    .On(PlateStyle.Well)
                    .Size(296f, 296f * CardLook.Proportion)
                    .As(out view.unavailableCard)),
            Details(
                    Figure(Keys.transfers_duplicates, Theme.Gold, out view.duplicatesNeeded),
                    Rings(
                        Keys.transfers_timeleft,
                        MenuWidgets.Countdown(out view.daysCountdownTimerView, RingSize),
                        MenuWidgets.Countdown(out view.hoursCountdownTimerView, RingSize),
                        MenuWidgets.Countdown(out view.minutesCountdownTimerView, RingSize))),
            Row(
                StyledButton(PlateStyle.Gold, Loc.Get(Keys.transfers_maketransfer), text: TextStyle.Heading)
                    .Named("elite")
                    .Height(104f)
                    .Grow()
                    .As(out view.eliteTransferButton)
                    .As(out view.eliteTransferButtonText))
                .Align(Alignment.Bottom));

    /// <summary>
    /// The description and the actions have fixed heights and the middle row takes what remains,
    /// which keeps the rows of the two tiles level. The height of 132 must hold the tallest action;
    /// the elite button takes 104 of it.
    /// </summary>
    private static SceneObject Tile(
        PlateStyle style,
        SceneObject title,
        SceneObject description,
        SceneObject art,
        SceneObject details,
        SceneObject actions) =>
        Column(
            title,
            description.Tint(Theme.Quiet).Height(48f),
            Row(art.Grow(), details).Stretch().Grow(),
            actions.Height(132f))
            .Gap(8f)
            .Pad(40f, 32f)
            .Stretch()
            .On(style);

    // The figure and the rings beside a tile's picture.
    private static SceneObject Details(SceneObject figure, SceneObject rings) => Column(figure, rings).Width(392f);

    /// <summary>
    /// The large text starts empty and is handed out for the page to fill, while the caption below
    /// it is fixed here.
    /// </summary>
    private static SceneObject Figure(Keys caption, Color color, out Text figure) =>
        Column(Styled(TextStyle.Giant).Tint(color).Height(184f).As(out figure), Label(caption)).Gap(0f);

    private static SceneObject Rings(Keys caption, params SceneObject[] rings) =>
        Column(Tag(caption), Row(rings).Gap(8f)).Gap(8f);
}
