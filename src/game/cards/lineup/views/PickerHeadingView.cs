using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.LineUp;

/// <summary>Names the group that cards are being picked for, and says how to pick them.</summary>
public sealed class PickerHeadingView : Component
{
    public const string Path = LineUpDefines.BASE + "PickerHeadingView";

    internal Text title = null!;
    internal Text hint = null!;

    public void Show(CardDefines.Role role, bool isPickingPlayers)
    {
        title.Value = CardDefines.GetLocalisedRoleName(role);
        hint.Value = Loc.Get(Loc.Key(isPickingPlayers ? "lineup_hint_drag_player" : "lineup_hint_drag_training"));
    }
}
