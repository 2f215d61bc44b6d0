namespace Velmora.CorePlatform.Match;

/// <summary>Records that the user has played the tutorial.</summary>
public sealed class PostMatchTutorialCompleteRequest()
    : WebPostRequest<PostTutorialCompleteData>(WebDefines.Endpoints.CompleteMatchTutorial, new(BeginnersHelp: true))
{
    public void Send(Action<RewardsData?> onSuccess, Action<HttpResponse> onError) => base.Send(
        response =>
        {
            DebugLogger.Log($"PostMatchTutorialCompleteRequest Success! Is logging analytics: {false}");
            onSuccess(RewardsParser.ParseWebResponseRewards(response.Text));
        },
        onError);

    /// <summary>Only an answer that says so means the tutorial is on record as played.</summary>
    protected override bool IsWholeAnswer(HttpResponse response) =>
        response.GetData<PostTutorialCompleteData>()?.BeginnersHelp == true;
}

public sealed record PostTutorialCompleteData([property: JsonPropertyName("beginners_help")] bool BeginnersHelp);
