/*
 * Builds three copies of one hanging screen and draws their two pictures, a plain background for
 * the scores and a logo. Each copy gets its own view, materials and score panel, while the glass
 * mesh and the textures are shared. The copies start out showing the logo, and
 * StadiumScreen.SetScoresVisible later swaps material, glow and scores together.
 */
using SkiaSharp;
using Velmora.CorePlatform.Match.Views;
using static Velmora.CorePlatform.Stadium.Scenery.Props;

namespace Velmora.CorePlatform.Stadium.Scenery;

/// <summary>
/// The screens that hang from the roof: two in the far corners, clear of the match's own interface, and one at home.
/// </summary>
internal static class BigScreens
{
    /// <summary>
    /// The picture, the glass and the score layout all have a ratio of 2 to 1; change one and the
    /// others must follow, or the contents stretch or no longer fit.
    /// </summary>
    private const int PixelWidth = 512;
    private const int PixelHeight = 256;

    // The scores are smaller than the giant type elsewhere, and stand nearer the dash than the names above them, so that
    // 99 - 99 fits the screen even at the height of an extra goal's pulse.
    private const float DashClearance = 56f;
    /// <summary>
    /// Shared by the dash and both scores, which keeps them on one line.
    /// </summary>
    private const float ScoresY = -20f;

    private static readonly TextStyle Figures = TextStyle.Giant with { Size = 144f };
    private static readonly Vector2 GoalsSize = new(168f, 220f);
    /// <summary>
    /// Must stay above Glass: static fields are set in the order they are written, and the mesh
    /// would otherwise be made with a size of zero.
    /// </summary>
    private static readonly Vector2 Size = new(5.4f, 2.7f);
    private static readonly Vector2 LayoutSize = new(600f, 300f);
    private static readonly Mesh Glass = Meshes.RoundedCard(Size, 0.1f);
    private static readonly Texture ScoreArt = Raster.Draw(PixelWidth, PixelHeight, DrawBackground, mipmaps: true);
    private static readonly Texture LogoArt = Raster.Draw(PixelWidth, PixelHeight, DrawLogo, mipmaps: true);

    public static SceneObject Build(out StadiumScreen[] screens)
    {
        // The order is fixed by position: 0 and 1 are the far corners, 2 is the home end.
        screens = new StadiumScreen[3];
        return Node("BigScreens",
            Template.Embed(out screens[0], BigScreen).Positioned(-11.3f, 6.2f, 15.5f).Rotated(-6f, -38f, 0f),
            Template.Embed(out screens[1], BigScreen).Positioned(11.3f, 6.2f, 15.5f).Rotated(-6f, 38f, 0f),
            Template.Embed(out screens[2], BigScreen).Positioned(0f, 6.2f, -17.6f).Rotated(-6f, 180f, 0f));
    }

    /// <summary>
    /// The face is the -z side, so the glow and the scores sit at negative depths, in front of the
    /// glass.
    /// </summary>
    private static SceneObject BigScreen(StadiumScreen view)
    {
        view.defaultMaterial = new Material { Texture = ScoreArt };
        view.bannerMaterial = new Material { Texture = LogoArt };
        var cables = new MeshBuilder();
        // Two cables at x = -1.89 and 1.89 rise 0.8 from the top edge of the glass, from y = 1.35
        // to 2.15.
        foreach (var x in (ReadOnlySpan<float>)[-0.35f * Size.X, 0.35f * Size.X])
        {
            cables.AddLine([new(x, Size.Y / 2f, 0.05f), new(x, Size.Y / 2f + 0.8f, 0.05f)], 0.07f, Vector3.UnitZ, Theme.Edge);
        }

        var glow = new MeshBuilder().AddRoundPanel(-0.1f * Vector3.UnitZ, -Vector3.UnitZ, 1.5f * Size, Theme.Lime.WithAlpha(0.12f));
        // The starting state matches SetScoresVisible(false): logo material, glow on, scores
        // hidden.
        return Node("BigScreen",
            Lines("Cables", cables),
            Node("Glass").With(out view.screenRenderer, glass =>
                (glass.Mesh, glass.Material, glass.SortingOrder) = (Glass, view.bannerMaterial, (int)Order.Screens)),
            view.logoGlow = Shine("LogoGlow", glow, Textures.Glow),
            Template.Embed(out view.scoreIndicator, Scores).Positioned(0f, 0f, -0.03f).Hidden());
    }

    /// <summary>
    /// Laid out in units of 600 x 300 and scaled by 5.4 / 600 = 0.009, which gives exactly the size
    /// of the glass.
    /// </summary>
    private static SceneObject Scores(ScoreIndicator view) =>
        WorldPanel(LayoutSize, Size.X / LayoutSize.X,
            Goals(-1f, out view.playerAScore, out view.playerAExtraGoalGlow),
            Side(-1f, out view.playerAName, out view.playerATurnIndicator),
            Fill(Theme.Quiet).Named("Dash").Size(32f, 12f).At(Anchor.Center, y: ScoresY),
            Goals(1f, out view.playerBScore, out view.playerBExtraGoalGlow),
            Side(1f, out view.playerBName, out view.playerBTurnIndicator))
        .Set<Canvas>(canvas => canvas.SortingOrder = (int)Order.Light);

    /// <summary>
    /// Side is -1 for player A on the left and 1 for player B on the right. Each box is 280 wide
    /// and centred 144 from the middle, so it spans 4 to 284 of the 300 on its half.
    /// </summary>
    private static SceneObject Side(float side, out Text name, out SceneObject turn) =>
        Box(
            Heading().Wrapping().As(out name).Size(264f, 64f).At(Anchor.Center, y: 96f),
            turn = Fill(Theme.Lime).Size(180f, 14f).At(Anchor.Center, y: -118f).Hidden())
        .Size(280f, LayoutSize.Y).At(Anchor.Center, side * 144f);

    private static SceneObject Goals(float side, out Text score, out SceneObject? glow) =>
        ScoreLayout.Goals(side, Styled(Figures), DashClearance, GoalsSize, out score, out glow, ScoresY);

    private static void DrawBackground(SKCanvas canvas)
    {
        SKColor[] colors = [Theme.PanelLight.ToSkia(), Theme.Night.ToSkia()];
        using var light = SKShader.CreateLinearGradient(SKPoint.Empty, new(0f, PixelHeight), colors, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = light };
        // The stroke is centred on the picture's edge, so only 6 of its 12 pixels show.
        using var frame = new SKPaint { IsStroke = true, StrokeWidth = 12f, Color = Theme.Edge.ToSkia() };
        canvas.DrawPaint(fill);
        canvas.DrawRect(0f, 0f, PixelWidth, PixelHeight, frame);
    }

    private static void DrawLogo(SKCanvas canvas)
    {
        DrawBackground(canvas);
        using var font = Font.Get(FontWeight.Black, italic: true).CreateSkiaFont(88f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Drawn in the picture's own pixels, so it does not follow a change of PixelWidth. The
        // ends lean 4 pixels over a height of 18, in keeping with the italic letters.
        using var underline = SKPath.ParseSvgPathData("M62 170h390l-4 18H58z");
        canvas.DrawText("VELMORA", PixelWidth / 2f, 148f, SKTextAlign.Center, font, paint);
        // The paint is used again for the underline, so the colour may change only after the text
        // is drawn.
        paint.Color = Theme.Lime.ToSkia();
        canvas.DrawPath(underline, paint);
    }
}
