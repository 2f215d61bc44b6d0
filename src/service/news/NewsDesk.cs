namespace Velmora.Service.News;

/// <summary>An entry of <c>news.json</c>. It is dated back from this week's Monday; its link is a page of the service.</summary>
internal sealed record Article(int Id, string Title, string Body, string Picture, int DaysAgo, int Group, string? Link = null);

/// <summary>The news list, newest first.</summary>
internal sealed class NewsDesk(DataFiles files, Site site) : IFeature
{
    public IReadOnlyList<Article> Published { get => field ??= files.Load<Article[]>("news.json"); set; }

    public void Map(Routes routes) => routes.Get("news", call =>
    {
        var monday = Schedule.Weekly.Latest(call.Db.Now).Start;
        var page = Published.Skip(call.QueryNumber("offset", 0)).Take(call.QueryNumber("limit", int.MaxValue));
        return new { news = page.Select(article => Describe(article, monday)) };
    });

    private object Describe(Article article, DateTimeOffset monday) => new
    {
        id = article.Id,
        title = article.Title,
        body = article.Body,
        external_url = article.Link is null ? "" : site.Url(article.Link),
        image_url = site.Picture($"banner/{article.Picture}"),
        image_thumb_url = site.Picture($"tile/{article.Picture}"),
        date_created = Wire.Time(monday.AddDays(-article.DaysAgo)),
        sorting_group = article.Group,
    };
}
