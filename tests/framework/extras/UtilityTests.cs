/*
 * Tests small helpers that do not depend on one another: angles and triangles, query strings, a
 * task list, and extensions for transforms, broadcasts, cameras and textures. Each test builds
 * what it needs, so the order of the tests does not matter.
 */
using Velmora.Engine;
using Velmora.Tests;

namespace PLENK.Tests;

public sealed class UtilityTests : EngineTest
{
    /// <summary>
    /// The signed range excludes -180 and includes 180. The last row guards against rounding: -1e-7
    /// + 360 is exactly 360 as a float, which has to come out as 0.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f, -30f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(190f, 190f, -170f)]
    [InlineData(-180f, 180f, 180f)]
    [InlineData(-1e-7f, 0f, 0f)]
    public void Angles_are_normalised_into_their_ranges(float angle, float full, float signed) =>
        Assert.Equal((full, signed), (MathUtils.NormalizeAngle360(angle), MathUtils.NormalizeAngle180(angle)));

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(10, false, false)]
    [InlineData(10, true, true)]
    public void Bounds_may_come_in_either_order(int value, bool inclusive, bool expected) =>
        Assert.Equal(expected, MathUtils.IsBetween(value, 10, 0, inclusive));

    [Fact]
    public void Any_side_of_a_3_4_5_triangle_gives_the_others()
    {
        // In degrees; its sine is 0.6 and its cosine 0.8, matching sides of 3 opposite, 4 adjacent
        // and 5 as the hypotenuse.
        const float Angle = 36.869898f;
        float[] sides =
        [
            Trigonometry.OppositeFromAngleAndAdjacent(Angle, 4f),
            Trigonometry.OppositeFromAngleAndHypotenuse(Angle, 5f),
            Trigonometry.AdjacentFromAngleAndOpposite(Angle, 3f),
            Trigonometry.AdjacentFromAngleAndHypotenuse(Angle, 5f),
            Trigonometry.HypotenuseFromAngleAndOpposite(Angle, 3f),
            Trigonometry.HypotenuseFromAngleAndAdjacent(Angle, 4f),
        ];

        Assert.Equal([3f, 3f, 4f, 4f, 5f, 5f], sides.Select(side => MathF.Round(side, 3)));
    }

    /// <summary>
    /// Without a question mark nothing is parsed. In the second row the empty part, the bare c, the
    /// doubled = of d and the empty e are all dropped, and %20 stays escaped.
    /// </summary>
    [Theory]
    [InlineData("https://host/a=1", "")]
    [InlineData("https://host/?a=1&&b=%20&c&d=x=y&e=", "[a, 1][b, %20]")]
    public void Only_whole_pairs_of_a_query_are_kept(string url, string pairs) =>
        Assert.Equal(pairs, string.Concat(UrlParser.ParseUrlString(url)));

    [Fact]
    public void Tasks_run_in_turn_including_those_added_on_the_way()
    {
        List<string> done = [];
        Action? finishFirst = null;
        var list = new AsyncTaskList();
        // This task is over only when its callback is invoked, so keeping the callback holds up
        // the whole list.
        list.Add(next => finishFirst = next);
        list.Add(() => done.Add("second"));

        list.Run(() => done.Add("all"));
        // Added after Run but before the list is through, so it still runs ahead of the completion
        // callback.
        list.Add(() => done.Add("late"));
        Assert.Empty(done);
        finishFirst!();

        Assert.Equal(["second", "late", "all"], done);
        Assert.Throws<InvalidOperationException>(() => list.Run());
    }

    [Fact]
    public void A_snapshot_restores_parent_and_world_pose_although_the_parent_has_moved()
    {
        var parent = new SceneObject("Parent").Transform;
        var card = new SceneObject("Card").Transform;
        card.SetParent(parent);
        (card.Position, card.EulerAngles, card.LocalScale) = (new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), new Vector3(2f));
        var snapshot = card.Snapshot();
        card.SetParent(null);
        card.Reset();
        // With the parent moved by (1, 1, 1), restoring a local position would put the card at (2,
        // 3, 4) instead of (1, 2, 3).
        parent.Position = Vector3.One;

        snapshot.Apply();

        Assert.Equal((parent, new Vector3(1f, 2f, 3f), new Vector3(2f)), (card.Parent, card.Position, card.LocalScale));
        Assert.Equal(90f, card.EulerAngles.Y, 0.01f);
    }

    [Theory]
    [InlineData(false, "Root")]
    [InlineData(true, "Root Shown")]
    public void A_broadcast_reaches_only_active_children(bool toChildren, string reached)
    {
        var root = new SceneObject("Root");
        new SceneObject("Shown").Transform.SetParent(root.Transform);
        new SceneObject("Hidden").Transform.SetParent(root.Transform);
        // Index 1 is Hidden, the second child attached.
        root.Transform.GetChild(1).SetActive(false);
        List<string> names = [];

        root.BroadcastTo<Transform>(transform => names.Add(transform.Name), toChildren);

        Assert.Equal(reached, string.Join(' ', names));
    }

    [Fact]
    public void A_screenshot_leaves_the_camera_as_it_was()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();

        var picture = camera.TakeScreenshot(32, 16, Layer.ForegroundCard);
        Step();

        Assert.Equal((32, 16, true), (picture.Width, picture.Height, picture.IsAlive()));
        // Both settings must be back at their defaults once the picture has been taken.
        Assert.Equal((null, Layer.Default), (camera.Target, camera.LayerMask));
    }

    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 200)]
    public void A_half_clear_green_pixel_is_laid_on_red_counting_rows_from_the_bottom(bool additive, byte red)
    {
        var column = new Texture(1, 2, [200, 0, 0, 255, 200, 0, 0, 255]);
        var green = new Texture(2, 1, [9, 9, 9, 255, 0, 128, 0, 128]);

        // The offset of -1 pushes the grey pixel off the left edge and lays the green one on
        // column 0. Row 0 is the bottom one, which is stored last, so only the final four bytes
        // change.
        var result = TextureUtils.AddTexture(column, green, xOffset: -1, yOffset: 0, additive);

        Assert.Equal([200, 0, 0, 255, red, 128, 0, 255], result.Pixels.ToArray());
        // Index 5 is the green of the bottom pixel; still 0, it shows that the result is a new
        // texture and the input is untouched.
        Assert.Equal(0, column.Pixels[5]);
    }
}
