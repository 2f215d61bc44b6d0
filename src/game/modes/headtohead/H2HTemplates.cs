/*
 * Builds the screens on the way to a private match as scene trees and hands their live parts to
 * the matching view classes. A method marked with Template is tied to a view name from H2HDefines
 * and receives the view it dresses; As, Group, Wins and plain assignments write the buttons, texts
 * and spinners into that view's fields while the tree is being built. Four of the five screens
 * share Page for the header and back button, and the private helpers at the end keep repeated
 * cards and figures alike.
 */
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.H2H;

/// <summary>The screens on the way to a private match.</summary>
internal static class H2HTemplates
{
    /// <summary>
    /// Card width in the menu; Choice takes 112 off it for the hint, which leaves a text width of
    /// 608.
    /// </summary>
    private const float ChoiceWidth = 720f;

    [Template(H2HDefines.Views.MENU_VIEW)]
    private static SceneObject Menu(H2HMenuView view) =>
        Page(
            view,
            Keys.play_game_friends_mode,
            Row(
                Choice("art/headtohead/create", Theme.Lime, "h2h_create_hint",
                    PrimaryButton(Keys.play_friend_start_match, Icons.Code).As(out view.createMatchButton)),
                Choice("art/headtohead/join", Theme.Cyan, "h2h_join_hint",
                    StyledButton(PlateStyle.Cyan, Keys.play_friend_join_match, Icons.Scan, TextStyle.Heading)
                        .As(out view.joinMatchButton)))
                .Gap(Theme.Margin));

    /// <summary>
    /// The code image starts as plain white under a spinner and a status label, so the panel has
    /// something to show until the view puts in a texture. The copied chip is part of the layout
    /// from the start but has an alpha of 0, so raising the alpha of clipboardSuccessEffect is
    /// enough to reveal it.
    /// </summary>
    [Template(H2HDefines.Views.CREATE_MATCH_VIEW)]
    private static SceneObject CreateMatch(H2HCreateMatchView view) =>
        Page(
            view,
            Keys.play_friend_start_match,
            Row(
                Panel(
                    PlateStyle.Selected,
                    Fill(Theme.White).Inset(32f).As(out view.qrImage).Set<Image>(code => code.Texture = Texture.White),
                    view.loadingSpinnerContainer = SpinnerArc(200f).Tint(Theme.Edge).At(Anchor.Center, y: 32f),
                    Label(Keys.generating_code).Tint(Theme.Night).Size(520f, 56f).At(Anchor.Center, y: -136f)
                        .As(out view.statusText))
                    .Size(680f, 680f),
                Column(
                    Heading(Keys.ask_friend_to_enter_code).Wrapping().Size(720f, 128f),
                    Slab(PlateStyle.Well, Code().As(out view.manualCodeText)).Size(760f, 184f),
                    Box(
                        PrimaryButton(Keys.play_friend_copy_code, Icons.Copy).Size(480f, 104f).As(out view.clipboardButton),
                        Chip(PlateStyle.Cyan, Loc.Key("h2h_copied"), Icons.Check).At(Anchor.TopRight, -40f, -24f)
                            .Group(out view.clipboardSuccessEffect).Set<CanvasGroup>(copied => copied.Alpha = 0f))
                        .Size(480f, 104f),
                    Note(Loc.Key("h2h_waiting_hint")).Width(720f))
                    .Gap(40f).On(PlateStyle.Panel).Size(888f, 680f))
                .Gap(48f));

    [Template(H2HDefines.Views.JOIN_MATCH_VIEW)]
    private static SceneObject JoinMatch(H2HJoinMatchView view) =>
        Page(view, Keys.play_friend_join_match, Picture("art/headtohead/join"));

    [Template(H2HDefines.Views.REMATCH_VIEW)]
    private static SceneObject Rematch(H2HRematchView view) =>
        Page(
            view,
            Keys.rematch,
            DialogPanel(
                1040f,
                Box(Halo(Theme.Blue.WithAlpha(0.6f), 520f), Icon(Icons.Users, 128f), view.loadingSpinnerContainer = SpinnerArc(300f))
                    .Size(320f, 320f),
                Title(Keys.requesting_rematch),
                Body(Loc.Key("h2h_rematch_hint"))));

    /// <summary>
    /// Built without Page, so this screen has no back button and backButton is not set here.
    /// </summary>
    [Template(H2HDefines.Views.MATCH_FOUND_VIEW)]
    private static SceneObject MatchFound(H2HMatchFoundView view) =>
        Overlay(
            Display(Keys.play_game_friends_mode).At(Anchor.Top, y: 56f).Shadowed().EaseIn(),
            MatchMakingTemplates.FaceOff(MatchMakingTemplates.Team(out view.teamA), MatchMakingTemplates.Team(out view.teamB)),
            Row(
                Wins(out view.totalWinsText),
                Label(Keys.play_game_number_of_wins).Width(480f),
                Wins(out view.totalOpponentWinsText))
                .Pad(48f, 8f).On(PlateStyle.Panel, slanted: true).At(Anchor.Bottom, y: 72f).EaseIn(0.4f));

    /// <summary>
    /// The parameter is the shared base type, so one method can set backButton on the four
    /// different views that come through here.
    /// </summary>
    private static SceneObject Page(AbstractMatchMakerView view, Keys title, SceneObject content)
    {
        var page = Overlay(Header(BackButton().As(out Button back), Title(title)), PageBody(content));
        view.backButton = back;
        return page;
    }

    private static SceneObject Choice(string art, Color light, string hint, SceneObject button) =>
        Column(
            Box(Halo(light.WithAlpha(0.35f), 560f), Picture(art).With(new Bob(6f, 4f))).Size(560f, 400f),
            Lead(Loc.Key(hint)).Size(ChoiceWidth - 112f, 136f),
            button.Size(520f, 104f))
            .On(PlateStyle.Panel).Size(ChoiceWidth, 792f);

    /// <summary>
    /// The text starts with the view's own empty-code constant, so the placeholder is defined in
    /// one place.
    /// </summary>
    private static SceneObject Code() =>
        Styled(TextStyle.Giant, H2HCreateMatchView.EMPTY_CODE_STRING).Named("MatchCode").Tint(Theme.Lime).Inset(48f, 16f);

    /// <summary>
    /// Shows 0 until the view writes a count into the text handed out.
    /// </summary>
    private static SceneObject Wins(out Text wins) => Display("0").Tint(Theme.Gold).Size(176f, 112f).As(out wins);
}
