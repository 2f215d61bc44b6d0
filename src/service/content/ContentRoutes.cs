using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Velmora.Service.Art;
using Velmora.Service.Cards;

namespace Velmora.Service.Content;

/// <summary>
/// Serves, without a token, the downloadable content with its catalogue, and the pictures that answers link to.
/// </summary>
internal sealed class ContentRoutes(DataFiles dataFiles, Catalogue catalogue) : IFeature
{
    private static readonly FileExtensionContentTypeProvider MediaTypes = new();

    // A picture is drawn once: a name always draws the same, and a screen asks for several of them at once. Only names
    // that draw something are kept, so the store is bounded by the pictures there are.
    private readonly ConcurrentDictionary<(string Kind, string Name), byte[]> pictures = new();

    private readonly Lazy<ContentFile[]> files = new(() =>
    [
        .. CardContent.Draw(catalogue),
        .. BinderContent.Draw(catalogue),
        .. ReadFolder(dataFiles.PathOf("content")),
    ]);

    /// <summary>Draws the content in the background, which would otherwise hold up the first request for it.</summary>
    public void Prepare() => _ = Task.Run(() => files.Value);

    public void Map(Routes routes)
    {
        routes.Raw(HttpMethods.Get, "/content/{platform}/catalog_content_assets.json", http => http.Response.WriteAsJsonAsync(
            files.Value.ToDictionary(
                file => file.Key,
                file => new { Address = $"files/{file.FileName}", file.Size, file.Sha256, file.Dependencies }),
            Wire.Options));

        routes.Raw(HttpMethods.Get, "/content/{platform}/files/{name}", http =>
        {
            var name = RouteValue(http, "name");
            var file = Array.Find(files.Value, file => file.FileName == name) ?? throw Refusal.NotFound();
            return SendAsync(http, file.Read(), file.Extension);
        });

        routes.Raw(HttpMethods.Get, "/pictures/{kind}/{name}.svg", http =>
        {
            var key = (Kind: RouteValue(http, "kind"), Name: RouteValue(http, "name"));
            if (!pictures.TryGetValue(key, out var bytes))
            {
                var picture = Illustrations.Find(key.Kind, key.Name) ?? throw Refusal.NotFound();
                bytes = pictures.GetOrAdd(key, Encoding.UTF8.GetBytes(picture.ToString()));
            }

            return SendAsync(http, bytes, ".svg");
        });
    }

    /// <summary>
    /// Content that is not drawn: <c>Videos/HowToPlay.webp</c> in the folder has the key <c>Videos/HowToPlay</c>.
    /// </summary>
    private static IEnumerable<ContentFile> ReadFolder(string folder) =>
        from path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []
        let key = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/')
        select ContentFile.OnDisk(key, path);

    private static string RouteValue(HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    private static Task SendAsync(HttpContext http, byte[] bytes, string extension) =>
        Results.Bytes(bytes, MediaTypes.Mappings.TryGetValue(extension, out var type) ? type : null).ExecuteAsync(http);
}
