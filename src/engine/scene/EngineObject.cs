using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine;

/// <summary>Something with an explicit end of life: a scene object, a component, a texture.</summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = new();

    internal bool IsDead { get; private set; }

    /// <summary>Ends the object at the end of this frame; until then it is alive. Harmless on a dead one.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target.IsAlive())
        {
            Doomed.Enqueue(target);
        }
    }

    internal static void FinishDestroying()
    {
        while (Doomed.TryDequeue(out var target))
        {
            if (!target.IsDead)
            {
                target.TearDown();
                target.MarkDead();
            }
        }
    }

    internal void MarkDead() => IsDead = true;

    /// <summary>Runs once, while the object is still alive.</summary>
    private protected abstract void TearDown();

    private protected void ThrowIfDead()
    {
        if (IsDead)
        {
            throw new DestroyedObjectException(this);
        }
    }
}

public static class EngineObjectExtensions
{
    /// <summary>The one liveness test: false for null and for an object that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDead: false };
}
