/*
 * Answers an open POST, whose body it ignores, with the addresses of the API, content,
 * matchmakers, pages and archive, built on the site's host so that they move together when it
 * changes.
 */
namespace Velmora.Service.Startup;

/// <summary>Tells the client where everything else is.</summary>
internal sealed class Discovery(Site site) : IFeature
{
    private const int InsecureWebSockets = 1;

    public void Map(Routes routes) => routes.Open.Post<object>("/discovery", (_, _) => new
    {
        discovery = $"{site.Host}/discovery",
        api = site.Host,
        restfulProtocol = "http",
        apiVersion = Routes.ApiVersion,
        downloadable_content = $"{site.Host}/content",
        webSocketProtocol = InsecureWebSockets,
        league = $"{site.Host}/matchmaker/league",
        h2h = $"{site.Host}/matchmaker/h2h",
        tournament = $"{site.Host}/matchmaker/tournament",
        static_site = $"{site.Host}/pages",
        archive = $"{site.Host}/archive",
    });
}
