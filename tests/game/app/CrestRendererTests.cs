/*
 * Checks crests from their art and colour conversion up to the renderer and the editor that change
 * with a user's model. The renderer tests build a crest through Show, then alter the user or the
 * stars and step time forward, because stars and prestige views change over several frames. The
 * editor test works on the user's crest directly, so a snap in a carousel can be read back from
 * the model.
 */
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.User;
using static Velmora.CorePlatform.Crest.CrestDefines;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Game.Tests;

public sealed class CrestRendererTests : EngineTest
{
    private static readonly Color Red = new(1f, 0f, 0f);

    public CrestRendererTests() => Assets.Register(typeof(CrestRenderer).Assembly);

    [Theory]
    [InlineData(ElementTypes.Shield, ShieldCount)]
    [InlineData(ElementTypes.Icon, IconCount)]
    public void Every_element_has_art_that_uses_the_colours_it_claims(ElementTypes type, int count)
    {
        foreach (var id in Enumerable.Range(1, count))
        {
            var config = new CrestElement(type, id, Red, Red).Config;
            // The raw bytes are cut into pixels. Each art needs a pixel whose second byte is well
            // above its third, and one whose first byte is well above its third must be missing
            // exactly when the art claims a single colour.
            var pixels = config.Sprite.Texture.Pixels.ToArray().Chunk(Texture.BytesPerPixel).ToList();
            Assert.Equal((id, type), (config.ElementAssetID, config.ElementType));
            Assert.Contains(pixels, pixel => pixel[1] > pixel[2] + 100);
            Assert.Equal(config.HasSingleColor, !pixels.Any(pixel => pixel[0] > pixel[2] + 100));
        }
    }

    /// <summary>
    /// The text forms cover three digits, a trailing alpha and plain six digits. The last case has
    /// five digits, which is no valid form, and falls back to white.
    /// </summary>
    [Theory]
    [InlineData(0x000000, "#000", "000000")]
    [InlineData(0x123456, "#123456FF", "123456")]
    [InlineData(0xFFFFFF, "#FFFFFF", "FFFFFF")]
    [InlineData(0xFFFFFF, "#12345", "FFFFFF")]
    public void A_crest_colour_is_the_same_as_a_number_and_as_hexadecimal_text(int number, string text, string hex)
    {
        var element = new CrestElement(ElementTypes.Shield, 1, CrestColorUtils.IntToColor(number), Red);

        Assert.Equal(number, element.PrimaryColorInt);
        Assert.Equal(element.PrimaryColor, CrestColorUtils.HexToColor(text));
        Assert.Equal(hex, CrestColorUtils.ColorToHex(element.PrimaryColor));
    }

    [Fact]
    public void It_follows_its_users_edits_and_prestige_until_its_view_is_gone()
    {
        var user = new UserModel(1, "", "", CrestHelpers.GetDefaultCrestModel(), isGuest: false);
        var renderer = Show(new CrestRendererArgs(user.Crest, user));
        // The edit is made on the model alone, so the new colour can reach the icon's material
        // only if the renderer listens to it.
        user.Crest[1].UpdateColor(ColorTypes.Primary, Red);
        Assert.Equal(Red, renderer.GetElementRenderer(ElementTypes.Icon)!.image.Material.KeyColors?.Primary);

        // This prestige brings exactly one active camera with it. The next change has to give it
        // up again, or cameras would pile up with each change of prestige.
        user.SetPrestigeType(PrestigeType.master);
        Assert.Single(Camera.Active);

        user.SetPrestigeType(PrestigeType.legendary);
        // The colour changes before any frame has passed since the prestige did, so both updates
        // overlap. Just one child may remain, the legendary one.
        user.Crest[0].UpdateColor(ColorTypes.Primary, Red);
        StepSeconds(3f);
        Assert.Empty(Camera.Active);
        Assert.NotNull(Assert.Single(renderer.Transform.Children).GetComponent<LegendCrestRenderer>());

        // The user outlives the view, so a later crest change must no longer reach the destroyed
        // renderer. Stepping on gives any delayed work time to show itself.
        renderer.SceneObject.Destroy();
        Step();
        user.SetCrest(CrestHelpers.GetRandomCrest());
        StepSeconds(3f);
    }

