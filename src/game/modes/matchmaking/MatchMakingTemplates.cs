namespace Velmora.CorePlatform.MatchMaking;

/// <summary>The parts that the matchmaking screens of every mode are made of.</summary>
public static class MatchMakingTemplates
{
    private const float CrestSize = 360f;
    private const float CrestRise = 56f;
    private const float SideOffset = 440f;

    private static readonly Vector2 SideSize = new(860f, 600f);

    /// <summary>A club's crest above its name, filling its parent. It is transparent until it is given a player.</summary>
    public static SceneObject Team(out MatchMakingTeamElement element) =>
        Template.Embed(out element, team =>
            Box(
                    Halo(Theme.White.WithAlpha(0.28f), CrestSize * 1.5f).At(Anchor.Center, y: CrestRise),
                    CrestTemplates.ClubCrest(out team.crestRenderer, CrestSize).At(Anchor.Center, y: CrestRise),
                    Title().Size(660f, 88f).At(Anchor.Center, -32f, -208f).Shadowed().As(out team.teamName))
                .With<CanvasGroup>(group => group.Alpha = 0f));

    /// <summary>Two slanted halves that meet at a "VS" badge: the player's on the left.</summary>
    public static SceneObject FaceOff(SceneObject own, SceneObject other) =>
        Box(
            Side(Theme.Blue, own).At(Anchor.Center, -SideOffset).EaseIn(from: new Vector2(-160f, 0f)),
            Side(Theme.Red, other).At(Anchor.Center, SideOffset).EaseIn(from: new Vector2(160f, 0f)),
            Slab(PlateStyle.Lime, Display(Loc.Key("modes_versus")).Tint(Theme.Night).Inset(Theme.Gap, 0f))
                .Set<Plate>(plate => (plate.Glow, plate.GlowWidth) = (Theme.Lime.WithAlpha(0.4f), 36f))
                .Size(224f, 144f)
                .At(Anchor.Center)
                .EaseIn(0.15f));

    /// <summary>The screen of a public queue. <paramref name="effects"/> play between the stadium and the clubs.</summary>
    internal static SceneObject Queue(AbstractQueueView view, Caption mode, Caption note, params SceneObject[] effects) =>
        Node(
            "Queue",
            Node("Camera target").Positioned(0f, 0.95f, -14.8f).As(out view.cameraTarget),
            Overlay(
                Gradient(Theme.Night, Theme.Night.WithAlpha(0f)).Dock(Anchor.Top, 280f, offset: Theme.HeaderHeight),
                Box(effects),
                FaceOff(Team(out view.teamA), Box(Searching(view), Team(out view.teamB))).Inset(0f, 176f, 0f, 48f),
                Title().Size(1600f, 88f).At(Anchor.Top, y: 176f).Shadowed().As(out view.title),
                Row(Icon(Icons.Info, 36f), Body(note).OneLine())
                    .Pad(48f, 16f)
                    .On(PlateStyle.Glass, slanted: true)
                    .At(Anchor.Bottom, y: 56f),
                Header(WayBack(view), Title(mode))));

    internal static SceneObject SpecialReveal(MatchMakingSpecialPlayerAnimation reveal) =>
        Box(
                Fill(Color.Black.WithAlpha(0f)).As(out reveal.overlayImage),
                Picture("art/modes/fog").Size(1800f, 1800f).Tint(Theme.Silver).Hidden().With(out reveal.fog),
                Searchlight(Theme.Cyan, -600f).With(out reveal.searchlightOne),
                Searchlight(Theme.Gold, 600f).With(out reveal.searchlightTwo, light => light.searchlightOne = false),
                Band(Color.Black, Color.Clear).With(out reveal.topVignette),
                Band(Color.Clear, Color.Black).With(out reveal.bottomVignette, band => band.topVignette = false))
            .Hidden();

    private static SceneObject WayBack(AbstractQueueView view)
    {
        var button = BackButton().As(out Button back);
        view.backButton = back;
        view.backButtonIcon =
            button.GetComponentsInChildren<Image>(includeInactive: true).First(image => image.Sprite is not null);
        return button;
    }

    private static SceneObject Side(Color color, SceneObject content) =>
        Slab(PlateStyle.Glass with { Top = Color.Lerp(Theme.Night, color, 0.5f).WithAlpha(0.78f), Edge = color }, content)
            .Size(SideSize.X, SideSize.Y);

    private static SceneObject Searching(AbstractQueueView view) =>
        Box(
                Icon(Icons.Shield, 176f).Tint(Theme.White.WithAlpha(0.35f)).At(Anchor.Center, y: CrestRise),
                SpinnerArc(CrestSize)
                    .At(Anchor.Center, y: CrestRise)
                    .As(out view.spinner),
                Title("? ? ?").Tint(Theme.Quiet).Size(660f, 88f).At(Anchor.Center, -32f, -208f))
            .As(out view.opponentPlaceholder);

    private static SceneObject Searchlight(Color color, float x) =>
        Picture("art/modes/searchlight")
            .Size(760f, 760f)
            .Tint(Color.Lerp(color, Theme.White, 0.6f))
            .At(Anchor.Center, x, -200f)
            .Hidden();

    private static SceneObject Band(Color top, Color bottom) => Gradient(top, bottom).Size(Screen.Width, 560f).Hidden();
}
