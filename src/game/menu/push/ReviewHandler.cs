using Velmora.CorePlatform.Inbox;

/// <summary>Asks the player for a rating, at a quiet moment after the service has pushed a review prompt.</summary>
public static class ReviewHandler
{
    /// <summary>The preference that holds a pushed prompt's id until it has been shown.</summary>
    public const string PromptKey = "reviewprompt";

    /// <param name="isDebug">Asks even without a prompt.</param>
    public static void RequestReview(bool isDebug)
    {
        if (Preferences.HasKey(PromptKey))
        {
            new PostReviewPromptRequest(WebDefines.PostReviewPromptShown, new ReviewPromptData(Preferences.GetInt(PromptKey))).Send();
            Preferences.DeleteKey(PromptKey);
        }
        else if (!isDebug)
        {
            return;
        }

        LaunchAsync().Forget();
    }

    private static async Task LaunchAsync()
    {
        var info = await AppReview.RequestFlowAsync();
        if (info.Error != ReviewError.None)
        {
            DebugLogger.LogWarning($"ReviewHandler RequestReview Error: {info.Error}");
            return;
        }

        AppReview.LaunchFlow(info, () => AbstractController.Open<ReviewPromptView>(ReviewPromptView.ViewPath));
    }
}
