namespace Velmora.Engine;

/// <summary>The ears of the scene: 3D sounds fade with their distance from the listener that was activated last.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Active = [];

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public static float Volume { get; set; } = 1f;

    internal static Vector3 Position => Active is [.., var listener] ? listener.Transform.Position : Vector3.Zero;

    protected internal override void OnActivated() => Active.Add(this);

    protected internal override void OnDeactivated() => Active.Remove(this);
}
