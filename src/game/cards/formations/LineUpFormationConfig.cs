using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.Stadium;
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>
/// A formation laid out on the editor's pitch: four rows about the centre spot, the goalkeeper's nearest, and the bench
/// down the left touchline. Cards lie face up, and every camera looks straight down.
/// </summary>
public sealed class LineUpFormationConfig : Component
{
    /// <summary>From here a camera looking straight down sees every slot, with room for a header and a footer.</summary>
    public static readonly Vector3 OverviewPosition = new(0f, 10.4f, 0.3f);

    /// <summary>Euler angles that turn a card face up, and a camera straight down, with the far goal at the top.</summary>
    public static readonly Vector3 Downwards = new(90f, 0f, 0f);

    private const float CardHeight = 0.05f;
    private const float RowSpacing = 2.35f;
    private const float SlotSpacing = 1.95f;
    private const float BenchX = -6.6f;
    private const float BenchSpacing = 2.35f;
    private const float CameraHeight = 5.8f;
    private const float CameraSeconds = 0.6f;

    /// <summary>A picked group sits this far above the middle of the screen, clear of the card strip.</summary>
    private const float PickedLift = 1.2f;

    /// <summary>The bench is a column, so its camera and its cards turn a quarter to show it as a row.</summary>
    private static readonly Vector3 Sideways = new(90f, 90f, 0f);

    private static readonly CardDefines.Role[] RowsFromGoal =
        [CardDefines.Role.Goalkeeper, CardDefines.Role.Defender, CardDefines.Role.Midfielder, CardDefines.Role.Forward];

    internal CardSlotGroupConfig[] cardSlotGroupConfigs = [];

    public FormationType FormationType { get; private set; }

    public IReadOnlyDictionary<CardDefines.Role, CardSlotGroupConfig> CardSlotGroupConfigs =>
        field ??= cardSlotGroupConfigs.ToDictionary(config => config.Role);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation442))]
    private static SceneObject Formation442(LineUpFormationConfig view) => Pitch(view, FormationType.Formation442);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation433))]
    private static SceneObject Formation433(LineUpFormationConfig view) => Pitch(view, FormationType.Formation433);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation451))]
    private static SceneObject Formation451(LineUpFormationConfig view) => Pitch(view, FormationType.Formation451);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation343))]
    private static SceneObject Formation343(LineUpFormationConfig view) => Pitch(view, FormationType.Formation343);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation352))]
    private static SceneObject Formation352(LineUpFormationConfig view) => Pitch(view, FormationType.Formation352);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation541))]
    private static SceneObject Formation541(LineUpFormationConfig view) => Pitch(view, FormationType.Formation541);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation532))]
    private static SceneObject Formation532(LineUpFormationConfig view) => Pitch(view, FormationType.Formation532);

    [Template(LineUpDefines.FORMATION_CONFIGS + nameof(FormationType.Formation523))]
    private static SceneObject Formation523(LineUpFormationConfig view) => Pitch(view, FormationType.Formation523);

    private static SceneObject Pitch(LineUpFormationConfig view, FormationType type)
    {
        var formation = FormationStore.Instance.GetFormation(type)!;

        // A loop rather than a query over the roles, which would compile generic code over them on the line-up's first visit.
        var rows = new SceneObject[RowsFromGoal.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            rows[row] = SlotGroup(
                RowsFromGoal[row],
                formation.GetRoleCount(RowsFromGoal[row]),
                centre: new Vector3(0f, CardHeight, FromMiddle(row, RowsFromGoal.Length) * RowSpacing),
                step: Vector3.UnitX * SlotSpacing,
                pickedAngles: Downwards);
        }

        var bench = SlotGroup(
            CardDefines.Role.Sub,
            FormationConfig.SUBS,
            centre: new Vector3(BenchX, CardHeight, 0f),
            step: -Vector3.UnitZ * BenchSpacing,
            pickedAngles: Sideways);
        SceneObject[] groups = [.. rows, bench];
        view.FormationType = type;
        view.cardSlotGroupConfigs = [.. groups.Select(group => group.GetComponent<CardSlotGroupConfig>()!)];
        return Node(type.ToString(), groups);
    }

    private static SceneObject SlotGroup(CardDefines.Role role, int count, Vector3 centre, Vector3 step, Vector3 pickedAngles)
    {
        var places = Enumerable.Range(0, count).Select(slot => Place($"Slot {slot}", step * FromMiddle(slot, count), Downwards))
            .ToArray();
        var resting = Place("DefaultCardAlignment", Vector3.Zero, Downwards);
        var picked = Place("SelectedCardAlignment", Vector3.Zero, pickedAngles);
        var cameraPosition = Vector3.UnitY * CameraHeight - picked.Transform.Up * PickedLift;
        var marker = StadiumCameraTarget.Marker(out var cameraTarget, cameraPosition, pickedAngles, CameraSeconds);
        var group = Place(role.ToString(), centre, Vector3.Zero).Add([.. places, resting, picked, marker]);
        return group.With<CardSlotGroupConfig>(config =>
        {
            config.Classification = CardDefines.Classification.Player;
            config.Role = role;
            config.InstantiatePositions = [.. places.Select(place => place.Transform)];
            config.CameraTarget = cameraTarget;
            config.DefaultCardAlignment = resting.Transform;
            config.SelectedCardAlignment = picked.Transform;
        });
    }

    private static SceneObject Place(string name, Vector3 position, Vector3 eulerAngles)
    {
        var place = Node(name);
        place.Transform.LocalPosition = position;
        place.Transform.LocalEulerAngles = eulerAngles;
        return place;
    }

    private static float FromMiddle(int index, int count) => index - (count - 1) / 2f;
}
