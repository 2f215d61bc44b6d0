/*
 * Exercises downloadable content from the catalogue to the cached file and the loaded asset, and
 * the separate store that shares pictures by address. The tests are asynchronous bodies run
 * through Finish, and many wait a frame or more because unused textures go away after the release
 * rather than during it. Some stop the service or replace the catalogue, so what still works
 * afterwards must come from the cache. Errors that a test provokes on purpose are collected with
 * TakeErrors and checked.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Velmora.CorePlatform.Binder;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.Web;
using Velmora.Engine.Content;
using Velmora.Engine.UI;

namespace Velmora.Game.Tests;

public sealed class ContentTests : ServiceBackedTest
{
    private static string CacheFolder => Path.Combine(Application.DataFolder, "content");

    [Fact]
    public void AnAssetIsSharedUntilItsLastHolderReleasesIt() => Finish(async () =>
    {
        // Two separate handles on one asset, so each has its own hold on the shared texture.
        var (first, second) = (Emblem(), Emblem());
        var texture = await first.LoadAsync();
        Assert.Same(texture, await first.LoadAsync());
        Assert.Same(texture, await second.LoadAsync());

        first.Release();
        // The second release of the same handle must count for nothing, or it would use up the
        // hold of the other one.
        first.Release();
        await Frames.Next();
        Assert.True(texture.IsAlive());

        second.Release();
        await Frames.Next();
        Assert.False(texture.IsAlive());

        // Releasing during a load does not cancel it: the awaited call still returns a texture,
        // but nobody holds it, so it is gone a frame later.
        var loading = first.LoadAsync();
        first.Release();
        var abandoned = await loading;
        await Frames.Next();
        Assert.False(abandoned.IsAlive());
        Assert.Null(first.LoadedResource);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCacheServesWithoutTheServiceAndDropsWhatIsDamaged(bool compressed)
    {
        ContentSystem.CompressesCache = compressed;
        Finish(async () =>
        {
            Assert.False(await Emblem().GetIsDownloadedAsync());
            await Emblem().DownloadAsync();
            var file = Assert.Single(Directory.GetFiles(CacheFolder));
            var bytes = File.ReadAllBytes(file);
            // Flipping the bits of one byte leaves the length as it was, so only a check of the
            // contents can notice the damage.
            bytes[bytes.Length / 2] ^= 0xFF;
            File.WriteAllBytes(file, bytes);

            Assert.False(await Emblem().GetIsDownloadedAsync());
            // The damaged entry counts as not downloaded, so this fetches it again and leaves a
            // good copy for the part without the service.
            await Emblem().DownloadAsync();
        });
        StopService();
        Finish(async () =>
        {
            var emblem = Emblem();
            await emblem.LoadAsync();
            // With the service stopped, a load that reports no downloaded bytes can only have been
            // served from the cache.
            Assert.Equal(0, emblem.LoadOperation!.DownloadedBytes);
            emblem.Release();

            // Once the cached copy is deleted the same load has to go to the network, and fails
            // there.
            await emblem.DeleteCachedDataAsync();
            await Assert.ThrowsAsync<HttpRequestException>(emblem.LoadAsync);
            emblem.Release();
        });
        // This setting is static and would otherwise carry over into later tests.
        ContentSystem.CompressesCache = true;
        Assert.Contains("LoadableResource Release Exception", Assert.Single(TakeErrors()));
    }

    // A configuration's own download went unwatched once a picture that it depends on had failed first.
    [Fact]
    public void AConfigurationThatFailsWithItsPicturesLeavesNoFailureUnobserved()
    {
        var unobserved = new List<Exception>();
        void Record(object? sender, UnobservedTaskExceptionEventArgs failure)
        {
            // The event is raised on the finalizer thread, not on the thread of the test.
            lock (unobserved)
            {
                unobserved.Add(failure.Exception);
            }
        }

        StopService();
        // Collecting before subscribing flushes out failures left by earlier work, which would
        // otherwise be blamed on this test.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        TaskScheduler.UnobservedTaskException += Record;
        try
        {
            Finish(() => Assert.ThrowsAsync<HttpRequestException>(ContentResourceUtils.LoadConfigAsync<BinderLogosConfig>));
            // A failed task reports itself as unobserved only when it is finalized. The remaining
            // downloads must therefore finish first and then be collected while the handler is
            // still attached.
            SettleContent();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= Record;
        }

        Assert.Empty(unobserved);
    }

    [Fact]
    public void ACatalogueThatCannotBeReadGivesFalseAndKeepsTheCache() => Finish(async () =>
    {
        await Emblem().DownloadAsync();

        // After a failed read these lookups find nothing, yet the cached file stays on disk. Once
        // a readable catalogue is back, the emblem counts as downloaded without another download.
        Assert.False(await ContentInitialization.LoadRemoteCatalogAsync(Url("nowhere")));
        Assert.Null(await ContentResourceUtils.LoadConfigAsync<PackWrapperConfig>());
        await Assert.ThrowsAsync<ContentNotFoundException>(Emblem().LoadAsync);

        Assert.True(await ContentInitialization.LoadRemoteCatalogAsync(Url("content/Android")));
        Assert.True(await Emblem().GetIsDownloadedAsync());
    });

    [Fact]
    public void ForgedContentIsRefused() => Finish(async () =>
    {
        // The text is padded to the 64 characters of a SHA-256 in hexadecimal, so its length alone
        // does not give it away; the dots and slashes must. The handler captures the variable, so
        // assigning it later changes what the same server answers.
        var hash = "../../login/token".PadRight(64, 'a');
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, and the real address can be read once the
        // server has started.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        await using var forger = builder.Build();
        forger.Run(http => http.Response.WriteAsync(
            $$"""{"ClubEmblems/2": {"address": "file", "size": 1, "sha256": "{{hash}}", "dependencies": []} }"""));
        await forger.StartAsync();

        Assert.False(await ContentInitialization.LoadRemoteCatalogAsync(forger.Urls.Single()));

        // This hash is well formed, so the catalogue is accepted. The server answers each path
        // with the same catalogue text, which matches neither the stated size nor the hash, so the
        // download is refused and nothing is kept.
        hash = new string('a', 64);
        Assert.True(await ContentInitialization.LoadRemoteCatalogAsync(forger.Urls.Single()));
        await Assert.ThrowsAsync<InvalidDataException>(Emblem().DownloadAsync);
        Assert.False(await Emblem().GetIsDownloadedAsync());
    });

    [Fact]
    public void ConfigurationsComeWithTheirPictures() => Finish(async () =>
    {
        var releases = await ContentResourceUtils.LoadConfigAsync<BinderReleaseConfig>();
        Assert.All(releases!.BinderReleaseData, skin => Assert.True(skin.LogoTexture?.Texture.IsAlive()));

        var logos = await ContentResourceUtils.LoadConfigAsync<BinderLogosConfig>();
        Assert.False((await logos!.GetPageLogo("Overview")).IsClub);
        Assert.All(logos.Logos, logo => Assert.True(logo is { Texture: not null, BackgroundColor.A: 1f }, logo.ClubID));

        foreach (var wrapper in (await ContentResourceUtils.LoadConfigAsync<PackWrapperConfig>())!.PackWrapperData)
        {
            // No assertion is needed here, since a missing texture makes the load throw and fails
            // the test.
            await new LoadableResource<Sprite>(wrapper.TextureName, ContentDefines.Label.PackWrappers).LoadAsync();
        }
    });

    [Fact]
    public void ObserversOfAnAddressShareOneDownload() => Finish(async () =>
    {
        var (store, url) = (TextureDownloadStore.Instance, Url("pictures/trophy/cup-gold.svg"));
        var (one, other) = (new SceneObject("One"), new SceneObject("Other"));
        var both = await Task.WhenAll(store.DownloadTextureAsync(url, one), store.DownloadTextureAsync(url, other));
        Assert.Same(both[0], both[1]);

        // A picture already in the store is handed over during the call, which is why the result
        // can be checked without waiting.
        DownloadedTexture? atOnce = null;
        store.DownloadTexture(url, one, picture => atOnce = picture);
        Assert.Same(both[0], atOnce);

        // The entry stays while the other observer needs it. When the last one leaves, it drops
        // out of the store at once and the texture itself is unloaded later.
        store.TryUnloadTexture(url, one);
        Assert.NotNull(store.TryGetCachedTexture(url));
        store.TryUnloadTexture(url, other);
        Assert.Null(store.TryGetCachedTexture(url));
        await Frames.Until(() => !both[0].IsTextureLoaded);
    });

    [Fact]
    public void APictureWhoseObserverWentMeanwhileIsNotKept() => Finish(async () =>
    {
        var observer = new SceneObject("Gone");
        var download = TextureDownloadStore.Instance.DownloadTextureAsync(
            Url("pictures/trophy/cup-gold.svg"), observer, _ => Assert.Fail("Called back."));
        // The observer goes before the download is awaited. Its callback must not run, while the
        // awaiting caller still gets a picture, which is then unloaded because no observer is
        // left.
        observer.Destroy();

        var picture = await download;
        await Frames.Until(() => !picture.IsTextureLoaded);
    });

    [Fact]
    public void AnObserverThatIsGoneWhenItLetsGoKeepsNoPicture() => Finish(async () =>
    {
        var (store, url, view) = (TextureDownloadStore.Instance, Url("pictures/trophy/cup-gold.svg"), new SceneObject("View"));
        var picture = await store.DownloadTextureAsync(url, view);
        view.Destroy();
        await Frames.Next();

        // The view is already destroyed and null is passed in its place, so the store has to
        // notice by itself that no living observer remains.
        store.TryUnloadTexture(url, null);
        Assert.Null(store.TryGetCachedTexture(url));
        await Frames.Until(() => !picture.IsTextureLoaded);
    });

    /// <summary>
    /// One address does not exist, and the other answers successfully with JSON that cannot be
    /// decoded as a picture.
    /// </summary>
    [Theory]
    [InlineData("pictures/trophy/none.svg", "Error 404")]
    [InlineData("content/Android/catalog_content_assets.json", "no data was retreived")]
    public void AnAnswerThatIsNoPictureFailsAndIsNotCached(string path, string error) => Finish(async () =>
    {
        var store = TextureDownloadStore.Instance;
        await Assert.ThrowsAsync<IOException>(
            () => store.DownloadTextureAsync(Url(path), null, _ => Assert.Fail("Called back.")));

        Assert.Null(store.TryGetCachedTexture(Url(path)));
        Assert.Contains(error, Assert.Single(TakeErrors()));
    });

    private static LoadableResource<Texture> Emblem() => new("2", ContentDefines.Label.ClubEmblems);
}
