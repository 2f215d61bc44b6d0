/*
 * Builds the result screen as four hidden pages, for a stage won, the tournament won, a draw and a
 * defeat, together with a camera marker. Won and Setback supply a story and a stage track, which
 * Verdict lays out under a slanted headline with a button to go on. Champions stands apart: it
 * puts a 3D podium between a gradient and its texts. The meshes are static and shared, whereas
 * Podium makes its materials anew and hands those that may change to the page.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament.MatchComplete;
using Velmora.Tournament.MatchComplete;

namespace Velmora.CorePlatform.Tournament;

// The pages after a match. They leave the top of the screen to the score bar.
internal static partial class TournamentTemplates
{
    private const float ResultWidth = 1280f;

    private static readonly Vector3 Viewpoint = new(0f, 1.7f, -5.6f);

    /// <summary>
    /// The profile is given as radius and height. It climbs the outside from 0.3, the top of the
    /// plinth, to the lip at 2.02, then turns back down the inside to the floor of the bowl at 1.3.
    /// </summary>
    private static readonly Mesh Cup = Meshes.Lathe(
        new(0f, 0.3f), new(0.46f, 0.3f), new(0.44f, 0.36f), new(0.26f, 0.44f), new(0.12f, 0.6f), new(0.09f, 0.8f),
        new(0.19f, 0.88f), new(0.1f, 0.96f), new(0.3f, 1.06f), new(0.49f, 1.26f), new(0.59f, 1.55f), new(0.62f, 1.9f),
        new(0.7f, 1.96f), new(0.7f, 2.02f), new(0.58f, 2.02f), new(0.5f, 1.6f), new(0f, 1.3f));

    private static readonly Mesh Plinth =
        Meshes.Lathe(new(0f, 0f), new(0.66f, 0f), new(0.66f, 0.06f), new(0.58f, 0.08f), new(0.54f, 0.3f), new(0f, 0.3f));

    /// <summary>
    /// A ring of radius 0.28 with a tube of radius 0.045. Eleven points close the circle: step 0 is
    /// at radius 0.325, step 5 at 0.235, and step 10 is back at 0.325.
    /// </summary>
    private static readonly Mesh Handle = Meshes.Lathe(
        [.. Enumerable.Range(0, 11).Select(
            step => new Vector2(0.28f + 0.045f * float.CosPi(step / 5f), 0.045f * float.SinPi(step / 5f)))]);

    [Template(TournamentDefines.Views.MATCH_COMPLETE)]
    private static SceneObject Results(TournamentMatchCompleteView view)
    {
        var root = Node(
            "Tournament result",
            StadiumCameraTarget.Marker(out view.cameraTarget, Viewpoint, Vector3.Zero),
            Template.Embed(out TournamentMatchWonPage won, Won).Hidden(),
            Template.Embed(out TournamentFinalMatchWonPage champions, Champions).Hidden(),
            Template.Embed(
                    out TournamentMatchDrewPage drew,
                    page => Setback(page, PlateStyle.Light, Loc.Key("modes_drawn"), Keys.tournament_draw_message))
                .Hidden(),
            Template.Embed(
                    out TournamentMatchLostPage lost,
                    page => Setback(page, PlateStyle.Red, Loc.Key("modes_knocked_out"), Loc.Key("modes_knocked_out_body")))
                .Hidden());
        // All four pages start hidden, so one has to be shown before any result appears. Check the
        // code that reads this array before changing its order.
        view.pages = [won, champions, drew, lost];
        return root;
    }

    private static SceneObject Won(TournamentMatchWonPage page)
    {
        var beaten = Column(
            CrestTemplates.ClubCrest(out var crest, 176f),
            Tag(Loc.Key("modes_you_beat")).Tint(Theme.Red),
            Label().Size(320f, 40f).As(out Text name));
        (page.opponentCrestRenderer, page.opponentName) = (crest, name);
        // The confetti hangs four units from the viewpoint towards the podium's origin, at z =
        // -5.6 + 4 = -1.6.
        return Node(
            "Won",
            Underlay(Scrim(0.5f).EaseIn(from: Vector2.Zero)),
            Celebration.Confetti().Positioned(Viewpoint.X, Viewpoint.Y, Viewpoint.Z + 4f).InForeground(),
            Verdict(
                page,
                PlateStyle.Lime,
                Loc.Key("modes_through"),
                Row(
                    MenuTemplates.OwnCrest(224f),
                    Column(
                            Title().As(out page.stageWon),
                            Wins(page),
                            NextStage(Loc.Key("modes_up_next"), page).Align(Alignment.Center))
                        .Gap(4f)
                        .Stretch()
                        .Grow(),
                    beaten.Gap(4f)),
                Track(out page.stages)));
    }

    /// <summary>
    /// Shared by the draw and the defeat, which differ here only in plate style and wording. The
    /// page fills the progress text and the track together, and leaves both as built when the stage
    /// index has no name.
    /// </summary>
    private static SceneObject Setback(TournamentSetbackPage page, PlateStyle style, Caption verdict, Caption explanation) =>
        Verdict(
            page,
            style,
            verdict,
            Row(
                    MenuTemplates.OwnCrest(224f),
                    Column(
                        Display().Align(Alignment.Left).As(out page.tournamentProgress), Lead(explanation).Align(Alignment.Left))
                        .Gap(8f)
                        .Stretch()
                        .Grow())
                .Gap(48f),
            Track(out page.stages));

    /// <summary>
    /// The headline slab covers 216 to 360 from the top and the panel starts at 288, so they
    /// overlap by 72, half the slab. The panel's top inset of 96 starts the story at 384, clear of
    /// the slab. Story and track take 296 + 120 = 416 of the 448 inside the insets.
    /// </summary>
    private static SceneObject Verdict(
        TournamentMatchCompletePage page, PlateStyle style, Caption verdict, SceneObject story, SceneObject track) =>
        Overlay(
            Panel(Column(story.Height(296f), track).Stretch().Inset(Theme.Margin, 96f, Theme.Margin, 40f))
                .Size(ResultWidth, 584f)
                .At(Anchor.Top, y: 288f)
                .EaseIn(),
            Slab(style, Display(verdict).Tint(style.Ink).Inset(48f, 0f))
                .Size(960f, 144f)
                .At(Anchor.Top, y: 216f)
                .EaseIn(0.1f, new Vector2(-200f, 0f)),
            Forward(page, Keys.continue_text).Width(480f).At(Anchor.Bottom, y: Theme.Margin));

    /// <summary>
    /// The podium is hidden in its own right and kept as objectsRoot, so showing the page does not
    /// show the podium: objectsRoot has to be activated too.
    /// </summary>
    private static SceneObject Champions(TournamentFinalMatchWonPage page) =>
        Node(
            "Champions",
            Underlay(Gradient(Theme.Night.WithAlpha(0.8f), Theme.Night.WithAlpha(0.45f)).EaseIn(from: Vector2.Zero)),
            Podium(page).InForeground().Hidden().As(out page.objectsRoot),
            Overlay(
                Styled(TextStyle.Giant with { Size = 144f }, Loc.Key("modes_champions"))
                    .Tint(Theme.Gold).Shadowed().At(Anchor.Top, y: 120f).EaseIn(),
                Row(Picture("art/modes/cup").Size(64f, 72f).As(out page.trophy), Title().As(out page.teamName))
                    .Pad(56f, 12f)
                    .On(PlateStyle.Glass with { Edge = Theme.Gold }, slanted: true)
                    .At(Anchor.Bottom, y: 192f)
                    .EaseIn(0.2f),
                Forward(page, Keys.play_tournament_claim_prize).Width(480f).At(Anchor.Bottom, y: Theme.Margin)));

    private static SceneObject Podium(TournamentFinalMatchWonPage page)
    {
        var warmth = Color.Lerp(Color.Black, Theme.Bronze, 0.22f);
        // One material covers the cup and both handles, so a change to it alters all three at
        // once. The plinth has its own.
        page.trophyMaterial = new Material { Color = Theme.Gold, IsLit = true, Gloss = 1f, Emission = warmth };
        // Must be set before the Card calls below, which index into it; its four entries match
        // their indices 0 to 3.
        page.teamCards = [.. Enumerable.Range(0, 4).Select(_ => new Material { Texture = CardLook.Blank })];
        var rays = new Material { Texture = RayBurst.Texture, Color = Theme.Gold, Blend = BlendMode.Additive };
        // The handle rings are turned upright and centred 0.7 from the axis, where the cup's
        // radius is about 0.59. Their inner part runs into the cup and the outer part stands out
        // as a handle.
        return Node(
            "Podium",
            Node("Rays").Positioned(0f, 1.9f, 1.5f).Scaled(8f).With(new Spin(8f)).With(new MeshRenderer { Mesh = RayBurst.Sheet, Material = rays }),
            Node(
                    "Cup",
                    Shape(Cup, page.trophyMaterial),
                    Shape(Handle, page.trophyMaterial).Positioned(-0.7f, 1.55f, 0f).Rotated(90f, 0f, 0f),
                    Shape(Handle, page.trophyMaterial).Positioned(0.7f, 1.55f, 0f).Rotated(90f, 0f, 0f),
                    Shape(Plinth, new Material { Color = Theme.PanelLight, IsLit = true, Gloss = 0.6f }))
                .Positioned(0f, 0.3f, 0f)
                .Scaled(1.25f),
            Card(0, -3.75f),
            Card(1, -2.15f),
            Card(2, 2.15f),
            Card(3, 3.75f),
            Celebration.Confetti().Positioned(0f, Viewpoint.Y, Viewpoint.Z + 4f));

        // Everything follows from x, so the cards fan out evenly on both sides. At x = -3.75 the
        // height is 1.85 - 0.375 = 1.475, the turn -11.25 degrees and the tilt 5.625; at 3.75 both
        // angles change sign.
        SceneObject Card(int index, float x) =>
            Shape(CardLook.Face, page.teamCards[index])
                .Positioned(x, 1.85f - 0.1f * MathF.Abs(x), 0f)
                .Rotated(0f, 3f * x, -1.5f * x);

        static SceneObject Shape(Mesh mesh, Material material) =>
            Node("Shape").With(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
