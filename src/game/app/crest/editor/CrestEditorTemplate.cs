/*
 * Builds the scene objects of the crest editor in code and fills in the fields its views rely on.
 * Editor puts the preview on the left and two workshops on the right, each with a strip of shields
 * or icons above two empty palette slots. The out parameters and As calls hand the created parts
 * to the view. The palettes, carousel items and shines are passed as templates, which the editor
 * and its carousels instantiate later.
 */
using Velmora.CorePlatform.UserInterface;
using static Velmora.CorePlatform.Crest.CrestDefines;

namespace Velmora.CorePlatform.Crest;

internal static class CrestEditorTemplate
{
    private const float PreviewWidth = 560f;
    private const float PreviewSize = 416f;
    /// <summary>
    /// Holds the strip, which starts 64 down and is 192 high, so ends at 256, above the palette
    /// slots, 116 high and Theme.Gap from the bottom. They stay apart while Theme.Gap is at most
    /// 36.
    /// </summary>
    private const float WorkshopHeight = 408f;
    private const float StripWidth = 1160f;
    /// <summary>
    /// Two palettes and the gap between them are exactly as wide as the strip above.
    /// </summary>
    private const float PaletteWidth = (StripWidth - Theme.Gap) / 2f;
    private const float ElementSize = 128f;
    private const float SwatchSize = 52f;

    // It fills a page's body. The carousels are anchored, not laid out, as they need their size at once.
    [Template(EDITOR)]
    private static SceneObject Editor(AdvancedCrestEditor view)
    {
        (view.shieldConfigs, view.iconConfigs) = (Configs(ElementTypes.Shield), Configs(ElementTypes.Icon));
        view.colorCarouselTemplate = Template.Of<ColorCarousel>(_ => Palette());
        // Both are sized for the large preview. The icon's delay makes its light follow the
        // shield's, and must fit within the ShineTime of AdvancedCrestEditor.
        view.shieldShineTemplate = Shine(PreviewSize, delay: 0f);
        view.iconShineTemplate = Shine(PreviewSize, delay: 0.15f);
        view.addShinesToElements = true;
        return Box(
                Preview(view).Dock(Anchor.Left, PreviewWidth),
                Workshop(Loc.Key("crest_shield"), out view.shieldsCarousel, out view.primaryShield, out view.secondaryShield)
                    .Named("Shields")
                    .At(Anchor.TopRight),
                Workshop(Loc.Key("crest_emblem"), out view.iconsCarousel, out view.primaryIcon, out view.secondaryIcon)
                    .Named("Icons")
                    .At(Anchor.BottomRight))
            .EaseIn();
    }

    /// <summary>
    /// Sorting by asset ID gives the carousel a stable order that does not depend on how the assets
    /// are loaded.
    /// </summary>
    private static CrestElementConfig[] Configs(ElementTypes type) =>
        [.. Assets.LoadAll<CrestElementConfig>($"Crest/Configs/{type}/").OrderBy(config => config.ElementAssetID)];

    private static SceneObject Preview(AdvancedCrestEditor view) =>
        Column(
                Heading().Height(64f).As(out view.teamNameTitle),
                Box(
                        Halo(Theme.Blue.WithAlpha(0.7f), PreviewWidth),
                        CrestTemplates.ClubCrest(out view.crestRenderer, PreviewSize))
                    .Grow(),
                SecondaryButton(Keys.lineup_randomise, Icons.Dice).As(out view.randomiseButton),
                PrimaryButton(Keys.filter_done, Icons.Check).As(out view.doneButton))
            .Stretch()
            .Pad(40f, 40f)
            .On(PlateStyle.Panel);

    /// <summary>
    /// Used once for shields and once for icons. The added width of two gaps leaves one gap on each
    /// side of the strip and the palettes.
    /// </summary>
    private static SceneObject Workshop(
        Keys title, out RecyclingCarousel elements, out RectTransform primary, out RectTransform secondary) =>
        Panel(
                Label(title).Tint(Theme.Cyan).At(Anchor.TopLeft, 32f, 16f).Width(PaletteWidth),
                Carousel(out elements, Template.Of<AdvancedCrestEditorElement>(Element), views: 9, StripWidth, step: 156f)
                    .Height(192f)
                    .At(Anchor.Top, 0f, 64f),
                PaletteSlot(Loc.Key("crest_first_colour"), out primary).At(Anchor.BottomLeft, Theme.Gap, Theme.Gap),
                PaletteSlot(Loc.Key("crest_second_colour"), out secondary).At(Anchor.BottomRight, Theme.Gap, Theme.Gap))
            .Size(StripWidth + 2f * Theme.Gap, WorkshopHeight);

