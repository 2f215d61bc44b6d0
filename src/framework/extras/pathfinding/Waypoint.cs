namespace PLENK.PathFinding;

/// <summary>A point of a waypoint graph, with one-way connections to other points.</summary>
public sealed class Waypoint : Component
{
    private readonly List<WaypointConnection> connections = [];
    private readonly Dictionary<Waypoint, float> cachedDistance = [];

    /// <summary>The waypoints that this one leads to. After changing the list, call <see cref="RefreshConnections"/>.</summary>
    public List<Waypoint> ConnectedWaypoints { get; } = [];

    public IReadOnlyList<WaypointConnection> Connections => connections;

    /// <summary>Takes no part in searches and lookups.</summary>
    public bool IsIgnored { get; set; }

    /// <summary>Avoided by searches that ask for an unblocked path.</summary>
    public bool IsBlocked { get; set; }

    /// <summary>The waypoint moves, so its distances are measured every time. Becoming dynamic empties its own cache only.</summary>
    public bool IsDynamic
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                cachedDistance.Clear();
            }
        }
    }

    /// <summary>Makes searches try this waypoint later. It is no part of a path's cost.</summary>
    public float AdditionalCost { get; set; }

    public void ConnectWaypoint(Waypoint target)
    {
        if (!IsConnectedWith(target))
        {
            ConnectedWaypoints.Add(target);
        }

        RefreshConnections();
    }

    public void DisconnectWaypoint()
    {
        ConnectedWaypoints.Clear();
        RefreshConnections();
    }

    public void DisconnectWaypoint(Waypoint target)
    {
        ConnectedWaypoints.Remove(target);
        RefreshConnections();
    }

    public bool IsConnectedWith(Waypoint target) => ConnectedWaypoints.Contains(target);

    public WaypointConnection? GetConnection(Waypoint target) => connections.Find(connection => connection.Destination == target);

    public float GetDistance(Waypoint target)
    {
        if (IsDynamic || target.IsDynamic)
        {
            return Measure(target);
        }

        if (!cachedDistance.TryGetValue(target, out var distance))
        {
            distance = cachedDistance[target] = target.cachedDistance[this] = Measure(target);
        }

        return distance;
    }

    public void RefreshConnections()
    {
        connections.Clear();
        connections.AddRange(ConnectedWaypoints.Select(target => new WaypointConnection(this, target)));
    }

    /// <summary>Drops the waypoints that have been destroyed.</summary>
    public void ValidateConnectedWaypoints()
    {
        ConnectedWaypoints.RemoveAll(static target => !target.IsAlive());
        connections.RemoveAll(static connection => !connection.Destination.IsAlive());
    }

    public void ValidateOthersAfterDestroyed()
    {
        foreach (var neighbour in LivingNeighbours())
        {
            neighbour.ValidateConnectedWaypoints();
        }
    }

    protected override void OnCreated()
    {
        ValidateConnectedWaypoints();
        RefreshConnections();
    }

    protected override void OnDestroying()
    {
        foreach (var neighbour in LivingNeighbours())
        {
            neighbour.DisconnectWaypoint(this);
        }
    }

    private List<Waypoint> LivingNeighbours() => ConnectedWaypoints.FindAll(static target => target.IsAlive());

    private float Measure(Waypoint target) => Vector3.Distance(Transform.Position, target.Transform.Position);

}
