namespace PLENK.PathFinding;

/// <summary>A route from a start to a goal, with the cost of reaching each of its waypoints.</summary>
public sealed class WaypointPath
{
    /// <param name="waypoints">From start to goal.</param>
    /// <param name="costs">Without them, a waypoint's cost is the distance along the route.</param>
    public WaypointPath(IReadOnlyList<Waypoint> waypoints, IReadOnlyDictionary<Waypoint, float>? costs = null)
    {
        Waypoints = waypoints;
        CostSoFar = costs is null ? RunningDistances(waypoints) : [.. waypoints.Select(waypoint => costs[waypoint])];
    }

    public IReadOnlyList<Waypoint> Waypoints { get; }
    public IReadOnlyList<float> CostSoFar { get; }

    public bool ContainsBlockedWaypoint() => Waypoints.Any(waypoint => waypoint.IsBlocked);

    public WaypointPathTracker GenerateTracker() => new(this);

    private static List<float> RunningDistances(IReadOnlyList<Waypoint> waypoints)
    {
        List<float> sums = [0f];
        for (var i = 1; i < waypoints.Count; i++)
        {
            sums.Add(sums[^1] + waypoints[i - 1].GetDistance(waypoints[i]));
        }

        return sums;
    }
}
