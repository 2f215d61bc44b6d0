/*
 * Checks ray casts from the screen and the reports of trigger colliders in a small scene of boxes.
 * A ray test turns a box's position into a screen point and back into a ray, then puts other boxes
 * along that ray. The trigger test moves boxes between steps, since entries and exits are reported
 * while the game steps.
 */
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayThroughAColliderOnScreenHitsTheNearestOneThatHasASize(bool orthographic)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>(camera => camera.Orthographic = orthographic);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0f, 3f, -8f), new Vector3(14f, 0f, 0f));
        var card = AddBox(new Vector3(2f, 3f, 0f));
        var point = camera.WorldToScreenPoint(card.Transform.Position);
        var ray = camera.ScreenPointToRay(point.XY());
        // One box lies behind the card, which is about 8 from the camera, and one of no size lies
        // before it; neither may be the hit.
        AddBox(ray.GetPoint(20f));
        AddBox(ray.GetPoint(3f)).Transform.LocalScale = Vector3.Zero;

        // Makes sure the point is off the centre both ways, where a mistaken axis or sign would
        // show.
        Assert.True(point.X > Screen.Width / 2f && point.Y > Screen.Height / 2f);
        Assert.True(Vector3.Distance(card.Transform.Position, camera.ScreenToWorldPoint(point)) < 1e-4f);
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(card, hit.Collider);
        Assert.False(Physics.Raycast(ray, out _, Layer.CardUI));
    }

    [Fact]
    public void ATriggerReportsEachEntryAndExitOnce()
    {
        var (left, right) = (AddBox(Vector3.Zero), AddBox(3f * Vector3.UnitX));
        var trigger = AddBox(0.5f * Vector3.UnitX);
        List<(string, BoxCollider)> reports = [];
        trigger.IsTrigger = true;
        trigger.TriggerEntered += other => reports.Add(("enter", other));
        trigger.TriggerExited += other => reports.Add(("exit", other));
        StepSeconds(0.1f);

        // Only the turned box's corner reaches the right one.
        (trigger.Transform.Position, trigger.Transform.EulerAngles) = (1.85f * Vector3.UnitX, new Vector3(0f, 45f, 0f));
        StepSeconds(0.1f);
        // Disabling a collider that the trigger touches counts as its exit.
        right.Enabled = false;
        StepSeconds(0.1f);

        Assert.Equal([("enter", left), ("exit", left), ("enter", right), ("exit", right)], reports);
    }

    private static BoxCollider AddBox(Vector3 position)
    {
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        box.Transform.Position = position;
        return box;
    }
}
