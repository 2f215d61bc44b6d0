/*
 * Builds the scene objects of the daily-login calendar and hands their parts to the views through
 * out fields. CalendarPanel embeds Calendar, which holds an empty row and one hidden template for
 * each kind of day. DailyLoginView later copies those templates into the row, once per day. Both
 * kinds are made by Tile, so the parts that DailyLoginViewDayElement animates are set on either.
 */
using Velmora.CorePlatform.MainMenu.Pages.Profile;

namespace Velmora.CorePlatform.DailyLogin;

internal static class DailyLoginTemplates
{
    /// <summary>
    /// Used both as the heading's height and as the body's top inset, so the two must change
    /// together to stay flush.
    /// </summary>
    private const float HeadingHeight = 80f;

    public static SceneObject CalendarPanel(DailyLoginPanelView view) =>
        Panel(
            Row(
                Icon(Icons.Calendar, 40f),
                Heading(Loc.Key("profile_daily_title")),
                Note(Loc.Key("profile_daily_note")).Align(Alignment.Right).Grow())
                .Gap(16f)
                .Pad(32f, 0f)
                .Dock(Anchor.Top, HeadingHeight),
            Box(
                Template.Embed(out view.dailyLoginView, Calendar),
                SpinnerArc(80f)
                    .With(out view.loadingSpinner, spinner => spinner.playOnEnable = true))
                .Inset(32f, HeadingHeight, 32f, Theme.Gap));

    /// <summary>
    /// The templates sit beside the row, not in it, and are hidden, so DailyLoginView has to
    /// activate each copy it makes.
    /// </summary>
    private static SceneObject Calendar(DailyLoginView view) =>
        Box(
            Row().Gap(16f).Stretch().As(out view.dayElementsRoot),
            Template.Embed(out view.dayElementTemplate, CoinDay).Hidden(),
            Template.Embed(out view.cardElementTemplate, PackDay).Hidden());

    private static SceneObject CoinDay(DailyLoginViewDayElement view) =>
        Tile(view, PlateStyle.Well, Icon(Icons.Coin, 88f), Heading().Tint(Theme.Gold).As<Text>(out view.coinText)).Grow();

    /// <summary>
    /// Leaves coinText null, which SetCoinReward allows for.
    /// </summary>
    private static SceneObject PackDay(DailyLoginViewDayElement view) =>
        Tile(
            view,
            PlateStyle.Well with { Edge = Theme.Gold },
            Box(Rays(Theme.Gold.WithAlpha(0.6f), 200f), Icon(Icons.Pack, 96f).Tint(Theme.Gold)),
            Label(Loc.Key("profile_daily_pack")).Tint(Theme.Gold))
            .Grow(1.5f);

    /// <summary>
    /// The scaled root is the plate inside the outer box, so the stamping scales the plate while
    /// the box keeps its place in the row. Whiteout and shine both lie under effectsRoot, so one
    /// fade or one deactivation covers both. The outer width is zero because callers share out the
    /// row through Grow.
    /// </summary>
    private static SceneObject Tile(DailyLoginViewDayElement view, PlateStyle style, SceneObject prize, SceneObject caption) =>
        Box(
            Panel(
                style,
                Panel(PlateStyle.Selected)
                    .Set<Plate>(plate => (plate.EdgeWidth, plate.Glow) = (4f, Theme.Lime.WithAlpha(0.45f)))
                    .Hidden()
                    .As(out view.stampingHighlightImage),
                Box(prize).As(out view.unstampedRoot),
                Panel(
                    PlateStyle.Panel with { Edge = Theme.Lime.WithAlpha(0.5f) },
                    Disc(PlateStyle.Lime, Icon(Icons.Check, 56f).Tint(Theme.Night)).Size(88f, 88f).Rotated(8f))
                    .Hidden()
                    .As(out view.stampedRoot),
                Tag().Tint(Theme.Silver).Dock(Anchor.Top, 60f).As(out view.dayText),
                caption.Dock(Anchor.Bottom, 64f),
                Box(
                    Panel(PlateStyle.Solid(Theme.White, Theme.Night))
                        .Tint(Theme.White.WithAlpha(0.5f)).As(out view.whiteoutImage),
                    Fill(Theme.White).Size(480f, 72f).Rotated(20f).Hidden().As(out view.shineImage))
                    .Clipped()
                    .Group(out view.effectsRoot)
                    .Hidden())
                .As(out view.scalingRoot)
                .As(out view.backgroundImage))
            .Width(0f);
}
