/*
 * Builds the end screen's object tree and stores its parts in the fields of H2HMatchCompleteView.
 * Parts that depend on later messages, such as the names, the scores and both buttons, start
 * hidden, and the view's own methods show them once they have a value. A new part that waits for
 * data needs the same treatment, or it appears empty when the screen opens.
 */
using Velmora.CorePlatform.Match.Views;

namespace Velmora.CorePlatform.H2H;

internal static class H2HMatchCompleteTemplate
{
    /// <summary>
    /// Distance of each side's centre from the middle. A name box 440 wide then spans 200 to 640,
    /// which clears the score slab, ending at 180, and stays inside the 680 of half the 1360 wide
    /// box.
    /// </summary>
    private const float SideOffset = 420f;

    [Template(H2HDefines.Views.MATCH_COMPLETE_VIEW)]
    private static SceneObject Build(H2HMatchCompleteView view) =>
        Overlay(
            Scrim(0.6f),
            view.winEffects =
                Box(Rays(Theme.Gold.WithAlpha(0.5f), 1200f), Box().Size(1400f, 520f).With<Sparks>().Tint(Theme.Gold))
                .Size(0f, 0f).At(Anchor.Top, y: 168f).Hidden(),
            Styled(TextStyle.Giant).Size(1500f, 208f).At(Anchor.Top, y: 64f).Shadowed().As(out view.resultText)
                .EaseIn(from: new Vector2(-240f, 0f)),
            Column(Players(view), EndOfMatchTemplates.ExperienceRow(out view.xpBar, 1000f))
                .Pad(0f, 36f).On(PlateStyle.Panel).At(Anchor.Center, y: -32f).EaseIn(0.2f),
            Row(
                SecondaryButton(Keys.home, Icons.Home).As(out view.homeButton).EaseIn().Hidden(),
                PrimaryButton().As(out view.nextButton).As(out view.nextButtonText).EaseIn().Hidden())
                .Gap(32f).Dock(Anchor.Bottom, 104f, 80f));

    private static SceneObject Players(H2HMatchCompleteView view) =>
        Box(
            Side(-SideOffset, out view.playerCrestContainer, out view.playerTeamName, out view.totalPlayerWinsText),
            Side(SideOffset, out view.opponentCrestContainer, out view.opponentTeamName, out view.totalOpponentWinsText),
            Slab(PlateStyle.Light, Display().Tint(Theme.Night).Inset(32f, 0f).As(out view.goalsScoredText).Hidden())
                .Size(360f, 144f).At(Anchor.Top, y: 48f),
            Label(Keys.play_game_number_of_wins).Tint(Theme.Quiet).Size(520f, 80f).At(Anchor.Bottom))
            .Size(1360f, 392f);

    private static SceneObject Side(float x, out Transform crest, out Text name, out Text wins) =>
        Column(
            Box().Size(224f, 224f).As(out crest),
            Box(Heading().As(out name).Hidden()).Size(440f, 56f),
            Slab(PlateStyle.Well, Title().Tint(Theme.Gold).As(out wins).Hidden()).Size(160f, 80f))
            .Gap(16f).At(Anchor.Top, x);
}
