namespace PLENK.PathFinding;

/// <summary>Looks up waypoints and searches paths among those that were below its object when it was created.</summary>
public class WaypointSystem : Component
{
    public IReadOnlyList<Waypoint> Waypoints { get; private set; } = [];

    private IEnumerable<Waypoint> Usable => Waypoints.Where(waypoint => waypoint.IsAlive() && !waypoint.IsIgnored);

    /// <summary>The cheapest path by a best-first search, or null. The start may itself be ignored or blocked.</summary>
    public WaypointPath? GetPath(Waypoint? start, Waypoint? goal, bool unblocked)
    {
        if (!start.IsAlive() || !goal.IsAlive() || goal.IsIgnored)
        {
            return null;
        }

        List<Node> open = [new(start, 0f)];
        var predecessors = new Dictionary<Waypoint, Waypoint?> { [start] = null };
        var costs = new Dictionary<Waypoint, float> { [start] = 0f };
        while (open.Count > 0)
        {
            var current = PopHighestPriorityWaypoint(open);
            if (!current.IsAlive())
            {
                return null;
            }

            if (current == goal)
            {
                return new WaypointPath(WalkBack(goal, predecessors), costs);
            }

            foreach (var connection in current.Connections)
            {
                var next = connection.Destination;
                if (!next.IsAlive() || next.IsIgnored || (unblocked && next.IsBlocked))
                {
                    continue;
                }

                var cost = costs[current] + connection.Distance;
                if (!costs.TryGetValue(next, out var best) || cost < best)
                {
                    open.Add(new Node(next, cost + Heuristic(next, goal)));
                    predecessors[next] = current;
                    costs[next] = cost;
                }
            }
        }

        return null;
    }

    public WaypointPathTracker? GetPathTracker(Waypoint? start, Waypoint? goal, bool unblocked) =>
        GetPath(start, goal, unblocked)?.GenerateTracker();

    /// <summary>The first waypoint within range, which need not be the nearest; failing that, the nearest of all.</summary>
    public Waypoint? FindNearbyWaypoint(Vector3 position, bool allowBlocked, float maxRange)
    {
        var eligible = Usable.Where(waypoint => allowBlocked || !waypoint.IsBlocked).ToList();
        return eligible.Find(waypoint => DistanceSquared(waypoint, position) <= maxRange * maxRange)
            ?? eligible.MinBy(waypoint => DistanceSquared(waypoint, position));
    }

    /// <summary>Blocked waypoints are included.</summary>
    public List<Waypoint> FindWaypointsInRange(Vector3 position, float range) =>
        [.. Usable.Where(waypoint => Vector3.Distance(waypoint.Transform.Position, position) <= range)];

    /// <summary>Any waypoint, ignored and blocked ones included.</summary>
    public Waypoint? GetRandomWaypoint() => Waypoints.Count == 0 ? null : Waypoints[Rng.Range(0, Waypoints.Count)];

    protected override void OnCreated() => Waypoints = GetComponentsInChildren<Waypoint>();

    /// <summary>Takes out the earliest node with the lowest priority. Null when none is below infinity.</summary>
    protected virtual Waypoint? PopHighestPriorityWaypoint(List<Node> nodes)
    {
        var best = nodes.Where(node => node.Priority < float.PositiveInfinity).MinBy(node => node.Priority);
        return best is not null && nodes.Remove(best) ? best.Waypoint : null;
    }

    protected virtual float Heuristic(Waypoint current, Waypoint goal) => current.GetDistance(goal) + current.AdditionalCost;

    private static float DistanceSquared(Waypoint waypoint, Vector3 position) =>
        Vector3.DistanceSquared(waypoint.Transform.Position, position);

    private static List<Waypoint> WalkBack(Waypoint goal, Dictionary<Waypoint, Waypoint?> predecessors)
    {
        List<Waypoint> route = [];
        for (var step = goal; step is not null; step = predecessors[step])
        {
            route.Add(step);
        }

        route.Reverse();
        return route;
    }

    /// <summary>A waypoint waiting to be expanded; the lower its priority, the sooner.</summary>
    protected sealed record Node(Waypoint Waypoint, float Priority);
}
