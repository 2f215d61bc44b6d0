namespace Velmora.Engine;

/// <summary>
/// Registers a static builder under a resource path. It returns the root <see cref="SceneObject"/> and takes either
/// nothing or the view component, whose fields it sets and which is then attached to that root.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
