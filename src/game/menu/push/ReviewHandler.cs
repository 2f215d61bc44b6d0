using Velmora.CorePlatform.Inbox;

/// <summary>Asks the player for a rating, at a quiet moment after the service has pushed a review prompt.</summary>
public static class ReviewHandler
{
    /// <param name="isDebug">Asks even without a prompt.</param>
    public static void RequestReview(bool isDebug)
    {
        if (Preferences.HasKey(UserDefines.REVIEW_PROMPT_ID))
        {
            var prompt = new ReviewPromptData(Preferences.GetInt(UserDefines.REVIEW_PROMPT_ID));
            new PostReviewPromptRequest(WebDefines.PostReviewPromptShown, prompt).Send();
            Preferences.DeleteKey(UserDefines.REVIEW_PROMPT_ID);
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
