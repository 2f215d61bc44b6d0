/*
 * Builds the widgets of the inbox and hands them to the view classes through out parameters. Inbox
 * lays out the list, the notice for an empty list, the reader pane and the header; Entry lays out
 * one message; Reader fills the pane that Inbox embeds. The notice and the pane start hidden, and
 * InboxView switches them later.
 */
using Velmora.CorePlatform.MainMenu.Common;
using static Velmora.CorePlatform.MainMenu.Pages.News.NewsTemplates;

namespace Velmora.CorePlatform.Inbox;

internal static class InboxTemplates
{
    /// <summary>
    /// Used twice in Reader. The picture starts at 32 and ends at 832, and the text column starts
    /// at 800 + 80 = 880, which leaves 48 between them.
    /// </summary>
    private const float PictureWidth = 800f;

    // What the date and a headline of two lines leave of an entry: three lines of body text, a little smaller at most.
    private const float SummaryHeight = 112f;

    /// <summary>
    /// The scroller is inset by the margin less 8 and the grid is padded by 8, so the entries still
    /// line up with the margin. One header serves both the list and the reader, which is why its
    /// back button has two meanings in InboxView.
    /// </summary>
    [Template(InboxView.ViewPath)]
    private static SceneObject Inbox(InboxView view) =>
        Overlay(
            Scrim(0.6f),
            Scroller(Grid(ItemWidth, ItemHeight).Align(Alignment.TopLeft)
                    .Pad(new Insets(8f, 40f, 0f, 40f))
                    .As(out view.messagesContainer))
                .Inset(Theme.Margin - 8f, Theme.HeaderHeight, Theme.Margin - 8f, 0f)
                .EaseIn()
                .As(out view.scrollRect),
            PageNotice(Icons.Mail, Lead(Loc.Key("news_inbox_empty"))).Hidden().As(out view.noMessagesRoot),
            Template.Embed(out view.openedMessage, Reader).Hidden(),
            Header(BackButton().As(out view.backButton), Title(Loc.Key("news_inbox"))));

    /// <summary>
    /// InboxView.AddItem asks for this template by the same path, once for each message.
    /// </summary>
    [Template(InboxMessageView.ViewPath)]
    private static SceneObject Entry(InboxMessageView view) =>
        Item(
            Thumbnail(out view.thumbnail),
            out view.newRoot,
            Tag().Tint(Theme.Cyan).Align(Alignment.Left).As(out view.timestampText),
            ItemTitle().As(out view.messageTitleText),
            ItemSummary().Height(SummaryHeight).Legible().As(out view.messageBodyText))
            .As(out view.openMessageButton);

    private static SceneObject Reader(OpenedMessage view) =>
        PageBody(
            Panel(
                RemotePicture.Frame(out view.picture, PictureWidth, 776f, Icons.Mail).At(Anchor.Left, 32f),
                Column(
                    Title().Wrapping().Align(Alignment.Left).As(out view.title),
                    Box(
                        Scroller(Column(StoryText().As(out view.body)).Stretch())
                            .As(out view.scrollRect))
                        .Grow(),
                    Row(PrimaryButton(Loc.Key("news_find_out_more"), Icons.Link).Width(520f).As(out view.linkButton))
                        .Align(Alignment.Left))
                    .Stretch()
                    .Inset(PictureWidth + 80f, 48f, Theme.Margin, 40f)));
}
