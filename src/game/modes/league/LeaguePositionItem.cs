/*
 * Fills one row of the top clubs and then shows it; LeagueLeaderboardView decides which club goes
 * in and whether it is the user's.
 */
namespace Velmora.CorePlatform.League;

/// <summary>One row of the top rankings, hidden until it is filled.</summary>
public sealed class LeaguePositionItem : Component
{
    internal Text positionText = null!;
    internal Text teamNameText = null!;
    internal SceneObject userTeamGlow = null!;
    internal Color teamNameColour = new(0.05f, 1f, 1f);

    public LeaderboardPosition? RankingsPosition { get; private set; }

    public void SetLeaguePositionData(LeaderboardPosition position, bool isUser)
    {
        RankingsPosition = position;
        positionText.Value = $"{position.Rank}";
        teamNameText.Value = position.TeamName;
        // This turns the highlight on but not off, so a row marked as the user's stays marked.
        if (isUser)
        {
            teamNameText.Color = teamNameColour;
            userTeamGlow.SetActive(true);
        }

        SetActive(true);
    }
}
