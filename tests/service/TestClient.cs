using System.Text.Json.Nodes;

namespace Velmora.Service.Tests;

/// <summary>One player's requests. Paths are relative to the API base unless they start with a slash.</summary>
internal sealed record TestClient(TestService Service, int Id, string? Token)
{
    public Task<Answer> GetAsync(string path) => Service.SendAsync(HttpMethod.Get, path, Token, null);

    /// <summary>A string is sent as it is, anything else as JSON.</summary>
    public Task<Answer> PostAsync(string path, object body) =>
        Service.SendAsync(HttpMethod.Post, path, Token, body as string ?? Wire.Write(body));
}

/// <summary>What the service answered.</summary>
internal sealed record Answer(int Status, string Text)
{
    /// <summary>The <c>data</c> member; fails the test unless the request succeeded.</summary>
    public JsonNode Data
    {
        get
        {
            Assert.True(Status == 200, $"{Status}: {Text}");
            return JsonNode.Parse(Text)!["data"]!;
        }
    }

    public string? Message => (string?)JsonNode.Parse(Text)!["message"];

    /// <summary>The values of the rewards of one type.</summary>
    public List<JsonNode> Rewards(string type) =>
        [.. Data["rewards"]!.AsArray().Where(reward => (string?)reward!["type"] == type).Select(reward => reward!["value"]!)];
}
