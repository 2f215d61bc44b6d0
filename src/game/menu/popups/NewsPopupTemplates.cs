/*
 * Builds the scene trees for the pop-up host and for each kind of view it can show. The link kinds
 * share Poster, and the poll lays out its own content; both end in Frame, which adds the tag and
 * the close button. While building, the methods store controls in the views' fields through out
 * arguments, and the views' Initialize methods rely on finding them there. The poll is made of
 * Ballot, for choosing, and Standings, for the results.
 */
using Velmora.CorePlatform.MainMenu.Common;
using static Velmora.CorePlatform.Popup.PopUpNewsViewController;

namespace Velmora.CorePlatform.Popup;

internal static class NewsPopupTemplates
{
    private const float PosterWidth = 1040f;
    private const float PosterPadding = 32f;
    private const float PollWidth = 1400f;
    /// <summary>
    /// Sets the length of the poll's three arrays, and so the highest number of answers that
    /// NewsPollView can show.
    /// </summary>
    private const int PollSlots = 4;
    private const float CardWidth = 264f;
    /// <summary>
    /// Keeps the proportions 358 to 512: a width of 264 gives a height of about 377.6.
    /// </summary>
    private const float CardHeight = CardWidth * 512f / 358f;

    /// <summary>
    /// The box captured as canvasTransform is where the host places the chosen view.
    /// </summary>
    [Template(PopUpDefines.POPUP_NEWS_VIEW)]
    private static SceneObject Host(PopUpNewsViewController view) =>
        Overlay(CanvasOrder.Cover, Scrim().EaseIn(from: Vector2.Zero), Box().As(out view.canvasTransform));

    [Template(POPUP_VIEW_EXTERNAL)]
    private static SceneObject External(BaseNewsPopup view) =>
        Poster(view, Chip(PlateStyle.Cyan, Loc.Key("news_popup_notice"), Icons.Info), Loc.Key("news_find_out_more"), Icons.Link);

    /// <summary>
    /// The tag doubles as the date, and the headline goes in as Poster's subtitle, between title
    /// and text. NewsArticleView fills both.
    /// </summary>
    [Template(POPUP_VIEW_NEWS_ARTICLE)]
    private static SceneObject Article(NewsArticleView view) =>
        Poster(
            view,
            Chip(PlateStyle.Cyan, icon: Icons.Calendar).As(out view.newsArticleDateText),
            Loc.Key("news_popup_read"),
            Icons.News,
            Label().Tint(Theme.Cyan).Height(44f).As(out view.newsArticleHeader));

    [Template(POPUP_VIEW_REDEEM)]
    private static SceneObject Redeem(NewsRedeemView view) =>
        Poster(view, Chip(PlateStyle.Gold, Loc.Key("news_popup_gift"), Icons.Gift), Keys.redeem_openpack, Icons.Pack);

    /// <summary>
    /// The product picture starts hidden and is shown by NewsStoreView once it has a texture.
    /// </summary>
    [Template(POPUP_VIEW_STORE)]
    private static SceneObject Store(NewsStoreView view) =>
        Poster(view, Chip(PlateStyle.Gold, Keys.store, Icons.Store), Keys.visit_store, Icons.Store)
            .Add(Picture().Size(280f, 280f).Floating().At(Anchor.TopRight, 56f, 152f).Hidden().As(out view.cardPackImage));

    /// <summary>
    /// Ballot and standings share one box of fixed height, so the dialog keeps its size when Vote
    /// hides one and shows the other. The 248 above the card height covers the 84 that an answer
    /// adds to its card, the gap of 32, and 132 for the vote button's part.
    /// </summary>
    [Template(POPUP_VIEW_POLL)]
    private static SceneObject Poll(NewsPollView view) =>
        Frame(
            view,
            PollWidth,
            Chip(PlateStyle.Cyan, Loc.Key("news_poll"), Icons.Podium),
            Title().Height(88f).Align(Alignment.Bottom).As(out view.title),
            Lead().Tint(Theme.Silver).Align(Alignment.Top).Height(80f).As(out view.body),
            Box(Ballot(view).As(out view.selectionView), Standings(view).Hidden().EaseIn().As(out view.resultsView))
                .Height(CardHeight + 248f));

    /// <summary>A picture over a title, a few lines and one button.</summary>
    private static SceneObject Poster(
        BaseNewsPopup view, SceneObject tag, Caption action, string icon, params SceneObject[] subtitle) =>
        Frame(
            view,
            PosterWidth,
            tag,
            [
                RemotePicture.Frame(out view.popupImage, PosterWidth - 2f * PosterPadding, 440f, icon),
                Title().Height(88f).Align(Alignment.Bottom).As(out view.title),
                .. subtitle,
                Body().Tint(Theme.Silver).Height(112f).As(out view.body),
                Row(PrimaryButton(action, icon).Width(560f).As<Button>(out view.accept).As<Text>(out view.acceptButtonText))
                    .Pad(0f, 8f),
            ]);

