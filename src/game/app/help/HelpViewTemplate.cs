namespace Velmora.CorePlatform.Help;

internal static class HelpViewTemplate
{
    [Template(HelpViewController.ViewPath)]
    private static SceneObject Build(HelpViewController view) =>
        Overlay(
            CanvasOrder.Cover,
            Fill(Theme.White)
                .Named("Video")
                .Blocking()
                .As(out Image screen)
                .With(out view.videoPlayer, player => player.Output = screen),
            Spinner().As(out view.spinner),
            PageNotice(Icons.Offline, Lead(Loc.Key("help_video_unavailable"))).Hidden().As(out view.errorNotice),
            Chip(PlateStyle.Glass, Loc.Key("help_video_title"), Icons.Play).At(Anchor.TopLeft, Theme.Margin, Theme.Margin),
            SecondaryButton(Loc.Key("help_video_skip"), Icons.Skip)
                .Width(320f)
                .At(Anchor.TopRight, Theme.Margin, 40f)
                .OnBackKey()
                .As(out view.homeButton),
            Box(
                Row(Lead().As(out Text subtitle))
                    .Pad(40f, 16f)
                    .On(PlateStyle.Glass)
                    .At(Anchor.Bottom, 0f, 80f)
                    .Hidden()
                    .As(out SceneObject plate))
                .With(out view.subtitlesDisplayer, displayer => (displayer.subtitle, displayer.plate) = (subtitle, plate)),
            Bar().At(Anchor.Bottom, 0f, 36f).Size(Screen.Width - 2f * Theme.Margin, 12f).As(out view.progress));
}
