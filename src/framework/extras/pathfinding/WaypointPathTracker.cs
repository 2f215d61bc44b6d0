namespace PLENK.PathFinding;

/// <summary>A position on a path that moves a waypoint at a time.</summary>
public sealed class WaypointPathTracker(WaypointPath path)
{
    private int index;

    public WaypointPath Path { get; } =
        path.Waypoints.Count > 0 ? path : throw new ArgumentException("The path has no waypoints.", nameof(path));

    public Waypoint Current => Path.Waypoints[index];
    public Waypoint Start => Path.Waypoints[0];
    public Waypoint Goal => Path.Waypoints[^1];
    public float TotalDistance => Path.CostSoFar[^1];
    public float TravelledDistance => Path.CostSoFar[index];

    /// <summary>Null, without moving, at the goal.</summary>
    public Waypoint? GoNext() => IsFinished() ? null : Path.Waypoints[++index];

    /// <summary>Null, without moving, at the start.</summary>
    public Waypoint? GoPrevious() => index == 0 ? null : Path.Waypoints[--index];

    public bool IsFinished() => index == Path.Waypoints.Count - 1;

    public bool ContainsBlockedWaypoint() => Path.ContainsBlockedWaypoint();

    public Waypoint? GetNextBlockedWaypoint() => Path.Waypoints.Skip(index + 1).FirstOrDefault(waypoint => waypoint.IsBlocked);
}
