/*
 * Builds small menu widgets, each as an element to place and a view component to drive it by. The
 * public methods embed the component, fill in its fields while the parts are made and return the
 * element, with the component in the out argument. The caller then works through the component: a
 * flying coin, for example, is given a coin counter in CreateAnimation and heads for that
 * counter's coin. The switch and the tick box share Toggling and differ in their marks and text
 * style.
 */
using Velmora.CorePlatform.MainMenu.Pages.Profile;

namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>
/// The shared widgets as parts for templates. Each has a natural size, and is placed like any element of the kit.
/// </summary>
public static class MenuWidgets
{
    private const string Ring = "kit/ring";
    /// <summary>
    /// The side of the tick box and the height of the switch, which is twice as wide: 112 by 56.
    /// </summary>
    private const float MarkSize = 56f;

    /// <summary>Unseen until it has progress to show.</summary>
    public static SceneObject ExperienceBar(out XPBar bar, float width = 260f, float height = 20f, bool captioned = false) =>
        Template.Embed(out bar, view => Box(ExperienceTrack(view, height, captioned)).Sized(width, height));

    // With its caption, the bar says what it measures; the two are shown and hidden together.
    private static SceneObject ExperienceTrack(XPBar view, float height, bool captioned)
    {
        // A captioned track starts at 48 + 8 = 56, which leaves it 204 of the default width of
        // 260.
        const float CaptionWidth = 48f;
        const float CaptionGap = 8f;
        // The gained bar is placed first and the current bar over it, so gained progress is seen
        // only where it reaches further. Both start with a width of 0. The glow and the shine are
        // children of the current bar, which clips them to its own extent.
        var track = Slab(
                    PlateStyle.Well,
                    Slab(PlateStyle.Lime).Dock(Anchor.Left, 0f).Named("Gained").Rect(out view.gainedXPBar),
                    Slab(
                        PlateStyle.Cyan,
                        Slab(PlateStyle.Light).Hidden().As(out view.glowBar),
                        Slab(PlateStyle.Solid(Theme.White, Theme.Night))
                            .Dock(Anchor.Left, 2f * height)
                            .Hidden()
                            .Rect(out view.shine))
                        .Dock(Anchor.Left, 0f)
                        .Clipped()
                        .Named("Current")
                        .Rect(out view.currentXPBar));
        var content = captioned
            ? Box(
                Tag(Loc.Key("match_experience")).Tint(Theme.Cyan).Align(Alignment.Left).Dock(Anchor.Left, CaptionWidth),
                track.Inset(CaptionWidth + CaptionGap, 0f, 0f, 0f))
            : track;
        return content.Hidden().Rect(out view.contentRoot);
    }

    /// <summary>
    /// The label takes the width that the coin and the button leave, so a longer amount doesn't
    /// push the button. The coin icon is also the part that the view bounces and the place where a
    /// flying coin lands.
    /// </summary>
    public static SceneObject CoinCounter(out CurrencyContainerView counter) =>
        Template.Embed(out counter, view =>
            Row(
                Icon(Icons.Coin).As(out view.coin),
                Label("0").Grow().Named("Balance").As(out view.value),
                Pressable(Slab(PlateStyle.Lime, Icon(Icons.Plus, 28f).Tint(Theme.Night)))
                    .Size(64f, 48f)
                    .Named("plus")
                    .As(out view.plusButton))
                .Gap(8f)
                .Pad(Theme.Gap, 0f)
                .On(PlateStyle.Panel, slanted: true)
                .Size(296f, 72f));

    /// <summary>A layer over everything that the coin flies in. Put it anywhere in a screen.</summary>
    public static SceneObject FlyingCoin(out CoinAnimation animation) =>
        Template.Embed(out animation, view =>
            Overlay(
                CanvasOrder.Effects,
                Box(Halo(Theme.Gold, 200f), Icon(Icons.Coin, 88f)).Size(88f, 88f).Named("Coin").Hidden().As(out view.target))
                .Floating());

