/*
 * Declares the eight formations as card counts by role, each made by its own factory method and
 * registered under the path that FormationStore loads and indexes by type. The pitch layout asks
 * GetRoleCount how many slots to stand in each row, so a count changed here changes the editor's
 * pitch too.
 */
using Velmora.CorePlatform.Cards;
using static Velmora.CorePlatform.Formation.FormationDefines;

namespace Velmora.CorePlatform.Formation;

/// <summary>How many cards of each role a formation takes.</summary>
public sealed record FormationConfig(FormationType Formation, int Defenders, int Midfielders, int Forwards, int GoalKeepers = 1)
{
    public const int SUBS = 3;
    public const int TACTICS = 2;

    /// <summary>
    /// The goalkeeper is left out, so 4, 4 and 2 read "4-4-2".
    /// </summary>
    public string FormationText => $"{Defenders}-{Midfielders}-{Forwards}";

    /// <summary>
    /// The bench size is a constant shared by the formations, not one of their own counts, and a
    /// role with no case gives 0, which lays out no slots.
    /// </summary>
    public int GetRoleCount(CardDefines.Role role) => role switch
    {
        CardDefines.Role.Defender => Defenders,
        CardDefines.Role.Forward => Forwards,
        CardDefines.Role.Goalkeeper => GoalKeepers,
        CardDefines.Role.Midfielder => Midfielders,
        CardDefines.Role.Sub => SUBS,
        _ => 0,
    };

    /// <summary>
    /// The counts run defenders, midfielders, forwards. With the default goalkeeper each formation
    /// comes to eleven, here 4 + 4 + 2 + 1.
    /// </summary>
    [Asset(CONFIGS + nameof(FormationType.Formation442))]
    private static FormationConfig Formation442() => new(FormationType.Formation442, 4, 4, 2);

    [Asset(CONFIGS + nameof(FormationType.Formation433))]
    private static FormationConfig Formation433() => new(FormationType.Formation433, 4, 3, 3);

    [Asset(CONFIGS + nameof(FormationType.Formation451))]
    private static FormationConfig Formation451() => new(FormationType.Formation451, 4, 5, 1);

    [Asset(CONFIGS + nameof(FormationType.Formation343))]
    private static FormationConfig Formation343() => new(FormationType.Formation343, 3, 4, 3);

    [Asset(CONFIGS + nameof(FormationType.Formation352))]
    private static FormationConfig Formation352() => new(FormationType.Formation352, 3, 5, 2);

    [Asset(CONFIGS + nameof(FormationType.Formation541))]
    private static FormationConfig Formation541() => new(FormationType.Formation541, 5, 4, 1);

    [Asset(CONFIGS + nameof(FormationType.Formation532))]
    private static FormationConfig Formation532() => new(FormationType.Formation532, 5, 3, 2);

    [Asset(CONFIGS + nameof(FormationType.Formation523))]
    private static FormationConfig Formation523() => new(FormationType.Formation523, 5, 2, 3);
}
