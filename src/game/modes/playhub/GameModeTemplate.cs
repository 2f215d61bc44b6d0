/*
 * Builds the play hub as a camera marker and an overlay with three cards: league, friends and
 * tournament. Hub lays out the page, and League, Friends and Tournament each hand their own art,
 * details and action strip to Mode, which sets them in one shared frame. The out arguments store
 * the built parts in GameModeView, which then drives them. The view's fields start as null, so a
 * part that is no longer captured here fails where the view first uses it.
 */
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.GameMode;

internal static class GameModeTemplate
{
    private const float CardWidth = 576f;
    private const float CardHeight = 840f;
    /// <summary>
    /// Measured from the card's top edge, so the art panel, inset by 8, is 840 - 8 - 416 = 416
    /// high. The title then runs from 440 to 520, the details from 520 to 696, and the strip stands
    /// 32 above the bottom. A change here moves the title and details with it and leaves the
    /// details less or more room.
    /// </summary>
    private const float ArtHeight = 424f;
    private const float Padding = 32f;

    /// <summary>
    /// Mode replaces the top colour with the panel's own blended 70% towards the accent, so the
    /// art's backdrop runs from the mode's colour into the plain panel.
    /// </summary>
    private static readonly PlateStyle Flat = PlateStyle.Panel with { Bottom = Theme.PanelLight, Edge = Color.Clear };

    /// <summary>
    /// OnCreated in the view reads the camera target and the tournament button, so both have to be
    /// captured here.
    /// </summary>
    [Template(GameModeDefines.Views.GAME_MODE_VIEW)]
    private static SceneObject Hub(GameModeView view) =>
        Node(
            "Play hub",
            StadiumCameraTarget.Marker(out view.cameraTarget, new Vector3(-6f, 2f, -4f), new Vector3(-3f, 60f, 0f)),
            Overlay(
                PageBody(
                    League(view).At(Anchor.Left).EaseIn().As(out view.playLeagueButton),
                    Friends().At(Anchor.Center).EaseIn(0.07f).As(out view.playFriendsButton),
                    Tournament(view).At(Anchor.Right).EaseIn(0.14f).As(out view.playTournamentButton)),
                Header(BackButton().As(out view.backButton), Title(Keys.play_game_choose_mode))));

    /// <summary>
    /// The figures go straight into the view's array, which must already hold four places; their
    /// order, played, won, drawn, lost, is what the index means to whoever fills them.
    /// </summary>
    private static SceneObject League(GameModeView view) =>
        Mode(
            Keys.profile_league,
            Theme.Blue,
            Box(
                Picture("art/modes/ladder").Size(512f, 384f).At(Anchor.Bottom),
                MenuTemplates.OwnCrest(264f).At(Anchor.Center, y: 16f).With(new Bob(6f, 5f))),
            Column(
                Label().Tint(Theme.Cyan).Height(48f).As(out view.teamName),
                Row(
                        Figure(Keys.profile_played, out view.leagueStats[0]),
                        Figure(Keys.profile_won, out view.leagueStats[1]),
                        Figure(Keys.profile_drawn, out view.leagueStats[2]),
                        Figure(Keys.profile_lost, out view.leagueStats[3]))
                    .Gap(8f)),
            Strip(PlateStyle.Lime, Keys.play, Icons.Play));

    /// <summary>
    /// Takes no view because nothing inside this card changes later; Hub captures the card itself
    /// as the button.
    /// </summary>
    private static SceneObject Friends() =>
        Mode(
            Keys.play_game_friends_mode,
            Theme.Violet,
            Picture("art/modes/rivals").Size(512f, 384f).With(new Bob(6f, 5f, 0.33f)),
            Column(Body(Loc.Key("modes_friends_blurb")).Tint(Theme.Silver).Height(152f)),
            Strip(PlateStyle.Cyan, Keys.play_a_friend, Icons.Users));

    /// <summary>
    /// Both strips lie in the same box, and SetIsTournamentActive shows one and hides the other.
    /// The skin's own fading is turned off because the view dims the captured plate itself when the
    /// tournament is locked.
    /// </summary>
    private static SceneObject Tournament(GameModeView view) =>
        Mode(
                Keys.play_game_tournament_mode,
                Theme.Bronze,
                Box(
                    Picture("art/modes/cup").Size(296f, 340f).At(Anchor.Center, -120f, -8f),
                    TournamentTemplates.Prize(view, height: 296f).Rotated(-6f).At(Anchor.Center, 128f, 24f),
                    Chip(PlateStyle.Gold, Keys.coming_soon).At(Anchor.BottomRight, 24f, 24f).As(out view.rewardMessage)),
                Column(Label().Tint(Theme.Gold).Height(48f).As(out view.tournamentName), TournamentTemplates.Countdown(
                        out view.tournamentStats[0], out view.tournamentStats[1], out view.tournamentStats[2])),
                Box(
                    Strip(PlateStyle.Gold, Keys.play_tournament_enter, Icons.Trophy).As(out view.tournamentOpenStrip),
                    Strip(PlateStyle.Well, Loc.Key("modes_register_to_enter"), Icons.Lock).As(out view.tournamentLockedStrip)))
            .Set<ControlSkin>(skin => skin.FadesWhenDisabled = false)
            .Set<Plate>(plate => view.playTournamentBackground = plate);

    /// <summary>A whole card is its mode's button.</summary>
    private static SceneObject Mode(Caption name, Color accent, SceneObject art, SceneObject details, SceneObject action) =>
        Pressable(
                Panel(
                    Panel(
                            Flat with { Top = Color.Lerp(Theme.PanelLight, accent, 0.7f) },
                            Box(Rays(Theme.White.WithAlpha(0.2f), 760f)).Clipped(),
                            art)
                        .Inset(8f, 8f, 8f, CardHeight - ArtHeight),
                    Title(name).Size(CardWidth - 2f * Padding, 80f).At(Anchor.Top, y: ArtHeight + 16f),
                    details.Gap(8f).Stretch().Inset(Padding, ArtHeight + 96f, Padding, 144f),
                    action.Size(CardWidth - 2f * Padding, Theme.ControlHeight).At(Anchor.Bottom, y: Padding)))
            .Size(CardWidth, CardHeight);

    /// <summary>
    /// Has no click handler, since the press belongs to the whole card. Icon and caption take their
    /// inks from the style, so a strip is recoloured by its style alone.
    /// </summary>
    private static SceneObject Strip(PlateStyle style, Caption caption, string icon) =>
        Slab(style, Row(Icon(icon, 44f).Tint(style.IconInk), Label(caption).Tint(style.Ink)).Gap(16f).Pad(32f, 0f));
}
