using System.Globalization;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Binder;

/// <summary>Downloadable: the emblem and colours of each page of the binder.</summary>
public sealed class BinderLogosConfig
{
    private Task<Dictionary<string, Logo>>? logosByClubID;

    /// <summary>The ids of the pages that are not clubs, in display order.</summary>
    public static IReadOnlyList<string> SystemPages { get; } = ["Overview"];

    public Logo[] Logos { get; init; } = [];

    /// <summary>The page's logo. The first call downloads every emblem; they are kept for the rest of the run.</summary>
    public async Task<Logo> GetPageLogo(string clubID) =>
        (await (logosByClubID ??= ResolveAsync())).GetValueOrDefault(clubID)
        ?? throw new KeyNotFoundException("No logo found for page: " + clubID);

    private async Task<Dictionary<string, Logo>> ResolveAsync()
    {
        var logos = new Dictionary<string, Logo>();
        foreach (var logo in Logos)
        {
            logos[logo.ClubID] = logo;
            logo.Texture = logo.LocalTexture ?? await LoadEmblemAsync(logo.ClubID);
        }

        return logos;
    }

    private async Task<Texture?> LoadEmblemAsync(string clubID)
    {
        var isTacticsPage = clubID == (Logos.Length - 1).ToString(CultureInfo.InvariantCulture);
        try
        {
            return await new LoadableResource<Texture>(isTacticsPage ? "tactics" : clubID, ContentDefines.Label.ClubEmblems)
                .LoadAsync();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"BinderLogosConfig GetPageLogo Exception: {exception.Message}");
            return null;
        }
    }

    public sealed class Logo
    {
        /// <summary>The emblem to show; null if it could not be downloaded.</summary>
        public Texture? Texture { get; internal set; }

        /// <summary>A club's id, or one of <see cref="SystemPages"/>.</summary>
        public string ClubID { get; init; } = "";

        public bool IsClub { get; init; } = true;

        /// <summary>An emblem that comes with the configuration, in place of the club's own.</summary>
        public Texture? LocalTexture { get; init; }

        public Texture? AlternativeTexture { get; init; }

        public Color BackgroundColor { get; init; }

        public Color TextColor { get; init; } = Color.White;

        public Color BarBorderColor { get; init; } = Color.Black;
    }
}
