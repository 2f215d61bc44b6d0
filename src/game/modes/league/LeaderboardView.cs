/*
 * Adds a row per standing to a scrolling list and shows or hides an error message, both at the
 * caller's request.
 */
namespace Velmora.CorePlatform.Leaderboard;

/// <summary>A full table of standings, with each club's crest and record.</summary>
public sealed class LeaderboardView : AbstractController
{
    internal Transform entriesContainer = null!;
    internal Text errorMessage = null!;
    internal LoadingSpinner loadingSpinner = null!;
    internal Template leaderboardElementTemplate = null!;

    /// <summary>
    /// Rows are added after those already in the container and none are removed, so a second call
    /// extends the list. An empty array adds nothing.
    /// </summary>
    public void AddLeaderboardStandings(LeaderboardStanding[] standings)
    {
        loadingSpinner.SetActive(true);
        foreach (var standing in standings)
        {
            leaderboardElementTemplate.Instantiate<LeaderboardElement>(entriesContainer).Initialize(standing);
        }

        loadingSpinner.SetActive(false);
    }

    /// <summary>No text hides the message.</summary>
    public void SetErrorText(string? text)
    {
        errorMessage.Value = text ?? "";
        errorMessage.SetActive(!string.IsNullOrEmpty(text));
    }
}
