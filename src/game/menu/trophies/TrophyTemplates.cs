/*
 * Builds the element trees of the trophy summary, the cabinet and the award view. The methods
 * marked with a template path are the roots, and each fills in its view's fields while it builds,
 * so the view has its parts once the method returns. The roots share smaller pieces: Showcase,
 * NextTrophy and Shelf all use Medal, which lays out the spinner and the picture that
 * TrophyViewElements switches between.
 */
namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

internal static class TrophyTemplates
{
    /// <summary>
    /// Also the width of the square at a shelf's left end: the medal sits in it and the text starts
    /// after it, so a change here moves both.
    /// </summary>
    private const float RowHeight = 224f;
    private const float SpinnerRowHeight = 120f;
    /// <summary>
    /// Shared by the bar's box and the bottom inset of a shelf's description, so that the text ends
    /// where the bar begins.
    /// </summary>
    private const float BarRoom = 64f;

    // A trophy that is still to be won stands in the shade.
    private static readonly Color Unlit = Color.Lerp(Theme.Edge, Theme.Quiet, 0.5f);

    /// <summary>
    /// The trophies start hidden, so a plinth shows its heading alone until there is one to
    /// present. The row's bottom inset keeps a strip free for the button.
    /// </summary>
    [Template("MainMenu/Pages/" + nameof(TrophyPageView))]
    private static SceneObject Summary(TrophyPageView view) =>
        Overlay(
            Scrim(0.5f),
            PageBody(
                Row(
                    Plinth(
                        Keys.trophies_latest,
                        Template.Embed(out view.latestTrophy, trophy => Showcase(trophy, 360f)).Hidden()),
                    Plinth(
                        Keys.trophies_progress,
                        Template.Embed(out view.almostThereTrophy, NextTrophy).Hidden()))
                    .Stretch()
                    .Inset(0f, 0f, 0f, 104f + Theme.Gap),
                PrimaryButton(Keys.trophies_cabinet, Icons.Trophy)
                    .Width(640f)
                    .At(Anchor.Bottom)
                    .As(out view.trophyCabinetButton)));

    /// <summary>
    /// The list's top inset and the height of the back button's row are both Theme.HeaderHeight, so
    /// the list starts below the button.
    /// </summary>
    [Template("MainMenu/Features/" + nameof(TrophyFeatureView))]
    private static SceneObject Cabinet(TrophyFeatureView view) =>
        Overlay(
            Scrim(0.7f),
            CabinetList(view).Inset(Theme.Margin, Theme.HeaderHeight, Theme.Margin, 0f).EaseIn(),
            PageNotice(Icons.Trophy, Lead(Keys.trophies_coming_soon)).Hidden().As(out view.emptyNotice),
            Overlay(
                CanvasOrder.HeaderControls,
                Row(SecondaryButton(Loc.Key("trophies_overview"), Icons.Medal).As(out view.backButton))
                    .Align(Alignment.Right)
                    .Pad(Theme.Margin, 0f)
                    .Dock(Anchor.Top, Theme.HeaderHeight)));

    // The confetti is in the stadium, which no overlay can lie beneath. So the shade is an underlay, and the rest lies over both.
    [Template(TrophyDefines.Views.TROPHY_AWARDED_VIEW)]
    private static SceneObject Awarded(TrophyAwardedView view)
    {
        var confetti = Confetti().Hidden();
        view.confetti = confetti.Transform;
        return Node(
            nameof(TrophyAwardedView),
            Underlay(Scrim(0.7f).EaseIn(from: Vector2.Zero)),
            confetti,
            Overlay(
                CanvasOrder.Dialog,
                HitArea(),
                Display(Loc.Key("trophies_awarded")).Shadowed().At(Anchor.Top, 0f, 56f).EaseIn(from: new Vector2(0f, 48f)),
                Template.Embed(out view.trophyViewElements, trophy => Showcase(trophy, 440f))
                    .Size(1200f, 660f)
                    .At(Anchor.Center)
                    .EaseIn(0.15f),
                PrimaryButton(Keys.continue_text)
                    .At(Anchor.Bottom, 0f, Theme.Margin)
                    .OnBackKey()
                    .As(out view.continueButton)
                    .EaseIn(0.4f)));
    }

    private static SceneObject Plinth(Caption heading, SceneObject trophy) =>
        Panel(Heading(heading).Dock(Anchor.Top, 104f), trophy.Inset(Theme.Margin, 96f, Theme.Margin, Theme.Gap)).Grow();

    private static SceneObject NextTrophy(TrophyCabinetElements view)
    {
        (view.nameTextColor, view.completedNameTextColor, view.lockedImageColor) = (Theme.White, Theme.Gold, Unlit);
        return Column(
            Medal(view, 320f),
            Title().As(out view.trophyName),
            Lead().As(out view.trophyDescription),
            Progress(view).Width(560f))
            .Gap(16f);
    }

