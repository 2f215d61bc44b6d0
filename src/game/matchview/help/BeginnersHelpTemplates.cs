/*
 * Builds the three help pages and the button overlay that AbstractBeginnersHelpController lays
 * over them. Each page method passes a title, a footnote and three topics to Page, which sets the
 * topics side by side, and Topic stacks a picture, a heading and a text. The remaining methods
 * draw the pictures from cards, icons and lights. The pictures are fixed scenes that read no match
 * or user data. Only the line-up page has a view, because its budget text is written at run time.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The help pages: three topics each, illustrated with the game's own cards.</summary>
internal static class BeginnersHelpTemplates
{
    /// <summary>
    /// Shared by the real cards and by the glass panels that mark a card's place, so both keep the
    /// same width.
    /// </summary>
    private const float CardWidth = 176f;
    private const float IllustrationHeight = 376f;

    /// <summary>
    /// Both buttons are built every time; the controller then hides the one that has no callback.
    /// </summary>
    [Template(BeginnersHelpDefines.OVERLAY)]
    private static SceneObject Buttons(BeginnersHelpView view) =>
        Overlay(
            CanvasOrder.Cover,
            BackButton().At(Anchor.TopLeft, Theme.Margin, Theme.Gap).As(out view.backButton),
            PrimaryButton(Keys.continue_text).At(Anchor.BottomRight, Theme.Margin, 48f).As(out view.completeButton));

    [Template(BeginnersHelpDefines.LINE_UP_VIEW)]
    private static SceneObject LineUpPage(BeginnersHelpLineUpView view)
    {
        // For a budget of 100, the French page gives "<b>100m", the sprite and "</b>"; the default
        // locale puts the sprite before the number, and Spanish has none. The budget's Body starts
        // without text, and BeginnersHelpLineUpController writes the finished sentence into it.
        view.budgetFormatting = "<b>{0}{1}m{2}</b>";
        return Page(
            Keys.beginners_help_lineup_title,
            Keys.beginners_help_lineup_help_button,
            Topic(Keys.beginners_help_lineup_cards_title, Body(Keys.beginners_help_lineup_cards_description), Dragging()),
            Topic(Keys.beginners_help_lineup_budget_title, Body().As(out view.budgetText), Spending()),
            Topic(
                Keys.beginners_help_pre_game_title,
                Body(Keys.beginners_help_pre_game_description),
                Fan(Theme.Cyan, "T11", "T02", "T13")));
    }

    [Template(BeginnersHelpDefines.MATCH_VIEW)]
    private static SceneObject MatchPage() =>
        Page(
            Keys.beginners_help_match_title,
            Keys.beginners_help_match_tactics_description,
            Topic(Keys.beginners_help_match_scoring_title, Body(Keys.beginners_help_match_scoring_description), Duel()),
            Topic(Keys.beginners_help_goals_title, Body(Keys.beginners_help_goals_description), Scoring()),
            Topic(
                Keys.beginners_help_match_substitutions_title,
                Body(Keys.beginners_help_match_substitutions_description),
                Substituting()));

    [Template(BeginnersHelpDefines.TACTICS_VIEW)]
    private static SceneObject TacticsPage() =>
        Page(
            Keys.beginners_help_lineup_tactics_title,
            Keys.beginners_help_lineup_tactics_description,
            Topic(
                Keys.beginners_help_new_way_title,
                Body(Keys.beginners_help_new_way_description),
                Fan(Theme.Violet, "T03", "T01", "T05")),
            Topic(Keys.beginners_help_single_use_title, Body(Keys.beginners_help_single_use_description), Spent()),
            Topic(Keys.beginners_help_collect_them_title, Body(Keys.beginners_help_collect_them_description), Stock()));

    /// <summary>
    /// Three topics of 576 and two gaps of 32 take 1792 in width. They ease in one after another,
    /// at 0, 0.12 and 0.24. The bottom inset of 200 clears the footnote, which reaches up to 48 +
    /// 104 = 152.
    /// </summary>
    private static SceneObject Page(Keys title, Keys footnote, params SceneObject[] topics) =>
        Overlay(
            CanvasOrder.Cover,
            Scrim(0.86f),
            Title(title).Size(1400f, Theme.HeaderHeight).At(Anchor.Top),
            Row([.. topics.Select((topic, i) => topic.Width(576f).EaseIn(delay: 0.12f * i))])
                .Gap(32f)
                .Stretch()
                .Inset(Theme.Margin, Theme.HeaderHeight + 16f, Theme.Margin, 200f),
            Row(Icon(Icons.Info), Body(footnote).Tint(Theme.Quiet).Align(Alignment.Left).Grow())
                .Size(1320f, 104f)
                .At(Anchor.BottomLeft, Theme.Margin, 48f));

    private static SceneObject Topic(Keys title, SceneObject text, SceneObject illustration)
    {
        // Clipping matters because the pictures can outgrow the window: a light is 520 across, but
        // the window is only 376 high.
        var window = Panel(PlateStyle.Well, illustration).Clipped().Group(out var picture);
        // The cards are the menu's own tiles, so the group is kept from catching the pointer.
        picture.BlocksPointer = false;
        // Measured from the top, the heading runs from 376 + 32 = 408 to 464, and the text starts
        // at 480. Both follow IllustrationHeight if it changes.
        return Panel(
            Box(
                window.Dock(Anchor.Top, IllustrationHeight),
                Heading(title).Dock(Anchor.Top, 56f, offset: IllustrationHeight + 32f),
                text.Align(Alignment.Top).Inset(8f, IllustrationHeight + 104f, 8f, 0f)).Inset(Theme.Gap));
    }

    /// <summary>
    /// The offsets count from the centre of the picture, so scenes mirror a card by negating x and
    /// tilt.
    /// </summary>
    private static SceneObject Card(string id, float x, float y = 0f, float tilt = 0f) =>
        CardTileTemplates.MenuCard(id, CardWidth).At(Anchor.Center, x, y).Rotated(tilt);

    private static SceneObject Light(Color color) => Halo(color.WithAlpha(0.55f), 520f);

    /// <summary>
    /// Card and pointer share one box, and the Bob is on that box, so they move together as if the
    /// card were being dragged to the empty place.
    /// </summary>
    private static SceneObject Dragging() =>
        Box(
            Light(Theme.Lime),
            Panel(PlateStyle.Glass with { Edge = Theme.Lime }, Icon(Icons.Plus, 64f).Tint(Theme.Lime))
                .Size(CardWidth, CardWidth * CardLook.Proportion)
                .At(Anchor.Center, 128f, 32f),
            Icon(Icons.Forward, 56f).Tint(Theme.White).At(Anchor.Center, 4f, 16f).Rotated(20f),
            Box(Card("C0108", -136f, -24f, 8f), Icon(Icons.Pointer, 80f).Tint(Theme.White).At(Anchor.Center, -48f, -112f))
                .With(new Bob(10f, 2f)));

    /// <summary>
    /// The bar's 0.7 is only part of the drawing and does not follow the real budget.
    /// </summary>
    private static SceneObject Spending() =>
        Box(
            Light(Theme.Gold),
            Card("C0105", -144f, 24f, 8f),
            Card("C0110", 144f, 24f, -8f),
            Card("S011", 0f, 40f),
            Bar(PlateStyle.Gold).Set<ProgressBar>(bar => bar.Value = 0.7f).Size(280f, 24f).At(Anchor.BottomRight, 40f, 28f),
            Chip(PlateStyle.Gold, Keys.lineup_budget).At(Anchor.BottomLeft, 32f, 18f));

    /// <summary>
    /// The middle card is added last so that it lies over its neighbours. They stand 148 away and
    /// cards are 176 wide, so each pair overlaps by 28 before the tilt.
    /// </summary>
    private static SceneObject Fan(Color light, string left, string middle, string right) =>
        Box(
            Light(light),
            Card(left, -148f, -12f, 10f),
            Card(right, 148f, -12f, -10f),
            Card(middle, 0f, 12f).With(new Bob(6f, 3f)));

    /// <summary>
    /// Each chip has the x of its card, -136 for attack and 136 for defence, so a card and its chip
    /// must be moved together.
    /// </summary>
    private static SceneObject Duel() =>
        Box(
            Light(Theme.Blue),
            Card("C0113", -136f, 32f),
            Card("C0404", 136f, 32f),
            Icon(Icons.Bolt, 64f).Tint(Theme.Gold).At(Anchor.Center, 0f, 32f),
            Chip(PlateStyle.Red, Keys.filter_attack, Icons.Sword).At(Anchor.Center, -136f, -136f),
            Chip(PlateStyle.Blue, Keys.filter_defence, Icons.Shield).At(Anchor.Center, 136f, -136f));

    /// <summary>
    /// The score is literal text, the same in each language.
    /// </summary>
    private static SceneObject Scoring() =>
        Box(
            Rays(Theme.Lime.WithAlpha(0.3f), 720f),
            Picture("art/football").Size(168f, 168f).At(Anchor.Center, 0f, 72f).With(new Bob(10f, 1.6f)),
            Slab(PlateStyle.Light, Display("6 - 5").Tint(Theme.Night)).Size(320f, 120f).At(Anchor.Bottom, 0f, 32f));

    /// <summary>
    /// The cards' centres are 304 apart, which leaves 128 between their edges before the tilt,
    /// enough for the disc of 96.
    /// </summary>
    private static SceneObject Substituting() =>
        Box(
            Light(Theme.Cyan),
            Card("C0112", -152f, -16f, 6f),
            Card("C0109", 152f, 16f, -6f),
            Disc(PlateStyle.Lime, Icon(Icons.Substitute, 56f).Tint(Theme.Night)).Size(96f, 96f));

    /// <summary>
    /// The glass panel has a card's proportions, so it reads as the place of a card that has been
    /// used.
    /// </summary>
    private static SceneObject Spent() =>
        Box(
            Light(Theme.Violet),
            Card("T04", -152f),
            Icon(Icons.Forward, 64f).Tint(Theme.White),
            Panel(PlateStyle.Glass, Icon(Icons.Check, 72f).Tint(Theme.Quiet))
                .Size(CardWidth, CardWidth * CardLook.Proportion)
                .At(Anchor.Center, 152f));

    /// <summary>
    /// The label "3" counts the three copies of one card fanned out here, so the two have to change
    /// together.
    /// </summary>
    private static SceneObject Stock() =>
        Box(
            Light(Theme.Gold),
            Icon(Icons.Pack, 168f).Tint(Theme.Gold).At(Anchor.Center, -152f).Rotated(8f),
            Card("T06", 64f, -8f, 8f),
            Card("T06", 96f),
            Card("T06", 128f, 0f, -8f),
            Disc(PlateStyle.Cyan, Label("3").Tint(Theme.Night)).Size(56f, 56f).At(Anchor.Center, 224f, 112f));
}
