/*
 * Sends the client's web requests to a scripted server and checks what callers, logs, analytics
 * and settings make of the answers. A test scripts an answer first and then usually sends through
 * Outcome, which clears heard, waits for the requests to settle and joins the entries into one
 * string. The private Get and Post requests write their hooks into the same list, so that string
 * shows the order of hook and callback. Discovery and translations report through a callback of
 * their own and are awaited with AwaitCallback. Endpoints, language and the verbose flag are
 * static state that these tests change.
 */
using System.Text.Json.Nodes;
using PLENK.Http;
using PLENK.Localisation;
using Velmora.CorePlatform;
using Velmora.CorePlatform.Analytics;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.DebugLog;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Trophies;
using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.Web;
using Velmora.Localisation;

namespace Velmora.Game.Tests;

public sealed class WebRequestTests : WebTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// A status of 200 is not enough for success: a body that is not JSON ends in the error path
    /// for both kinds of request. "{}" does succeed, with null data for the Get, which is why its
    /// hook entry has nothing after the colon.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":["a"]}""", "hook:a success", "success hook")]
    [InlineData(200, "{}", "hook: success", "success hook")]
    [InlineData(200, "<html>", "error-hook: error", "error error-hook")]
    [InlineData(400, """{"message":"No."}""", "error-hook:No. error", "error error-hook")]
    [InlineData(502, "<html>", "error-hook: error", "error error-hook")]
    public void AGetRunsItsHookBeforeTheCallbackAndAPostAfterIt(int status, string body, string ofGet, string ofPost)
    {
        var url = Answer("thing", body, status);

        Assert.Equal(ofGet, Outcome(new Get(url, heard)));
        Assert.Equal(ofPost, Outcome(new Post(url, heard)));
    }

    /// <summary>
    /// The third row names each field but with empty, null or false values, so it shows that the
    /// values are judged and not just their presence.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"data":{}}""", false)]
    [InlineData("""{"data":{"team_name":"","crest":null,"changed":false,"requested":false,"beginners_help":false}}""", false)]
    [InlineData("""{"data":{"team_name":"Harbour Rovers","crest":[],"changed":true,"requested":true,"beginners_help":true}}""", true)]
    public void APostSucceedsOnlyWhenTheAnswerSaysWhatWasDone(string body, bool done)
    {
        // These requests build their own addresses, so only the paths are scripted here. The team
        // name request is handed its address instead.
        Array.ForEach(
            ["user/change-password", "user/forgot-password", "user/beginners-help", "crest/"], path => Answer(path, body));
        var outcomes = new[]
        {
            Outcome(new PostTeamNameRequest(Answer("user/teams", body), new("Harbour", "Rovers"))),
            Outcome(new ChangePasswordRequest(123456, "Secret123")),
            Outcome(new ForgotPasswordRequest("ann@example.org")),
            Outcome(new PostMatchTutorialCompleteRequest()),
        };
        // If neither callback ran this would stay empty and match neither expected word.
        var recrested = "";
        new UpdateCrestRequest([]).Send(_ => recrested = "success", _ => recrested = "error");
        SettleRequests();

        var expected = done ? "success" : "error";
        Assert.All(outcomes.Append(recrested), outcome => Assert.Equal(expected, outcome));
        // A refused row logs one error over all five requests together, not one for each.
        Assert.Equal(done ? 0 : 1, TakeErrors().Length);
    }

    [Fact]
    public void ARequestSendsOnceUntilResetAndACancelledAnswerIsDropped()
    {
        // The second Send is ignored because the request is already under way. Only Reset allows
        // another, so the server sees two requests: the cancelled one and the one sent by Outcome.
        var request = new Get(Answer("thing", """{"data":["a"]}"""), heard);
        request.Send(_ => heard.Add("cancelled"));
        request.Send(_ => heard.Add("second"));
        request.Cancel();
        request.Reset();

        Assert.Equal("hook:a success", Outcome(request));
        Assert.Equal(2, Server.Requests.Count);
    }

    [Fact]
    public void TheDelayOverlayEndsOnCancellingAndWhenAHookThrows()
    {
        // This instance is the overlay that the requests below show and hide, so its canvas group
        // tells whether the screen is covered.
        var overlay = Instantiator.InstantiateResource<DelayScreenController>(LoadingDefines.DELAY_SCREEN_VIEW);
        bool IsCovered()
        {
            // The overlay's state is read a second later, which gives it time to appear or fade.
            StepSeconds(1f);
            return overlay.canvasGroup.SceneObject.ActiveSelf;
        }

        // The server never answers this address, so a request to it stays open until it is
        // cancelled or times out.
        var url = Server.Ignore("slow");
        new Get(url, heard).Send(nonBlocking: true);
        Assert.False(IsCovered());
        var blocking = new Get(url, heard);
        blocking.Send();
        Assert.True(IsCovered());
        blocking.Cancel();
        Assert.False(IsCovered());

        // The non-blocking request is still open, since only the blocking one was cancelled. One
        // frame as long as the timeout lets it run out before the next request is settled.
        Step(secondsEach: WebDefines.DEFAULT_TIMEOUT);
        // An empty array makes the hook of Get throw when it reads the first element. That must
        // leave one logged error and still take the overlay away.
        new Get(Answer("empty", """{"data":[]}"""), heard).Send();
        SettleRequests();
        Assert.Single(TakeErrors());
        Assert.False(IsCovered());
    }

    [Fact]
    public void VerboseLogsLeaveOutTheAnswersThatHoldTokens()
    {
        DebugLogger.VerboseLogsEnabled = true;
        Outcome(new Get(Answer("auth/refresh", """{"data":["secret"]}"""), heard));
        Outcome(new Post(Answer("news", """{"data":["headline"]}"""), heard));
        // Switched off before the assertions, so that a failing one cannot leave the static flag
        // on for other tests.
        DebugLogger.VerboseLogsEnabled = false;

        var trail = File.ReadAllText(CrashReports.Breadcrumbs.FilePath);
        // Finding the headline proves that answers were being logged, without which the absence of
        // the secret would mean nothing.
        Assert.Contains("headline", trail);
        Assert.DoesNotContain("secret", trail);
    }

    [Fact]
    public void EachAnalyticsBackEndGetsTheOutcomeInItsOwnTypes()
    {
        IAnalyticsHandler[] handlers = [new AppAnalyticsHandler(), new ProductAnalyticsHandler()];
        // Each handler is added twice on purpose. The single line expected in each event file
        // shows that the second registration has no effect.
        handlers.Concat(handlers).ForEach(AnalyticsService.Instance.AddHandler);
        var request = new Get(Answer("thing", """{"message":"Used."}""", status: 410), heard);
        Outcome(request);

        // The list mixes in an empty and a null entry, which are dropped: the app back end
        // receives "['a','b']".
        request.LogAnalytics(new("first", true), new("ids", ["a", "", null, "b"]));
        handlers.ForEach(AnalyticsService.Instance.RemoveHandler);

        var app = JsonNode.Parse(Assert.Single(File.ReadLines(AppAnalytics.Events.FilePath)))!["parameters"]!.AsObject();
        var product = JsonNode.Parse(Assert.Single(File.ReadLines(ProductAnalytics.Events.FilePath)))!["properties"]!;
        // The app back end gets text: a JSON boolean would print as "true", so "True" shows that a
        // string was written. The product back end keeps a real boolean and number.
        Assert.Equal(["True", "['a','b']", "Error", "410", "Used."], app.Select(parameter => parameter.Value!.ToString()));
        Assert.Equal((true, 410), ((bool)product["first"]!, (int)product["response_code"]!));
    }

    /// <summary>
    /// In the first row the null league leaves the configured value alone, while a protocol of 0
    /// counts as named and is taken over. In the third, a number where text belongs makes the whole
    /// answer unreadable.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"api":"other","league":null,"webSocketProtocol":0}}""", true)]
    [InlineData(500, """{"message":"Oops"}""", false)]
    [InlineData(200, """{"data":{"api":7}}""", false)]
    [InlineData(200, "<html>", false)]
    [InlineData(200, """{"data":null}""", false)]
    public void DiscoveryReplacesOnlyWhatAReadableAnswerNames(int status, string body, bool replaces)
    {
        var configured = EndpointEnvironmentUtils.Endpoints;
        // Scripted on the server directly, because discovery does not live under the "api/v1/"
        // prefix that Answer adds.
        Server.Answer("discovery", body, status);

        // The callback is also called when discovery fails. Otherwise the rows that replace
        // nothing would never get past this wait.
        AwaitCallback<bool>(done => EndpointEnvironmentUtils.DiscoverCurrentEndpoints(() => done(true)));

        var expected = replaces ? configured with { Api = "other", WebSocketProtocol = default } : configured;
        Assert.Equal(expected, EndpointEnvironmentUtils.Endpoints);
        // One request only, so a failed discovery is not tried again, and its body carries nothing
        // but the application version.
        Assert.Equal($$"""{"app_version":"{{Application.Version}}"}""", Assert.Single(Server.Requests).Body);
    }

    [Fact]
    public void TheLiveCardsAddressIsTheOneOfItsFirstRead()
    {
        // This first read, made before discovery, fixes the address. Afterwards the Api endpoint
        // has become "other" while this one is unchanged.
        var first = WebDefines.Endpoints.LiveCards;
        Server.Answer("discovery", """{"data":{"api":"other"}}""");

        AwaitCallback<bool>(done => EndpointEnvironmentUtils.DiscoverCurrentEndpoints(() => done(true)));

        Assert.StartsWith(Server.Address.ToString(), first);
        Assert.Equal(("other", first), (EndpointEnvironmentUtils.Endpoints.Api, WebDefines.Endpoints.LiveCards));
    }

    [Fact]
    public void DiscoveryGivesUpOnASilentServer()
    {
        var configured = EndpointEnvironmentUtils.Endpoints;
        Server.Ignore("discovery");

        Assert.Same(configured, Run(() =>
        {
            // Sent before the long step, so that the timeout elapses while the request is waiting.
            // Giving up hands back the very instance passed in.
            var discovery = DiscoverEndpointsRequest.SendAsync(configured);
            Step(secondsEach: WebDefines.DEFAULT_TIMEOUT);
            return discovery;
        }));
    }

    [Fact]
    public void TranslationsAreLaidOverTheBuiltInTextsAndAnEmptyAnswerChangesNothing()
    {
        // Read while the texts are English, to compare with a key that the answer names without
        // translating.
        var untouched = Loc.Get(Keys.try_again);
        void Translate(string locale, string body)
        {
            Answer("translations/", body);
            var response = AwaitCallback<HttpResponse>(done => new GetTranslationsRequest(new(locale)).Send(done));
            AppDefines.Localisation.SwitchCultureWithExtraData(locale, response);
        }

        // The entry without a translation and the null entry are both passed over, so try_again
        // keeps its built-in text.
        Translate("de-AT", """{"data":{"elements":[{"element":"play","translation":"Spielen"},{"element":"try_again"},null]}}""");
        // Without elements the answer changes nothing, not even the locale, which stays "de-AT"
        // instead of becoming "fr".
        Translate("fr", """{"data":{}}""");

        Assert.Equal(
            ("de-AT", "Spielen", untouched), (Localiser.CurrentLocale.Name, Loc.Get(Keys.play), Loc.Get(Keys.try_again)));
        // The server is asked for the language alone, "de", although the region is kept in the
        // current locale.
        Assert.Equal("""{"locale":"de"}""", Server.Requests.First().Body);
        // The localiser is static, so English is put back for the tests that follow.
        Localiser.Initialise("Localisation", "en");
    }

    [Fact]
    public void EveryKindOfAnswerCanBeReadiedAheadWithoutFault()
    {
        var kinds = AnswerFormats.Find().ToList();

        Assert.Contains(typeof(WebResponse<UserTrophiesData>), kinds);
        Assert.Contains(typeof(VoteOptionData), kinds);
        Assert.DoesNotContain(typeof(WebResponse<HttpResponse>), kinds);
        // There is nothing to compare afterwards: the check is that preparing the found types does
        // not throw.
        Json.Prepare(kinds);
    }

    /// <summary>
    /// Clears heard first, so entries from earlier sends do not count. A callback that ran twice,
    /// or both callbacks running, would show up as extra words.
    /// </summary>
    private string Outcome<T>(WebRequest<T> request)
    {
        heard.Clear();
        request.Send(_ => heard.Add("success"), _ => heard.Add("error"));
        SettleRequests();
        return string.Join(' ', heard);
    }

    private sealed class Get(string url, List<string> heard) : WebRequest<string[]?>(url, "get_request")
    {
        /// <summary>
        /// Null data gives an empty suffix, but an empty array throws here, which the overlay test
        /// relies on.
        /// </summary>
        protected override void HandleSuccessResponse(string[]? responseData) => heard.Add("hook:" + responseData?[0]);

        protected override void HandleErrorResponse(HttpResponse errorResponse) =>
            heard.Add("error-hook:" + errorResponse.GetMessageResponse());
    }

    /// <summary>
    /// The type argument is that of the body sent. The success hook receives the plain response, so
    /// there is no data to add to its entry.
    /// </summary>
    private sealed class Post(string url, List<string> heard) : WebPostRequest<int[]>(url, [1])
    {
        protected override void HandleSuccessResponse(HttpResponse responseData) => heard.Add("hook");

        protected override void HandleErrorResponse(HttpResponse errorResponse) => heard.Add("error-hook");
    }
}
