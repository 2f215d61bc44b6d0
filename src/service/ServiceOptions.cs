using Microsoft.AspNetCore.Http;
using Velmora.Service.Cards;

namespace Velmora.Service;

/// <summary>How a <see cref="LocalService"/> runs.</summary>
public sealed record ServiceOptions
{
    public const int DefaultPort = 47615;

    /// <summary>Holds the database and the mail outbox; made if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Draws the packs and plays for the computer; it must be safe on any thread, as a <see cref="SeededRandom"/> is.</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>Holds <c>service/</c> (data files and pictures), <c>localisation/</c> and <c>subtitles/</c>.</summary>
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The cards that exist; the shipped catalogue unless a test stages another.</summary>
    public Catalogue Catalogue { get; init; } = Catalogue.Load();

    /// <summary>Hears of faults in the service itself. Refused requests are not faults.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Sees every request first, and may answer it in the service's place. For a host that stages faults.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; init; }
}
