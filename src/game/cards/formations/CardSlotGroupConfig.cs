using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.LineUp;

/// <summary>
/// Where one role's slots stand on the editor's pitch, and how the camera and the cards turn when it is picked.
/// </summary>
public sealed class CardSlotGroupConfig : Component
{
    public CardDefines.Classification Classification { get; internal set; }

    public CardDefines.Role Role { get; internal set; }

    /// <summary>One place for each slot, already turned to <see cref="DefaultCardAlignment"/>.</summary>
    public IReadOnlyList<Transform> InstantiatePositions { get; internal set; } = [];

    public StadiumCameraTarget CameraTarget { get; internal set; } = null!;

    public Transform DefaultCardAlignment { get; internal set; } = null!;

    public Transform SelectedCardAlignment { get; internal set; } = null!;

    /// <summary>A viewport point that the group is pulled in towards on narrow screens; (0, 0) for none.</summary>
    public Vector2 ViewPortAnchor { get; internal set; }

    public float ViewPortEdgePadding { get; internal set; } = 1.7f;
}
