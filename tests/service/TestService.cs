using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Velmora.Service.Tests;

/// <summary>A real service on a free port, with an empty database and a clock that the test moves.</summary>
internal sealed class TestService : IAsyncDisposable
{
    private readonly ConcurrentQueue<Exception> faults = [];
    private readonly HttpClient http = new();
    private LocalService service = null!;
    private Random random = Random.Shared;

    public TestClock Clock { get; } = new(new DateTimeOffset(2026, 3, 3, 10, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("velmora-service-").FullName;

    public Uri Address => service.Address;

    /// <summary>A client without a token.</summary>
    public TestClient Anonymous => new(this, 0, null);

    /// <summary>With a seeded <paramref name="random"/>, the packs and the computer's play are the same on every run.</summary>
    public static async Task<TestService> StartAsync(Random? random = null)
    {
        var test = new TestService { random = random ?? Random.Shared };
        await test.ListenAsync();
        return test;
    }

    public T Get<T>() where T : notnull => service.Get<T>();

    public T Run<T>(Func<Transaction, T> work) => Get<Database>().Run(work);

    public void Run(Action<Transaction> work) => Get<Database>().Run(work);

    /// <summary>Empties the faults heard so far, for a test that expects them. Any left at the end fail the test.</summary>
    public List<Exception> TakeFaults()
    {
        var taken = new List<Exception>();
        while (faults.TryDequeue(out var fault))
        {
            taken.Add(fault);
        }

        return taken;
    }

    public async Task<TestClient> NewGuestAsync() => As(await Anonymous.PostAsync("auth/register-guest", new { }));

    /// <summary>The client that a sign-in answer is for.</summary>
    public TestClient As(Answer signIn) => new(this, (int)signIn.Data["userId"]!, (string)signIn.Data["token"]!);

    public async Task RestartAsync()
    {
        await service.DisposeAsync();
        await ListenAsync();
    }

    public async Task<Answer> SendAsync(HttpMethod method, string path, string? token, string? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(new Uri(Address, "api/v1/"), path));
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        request.Content = body is null ? null : new StringContent(body, new MediaTypeHeaderValue("application/json"));
        using var response = await http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await service.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(faults.IsEmpty, string.Join('\n', faults));
    }

    private async Task ListenAsync() => service = await LocalService.StartAsync(
        new ServiceOptions { DataFolder = DataFolder, Port = 0, Clock = Clock, Random = random, OnFault = faults.Enqueue });
}
