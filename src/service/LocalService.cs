using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Velmora.Service.Cards;
using Velmora.Service.Content;

namespace Velmora.Service;

/// <summary>The game service, listening on loopback until it is disposed.</summary>
public sealed class LocalService : IAsyncDisposable
{
    private const int MaxBodyBytes = 256 * 1024;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private bool disposed;

    private LocalService(WebApplication app)
    {
        this.app = app;
    }

    /// <summary>For example <c>http://127.0.0.1:47615/</c>.</summary>
    public Uri Address => new(Get<Site>().Url(""));

    /// <summary>Starts listening. Throws an <see cref="IOException"/> when the port is taken.</summary>
    public static async Task<LocalService> StartAsync(ServiceOptions options)
    {
        var app = Build(options);
        try
        {
            var database = app.Services.GetRequiredService<Database>();
            var features = Features.All.Select(app.Services.GetRequiredService).OfType<IFeature>().ToList();
            database.CreateTables(features.Select(feature => feature.Tables));

            if (options.Intercept is { } intercept)
            {
                app.Use(intercept);
            }

            app.UseWebSockets();
            var routes = new Routes(app);
            features.ForEach(feature => feature.Map(routes));
            routes.RefuseTheRest();

            await app.StartAsync().ConfigureAwait(false);
            return new LocalService(app);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>For a host whose client is about to start: begins the slow work that its first requests will need.</summary>
    public void WarmUp() => Get<ContentRoutes>().Prepare();

    public async ValueTask DisposeAsync()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>The one instance of a type listed in <see cref="Features"/>.</summary>
    internal T Get<T>() where T : notnull => app.Services.GetRequiredService<T>();

    private static WebApplication Build(ServiceOptions options)
    {
        // The empty builder reads no configuration, so nothing in the environment can open another address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Listen(IPAddress.Loopback, options.Port);
        });
        builder.Services
            .AddRoutingCore()
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton(options.Catalogue)
            .AddSingleton(options)
            .AddSingleton(options.Clock);
        foreach (var type in Features.All)
        {
            builder.Services.AddSingleton(type);
        }

        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the process that hosts the service.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
