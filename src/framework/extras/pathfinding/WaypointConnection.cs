namespace PLENK.PathFinding;

/// <summary>A one-way link between two waypoints.</summary>
public sealed record WaypointConnection(Waypoint Origin, Waypoint Destination)
{
    public float Distance => Origin.GetDistance(Destination);
}