    /// <summary>
    /// The container is an empty box under the caption, into which AdvancedCrestEditor instantiates
    /// a colour carousel.
    /// </summary>
    private static SceneObject PaletteSlot(Keys caption, out RectTransform container) =>
        Box(Tag(caption).Dock(Anchor.Top, 36f), Box().Dock(Anchor.Bottom, 80f).As(out container)).Size(PaletteWidth, 116f);

    /// <summary>
    /// The carousel reference is dropped here because ColorCarousel finds the component on its own
    /// object.
    /// </summary>
    private static SceneObject Palette() =>
        Carousel(out _, Template.Of<AdvancedCrestEditorColorCarouselElement>(Swatch), views: 11, PaletteWidth, step: 68f);

    private static SceneObject Carousel(out RecyclingCarousel carousel, Template element, int views, float width, float step)
    {
        // The views keep up with the pointer until it moves this many units in a frame.
        const float FastestDrag = 72f;
        // Converts pointer movement in units into carousel speed in steps per second. If
        // FixedDeltaTime were 0.02, a step of 156 would give 1 / 3.12, about 0.32. The top speed
        // would then be 72 × 0.32, about 23 steps per second, which is again 72 units in one fixed
        // step.
        var sensitivity = 1f / (Time.FixedDeltaTime * step);
        return Template.Embed(out carousel, view =>
        {
            (view.layoutType, view.elementSpacing) = (RecyclingCarousel.CarouselLayoutType.Linear, step * views / width);
            (view.numberOfElements, view.elementTemplate, view.clickElementsToSnap) = (views, element, true);
            // One box serves as content root, size reference and focal point, so the focus is
            // measured from the same box that holds the views.
            var content = Box().As(out view.contentRoot).As(out view.carouselSizeRect).As(out view.focalPoint);
            return Panel(PlateStyle.Well, FadingEdges(sideways: true, content))
                .Blocking()
                .Width(width)
                .With<AbstractScroller>(scroller =>
                    (scroller.inputSensitivity, scroller.maximumSpeed) =
                        (new Vector2(sensitivity, 0f), FastestDrag * sensitivity));
        });
    }

    private static SceneObject Element(AdvancedCrestEditorElement view)
    {
        view.shineTemplate = Shine(ElementSize, delay: 0f);
        var picture = Picture().As(out view.crestElementImage);
        // The strip shows its art in fixed theme colours. The player's own colours appear in the
        // preview.
        view.crestElementImage.Material.KeyColors = (Theme.Blue, Theme.White);
        return Pressable(
                Box(
                    Panel(PlateStyle.Selected).Size(168f, 176f).As(out view.selectedImage),
                    Box(picture).Size(ElementSize, ElementSize).As(out view.scalingRoot)))
            .Size(152f, 176f)
            .With<RecyclingCarouselElement>();
    }

    private static SceneObject Swatch(AdvancedCrestEditorColorCarouselElement view)
    {
        var white = new PlateStyle(Theme.White, Theme.White, Color.Clear, Theme.Night, Theme.Night);
        var ring = white with { Top = Color.Clear, Bottom = Color.Clear, Edge = Theme.Lime };
        // The discs are listed from back to front: the selection ring of 68, a rim of 56, the
        // tinted disc of 52 and, over it, the grey-out of the same size.
        return Pressable(
                Box(
                    Disc(ring).Size(SwatchSize + 16f, SwatchSize + 16f)
                        .Set<Plate>(plate => plate.EdgeWidth = 4f)
                        .As(out view.selectedImage),
                    Disc(PlateStyle.Solid(Theme.Edge, Theme.White)).Size(SwatchSize + 4f, SwatchSize + 4f),
                    Disc(white).Size(SwatchSize, SwatchSize).As(out view.imageToTint),
                    Disc(white).Size(SwatchSize, SwatchSize).Tint(Theme.Quiet.WithAlpha(0.6f)).As(out view.greyOutImage)))
            .Size(68f, 80f)
            .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false)
            .Group(out view.canvasGroup)
            .With<RecyclingCarouselElement>();
    }

    private static Template Shine(float size, float delay) =>
        Template.Of<AdvancedCrestEditorElementShine>(view =>
        {
            (view.yOffset, view.delay) = (size * 0.75f, delay);
            // The band is 1.5 times as wide as the art, so it still spans it when tilted by 15
            // degrees. Its picture is stretched to that size, so the aspect ratio must not be
            // kept.
            var band = Picture("crest/shine").Set<Image>(image => image.PreserveAspect = false).Size(size * 1.5f, size * 0.4f);
            // The mask picture only clips the band and is not drawn itself, so it does not cover
            // the art beneath. It has no sprite until SetMask gives it one.
            return Picture()
                .As(out view.shineMask)
                .With<AlphaMask>(mask => mask.ShowGraphic = false)
                .Add(band.Rotated(15f).As(out view.shineRoot));
        });
}