    [Fact]
    public void A_crest_that_becomes_legendary_loses_its_stars()
    {
        var user = new UserModel(1, "", "", CrestHelpers.GetDefaultCrestModel(), isGuest: false);
        var renderer = Show(new CrestRendererArgs(user.Crest, user, CurrentLeague: 5));
        Assert.Equal(5, renderer.GetComponentsInChildren<LeagueStar>().Count);

        user.SetPrestigeType(PrestigeType.legendary);
        Step();
        // Inactive objects are included, since stars that were merely hidden would otherwise pass.
        Assert.Empty(renderer.GetComponentsInChildren<LeagueStar>(includeInactive: true));
    }

    [Fact]
    public void Unknown_art_is_logged_and_the_rest_is_drawn()
    {
        // No art exists for shield 99. It costs one logged error and its own element, while the
        // icon beside it is still drawn.
        var renderer = Show(new([new(ElementTypes.Shield, 99, Red, Red), new(ElementTypes.Icon, 2, Red, Red)], CurrentLeague: 1));

        Assert.Single(TakeErrors());
        Assert.Equal(ElementTypes.Icon, Assert.Single(renderer.GetComponentsInChildren<CrestElementRenderer>()).ElementType);
    }

    /// <summary>
    /// Leagues count down as the player climbs, so the stars are 10 minus the league: nine in
    /// league 1, one in league 9 and none in league 10. Without a league there are none either.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    [InlineData(CrestRendererArgs.NoLeague, 0)]
    public void Each_league_climbed_is_a_star_and_only_stars_shrink_the_crest(int league, int stars)
    {
        var renderer = Show(new(CrestHelpers.GetDefaultCrestModel(), CurrentLeague: league));

        Assert.Equal(stars, renderer.GetComponentsInChildren<LeagueStar>().Count);
        Assert.Equal(stars > 0, renderer.Transform.LocalScale.X < 1f);
    }

    [Fact]
    public void After_a_promotion_the_stars_come_one_by_one_and_the_last_one_glows()
    {
        var renderer = Show(new(CrestHelpers.GetDefaultCrestModel(), CurrentLeague: 5));
        // Going from league 5 to league 4 raises the count from five stars to six. The row is
        // built anew: two stars stand after a quarter of a second and all six after two more, with
        // the glow on the last alone.
        renderer.InitializeLeagueStars(4, PrestigeType.none, newStar: true);
        StepSeconds(0.25f);
        Assert.Equal(2, renderer.GetComponentsInChildren<LeagueStar>().Count);

        StepSeconds(2f);
        Assert.Equal(
            [false, false, false, false, false, true],
            renderer.GetComponentsInChildren<LeagueStar>()
                .Select(star => star.GetComponentInChildren<LeagueStarGlow>() is not null));
    }

    [Fact]
    public void The_editor_greys_out_the_primary_colour_of_single_coloured_art_and_names_its_views_by_their_art()
    {
        // The last shield is single-coloured and icon 2 is not, which gives one greyed-out control
        // and one usable control for the primary colour.
        var user = new UserModel(
            1, "", "Team", [new(ElementTypes.Shield, ShieldCount, Red, Red), new(ElementTypes.Icon, 2, Red, Red)], isGuest: false);
        var editor = Assets.GetTemplate(EDITOR).Instantiate<AdvancedCrestEditor>(SceneObject.CreateRect("Page").Transform);
        editor.Initialize(parent: null, new CrestEditorArgs(RegisterData: null, user, RootCanvas: null, false));
        StepSeconds(2f);
        Assert.False(IsUsable(editor.primaryShield));
        Assert.True(IsUsable(editor.secondaryShield) && IsUsable(editor.primaryIcon));

        // Snapping also selects, so shield 1 is written into the user's crest. It has two colours,
        // which makes the primary control usable again.
        editor.shieldsCarousel.SnapToObjectWhere(data => ((CrestElementConfig)data).ElementAssetID == 1);
        StepSeconds(2f);
        Assert.Equal(1, user.Crest[0].AssetID);
        Assert.True(IsUsable(editor.primaryShield));
        Assert.All(
            editor.GetComponentsInChildren<AdvancedCrestEditorElement>(),
            view => Assert.Equal($"{view.Config!.ElementType}{view.Config.Sprite.Name}", view.SceneObject.Name));

        // Whether a colour control can be used is read from its opacity, where anything below 1
        // means greyed out.
        static bool IsUsable(RectTransform container) =>
            container.GetComponentInChildren<AdvancedCrestEditorColorCarouselElement>()!.canvasGroup.Alpha == 1f;
    }

    private static CrestRenderer Show(CrestRendererArgs args)
    {
        var renderer = Assets.GetTemplate(RENDERER).Instantiate<CrestRenderer>(SceneObject.CreateRect("Frame").Transform);
        renderer.Initialize(parent: null, args);
        return renderer;
    }
}
