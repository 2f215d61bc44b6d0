/*
 * Fills one table row from a standing: LeaderboardTemplates builds the row and sets its fields,
 * then LeaderboardView calls Initialize on the new row.
 */
namespace Velmora.CorePlatform.Leaderboard;

/// <summary>One club's row in a <see cref="LeaderboardView"/>.</summary>
public sealed class LeaderboardElement : Component
{
    internal Color localPlayerHighlightColor;
    internal CrestRenderer crest = null!;
    internal Text position = null!;
    internal Text teamName = null!;
    internal Text wins = null!;
    internal Text losses = null!;
    internal Text draws = null!;
    internal Graphic background = null!;

    public void Initialize(LeaderboardStanding standing)
    {
        position.Value = $"#{standing.Position}";
        teamName.Value = standing.TeamName;
        (wins.Value, losses.Value, draws.Value) = ($"{standing.Wins}", $"{standing.Losses}", $"{standing.Draws}");
        crest.Initialize(parent: null, new CrestRendererArgs(standing.Crest?.Elements));
        // Other rows keep the colour from the template; nothing here resets it, so use a fresh row
        // per standing.
        if (standing.IsLocalPlayer)
        {
            background.Color = localPlayerHighlightColor;
        }
    }
}
