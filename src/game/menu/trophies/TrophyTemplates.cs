namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

internal static partial class TrophyTemplates
{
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
                Template.Embed(out view.trophyViewElements, trophy => Showcase(trophy, 440f)).Size(1200f, 660f).At(Anchor.Center).EaseIn(0.15f),
                PrimaryButton(Keys.continue_text).At(Anchor.Bottom, 0f, Theme.Margin).OnBackKey().As(out view.continueButton).EaseIn(0.4f)));
    }

    /// <summary>A won trophy, large, in its own light.</summary>
    private static SceneObject Showcase(TrophyViewElements view, float size) =>
        Column(
            Medal(view, size, Rays(Theme.Gold.WithAlpha(0.55f), size * 1.6f)),
            Title().Tint(Theme.Gold).Shadowed().As(out view.trophyName),
            Lead().Shadowed().As(out view.trophyDescription))
            .Gap(16f);

    private static SceneObject Medal(TrophyViewElements view, float size, params SceneObject[] behind) =>
        Box(
            [
                .. behind,
                Picture("kit/spinner").Named("Spinner").Size(64f, 64f).Tint(Theme.Lime).As(out view.spinnerContainer),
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
