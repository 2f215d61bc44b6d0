/*
 * Builds the row nodes for either team and hands their transforms and the card spacing to the
 * MatchTeamController, which stands its cards on them.
 */
namespace Velmora.CorePlatform.Match.Views;

internal static class MatchTeamTemplates
{
    private const float CardHeight = 1.05f;

    [Template(MatchDefines.PLAYER_MATCH_TEAM)]
    private static SceneObject LocalTeam(MatchTeamController team) => Rows(team, spacing: 1.7f, -8f, -6f, -4f, -2f);

    // Seen from above, the far rows need more room to show behind the near ones.
    [Template(MatchDefines.OPPONENT_MATCH_TEAM)]
    private static SceneObject OpponentTeam(MatchTeamController team)
    {
        team.viewingRotation = -45f;
        return Rows(team, spacing: 1.8f, -8.6f, -5.8f, -3.4f, -1.4f);
    }

    private static SceneObject Rows(MatchTeamController team, float spacing, params float[] depths)
    {
        // The depths are matched to the roles by position, so they must be listed in the order of
        // the RolePositions keys, and a role without a depth would get no row.
        var rows = CameraDefines.RolePositions.Keys
            .Zip(depths, (role, z) => Node(role.ToString()).Positioned(0f, CardHeight, z))
            .ToArray();
        team.rowTransforms = [.. rows.Select(row => row.Transform)];
        team.cardSpacing = spacing;
        return Node("Team", rows);
    }
}
