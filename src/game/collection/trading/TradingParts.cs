using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>The parts that the trading screens' templates share.</summary>
internal static class TradingParts
{
    public const float StadiumDimming = 0.6f;

    /// <summary>The celebration at the end of a transfer, laid out before a camera at its origin.</summary>
    public static readonly Template EndingParticles = new(() => Node(
        "Celebration",
        Celebration.Confetti().Positioned(0f, 0f, 4f),
        Celebration.SparkBurst(new Vector3(1.4f, 2f, 0f), speed: 5f).Positioned(0f, 0f, 4f)).InForeground());

    /// <summary>A place for a card's front.</summary>
    public static SceneObject CardPicture(float width, out Image image) =>
        Fill(Theme.White)
            .Set<Image>(picture => picture.Texture = CardLook.Blank)
            .Size(width, width * CardLook.Proportion)
            .As(out image);

    /// <summary>The picture of a free transfer: two sample cards of that width, changing places.</summary>
    public static SceneObject SwappedCards(float width, out Image left, out Image right)
    {
        var apart = 0.38f * width;
        return Box(
            Sample("C0213", out left).At(Anchor.Center, -apart, 24f).Rotated(10f),
            Sample("C0109", out right).At(Anchor.Center, apart, -24f).Rotated(-10f),
            Disc(PlateStyle.Cyan with { Edge = Theme.Night }, Icon(Icons.Transfer, 56f).Tint(Theme.Night)).Size(104f, 104f));

        SceneObject Sample(string cardID, out Image image) =>
            CardPicture(width, out image).With(new DownloadedImage(cardID, ContentDefines.Label.CardTexturesFront));
    }

    /// <summary>The room between the header and a picker's tray.</summary>
    public static SceneObject AboveTray(params SceneObject[] children) =>
        Box(children).Inset(Theme.Margin, Theme.HeaderHeight, Theme.Margin, CardSelectorTemplates.TrayHeight);

    /// <summary>The card on offer beside the count of ticked duplicates, with the tray below.</summary>
    public static SceneObject Selection(DuplicateSelection view, SceneObject offeredCard) =>
        Box(
            AboveTray(
                Box(Halo(Theme.Gold.WithAlpha(0.5f), 560f), offeredCard).Size(480f, 480f).At(Anchor.Left, 96f),
                Column(
                    Label(Keys.transfers_elite_duplicates_selected),
                    Row(
                        Display("0").Tint(Theme.Lime).As(out view.currentCountText),
                        Display("/").Tint(Theme.Quiet),
                        Display().As(out view.targetCountText)),
                    Body(Loc.Key("trading_elite_hint")).Tint(Theme.Quiet))
                    .Gap(16f)
                    .Pad(48f, 40f)
                    .On(PlateStyle.Panel)
                    .At(Anchor.Center)
                    .Width(640f)),
            Box().As(out view.cardSelectorContainer));

    /// <summary>The button that hands the ticked duplicates in, to the right of a <see cref="Selection"/>.</summary>
    public static SceneObject HandInButton() =>
        PrimaryButton(Keys.transfers_elite_continue).At(Anchor.TopRight, 128f, Theme.HeaderHeight + 188f);
}
