/*
 * Builds the scene trees for the binder page and its release tiles. While a tree is put together,
 * each As(out ...) stores the part just made in a field of the view, which is how the views' null!
 * fields get their values. A field without such a call stays unset, so a new part in a view needs
 * one here too. Statistic and CompletionBar build nested views, which the outer view also keeps.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

internal static class BinderTabTemplates
{
    private const int LatestCards = 3;
    private const float CardWidth = 264f;

    [Template(MainMenuDefines.Views.PAGES + nameof(BinderPageView))]
    private static SceneObject Page(BinderPageView view)
    {
        // The array must exist before the cards are built, since each picture is stored into its
        // own element.
        view.binderCards = new Image[LatestCards];
        // Select is lazy: the pictures are made when the list is spread into the row below.
        // Running through it a second time would make new pictures and overwrite the stored ones.
        var cards = Enumerable.Range(0, LatestCards).Select(index => Picture()
            .Set<Image>(image => image.Texture = CardLook.Blank)
            .Size(CardWidth, CardWidth * CardLook.Proportion)
            .As(out view.binderCards[index]));
        return Overlay(
            Scrim(0.55f),
            PageBody(
                Row(
                    Column(
                        Heading(Keys.binder_new_cards),
                        Row([.. cards]),
                        Row(
                            Statistic(out view.leftStatistic, Keys.binder_cards_in_binder),
                            Statistic(out view.rightStatistic, Keys.binder_limited_edition_cards_owned)),
                        PrimaryButton(Keys.binder_open).As(out view.binderButton))
                        .Pad(48f, 32f)
                        .Stretch()
                        .On(PlateStyle.Panel)
                        .Width(944f),
                    Column().Stretch().Grow().As(out view.releaseTileContainer))
                    .Stretch()));
    }

    /// <summary>
    /// The "?" matches the value that BinderStatisticView starts with, so figure and caption agree
    /// until SetValueText is called.
    /// </summary>
    private static SceneObject Statistic(out BinderStatisticView statistic, Keys caption) => Template.Embed(out statistic, view =>
    {
        view.localisedValue = caption;
        return Column(Title("?").Tint(Theme.Lime).As(out view.value), Note().As(out view.description))
            .Gap(0f)
            .Pad(16f, 16f)
            .On(PlateStyle.Well)
            .Grow();
    });

    /// <summary>
    /// The bar is docked 120 high at the bottom, and the logo's inset of 128 keeps clear of it.
    /// </summary>
    [Template(BinderReleaseTile.ViewPath)]
    private static SceneObject ReleaseTile(BinderReleaseTile view) =>
        Pressable(
            Panel(
                    Fill(Theme.White).Inset(8f).As(out view.bgImage),
                    Picture().Inset(Theme.Gap, Theme.Gap, Theme.Gap, 128f).As(out view.releaseLogo),
                    Template.Embed(out view.completionBar, bar => CompletionBar(bar, view)).Dock(Anchor.Bottom, 120f),
                    Label().Hidden().As(out view.releaseName))
                .As(out view.strokeImage))
            .Grow()
            .As(out view.binderButton);

    // The bar's track is the tile's loading bar.
    private static SceneObject CompletionBar(BinderCompletionBar view, BinderReleaseTile tile) =>
        Column(
                Label().Shadowed().As(out view.fillCompletionText),
                Bar(PlateStyle.Lime).As(out view.fillCompletionImage).As(out tile.loadingBarImage))
            .Gap(8f)
            .Pad(48f, 0f)
            .Stretch();
}
