/*
 * Checks route search, cached distances, range queries and path tracking on four waypoints. The
 * constructor places a at (0, 0), b at (4, 0), c at (4, 3) and d at (8, 0), so the legs through b
 * are 4 + 4 and those through c are 5 + 5. Tests then block, ignore, move or destroy waypoints and
 * compare routes as strings of names.
 */
using PLENK.PathFinding;
using Velmora.Engine;
using Velmora.Tests;

namespace PLENK.Tests;

/// <summary>One-way routes from a to d: through b at a cost of 8, and through c at a cost of 10.</summary>
public sealed class PathFindingTests : EngineTest
{
    private readonly SceneObject root = new("Waypoints");
    private readonly Waypoint a, b, c, d;
    private readonly WaypointSystem system;

    public PathFindingTests()
    {
        // Built from the goal backwards, because each waypoint is handed the ones it leads to. a
        // lists c before b, so taking the first link would not give the cheapest route.
        d = Add("d", 8f, 0f);
        c = Add("c", 4f, 3f, d);
        b = Add("b", 4f, 0f, d);
        a = Add("a", 0f, 0f, c, b);
        system = root.AddComponent<WaypointSystem>();
    }

    [Fact]
    public void The_search_finds_the_cheapest_route_that_it_is_allowed()
    {
        Assert.Equal(("abd", "a", null), (Route(a, d), Route(a, a), Route(d, a)));

        b.IsBlocked = true;
        // Being ignored does not stop a from serving as the start, whereas an ignored c below
        // cannot even be a goal.
        a.IsIgnored = true;
        Assert.Equal(("acd", "abd"), (Route(a, d), Route(a, d, unblocked: false)));

        c.IsIgnored = true;
        Assert.Equal((null, null), (Route(a, d), Route(a, c)));
    }

    [Fact]
    public void An_additional_cost_steers_the_search_but_is_not_charged()
    {
        b.AdditionalCost = 100f;
        c.AdditionalCost = 1f;

        // The search weighs b's route at 108 and c's at 11, so it takes c; the reported costs
        // leave the extra 1 out.
        Assert.Equal([0f, 5f, 10f], system.GetPath(a, d, unblocked: true)!.CostSoFar);
    }

    [Fact]
    public void A_waypoint_that_moves_forgets_its_own_distances_and_a_destroyed_one_its_links()
    {
        Assert.Equal("abd", Route(a, d));
        b.IsDynamic = true;
        b.Transform.Position = new Vector3(0f, 0f, -9f);
        Assert.Equal(9f, a.GetDistance(b));
        b.IsDynamic = false;

        // a keeps the distance it cached before b moved; b measures its own afresh.
        Assert.Equal(4f, a.GetDistance(b));
        Assert.Equal(MathF.Sqrt(145f), b.GetDistance(d), tolerance: 1e-4f);
        // With the cached 4, the way through b now costs 4 + 12.04 = 16.04, which loses to 10.
        Assert.Equal("acd", Route(a, d));

        d.ConnectWaypoint(c);
        c.SceneObject.Destroy();
        Step();

        Assert.Empty(d.Connections);
        Assert.Equal("abd", Route(a, d));
        // Results keep the order in which the waypoints were added, not that of distance, and b at
        // exactly 9 still counts.
        Assert.Equal([d, b, a], system.FindWaypointsInRange(Vector3.Zero, 9f));
    }

    [Fact]
    public void A_nearby_waypoint_is_the_first_in_range_or_else_the_nearest()
    {
        // c, at exactly 5, precedes the nearer b and a in the order of adding.
        Assert.Same(c, system.FindNearbyWaypoint(Vector3.Zero, allowBlocked: false, maxRange: 5f));

        a.IsBlocked = true;
        Assert.Same(b, system.FindNearbyWaypoint(Vector3.Zero, allowBlocked: false, maxRange: 1f));
    }

    [Fact]
    public void A_tracker_stays_on_its_path()
    {
        var tracker = new WaypointPath([a, c, d]).GenerateTracker();
        c.IsBlocked = true;

        // Tuple items are evaluated from left to right, so each line here is a sequence of moves.
        // The failed steps at either end leave the tracker in place, which is why the last
        // GoPrevious gives c rather than d.
        Assert.Equal((null, c), (tracker.GoPrevious(), tracker.GetNextBlockedWaypoint()));
        Assert.Equal((c, null), (tracker.GoNext(), tracker.GetNextBlockedWaypoint()));
        Assert.Equal((d, null, true), (tracker.GoNext(), tracker.GoNext(), tracker.IsFinished()));
        Assert.Equal((c, 5f, 10f), (tracker.GoPrevious(), tracker.TravelledDistance, tracker.TotalDistance));
    }

    private string? Route(Waypoint start, Waypoint goal, bool unblocked = true) =>
        system.GetPath(start, goal, unblocked) is { } path
            ? string.Concat(path.Waypoints.Select(waypoint => waypoint.Name))
            : null;

    private Waypoint Add(string name, float x, float z, params Waypoint[] leadsTo)
    {
        var waypoint = new SceneObject(name).AddComponent<Waypoint>(added => added.ConnectedWaypoints.AddRange(leadsTo));
        waypoint.Transform.SetParent(root.Transform);
        waypoint.Transform.Position = new Vector3(x, 0f, z);
        return waypoint;
    }
}
