/*
 * Builds the binder's screens in code and hands their parts to the view classes. Binder is the
 * root: it embeds the overview, the club page, the emblem carousel and the release toggle, while
 * Cell is a template of its own that the club page instantiates by path. The out arguments set the
 * views' fields as the tree is built, so code that reads such a field has to come after the
 * expression that sets it. Sizes shared between parts come from the constants at the top.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Binder.Views;

internal static class BinderTemplates
{
    private const float ContentWidth = Screen.Width - 2f * Theme.Margin;
    /// <summary>
    /// Used twice in Binder, for the strip's height and for the pages' bottom inset, so the pages
    /// end where the strip begins.
    /// </summary>
    private const float StripHeight = 152f;
    private const float EmblemStep = 184f;
    private const int Emblems = 9;
    private const int Columns = 8;

    // Room around the grid for the badges that overhang its cells.
    private const float GridPadding = 20f;
    /// <summary>
    /// What remains after the padding on both sides and the seven gaps between eight cells, shared
    /// by eight. With a content width of 1800 and a gap of 20 it would be (1800 - 40 - 140) / 8 =
    /// 202.5.
    /// </summary>
    private const float CellWidth = (ContentWidth - 2f * GridPadding - (Columns - 1) * Theme.Gap) / Columns;

    [Template(BinderDefines.BinderView)]
    private static SceneObject Binder(BinderViewController view)
    {
        // Both pages, the spinner and the carousel start hidden, so something has to show them.
        // The overview is put in systemPageViews only after this expression, as its field is not
        // set before.
        var root = Overlay(
            Scrim(0.6f),
            Box(
                Template.Embed(out view.overviewPageView, Overview).Hidden(),
                Template.Embed(out view.cardsPageView, ClubPage).Hidden(),
                SpinnerArc().Hidden().With(out view.spinner))
                .Inset(Theme.Margin, Theme.HeaderHeight, Theme.Margin, StripHeight)
                .Group(out view.scrollCanvasGroup),
            Template.Embed(out BinderToggleController toggle, CompetitionToggle)
                .At(Anchor.TopRight, Theme.Margin, Theme.HeaderHeight + 32f),
            Fill(Theme.Night.WithAlpha(0.88f))
                .Dock(Anchor.Bottom, StripHeight)
                .Add(Fill(Theme.Edge).Dock(Anchor.Top, 2f), Template.Embed(out view.logoCarousel, EmblemCarousel).Hidden()),
            Header(
                BackButton().As(out view.backButton),
                Title(Keys.binder),
                StyledButton(PlateStyle.Gold, Keys.complete_collection_title, Icons.Cards)
                    .Width(640f)
                    .As(out view.completeCollectionButton)))
            .As(out view.rootCanvas);
        (view.systemPageViews, view.binderToggleController) = ([view.overviewPageView], toggle);
        return root;
    }

    private static SceneObject EmblemCarousel(RecyclingCarousel view)
    {
        const float FastestDrag = 96f;
        // Multiplied by one fixed step this is 1 / 184, or one emblem for each 184 units of drag.
        // At a step of 0.02 s it is about 0.27, and the maximum speed, 96 times that, is about 26,
        // or roughly half an emblem a step.
        var sensitivity = 1f / (Time.FixedDeltaTime * EmblemStep);
        (view.layoutType, view.elementSpacing, view.numberOfElements) =
            (RecyclingCarousel.CarouselLayoutType.Linear, 1f, Emblems);
        view.elementTemplate = new Template(CarouselEmblem);
        view.clickElementsToSnap = true;
        // One box, 9 * 184 = 1656 wide, serves as content root, size and focal point, so a change
        // to it affects all three.
        return HitArea(
            Box()
                .Size(Emblems * EmblemStep, StripHeight)
                .As(out view.contentRoot)
                .As(out view.carouselSizeRect)
                .As(out view.focalPoint))
            .With<AbstractScroller>(scroller =>
            {
                (scroller.inputSensitivity, scroller.maximumSpeed) = (new Vector2(sensitivity, 0f), sensitivity * FastestDrag);
                scroller.snapElasticity = 0.2f;
            });
    }

    private static SceneObject CarouselEmblem()
    {
        var emblem = new BinderLogoView();
        // The carousel element is attached before the emblem's view, whose OnCreated looks for it
        // on the same object to subscribe to its events. Emblem has filled the view's fields by
        // then.
        return Pressable(Box(Emblem(emblem))).Named("Emblem").Sized(136f, 136f).With<RecyclingCarouselElement>().With(emblem);
    }

    /// <summary>
    /// Shared by the carousel and the overview tiles, so a change here shows in both.
    /// </summary>
    private static SceneObject Emblem(BinderLogoView view)
    {
        // Read by nearness: at the focal point scale and alpha are 1, at a distance of 0.25
        // (nearness 0.75) they are 0.72 and 0.8.
        view.focalScaling = new Curve((0f, 0.6f), (0.75f, 0.72f), (1f, 1f));
        // Starts below 0 because an emblem may lie beyond a distance of 1; it has faded out
        // entirely at 1.125.
        view.focalAlpha = new Curve((-0.125f, 0f), (0.05f, 0.55f), (0.75f, 0.8f), (1f, 1f));
        // The shine is a child of the mask, so it shows only within the emblem's shape. The mask's
        // own graphic is off, as logoImage already draws the same texture.
        return Box(
                Halo(Theme.Lime.WithAlpha(0.8f), 232f).Hidden().As(out view.shadow),
                Picture().As(out view.logoImage),
                Picture().As(out view.logoMask).With(new AlphaMask { ShowGraphic = false })
                    .Add(Picture("cards/shine").Size(280f, 140f).Hidden().As(out view.shineImage)))
            .Group(out view.logoRootCanvas);
    }

    private static SceneObject CompetitionToggle(BinderToggleController view)
    {
        (view.maxButtonSize, view.minButtonSize) = (new Vector2(344f, 120f), new Vector2(312f, 104f));
        var toggle = Row(
                Competition(ReleaseFilter.Core, Loc.Key("binder_league")).As(out view.ostrelButton),
                Competition(ReleaseFilter.Kestle, Loc.Key("binder_shield")).As(out view.ksButton))
            .Gap(0f);

        // Without a filter the binder lists the default releases, so that is the look the toggle starts with.
        view.ShowChosen(isCore: true);
        return toggle;
    }

    /// <summary>
    /// The release name is also part of the logo's resource name, so another release here needs a
    /// picture called by its name and "_logo" among the BinderReleases content.
    /// </summary>
    private static SceneObject Competition(string release, Keys name) =>
        Pressable(
            Slab(
                Row(
                    Picture().With(new DownloadedImage($"{release}_logo", ContentDefines.Label.BinderReleases)).Size(72f, 72f),
                    Label(name).Wrapping().Align(Alignment.Left).Grow())
                    .Gap(16f)
                    .Pad(32f, 8f)))
            .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false);

    private static SceneObject Overview(BinderOverviewPageView view)
    {
        (view.pageTitle, view.barShineAnimationDelay, view.barShineAnimationDuration) =
            (BinderLogosConfig.SystemPages[0], 0.6f, 1.6f);
        view.elementTemplate = Template.Of<BinderOverviewLogo>(ClubTile);
        // The same bar is both the fill and the container whose width sets the length of the
        // shine's sweep.
        var bar = Bar(PlateStyle.Lime).Height(32f).As(out view.barFillImage).As(out view.barContainer);
        var shine = Gradient(Theme.White.WithAlpha(0f), Theme.White.WithAlpha(0.7f), horizontal: true)
            .Dock(Anchor.Left, 160f)
            .As(out view.barShine);
        // With the pivot on its right edge, the shine at x = 0 lies wholly to the left of the bar,
        // out of sight, which is where PlayBarShineAnimation starts it.
        view.barShine.Pivot = new Vector2(1f, 0.5f);
        // Clipped to the fill and not the whole bar: with a third of the cards owned, the shine
        // crosses only that third.
        view.barFillImage.Fill.SceneObject.Clipped().Add(shine);
        // The scroller starts at 176, which is the panel's offset of 32, its height of 120 and a
        // space of 24. Its sides reach out by 8 to make up for the grid's padding, so the tiles
        // line up with the panel.
        return Box(
            Row(
                Display().Tint(Theme.Lime).Width(280f).As(out view.barCompletionPercentageText),
                Column(Row(Label(Keys.binder_progress), Spacer(), Label().Tint(Theme.Quiet).As(out view.cardCountText)), bar)
                    .Gap(8f)
                    .Stretch()
                    .Grow())
                .Pad(new Insets(16f, 0f, 40f, 0f))
                .On(PlateStyle.Panel)
                .Size(1088f, 120f)
                .At(Anchor.TopLeft, y: 32f),
            Scroller(Grid(424f, 272f).Pad(8f, 8f).Hidden().Group(out view.elementsCanvasGroup).As(out view.elementsContainer))
                .Inset(-8f, 176f, -8f, 0f)
                .As(out view.contentScrollRect),
            Spinner().Hidden().As(out view.elementsLoadingContainer));
    }

    private static SceneObject ClubTile(BinderOverviewLogo view)
    {
        // The emblem here has no carousel element, so its view subscribes to nothing and
        // BinderOverviewLogo sets it directly.
        view.logoViewTemplate = Template.Of<BinderLogoView>(Emblem);
        // The measures depend on each other: the text starts at 200, past the emblem's 16 + 184,
        // and the 368 wide bar leaves 28 on each side of a 424 wide tile. One bar is both the fill
        // and the border.
        return Pressable(
            Panel(
                Box().Size(184f, 184f).At(Anchor.TopLeft, 16f, 16f).As(out view.logoViewRoot),
                Column(Label().Wrapping().Height(88f).As(out view.clubName), Title().As(out view.fillCompletionText))
                    .Gap(0f)
                    .Stretch()
                    .Inset(200f, 16f, 16f, 72f),
                Bar()
                    .Size(368f, Theme.Gap)
                    .At(Anchor.Bottom, y: 28f)
                    .As(out view.fillCompletionImage)
                    .As(out view.fillBorderImage))
                .As(out view.background))
            .As(out view.button);
    }

    private static SceneObject ClubPage(BinderCardsPageView view)
    {
        // The width of 0 is only a start: Initialize sets it from the container and keeps the
        // height of 4.
        view.dividerTemplate = Template.Of<BinderReleaseDivider>(_ => Fill(Theme.Edge).Sized(0f, 4f).Floating());
        // One object is both gridLayout and cardsContainer, so the spacing and the width that
        // BinderCardsPageView measures belong to the same grid.
        var grid = Grid(CellWidth, CellWidth * CardLook.Proportion)
            .Pad(GridPadding, GridPadding)
            .Align(Alignment.TopLeft)
            .Group(out var cells)
            .With(view.multiButtonPreventer = new MultiButtonPreventer(cells))
            .As(out view.gridLayout)
            .As(out view.cardsContainer);
        // The horizontal spacing must stay the gap that CellWidth was worked out with, or eight
        // cells no longer fill a row. Half the vertical 40 puts a divider 20 below the cells above
        // it.
        view.gridLayout.Spacing = new Vector2(Theme.Gap, 40f);
        return Box(
            Row(Heading().As(out view.clubName), Chip(PlateStyle.Lime, icon: Icons.Cards).As(out view.ownedCount))
                .Align(Alignment.Left)
                .Pad(GridPadding, 0f)
                .Dock(Anchor.Top, 72f, offset: 16f),
            Scroller(grid).Inset(0f, 88f, 0f, 0f).As(out view.scrollRect));
    }

    /// <summary>
    /// Made to the same CellWidth as the grid's columns; BinderCardsPageView gets it through the
    /// path in the attribute. Cells with input switched off, such as the placeholders, are not
    /// dimmed.
    /// </summary>
    [Template(BinderDefines.BinderCard)]
    private static SceneObject Cell() =>
        BinderCardTemplate.Cell(out _, CellWidth).Set<ControlSkin>(skin => skin.FadesWhenDisabled = false);
}