    /// <summary>
    /// The parts lie back to front: the well, the ring, then a disc that covers the middle. At 144
    /// the ring is inset by 4.32 and the disc by 20.16, which leaves a band 15.84 wide. The title
    /// stays hidden until SetData is given a word.
    /// </summary>
    public static SceneObject Countdown(out CountdownTimerView countdown, float size = 144f) =>
        Template.Embed(out countdown, view =>
            Box(
                Disc(PlateStyle.Well).As(out view.background),
                Picture(Ring).Tint(Theme.Cyan).Inset(size * 0.03f).As(out view.fill)
                    .Set<Image>(ring => (ring.FillMethod, ring.FillAmount) = (FillMethod.Clockwise, 0f)),
                Disc(PlateStyle.Panel).Inset(size * 0.14f).As(out view.center),
                Row(
                    Styled(TextStyle.Heading with { Size = size * 0.32f }).As(out view.number),
                    Styled(TextStyle.Tag with { Size = size * 0.18f }).Hidden().As(out view.title))
                    .Gap(size * 0.02f))
                .Size(size, size));

    /// <summary>A caption with a sliding switch at its right.</summary>
    public static SceneObject OnOffSwitch(out ToggleButton toggle, Caption caption = default)
    {
        // The knob's offset of 6 is (56 - 44) / 2, an even margin, so it must change with this
        // size or MarkSize. The off part is just the left knob, while the on part is a whole lime
        // face with its own knob, laid over the off part.
        const float Knob = 44f;
        return Template.Embed(out toggle, view =>
            Toggling(
                view,
                Label(caption).Align(Alignment.Left).Grow().As(out view.toggleText),
                Disc(
                    PlateStyle.Well,
                    Disc(PlateStyle.Solid(Theme.Quiet, Theme.Night)).Size(Knob, Knob).At(Anchor.Left, 6f).As(out view.off),
                    Disc(PlateStyle.Lime, Disc(PlateStyle.Well).Size(Knob, Knob).At(Anchor.Right, 6f)).Hidden().As(out view.on))
                    .Size(2f * MarkSize, MarkSize)));
    }

    /// <summary>A box to tick, followed by its sentence.</summary>
    public static SceneObject TickBox(out ToggleButton toggle, Caption caption = default) =>
        Template.Embed(out toggle, view =>
            Toggling(
                view,
                Box(
                    Panel(PlateStyle.Well).As(out view.off),
                    Panel(PlateStyle.Lime, Icon(Icons.Check, 36f).Tint(Theme.Night)).Hidden().As(out view.on))
                    .Size(MarkSize, MarkSize),
                Body(caption).Align(Alignment.Left).Grow().As(out view.toggleText)));

    /// <summary>A caption above a gold button with a price in coins.</summary>
    public static SceneObject Purchase(out PurchaseProductView purchase, Caption caption = default) =>
        Template.Embed(out purchase, view =>
            Column(
                Tag(caption).Height(36f).As(out view.header),
                StyledButton(PlateStyle.Gold, icon: Icons.Coin)
                    .Named("Purchase")
                    .As(out view.purchaseButton)
                    .As(out view.costText))
                .Gap(8f)
                .Stretch()
                .Sized(320f, 132f));

    /// <summary>
    /// The whole row is the button, so a press on the caption counts as well as one on the mark.
    /// Only the button is assigned here; the caller's parts must fill in the view's on, off and
    /// text fields.
    /// </summary>
    private static SceneObject Toggling(ToggleButton view, params SceneObject[] parts) =>
        Pressable(Row(parts)).Still().Sized(640f, 72f).As(out view.button);

    /// <summary>
    /// Stores the element's RectTransform in a view field and returns the element, so that a chain
    /// can go on after it.
    /// </summary>
    private static SceneObject Rect(this SceneObject element, out RectTransform rect)
    {
        rect = element.RectTransform;
        return element;
    }
}
