namespace Velmora.Engine;

/// <summary>Registers a static method that makes a data asset (a configuration, a definition) under a resource path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
