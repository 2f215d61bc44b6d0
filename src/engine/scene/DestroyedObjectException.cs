namespace Velmora.Engine;

/// <summary>Code used an engine object after its destruction; test <c>IsAlive()</c> after waits and in callbacks.</summary>
public sealed class DestroyedObjectException(EngineObject target)
    : InvalidOperationException($"{target} was used after it had been destroyed.");
