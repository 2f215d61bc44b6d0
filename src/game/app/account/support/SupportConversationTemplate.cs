/*
 * Lays out the support conversation and draws its message bubbles. Build makes the fixed screen
 * once per view, and its helpers hand the controls over by writing them into the view's fields, so
 * it has to run before the view's Initialize, which uses them. Bubble is separate: the view calls
 * it for each new message and places the result in the scroller that Messages made.
 */
using PLENK.Localisation;
using Velmora.Engine.Support;

namespace Velmora.CorePlatform.Support;

internal static class SupportConversationTemplate
{
    /// <summary>
    /// Introduction is docked left at this width, and the conversation box is inset by the same
    /// width plus the gap, so the two stay side by side when it changes.
    /// </summary>
    private const float SideWidth = 440f;
    private const float BubbleWidth = 880f;
    /// <summary>
    /// Shared by the composer's dock, its field and the bottom inset of the message list, which
    /// therefore ends one gap above the composer.
    /// </summary>
    private const float ComposerHeight = 104f;

    public static SceneObject Bubble(SupportMessage message)
    {
        var author = Loc.Get(Loc.Key(message.IsFromPlayer ? "support_you" : "support_team"));
        // The time sent is moved to the zone of the game's clock and written as a short date and
        // time in the player's locale.
        var sent = TimeZoneInfo.ConvertTime(message.SentAt, Time.Clock.LocalTimeZone).ToString("g", Localiser.CurrentLocale);
        // Rich text is turned off for the message body, so that a message containing markup such
        // as <b> shows those characters instead of being formatted by them.
        var bubble = Column(
                Row(Tag(author).Tint(message.IsFromPlayer ? Theme.Lime : Theme.Cyan), Spacer(), Note(sent).OneLine()),
                Body(message.Text).Align(Alignment.Left).Set<Text>(text => text.RichText = false))
            .Gap(8f)
            .Pad(32f, 20f)
            .Stretch()
            .On(message.IsFromPlayer ? PlateStyle.Selected : PlateStyle.Panel)
            .Width(BubbleWidth);
        return Column(bubble).Align(message.IsFromPlayer ? Alignment.Right : Alignment.Left).EaseIn();
    }

    [Template(SupportConversationView.ViewPath)]
    private static SceneObject Build(SupportConversationView view) =>
        Overlay(
            CanvasOrder.Support,
            Backdrop(),
            Header(BackButton().As(out view.backButton), Title(Keys.contact_support)),
            PageBody(
                Introduction().Dock(Anchor.Left, SideWidth),
                Box(
                    Messages(view).Inset(0f, 0f, 0f, ComposerHeight + Theme.Gap),
                    Composer(view).Dock(Anchor.Bottom, ComposerHeight))
                    .Inset(SideWidth + Theme.Gap, 0f, 0f, 0f)));

    private static SceneObject Introduction() =>
        Column(
            Box(Halo(Theme.Cyan.WithAlpha(0.5f), 360f), Disc(PlateStyle.Well, Icon(Icons.Whistle, 112f)).Size(208f, 208f))
                .Size(280f, 280f),
            Heading(Loc.Key("support_team")).Wrapping(),
            Body(Loc.Key("support_introduction")).Tint(Theme.Silver),
            Divider().Width(120f),
            Note(Loc.Key("support_no_passwords")))
            .Pad(40f, 40f)
            .On(PlateStyle.Panel);

    /// <summary>
    /// The scroller, the spinner and both notices share one panel. The notices start hidden, and
    /// the view's ShowNotice shows at most one of the three. The "not sent" chip is outside that
    /// group: SendAsync switches it alone.
    /// </summary>
    private static SceneObject Messages(SupportConversationView view) =>
        Panel(
            PlateStyle.Well,
            Scroller(Column().Gap(16f).Stretch()).Inset(32f, Theme.Gap).As(out view.scroll),
            Spinner().As(out view.spinner),
            Notice(Icons.Chat, Heading(Loc.Key("support_empty_title")), Note(Loc.Key("support_empty")))
                .Hidden()
                .As(out view.emptyNotice),
            Notice(
                Icons.Offline,
                Body(Loc.Key("support_unreachable")),
                SecondaryButton(Loc.Key("support_retry")).As(out view.retryButton))
                .Hidden()
                .As(out view.errorNotice),
            Chip(PlateStyle.Red, Loc.Key("support_not_sent"), Icons.Warning)
                .At(Anchor.Bottom, 0f, 16f)
                .Hidden()
                .As(out view.sendError));

    private static SceneObject Composer(SupportConversationView view)
    {
        // The row is built first because the As calls inside it assign view.input and
        // view.sendButton, which the lines below need.
        var composer = Row(
            Field(Loc.Key("support_placeholder"), TextStyle.Body)
                .Height(ComposerHeight)
                .Grow()
                .Named("Message")
                .As(out view.input),
            PrimaryButton(Loc.Key("support_send")).Width(320f).As(out view.sendButton));
        // Keeps the text typed here within the longest message that the client declares.
        view.input.CharacterLimit = SupportClient.MaxMessageLength;
        view.input.DefaultButton = view.sendButton;
        return composer;
    }
}
