/*
 * Shows the league stars by picking, out of four hidden layouts made in advance, the one for the
 * club's shield shape. Build makes the layouts and the star template; Initialize then fits the
 * chosen layout to the root's size and has it fill its slots. Scaling multiplies what is already
 * there and stars are added without removing old ones, so an instance is meant for one Initialize;
 * CrestRenderer makes a new one each time.
 */
using Velmora.CorePlatform.League;
using static Velmora.CorePlatform.Crest.CrestDefines;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>The stars around a shield: one for each league that the club has climbed.</summary>
public sealed class CrestLeagueStars : Component
{
    private const float FrameSize = 200f;
    private const float StarSize = 30f;

    internal RectTransform starLayoutsRoot = null!;
    internal CrestLeagueStarsLayout[] starLayouts = null!;
    internal Template starTemplate = null!;

    /// <summary>The size of the root for which the layouts were drawn.</summary>
    internal Vector2 referenceRectSize;

    public void Initialize(ShieldShape shape, int currentLeague, PrestigeType prestige, bool newStar)
    {
        SetVisible(prestige != PrestigeType.legendary);
        if (prestige == PrestigeType.legendary)
        {
            return;
        }

        // A shape without a layout is logged and leaves the crest without stars, as each layout
        // starts hidden.
        if (Array.Find(starLayouts, candidate => candidate.shieldShape == shape) is not { } layout)
        {
            DebugLogger.LogError($"No stars layout found for crest shield shape {shape}");
            return;
        }

        // A root 100 wide against the reference 200 gives a scale of 0.5. A negative or NaN scale
        // fails the pattern, and the layout keeps its drawn places, as it does for a new star.
        if (!newStar && starLayoutsRoot.Size / referenceRectSize is { X: >= 0f, Y: >= 0f } scale)
        {
            layout.ScalePositions(scale);
        }

        layout.ShowStars(starTemplate, currentLeague, newStar);
    }

    public void SetVisible(bool visible) => starLayoutsRoot.SetActive(visible);

    [Template(LEAGUE_STARS)]
    private static SceneObject Build(CrestLeagueStars view)
    {
        view.starLayouts =
        [
            LayoutFor(ShieldShape.Standard, new(0f, -112f), new(32f, -98f), new(61f, -77f), new(84f, -49f), new(98f, -16f)),
            LayoutFor(
                ShieldShape.RoundedNotched, new(0f, -111f), new(35f, -104f), new(67f, -86f), new(90f, -58f), new(99f, -24f)),
            LayoutFor(ShieldShape.Circle, new(0f, -110f), new(34f, -105f), new(65f, -89f), new(89f, -65f), new(105f, -34f)),
            LayoutFor(ShieldShape.TwoPointed, new(0f, -112f), new(32f, -96f), new(61f, -76f), new(85f, -50f), new(97f, -17f)),
        ];
        (view.starTemplate, view.referenceRectSize) = (Template.Of<LeagueStar>(LeagueStar.Build), new Vector2(FrameSize));
        return Box(Box([.. view.starLayouts.Select(layout => layout.SceneObject)]).As(out view.starLayoutsRoot))
            .Sized(FrameSize, FrameSize).With<ScaleToFit>();
    }

    /// <summary>
    /// Takes the places from the tip of the shield up its right side. Stars fill them outwards, left and right in turn.
    /// </summary>
    private static CrestLeagueStarsLayout LayoutFor(ShieldShape shape, params Vector2[] places)
    {
        // Star 1 takes places[0]; after it even stars go left and odd ones right, so on the
        // standard shield 2 and 3 stand at -32 and 32, both from places[1]. Five places reach as
        // far as star 9, so a LEAGUE_COUNT above 10 needs more of them.
        var slots = Enumerable.Range(1, LeagueDefines.LEAGUE_COUNT - 1)
            .Select(star => Box().Size(StarSize, StarSize)
                .At(Anchor.Center, places[star / 2].X * (star % 2 * 2 - 1), places[star / 2].Y))
            .ToArray();
        return Box(slots).Named($"{shape}").Hidden().AddComponent<CrestLeagueStarsLayout>(layout =>
            (layout.shieldShape, layout.positions) = (shape, Array.ConvertAll(slots, slot => slot.RectTransform)));
    }
}
