/*
 * Tests the HTTP client against a scripted local server. Most tests have the server prepare an
 * answer, pass a request to the Send helper, and check both the outcome and what the server
 * received. Responses are delivered on the main thread while the test steps the engine, so waiting
 * means stepping. Shared headers and the send gate outlive a single request, so tests that change
 * them also restore them.
 */
using PLENK.Http;
using Client = PLENK.Http.Http;

namespace PLENK.Tests;

public sealed class HttpTests : EngineTest
{
    private readonly ScriptedServer server = new();

    public override void Dispose()
    {
        // The refused-connection test has already disposed the server by this point, so a second
        // Dispose must be harmless.
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Success depends on the status range, while the type also depends on the code being known:
    /// 207 succeeds and 432 fails, yet both are Unknown.
    /// </summary>
    [Theory]
    [InlineData(200, true, ResponseType.Success)]
    [InlineData(207, true, ResponseType.Unknown)]
    [InlineData(404, false, ResponseType.Error)]
    [InlineData(432, false, ResponseType.Unknown)]
    [InlineData(503, false, ResponseType.ServerError)]
    public void TheStatusChoosesTheCallbackAndTheBodyComesEitherWay(int status, bool succeeds, ResponseType type)
    {
        var (succeeded, response) = Send(Client.Get(server.Answer("page", "Größe", status)));

        Assert.Equal((succeeds, succeeds, !succeeds), (succeeded, response.IsSuccessful, response.IsHttpError));
        Assert.Equal((status, type, "Größe"), (response.ResponseCode, response.ResponseType, response.Text));
    }

    [Fact]
    public void ARefusedConnectionOrAMalformedAddressIsANetworkError()
    {
        // Closing the server first makes its own address refuse connections. The other three
        // addresses never lead to an exchange, and must fail through the error callback rather
        // than by throwing from Get or Send.
        server.Dispose();
        foreach (var url in (string[])[server.Address.ToString(), "http://", "not an address", "ftp://127.0.0.1/"])
        {
            var (succeeded, response) = Send(Client.Get(url));

            Assert.Equal((false, true, 0), (succeeded, response.IsNetworkError, response.ResponseCode));
            Assert.Equal("Cannot find server - " + url, HttpUtils.GetResponseTypeMessage(response));
        }
    }

    [Fact]
    public void TheTimeOutRunsOnTheSharedClock()
    {
        HttpResponse? failure = null;
        var request = Client.Get(server.Ignore("slow"));
        request.PlatformRequest.Timeout = 60;
        request.Send(onError: response => failure = response);
        // Waits until the request has reached the server, so that what follows times an unanswered
        // request and not a connection being made.
        StepUntil(() => !server.Requests.IsEmpty);

        // After 59 seconds of engine time the request is still in flight; the next one reaches the
        // limit of 60.
        Step(59, secondsEach: 1f);
        Assert.Equal((null, 1), (failure, HttpTransfer.InFlight));
        Step(secondsEach: 1f);
        StepUntil(() => failure is not null && HttpTransfer.InFlight == 0);

        Assert.Equal((true, "Request timeout"), (failure!.IsNetworkError, request.PlatformRequest.Error));
    }

    [Fact]
    public void WhileTheSendGateIsHeldARequestStaysInAndItsAnswerCannotCome()
    {
        var outcomes = 0;
        SendGate.Hold();
        try
        {
            Client.Get(server.Answer("held", "")).Send(_ => outcomes++, _ => outcomes++);

            // One that does not go through the gate, sent later, arrives first.
            using var bystander = new HttpClient();
            bystander.Send(new HttpRequestMessage(HttpMethod.Get, server.Address + "bystander")).Dispose();
            Assert.Equal(["bystander"], server.Requests.Select(request => request.Path));
        }
        finally
        {
            // The gate is static, so it has to be opened even when an assertion fails, or later
            // requests would stay held.
            SendGate.Release();
        }

        StepUntil(() => outcomes > 0);
        Assert.Equal(["bystander", "held"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void ARequestCarriesTheSharedHeadersOfTheMomentItWasMadeWhateverScenesUnload()
    {
        Client.Instance.SetSuperHeader("Authorization", "Bearer first");
        Scenes.Unload(Scenes.Active);
        Step();
        var request = HttpHelpers.PostAsJson(server.Answer("post", ""), new { team_name = "Ajo" });
        // Removed after the request is made but before it is sent. The header must still arrive,
        // which shows that it was taken over when the request was created.
        Client.Instance.RemoveSuperHeader("Authorization");

        Send(request);

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", """{"team_name":"Ajo"}"""), (seen.Method, seen.Body));
        Assert.Equal(("Bearer first", "application/json"), (seen.Headers["Authorization"], seen.Headers["Content-Type"]));
    }

    [Fact]
    public void SharedHeadersAreKeptUnderTheirExactNames()
    {
        try
        {
            Client.Instance.SetSuperHeader("X-Club", "Ajo");
            Client.Instance.SetSuperHeader("x-club", "Orvane");

            // Names differing only in case are separate entries, so removing a third spelling
            // finds nothing.
            Assert.False(Client.Instance.RemoveSuperHeader("X-CLUB"));
            Assert.Equal(["X-Club", "x-club"], Client.Instance.GetSuperHeaders().Keys.Order(StringComparer.Ordinal));
        }
        finally
        {
            Client.Instance.RemoveSuperHeader("X-Club");
            Client.Instance.RemoveSuperHeader("x-club");
        }
    }

    [Fact]
    public void EachKindOfRequestArrivesWithItsMethodAndEncoding()
    {
        var url = server.Answer("page", "");
        (HttpRequest Request, string Method, string Body)[] kinds =
        [
            (Client.Post(url, "a&b"), "POST", "a%26b"),
            (Client.Post(url, new Dictionary<string, string> { ["a"] = "1&b=2" }), "POST", "a=1%26b%3D2"),
            (Client.Post(url, [("crest", new StringContent("lion"))]), "POST", "name=crest\r\n\r\nlion"),
            (Client.Put(url, "Größe"), "PUT", "Größe"),
            (Client.Delete(url), "DELETE", ""),
            (Client.Head(url), "HEAD", ""),
        ];

        foreach (var (request, method, body) in kinds)
        {
            Assert.True(Send(request).Succeeded);
            Assert.Equal(method, server.Requests.Last().Method);
            Assert.Contains(body, server.Requests.Last().Body);
        }
    }

    [Fact]
    public void AHeaderCannotSmuggleInAnother()
    {
        var request = Client.Get(server.Answer("page", ""));
        // The line break would start a second header. The request must fail before anything
        // reaches the server, and the error text must not repeat the value.
        request.SetHeader("Authorization", "Bearer secret\r\nX-Evil: 1");

        Assert.False(Send(request).Succeeded);
        Assert.Empty(server.Requests);
        Assert.DoesNotContain("secret", request.PlatformRequest.Error);
    }

    [Fact]
    public void AnImageDownloadDecodesOnlyAPicture()
    {
        const string Picture =
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""";

        Assert.NotNull(Send(Client.GetTexture(server.Answer("picture", Picture))).Response.Texture);
        // The body is a valid picture, but the error status alone keeps it from being decoded.
        Assert.Null(Send(Client.GetTexture(server.Answer("error", Picture, status: 500))).Response.Texture);
        Assert.Null(Send(Client.GetTexture(server.Answer("garbage", "<svg"))).Response.Texture);
    }

    /// <summary>
    /// Names and values are both escaped, so the &amp; and = inside a value cannot be read as
    /// separators.
    /// </summary>
    [Fact]
    public void QueryParametersAreEscaped() => Assert.Equal(
        "a?b=1&c%20d=x%26admin%3D1",
        HttpUtils.FormatUrlParameters("a", new Dictionary<string, string> { ["b"] = "1", ["c d"] = "x&admin=1" }));

    private static (bool Succeeded, HttpResponse Response) Send(HttpRequest request)
    {
        List<(bool, HttpResponse)> outcomes = [];
        request.Send(response => Record(true, response), response => Record(false, response));
        // No callback may run inside Send itself, so callers can finish their own set-up first.
        Assert.Empty(outcomes);
        StepUntil(() => outcomes.Count > 0);
        // Two further frames give a wrongly repeated callback the chance to show up before Single
        // counts the outcomes.
        Step(2);
        return Assert.Single(outcomes);

        void Record(bool succeeded, HttpResponse response)
        {
            Assert.True(MainThread.IsCurrent);
            outcomes.Add((succeeded, response));
        }
    }
}
