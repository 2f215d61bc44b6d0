/*
 * Builds the results page and the card tiles used on trade screens. Page fills the fields of
 * SwapShopResultsPage with the two card sides, the contract, the celebration and five position
 * markers, and gives it a template for its cards. Both kinds of card go through ShowCard, which
 * turns a common card tile into one that is only looked at. The celebration, the contract and the
 * page itself start hidden.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.SwapShop;

internal static class ResultTemplates
{
    private const float CardWidth = 360f;
    /// <summary>
    /// Follows the width, so card and side keep the same shape when CardWidth changes.
    /// </summary>
    private const float CardHeight = CardWidth * CardLook.Proportion;

    [Template(SwapShopDefines.Views.RESULTS_PAGE)]
    private static SceneObject Page(SwapShopResultsPage view)
    {
        view.resultsCardTemplate = Template.Of<BigTradeResultsCard>(ResultCard);
        var awarded = Side(out view.awardedCardContainer, out view.awardedCardLabel).As(out view.awardedCardRoot);
        // The awarded side has a single text, which serves the view as both label and title.
        view.awardedCardTitle = view.awardedCardLabel;
        // The markers are symmetrical about the centre. Cards 360 wide at 0 and 600 leave a gap of
        // 240 between them, and the outer places lie 800 beyond the inner ones.
        return Box(
                Scrim(0.7f),
                Box(
                    Rays(Theme.Gold.WithAlpha(0.45f), 1100f),
                    Display(Loc.Key("trading_done")).Tint(Theme.Lime).Shadowed().At(Anchor.Top, y: 40f))
                    .EaseIn()
                    .Hidden()
                    .As(out view.celebration),
                Marker(-1400f, out view.outerLeftPosition),
                Marker(-600f, out view.leftPosition),
                Marker(0f, out view.middlePosition),
                Marker(600f, out view.rightPosition),
                Marker(1400f, out view.outerRightPosition),
                Contract(view).Hidden().As(out view.contractRoot),
                Side(out view.tradedCardContainer, out view.lostCardLabel).As(out view.tradedCardsRoot),
                awarded)
            .Hidden();
    }

    [Template(SwapShopDefines.Views.BIG_TRADE_CARD)]
    private static SceneObject DisplayCard(BigTradeDisplayCard view) => ShowCard(view);

    /// <summary>
    /// Adds two tilted sheets to the shared tile as duplicatesRoot, which the card switches off
    /// when it stands for a single one.
    /// </summary>
    private static SceneObject ResultCard(BigTradeResultsCard view)
    {
        var stack = Box(Sheet(-9f), Sheet(7f)).As(out view.duplicatesRoot);
        var card = ShowCard(view).Add(stack);
        // Added last, the stack would cover the card; as first sibling it lies behind it.
        stack.Transform.SetAsFirstSibling();
        return card;

        static SceneObject Sheet(float degrees) => TradingParts.CardPicture(CardWidth, out _).Rotated(degrees);
    }

    // A card to look at: it takes no press, and has no tick to show.
    private static SceneObject ShowCard(BigTradeDisplayCard view)
    {
        var tile = CardTileTemplates.Tile(view, CardWidth, out var effects);
        // The tick is hidden and then its reference cleared, so the effects have nothing left to
        // switch on.
        effects.selectionIcon!.SetActive(false);
        effects.selectionIcon = null;
        return tile.Set<Graphic>(hitArea => hitArea.BlocksPointer = false);
    }

    /// <summary>
    /// An empty element of no size, used only for its position.
    /// </summary>
    private static SceneObject Marker(float x, out RectTransform marker) =>
        Box().Size(0f, 0f).At(Anchor.Center, x).As(out marker);

    /// <summary>
    /// The container has no size of its own, while the side has that of a card. The label is 560
    /// wide, 200 more than the card, so longer headings fit.
    /// </summary>
    private static SceneObject Side(out RectTransform container, out Text label) =>
        Box(Box().As(out container), Heading().Shadowed().Size(560f, 64f).At(Anchor.Top, y: -96f).As(out label))
            .Size(CardWidth, CardHeight);

    /// <summary>
    /// Order matters here: the stamp comes after the text and the white shine after both, so each
    /// lies over what precedes it. The six bars stand in for lines of writing, the fifth pair's
    /// shorter ones ending a paragraph. Only the panel inside stampRoot is rotated, so the root
    /// itself keeps an unrotated frame.
    /// </summary>
    private static SceneObject Contract(SwapShopResultsPage view) =>
        Panel(
            PlateStyle.Light,
            Column(
                [
                    Icon(Icons.Ball, 72f).Tint(Theme.PanelLight),
                    Heading(Loc.Key("trading_contract")).Tint(Theme.Night),
                    .. new[] { 400f, 400f, 360f, 400f, 400f, 280f }.Select(
                        width => Disc(PlateStyle.Solid(Theme.Quiet, Theme.Night)).Size(width, 12f)),
                    Spacer(),
                    Fill(Theme.Night).Size(400f, 3f),
                ])
                .Pad(40f, 48f),
            Box(
                Panel(
                    new PlateStyle(Color.Clear, Color.Clear, Theme.Red, Theme.Red, Theme.Red),
                    Title(Loc.Key("trading_signed")).Tint(Theme.Red).Inset(Theme.Gap, 0f))
                    .Set<Plate>(plate => plate.EdgeWidth = 8f)
                    .Rotated(10f))
                .Size(360f, 112f)
                .At(Anchor.Center, y: -184f)
                .As(out view.stampRoot),
            Fill(Theme.White).Inset(4f).As(out view.contractShine))
            .Size(520f, 680f);
}
