/*
 * Lets a transform record its state and later take on a snapshot, even another transform's.
 */
namespace PLENK.Utils;

public static partial class TransformExtensions
{
    public static TransformSnapshot Snapshot(this Transform transform) => new(transform);

    public static void ApplySnapshot(this Transform transform, TransformSnapshot snapshot) => snapshot.ApplyTo(transform);
}
