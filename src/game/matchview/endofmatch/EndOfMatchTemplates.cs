/*
 * Builds the object trees of the end screen and of its reaction picker, and hands their live parts
 * to the views through fields and out arguments. Each tree is registered under a name from
 * MatchDefines.Views, and EndOfMatchViewController adds the picker as a child while it
 * initialises. Parts that have to wait start hidden or transparent, and that controller later
 * activates the ones that belong to it. The other methods build pieces for these two trees.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The league's end screen, below the score bar. The reactions lie where its buttons later appear.</summary>
internal static class EndOfMatchTemplates
{
    private const float PanelWidth = 880f;
    /// <summary>
    /// The panel pads its column by 56 on each side, so 880 - 112 leaves rows of 768.
    /// </summary>
    private const float RowWidth = PanelWidth - 112f;
    private const float EmojiSize = 104f;

    /// <summary>
    /// A name's position is its index in emojiButtons, and the name itself completes the picture
    /// path "emoji/...".
    /// </summary>
    private static readonly string[] Emoji = ["grin", "laugh", "cool", "love", "wink", "shock", "cry", "rage"];

    /// <summary>
    /// Only the bonus and total figures are hidden, so their captions show from the start. The
    /// title spans 144 to 352 from the top, and the panel follows at 368. The next button fills two
    /// fields, one for the button and one for its text. The win effects hang under the camera
    /// marker, so their positions are relative to it.
    /// </summary>
    [Template(MatchDefines.Views.END_OF_MATCH)]
    private static SceneObject EndOfMatch(EndOfMatchViewController view) =>
        Node("EndOfMatch",
            Underlay(Gradient(Theme.Night.WithAlpha(0.7f), Theme.Night.WithAlpha(0.25f)).EaseIn(from: Vector2.Zero)),
            StadiumCameraTarget.Marker(
                out view.cameraTarget, new Vector3(0f, 1.6f, -3f), new Vector3(-10f, 0f, 0f), duration: 1.2f)
                .Add(view.winEffectsRoot = WinEffects().Hidden()),
            Overlay(
                Styled(TextStyle.Giant).Size(1500f, 208f).At(Anchor.Top, y: 144f).Shadowed().As(out view.title)
                    .EaseIn(from: new Vector2(-240f, 0f)),
                Column(
                    view.goalsContainer =
                        Points(Icons.Ball, Keys.play_result_goals_scored, Heading("0").As(out view.goalsScored)),
                    Points(Icons.Star, Keys.play_result_bonus, Heading("0").As(out view.matchCompleteRewardValue).Hidden()),
                    Divider().Width(RowWidth),
                    Points(
                        Icons.Trophy,
                        Keys.play_result_total_points,
                        Title("0").Tint(Theme.Gold).As(out view.totalPointsRecieved).Hidden()),
                    view.xpBarContainer = ExperienceRow(out view.xpBar, RowWidth))
                    .Gap(16f).Pad(56f, 32f).On(PlateStyle.Panel).At(Anchor.Top, y: 368f).Width(PanelWidth).EaseIn(0.25f),
                Row(
                    SecondaryButton(Keys.home, Icons.Home).As(out view.homeButton).EaseIn().Hidden(),
                    PrimaryButton().As(out view.nextButton).As(out view.nextButtonText).EaseIn().Hidden())
                    .Gap(32f).Dock(Anchor.Bottom, 104f, 112f)));

    /// <summary>
    /// An experience bar with its caption, over a track that shows before the reward arrives. The row is the bar's parent,
    /// so that hiding the parent takes the caption with it.
    /// </summary>
    internal static SceneObject ExperienceRow(out XPBar bar, float width)
    {
        const float CaptionWidth = 72f;
        const float Height = 28f;
        // The bar gets what the caption and one gap leave: at a width of 768 that is 696 less
        // Theme.Gap.
        var barWidth = width - CaptionWidth - Theme.Gap;
        return Row(
            Label(Loc.Key("match_experience")).Tint(Theme.Cyan).Width(CaptionWidth),
            MenuWidgets.ExperienceBar(out bar, barWidth, Height).On(PlateStyle.Well, slanted: true))
            .Size(width, 56f);
    }

    /// <summary>
    /// The caption grows to take the free width, which pushes the figure to the right edge.
    /// </summary>
    private static SceneObject Points(string icon, Keys caption, SceneObject figure) =>
        Row(Icon(icon), Label(caption).Align(Alignment.Left).Grow(), figure.Align(Alignment.Right).EaseIn()).Size(RowWidth, 72f);

    /// <summary>
    /// The zero-sized box makes one point the centre of both rays and halo. Its y of 248 is the
    /// middle of the title, 144 + 208 / 2. The two cannons mirror each other in position and tilt.
    /// </summary>
    private static SceneObject WinEffects() =>
        Node("WinEffects",
            Underlay(
                Box(Rays(Theme.Gold.WithAlpha(0.5f), 1300f), Halo(Theme.Lime.WithAlpha(0.4f), 900f))
                    .Size(0f, 0f).At(Anchor.Top, y: 248f).EaseIn()),
            Node("Paper",
                Celebration.Confetti().Positioned(0f, 0f, 4f),
                Celebration.Cannon().Positioned(-2.2f, -1.5f, 2.4f).Rotated(0f, 0f, -20f),
                Celebration.Cannon().Positioned(2.2f, -1.5f, 2.4f).Rotated(0f, 0f, 20f))
                .InForeground());

    /// <summary>
    /// The message from the opponent starts with an alpha of 0 instead of hidden, so its object
    /// stays active and its group can be faded in.
    /// </summary>
    [Template(MatchDefines.Views.ANIMATED_EMOJI)]
    private static SceneObject Reactions(AnimatedEmojiView view)
    {
        // The array must exist before the buttons are built, because each embed writes into its
        // slot. Select is lazy: the buttons are made when the row spreads the sequence, and
        // spreading it a second time would build another set.
        view.emojiButtons = new EmojiButtonView[Emoji.Length];
        var buttons = Emoji.Select((name, id) => Template.Embed(out view.emojiButtons[id], button => EmojiButton(button, name)));
        return Node("Reactions",
            view.emojiCanvas = Overlay(CanvasOrder.Screen - 1, Template.Embed(out view.emojiTemplate, Floater).Hidden()),
            Overlay(
                Box(
                    Panel(
                        PlateStyle.Glass,
                        Chip(PlateStyle.Cyan, Keys.match_end_reaction_send, Icons.Smile).At(Anchor.Top, y: -24f),
                        Row([.. buttons, Box(MenuWidgets.Countdown(out view.emojiCountdown, 112f)).Size(136f, 112f)])
                            .Inset(0f, 16f, 0f, 0f))
                        .EaseIn(0.5f))
                    .Size(1264f, 192f).At(Anchor.Bottom, y: 56f).Group(out view.emojiSelectionPanels),
                Column(
                    Picture("emoji/grin").Size(176f, 176f).As(out view.reactionImage),
                    Tag(Keys.match_end_reaction_opponent).Width(320f))
                    .Gap(16f).Pad(Theme.Gap, 32f).On(PlateStyle.Panel).At(Anchor.Right, 96f, -32f)
                    .Group(out view.reactionMessage).Set<CanvasGroup>(message => message.Alpha = 0f)));
    }

    /// <summary>
    /// The inset of 4 leaves a rim of the disc visible around the picture, which is how the
    /// highlight shows.
    /// </summary>
    private static SceneObject EmojiButton(EmojiButtonView view, string name) =>
        Box(
            Pressable(
                Box(Disc(PlateStyle.Lime).As(out view.background), Picture("emoji/" + name).Inset(4f).As(out view.emojiImage)))
                .Named(name).As(out view.emojiButton))
            .Size(EmojiSize, EmojiSize);

    /// <summary>
    /// The centred pivot makes the picture turn and scale about its middle, although it is anchored
    /// at the bottom left.
    /// </summary>
    private static SceneObject Floater(AnimatedEmoji view)
    {
        (view.maxRotation, view.xAmplitude, view.fadeInDistance) = (30f, 1.5f, 0.1f);
        var emoji = Picture("emoji/grin").Size(128f, 128f).At(Anchor.BottomLeft).As(out view.image);
        emoji.RectTransform.Pivot = new Vector2(0.5f);
        return emoji;
    }
}
