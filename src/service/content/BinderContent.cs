/*
 * Builds the binder's pictures and the two JSON configurations that tell the client which picture
 * belongs where. Draw assembles the list from the skin and cover of each release, an emblem per
 * club and the overview emblem. SkinKey and OverviewEmblem supply the keys to pictures and
 * configurations alike, which keeps the references matched. ContentRoutes indexes the files by
 * key, so release names and club ids must be unique.
 */
using Velmora.Service.Art;
using Velmora.Service.Cards;

namespace Velmora.Service.Content;

/// <summary>The downloadable content of the binder: the skin of each release and the emblem of each page.</summary>
internal static class BinderContent
{
    private const string Releases = "BinderReleases/";
    private const string OverviewEmblem = "ClubEmblems/Overview";

    public static IEnumerable<ContentFile> Draw(Catalogue catalogue)
    {
        // Held in an array because it is read twice, as content and for the dependencies of
        // ReleaseConfig; a lazy sequence would draw each skin again.
        var skins = catalogue.Releases.SelectMany(Skin).ToArray();
        return
        [
            .. skins,
            .. catalogue.Releases.Select(
                release => ContentFile.Picture(Releases + release.Name, CardFaces.ReleaseCover(release))),
            ReleaseConfig(catalogue, skins),
            .. catalogue.Clubs.Select(club => Mark(EmblemKey(catalogue, club), d => Emblem.Draw(d, club))),
            Mark(OverviewEmblem, Logos.Game),
            LogosConfig(catalogue),
        ];
    }

    /// <summary>
    /// The client takes the page numbered one less than its count of logos (ours, and the overview) for the tactics.
    /// </summary>
    private static string EmblemKey(Catalogue catalogue, Club club) =>
        $"ClubEmblems/{(club.Id == Wire.Text(catalogue.Clubs.Count) ? "tactics" : club.Id)}";

    private static string SkinKey(Release release, string part) => $"{Releases}{release.Name}_{part}";

    private static IEnumerable<ContentFile> Skin(Release release)
    {
        var colour = Logos.ColourOf(release);
        yield return Mark(SkinKey(release, "logo"), d => Logos.Competition(d, release));
        yield return Picture(SkinKey(release, "background"), 512, 512, d => Backdrops.Floodlit(d, colour));
        // The line reaches 2 units to either side of its path, so a box inset by 2 ends exactly at
        // the picture's edge.
        yield return Picture(
            SkinKey(release, "stroke"),
            128,
            128,
            d => d.Stroke(Shapes.Box(2, 2, 124, 124, 8), colour.Lighter(0.5), 4));
        yield return Picture(SkinKey(release, "bar"), 256, 24, d => d.Cover(d.Horizontal(colour, colour.Lighter(0.6))));
        yield return Picture(
            SkinKey(release, "button"),
            256,
            72,
            d => d.Fill(Shapes.Slant(128, 36, 242, 72), d.Vertical(colour, colour.Darker(0.3))));
    }

    /// <summary>
    /// The first release supplies the default, so the catalogue must have at least one. The
    /// dependencies list the skin parts but not the covers.
    /// </summary>
    private static ContentFile ReleaseConfig(Catalogue catalogue, ContentFile[] skins) => ContentFile.Json(
        Releases + "BinderReleaseConfig",
        new
        {
            DefaultReleaseTextureName = catalogue.Releases[0].Name,
            BinderReleaseData = catalogue.Releases.Select(release => new
            {
                ReleaseNames = new[] { release.Name },
                TextureName = release.Name,
                BgTexture = SkinKey(release, "background"),
                LogoTexture = SkinKey(release, "logo"),
                StrokeTexture = SkinKey(release, "stroke"),
                ProgressBarTexture = SkinKey(release, "bar"),
                ButtonTexture = SkinKey(release, "button"),
            }),
        },
        skins.Select(skin => skin.Key));

    private static ContentFile LogosConfig(Catalogue catalogue)
    {
        // A club passes no texture, and that absence is what marks it as a club; the overview
        // names one.
        static object Logo(string page, string colour, string? texture) => new
        {
            ClubID = page,
            IsClub = texture is null,
            LocalTexture = texture,
            BackgroundColor = Ink.PanelLight.Mix(colour.Darker(0.45), 0.45),
            TextColor = Ink.White,
            BarBorderColor = colour.Darker(0.8),
        };

        // With 12 clubs this makes 13 logos, so EmblemKey gives club 12 the tactics key. A further
        // entry here would break that match with Clubs.Count.
        var logos = catalogue.Clubs.Select(club => Logo(club.Id, club.Colours.Primary, null))
            .Prepend(Logo("Overview", Ink.Edge, OverviewEmblem));
        return ContentFile.Json("BinderLogosConfig", new { Logos = logos }, OverviewEmblem);
    }

    /// <summary>
    /// The origin is the centre, and 192 / 1.74 leaves about 110 units each way before the edge
    /// cuts the mark. The group has to close before Picture writes the SVG out.
    /// </summary>
    private static ContentFile Mark(string key, Action<Drawing> draw) => Picture(key, 384, 384, d =>
    {
        using (d.At(192, 192, 1.74))
        {
            draw(d);
        }
    });

    private static ContentFile Picture(string key, double width, double height, Action<Drawing> draw)
    {
        var drawing = new Drawing(width, height);
        draw(drawing);
        return ContentFile.Picture(key, drawing);
    }
}
