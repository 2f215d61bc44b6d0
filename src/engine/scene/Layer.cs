namespace Velmora.Engine;

/// <summary>Decides which cameras see an object. An object is on one layer; a camera's mask combines several.</summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1,

    /// <summary>Cards drawn over the camera-space interface, with depth cleared.</summary>
    ForegroundCard = 2,

    /// <summary>Cards that only an off-screen camera films.</summary>
    CardUI = 4,

    /// <summary>Scenery, drawn behind everything else. It is cheap for as long as neither it nor the camera moves.</summary>
    Backdrop = 8,

    /// <summary>Particles that an off-screen camera films for the interface.</summary>
    InterfaceEffect = 16,
}
