/*
 * Checks the conventions of rotation, parenting and anchored rectangles. The tests set a pose or a
 * layout, change a parent and compare the resulting world values, with a small tolerance where
 * rotation or position is worked out.
 */
namespace Velmora.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Negative angles come back with a full turn added: -20 reads as 340 and -90 as 270. At a
    /// pitch of 90, yaw and roll turn about the same axis, and the reading must put it all into
    /// yaw.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 30, 0, 0)]
    [InlineData(-20, -90, 45, 340, 270, 45)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new Vector3(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler());

    [Fact]
    public void PositivePitchLooksDownAndPositiveYawLooksRight()
    {
        var transform = new SceneObject("camera").Transform;

        transform.EulerAngles = new Vector3(90, 0, 0);
        AssertNear(-Vector3.UnitY, transform.Forward);
        transform.LookAt(Vector3.UnitX);
        AssertNear(new Vector3(0, 90, 0), transform.EulerAngles);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndThenFollowsTheParent()
    {
        var parent = new SceneObject("parent").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(2));
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);

        // The world pose stays, so the local one has to change: under a parent at x 5, turned by
        // 90 and scaled by 2, the child's local position becomes (-1.5, 1, -2) and its scale 0.5.
        child.SetParent(parent);
        AssertNear(new Vector3(1, 2, 3), child.Position);
        AssertNear(Vector3.One, child.WorldScale);
        AssertNear(Vector3.UnitZ, child.Forward);

        parent.Position += Vector3.UnitY;
        AssertNear(new Vector3(1, 3, 3), child.Position);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParentEvenThroughAPlainObject()
    {
        var panel = SceneObject.CreateRect("panel").RectTransform;
        var holder = new SceneObject("holder").Transform;
        var bar = SceneObject.CreateRect("bar").RectTransform;
        holder.SetParent(panel, worldPositionStays: false);
        bar.SetParent(holder, worldPositionStays: false);
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(0, 1), Vector2.One);
        // The anchors span the top edge, so the offsets take 10 off either side and set a height
        // of 40. A width of 80 means that the panel starts out 100 wide.
        bar.SetOffsets(new Vector2(10, -40), new Vector2(-10, 0));
        Assert.Equal(new Vector2(80, 40), bar.Size);

        panel.Size = new Vector2(400, 200);

        Assert.Equal(new Vector2(380, 40), bar.Size);
        // The panel's top is now at y 100 and the bar reaches from 60 to 100, so its centre is at
        // 80.
        AssertNear(new Vector3(0, 80, 0), bar.Position);
    }

    /// <summary>
    /// Compares by distance, since rotations leave rounding errors; the same 0.05 serves for
    /// lengths and for degrees.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
