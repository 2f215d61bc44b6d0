using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The fixed viewpoints of a match.</summary>
public static class CameraDefines
{
    public const string BASE = "Match/Camera/";
    public const string MATCH_CAMERA = BASE + "MatchCamera";

    public static readonly Quaternion LocalPlayerRotation = Rotations.Euler(14.3f, 0f, 0f);
    public static readonly Vector3 OpponentPosition = new(0f, 6.5f, -1.3f);
    public static readonly Quaternion OpponentRotation = Rotations.Euler(47.6f, 0f, 0f);

    /// <summary>Where the camera stands for each of the local team's rows. Their order gives the row index.</summary>
    public static OrderedDictionary<Role, Vector3> RolePositions { get; } = new()
    {
        [Role.Goalkeeper] = new(0f, 3.17f, -12.45f),
        [Role.Defender] = new(0f, 3.17f, -10.48f),
        [Role.Midfielder] = new(0f, 3.17f, -8.5f),
        [Role.Forward] = new(0f, 3.17f, -6.35f),
    };

    /// <summary>The row index of a role; the goalkeeper's for one that has no row.</summary>
    public static int GetSliderValueForRole(Role role) => Math.Max(RolePositions.IndexOf(role), 0);

    public static class Views
    {
        public const string MATCH_CAMERA_SWIPE_VIEW = BASE + "MatchCameraSwipeView";
    }
}
