/*
 * Shoots two grids of club crests, first the artwork, then leagues and prestige. Show lays out the
 * grid, then initialises each renderer with the arguments at its position. Sample derives a crest
 * from an index alone, so every run draws the same ones.
 */
using Velmora.CorePlatform.Crest;
using static Velmora.CorePlatform.Crest.CrestDefines;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.Journeys;

/// <summary>Every shield and icon, the prestige levels and the league stars.</summary>
internal static class CrestGallery
{
    [Journey("gallery-crests")]
    private static async Task Crests(Player player)
    {
        player.Stage();
        // Indices 0 to IconCount - 1 give icon ids 1 to IconCount; the default crest comes last.
        var sheet = Show(250f, [.. Enumerable.Range(0, IconCount).Select(i => new CrestRendererArgs(Sample(i))),
            new(CrestHelpers.GetDefaultCrestModel())]);
        await player.Shot("art");
        sheet.Destroy();

        // The last crest, already initialised by Show, gets its stars again with newStar, so
        // Sample(5) in league 4 must stay last.
        Show(400f,
            new(Sample(0), CurrentLeague: 1), new(Sample(4), CurrentLeague: 1), new(Sample(7), CurrentLeague: 3),
            new(Sample(10), CurrentLeague: 7), new(Sample(2), OverridePrestigeType: PrestigeType.master),
            new(Sample(8), CurrentLeague: 1, OverridePrestigeType: PrestigeType.master),
            new(null, OverridePrestigeType: PrestigeType.legendary), new(Sample(5), CurrentLeague: 4))
            .GetComponentsInChildren<CrestRenderer>()[^1].InitializeLeagueStars(4, PrestigeType.none, newStar: true);
        await player.Shot("prestige", settleSeconds: 2.25f);
    }

    private static List<CrestElement> Sample(int index)
    {
        (int, int, int, int)[] schemes =
            [(14, 15, 15, 0), (5, 6, 6, 8), (15, 14, 9, 8), (12, 11, 12, 0), (17, 16, 18, 7), (19, 8, 5, 0)];
        // Index 7 wraps to scheme 1, (5, 6, 6, 8): two palette entries for the shield, two for the
        // icon.
        var (field, pattern, detail, figure) = schemes[index % schemes.Length];
        var palette = CrestHelpers.GetAvailableCrestColors();
        return
        [
            new(ElementTypes.Shield, index % ShieldCount + 1, palette[field], palette[pattern]),
            new(ElementTypes.Icon, index + 1, palette[detail], palette[figure]),
        ];
    }

    private static SceneObject Show(float size, params CrestRendererArgs[] crests)
    {
        // The gap follows the crest size: 250 gives about 11.3, 400 about 61.3.
        var sheet = new Template(() => Overlay(
            Backdrop(), Grid(size, size, [.. crests.Select(crest => CrestTemplates.ClubCrest(out _, size))])
                .Gap(size / 3f - 72f).Inset(16f)))
            .Instantiate(parent: null);
        foreach (var (renderer, args) in sheet.GetComponentsInChildren<CrestRenderer>().Zip(crests))
        {
            renderer.Initialize(parent: null, args);
        }

        return sheet;
    }
}
