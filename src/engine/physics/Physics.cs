namespace Velmora.Engine;

public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Queries over the active colliders. Nothing is simulated.</summary>
public static class Physics
{
    private static readonly List<BoxCollider> Colliders = [];
    private static readonly List<BoxCollider> Touching = [];

    /// <summary>Finds the nearest collider on the ray among those on the given layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, Layer layers = ~Layer.None, float maxDistance = float.MaxValue)
    {
        hit = default;
        foreach (var collider in Colliders)
        {
            if ((collider.SceneObject.Layer & layers) != 0 && collider.Raycast(ray, out var distance) && distance < maxDistance)
            {
                maxDistance = distance;
                hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
            }
        }

        return hit.Collider is not null;
    }

    internal static void UpdateTriggers()
    {
        // Handlers may switch colliders on and off. One that is skipped for that reason has its turn in the next step.
        for (var i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i] is not { IsTrigger: true } trigger)
            {
                continue;
            }

            foreach (var other in Colliders)
            {
                if (other != trigger && trigger.Overlaps(other))
                {
                    Touching.Add(other);
                }
            }

            trigger.ReportContacts(Touching);
            Touching.Clear();
        }
    }

    internal static void Add(BoxCollider collider) => Colliders.Add(collider);

    internal static void Remove(BoxCollider collider) => Colliders.Remove(collider);
}
