using System.Globalization;
using Velmora.CorePlatform.Stadium;

namespace Velmora.Journeys;

/// <summary>
/// What each part of a scene costs to draw, asked for with <c>VELMORA_PART_COST</c>: groups of object names, the groups
/// split by ';' and the names by ','. The camera's poses are taken while the player plays; afterwards, with the scene as it
/// then stands, the poses are drawn again with each group's renderers switched off in turn, round after round, so that a
/// busy machine's drift falls on every group alike. The first group, which may name nothing, is the one that the others are
/// compared with. With <c>LP_NUM_THREADS=0</c> the software renderer rasterises on the main thread, whose processor time is
/// then the whole of a frame's cost, and scarcely depends on what else the machine does.
/// </summary>
internal sealed class PartCost
{
    private const int FramesBetweenPoses = 12;
    private const int Rounds = 8;

    // Moved by this much between two draws, the camera has the scenery drawn anew, as it is in motion.
    private const float Jiggle = 0.0001f;

    private readonly Player player;
    private readonly string[][] groups;
    private readonly List<(Vector3 Position, Quaternion Rotation, float FieldOfView)> poses = [];
    private int frames;
    private int draws;
    private bool isFollowing = true;

    private PartCost(Player player, string wanted)
    {
        this.player = player;
        groups = [.. wanted.Split(';').Select(group => group.Split(','))];
    }

    public static string? Wanted { get; } = Environment.GetEnvironmentVariable("VELMORA_PART_COST");

    /// <summary>Starts taking the stadium camera's poses, until <see cref="Print"/>.</summary>
    public static PartCost Follow(Player player, string wanted)
    {
        var cost = new PartCost(player, wanted);
        player.Run.FrameEnded += cost.TakePose;
        return cost;
    }

    /// <summary>Draws the poses taken with each group switched off, and prints what each costs. Call between frames.</summary>
    public void Print()
    {
        isFollowing = false;
        var renderers = Scenes.FindAll<Renderer>(includeInactive: true);
        var wasEnabled = renderers.Select(renderer => renderer.Enabled).ToArray();
        var camera = StadiumSceneBridge.Current.StadiumCamera;
        var pose = (camera.Transform.Position, camera.Transform.Rotation, camera.Camera.FieldOfView);
        var costs = groups.Select(_ => new List<(double Main, double Raster)>()).ToArray();
        for (var round = 0; round < Rounds; round++)
        {
            for (var group = 0; group < groups.Length; group++)
            {
                for (var i = 0; i < renderers.Count; i++)
                {
                    renderers[i].Enabled = wasEnabled[i] && !IsIn(renderers[i].Transform, groups[group]);
                }

                costs[group].Add(DrawPoses(camera));
            }
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Enabled = wasEnabled[i];
        }

        (camera.Transform.Position, camera.Transform.Rotation, camera.Camera.FieldOfView) = pose;
        for (var group = 0; group < groups.Length; group++)
        {
            var (main, raster) = (costs[group].Select(cost => cost.Main), costs[group].Select(cost => cost.Raster));
            var mainLess = costs[group].Zip(costs[0], (cost, first) => cost.Main - first.Main);
            var rasterLess = costs[group].Zip(costs[0], (cost, first) => cost.Raster - first.Raster);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"part_cost {string.Join(',', groups[group]),-24} main {Median(main):0.000} ms ({Median(mainLess):+0.000;-0.000}), "
                    + $"raster {Median(raster):0.00} ms ({Median(rasterLess):+0.00;-0.00}) a frame over {poses.Count} poses"));
        }
    }

    private static bool IsIn(Transform? transform, string[] names)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (names.Contains(transform.SceneObject.Name))
            {
                return true;
            }
        }

        return false;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private void TakePose()
    {
        if (!isFollowing)
        {
            return;
        }

        player.Run.FrameEnded += TakePose;
        if (frames++ % FramesBetweenPoses == 0 && StadiumSceneBridge.Instance is { } stadium)
        {
            var camera = stadium.StadiumCamera;
            poses.Add((camera.Transform.Position, camera.Transform.Rotation, camera.Camera.FieldOfView));
        }
    }

    // The main thread's and the rasteriser's processor time for one frame, on average over the poses.
    private (double Main, double Raster) DrawPoses(StadiumCamera camera)
    {
        var (main, raster) = (ThreadCpu.Now(), RasterCpu.Milliseconds());
        for (var i = 0; i < poses.Count; i++)
        {
            var (position, rotation, fieldOfView) = poses[i];
            camera.Transform.Position = position + Vector3.UnitY * (draws++ % 2 * Jiggle);
            camera.Transform.Rotation = rotation;
            camera.Camera.FieldOfView = fieldOfView;
            player.Run.Window!.Draw(capped: false);
        }

        return ((ThreadCpu.Now() - main).TotalMilliseconds / poses.Count, (RasterCpu.Milliseconds() - raster) / poses.Count);
    }
}