    private static SceneObject CabinetList(TrophyFeatureView view)
    {
        // The hidden row between the spinners is the pattern for trophy rows. The lower spinner
        // starts visible and the upper one hidden, so a list without rows shows one spinner.
        var content = Column(
                SpinnerRow().Hidden().As(out SceneObject start),
                Template.Embed(out view.trophyRowTemplate, CabinetRow).Hidden(),
                SpinnerRow().As(out SceneObject end))
            .Pad(0f, 40f)
            .Stretch();
        // This fills in view.scrollRect, so it has to come before the lines that set the scroll
        // rect's own fields.
        var list = Scroller<TrophyCabinetScrollRect>(content).Group(out var group).As(out view.scrollRect);
        view.content = content.RectTransform;
        view.scrollRect.selectorCanvasGroup = group;
        // Column supplies this component; content built from another kind of container could leave
        // the field null.
        view.scrollRect.contentLayoutGroup = content.GetComponent<ColumnLayout>()!;
        (view.scrollRect.startSpinnerContainer, view.scrollRect.endSpinnerContainer) = (start.RectTransform, end.RectTransform);
        return list;
    }

    private static SceneObject SpinnerRow() => Box(Spinner(72f)).Height(SpinnerRowHeight);

    private static SceneObject CabinetRow(TrophyCabinetRow view) =>
        Row(
            Box(Template.Embed(out view.leftTrophyElement, Shelf)).Grow(),
            Box(Template.Embed(out view.rightTrophyElement, Shelf)).Grow())
            .Stretch()
            .Height(RowHeight);

    private static SceneObject Shelf(TrophyCabinetElements view)
    {
        (view.nameTextColor, view.completedNameTextColor, view.lockedImageColor) = (Theme.White, Theme.Gold, Unlit);
        // The gold edge, the glow and the chip hang on one panel, so they can be switched
        // together. It is placed first below and so lies behind the medal and the texts.
        view.trophyLight = Panel(
            PlateStyle.Panel with { Edge = Theme.Gold },
            Halo(Theme.Gold.WithAlpha(0.6f), RowHeight).At(Anchor.Left),
            Chip(PlateStyle.Gold, Loc.Key("trophies_won"), Icons.Check).At(Anchor.BottomLeft, RowHeight, Theme.Gap));
        // In a shelf as high as its row, the text box has 224 - 16 - 12 = 196. The description
        // starts at 60 and stops 64 above the bottom, which leaves it 196 - 60 - 64 = 72.
        return Panel(
            view.trophyLight,
            Medal(view, RowHeight - 2f * Theme.Gap).At(Anchor.Left, Theme.Gap),
            Box(
                Heading().Align(Alignment.Left).Dock(Anchor.Top, 56f).As(out view.trophyName),
                Body().Tint(Theme.Silver).Align(Alignment.TopLeft).Inset(0f, 60f, 0f, BarRoom).As(out view.trophyDescription),
                Progress(view).Dock(Anchor.Bottom, BarRoom))
                .Inset(RowHeight, 16f, 40f, 12f));
    }

    /// <summary>A bar, and its percentage on a tag that rides on the end of the fill.</summary>
    private static SceneObject Progress(TrophyCabinetElements view)
    {
        // Half a tag is kept free at each side, so that a tag centred on either end of the bar
        // stays inside the box. At the summary's width of 560 the bar gets 560 - 112 = 448.
        const float TagWidth = 112f;
        var bar = Bar().Inset(0f, 22f).As(out view.barFillImage);
        var tag = Slab(PlateStyle.Cyan, Tag().Tint(Theme.Night).As(out view.completionText)).Size(TagWidth, 40f);
        (view.completionBarContainer, view.completionTextContainer) = (bar.RectTransform, tag.RectTransform);
        return Box(Box(bar, tag).Inset(TagWidth / 2f, 0f)).Height(BarRoom);
    }

    /// <summary>A won trophy, large, in its own light.</summary>
    private static SceneObject Showcase(TrophyViewElements view, float size) =>
        Column(
            Medal(view, size, Rays(Theme.Gold.WithAlpha(0.55f), size * 1.6f)),
            Title().Tint(Theme.Gold).Shadowed().As(out view.trophyName),
            Lead().Shadowed().As(out view.trophyDescription))
            .Gap(16f);

    /// <summary>
    /// The parts are stacked in order, so whatever is passed as behind lies beneath the picture. It
    /// may be larger than the medal: a showcase of 360 has rays of 360 * 1.6 = 576.
    /// </summary>
    private static SceneObject Medal(TrophyViewElements view, float size, params SceneObject[] behind) =>
        Box(
            [
                .. behind,
                SpinnerArc(64f).As(out view.spinnerContainer),
                Picture().Hidden().As(out view.trophyImage),
            ])
            .Size(size, size);

    private static SceneObject Confetti()
    {
        var confetti = Node("Confetti").With<ParticleSystem>(paper =>
        {
            (paper.Loops, paper.Rate, paper.Burst) = (true, 36f, 70);
            paper.Area = new Vector3(2.6f, 0.2f, 0.3f);
            (paper.Lifetime, paper.Speed, paper.Size) = ((3.5f, 4.5f), (0.1f, 0.8f), (0.012f, 0.026f));
            (paper.Spin, paper.Flutter) = ((-180f, 180f), (0.5f, 1.6f));
            (paper.Acceleration, paper.Drag) = (new Vector3(0f, -0.7f, 0f), 1.5f);
            paper.Colors = [Theme.Gold, Theme.Gold, Theme.Lime, Theme.Cyan, Theme.White];
        });
        confetti.Layer = Layer.ForegroundCard;
        return confetti;
    }
}
