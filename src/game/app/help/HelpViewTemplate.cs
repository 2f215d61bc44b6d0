namespace Velmora.CorePlatform.Help;

/// <summary>
/// The clip plays in a frame below a header of its own, so that the header of the game that it shows is never taken for
/// this screen's.
/// </summary>
internal static class HelpViewTemplate
{
    // The clip's own shape, 16:9, as large as the room below the header allows.
    private const float VideoWidth = 1392f;
    private const float VideoHeight = 783f;
    private const float Frame = 8f;
    private const float VideoTop = Theme.HeaderHeight + 40f;
    private const float BarTop = VideoTop + VideoHeight + 2f * Frame + 32f;

    [Template(HelpViewController.ViewPath)]
    private static SceneObject Build(HelpViewController view) =>
        Overlay(
            CanvasOrder.Cover,
            Backdrop(),
            Header(
                Icon(Icons.Play, 56f).Tint(Theme.Cyan),
                Title(Loc.Key("help_video_title")),
                SecondaryButton(Loc.Key("help_video_skip"), Icons.Skip)
                    .Width(320f)
                    .OnBackKey()
                    .As(out view.homeButton)),
            Panel(
                    PlateStyle.Well,
                    Fill(Theme.White)
                        .Named("Video")
                        .Inset(Frame)
                        .As(out Image screen)
                        .With(out view.videoPlayer, player => player.Output = screen),
                    Spinner().As(out view.spinner),
                    Box(
                        Row(Lead().As(out Text subtitle))
                            .Pad(40f, 16f)
                            .On(PlateStyle.Glass)
                            .At(Anchor.Bottom, 0f, 40f)
                            .Hidden()
                            .As(out SceneObject plate))
                        .Inset(Frame)
                        .With(out view.subtitlesDisplayer, displayer => (displayer.subtitle, displayer.plate) = (subtitle, plate)))
                .Size(VideoWidth + 2f * Frame, VideoHeight + 2f * Frame)
                .At(Anchor.Top, y: VideoTop)
                .EaseIn(),
            Bar().At(Anchor.Top, y: BarTop).Size(VideoWidth, 12f).As(out view.progress));
}