    /// <summary>
    /// Gives each kind of view its close button, which BaseNewsPopup connects to declining.
    /// </summary>
    private static SceneObject Frame(BaseNewsPopup view, float width, SceneObject tag, params SceneObject[] content) =>
        DialogPanel(
            width,
            [
                .. content,
                tag.Floating().At(Anchor.TopLeft, 48f, -20f),
                CloseButton().Floating().At(Anchor.TopRight, -32f, -40f).As<Button>(out view.closeButton),
            ])
            .Gap(8f)
            .Pad(PosterPadding, PosterPadding)
            .Stretch()
            .EaseIn();

    private static SceneObject Ballot(NewsPollView view)
    {
        // Both arrays must exist before the slots are built, since Embed and Answer write straight
        // into their elements.
        view.pollOptions = new PollOption[PollSlots];
        view.cardImages = new Image[PollSlots];
        // Select is lazy, and building a slot also fills the view's arrays. ToArray runs it once,
        // here; going through the sequence again would build new controls and overwrite the stored
        // ones.
        var slots = Enumerable.Range(0, PollSlots)
            .Select(slot => Template.Embed(out view.pollOptions[slot], option => Answer(view, option, slot)))
            .ToArray();
        return Column(
            Tabs(slots).Gap(Theme.Gap),
            PrimaryButton(Loc.Key("news_poll_vote"), Icons.Check).As(out view.submitVoteButton))
            .Gap(32f);
    }

    private static SceneObject Answer(NewsPollView view, PollOption option, int slot)
    {
        var mark = Panel(
                PlateStyle.Selected,
                Disc(PlateStyle.Lime, Icon(Icons.Check, 32f).Tint(Theme.Night)).Size(48f, 48f).At(Anchor.Top, y: -32f))
            .Set<Plate>(plate => (plate.EdgeWidth, plate.Glow) = (4f, Theme.Lime.WithAlpha(0.35f)));
        // The shirt icon stands in for the card until NewsPollView shows the picture over it.
        var card = Box(Icon(Icons.Shirt, 128f).Tint(Theme.Edge), Picture().Hidden().As(out view.cardImages[slot]));
        var face = Panel(
            PlateStyle.Well,
            mark,
            card.Size(CardWidth, CardHeight).At(Anchor.Top, y: 20f),
            Box(Label().Inset(12f, 0f).As(out option.label)).Dock(Anchor.Bottom, 64f));
        var answer = Choosable(face, mark).Size(CardWidth + 40f, CardHeight + 84f).As(out option.toggle);
        // When the choice moves, one toggle goes off and another goes on. Only the one going on is
        // reported, so the option being left cannot overwrite the new selection.
        option.toggle.ValueChanged += isOn =>
        {
            if (isOn)
            {
                view.UpdateSelectedOption(option);
            }
        };
        return answer;
    }

    private static SceneObject Standings(NewsPollView view)
    {
        view.pollResults = new PollResultController[PollSlots];
        // The rows are built when the spread below goes through them, which happens once. They
        // start hidden and Vote shows one per answer, so with three answers the fourth row stays
        // hidden.
        var rows = Enumerable.Range(0, PollSlots).Select(slot => Template.Embed(out view.pollResults[slot], Share).Hidden());
        // The poll's picture and accept button are captured here and not in Poster. BaseNewsPopup
        // uses popupImage during Initialize, so it has to be set even though the results are still
        // hidden.
        return Column(
            Row(
                RemotePicture.Frame(out view.popupImage, 520f, CardHeight + 84f, Icons.Podium),
                Column([Heading(Loc.Key("news_poll_thanks")).Tint(Theme.Lime).Align(Alignment.Left), .. rows])
                    .Gap(16f).Stretch().Grow())
                .Gap(48f)
                .Pad(Theme.Gap, 0f),
            Row(PrimaryButton(Keys.continue_text).As<Button>(out view.accept).As<Text>(out view.acceptButtonText)))
            .Gap(32f)
            .Stretch();
    }

    /// <summary>
    /// The check mark starts hidden; SetChosen shows it on the row of the player's own answer.
    /// </summary>
    private static SceneObject Share(PollResultController result) =>
        Box(
            Row(
                Icon(Icons.Check, 32f).Tint(Theme.Lime).Hidden().As(out result.chosenMark),
                Label().Align(Alignment.Left).Grow().As(out result.resultLabelText),
                Label().As(out result.valueText))
                .Gap(12f)
                .Dock(Anchor.Top, 52f),
            Bar().Dock(Anchor.Bottom, 28f).As(out result.resultSlider))
            .Height(84f);
}
