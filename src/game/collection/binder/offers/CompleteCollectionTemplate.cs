/*
 * Lays out the offers screen and the tile that it repeats for each release, and fills the controls
 * of their two classes. The tile is embedded once, hidden, as a pattern: CompleteCollectionView
 * clones it into the same row for each offer, and SetData shows the clone. The notice also starts
 * hidden, until the service's answer turns out to be empty.
 */
namespace Velmora.CorePlatform.CompleteCollection;

internal static class CompleteCollectionTemplate
{
    [Template(CompleteCollectionView.ViewPath)]
    private static SceneObject Offers(CompleteCollectionView view) =>
        Overlay(
            Scrim(0.6f),
            Header(
                BackButton().As(out view.backButton),
                Title(Keys.complete_collection_title),
                Row(Icon(Icons.Coin), Heading().As(out view.userCoinsText))
                    .Gap(16f)
                    .Pad(40f, 16f)
                    .On(PlateStyle.Panel, slanted: true)),
            PageBody(
                Lead(Loc.Key("binder_offers_intro")).Dock(Anchor.Top, 56f),
                Row(Template.Embed(out view.productTemplate, Offer).Hidden()).Gap(40f).Stretch().Inset(0f, 88f, 0f, 0f),
                Notice(Icons.Cards, Heading(Keys.complete_collection_disabled)).Hidden().As(out view.noProductObject)));

    /// <summary>
    /// The lower column holds the controls of all three states, of which SetData leaves one
    /// visible. Its fixed height of 176 keeps the picture and the progress bar level across tiles
    /// in different states.
    /// </summary>
    private static SceneObject Offer(CompleteCollectionProductElement view) =>
        Column(
            Box(Halo(Theme.Blue.WithAlpha(0.5f), 480f), Picture().As(out view.releaseImage)).Grow(),
            Row(
                Bar(PlateStyle.Lime).Height(Theme.Gap).Grow().As(out view.progressFillImage),
                Heading().As(out view.progressText)),
            Column(
                Body().Tint(Theme.Quiet).As(out view.lockedText),
                Row(Icon(Icons.Check).Tint(Theme.Lime), Heading(Keys.binder_complete).Tint(Theme.Lime))
                    .Gap(16f)
                    .As(out view.completeMark),
                Row(Icon(Icons.Coin), Heading().Tint(Theme.Gold).As(out view.priceText)).Gap(16f).As(out view.priceContainer),
                PrimaryButton(Keys.purchase).As(out view.purchaseButton))
                .Gap(16f)
                .Stretch()
                .Height(176f))
            .Pad(40f, 32f)
            .Stretch()
            .Width(544f)
            .On(PlateStyle.Panel);
}
