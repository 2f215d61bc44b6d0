namespace Velmora.Engine.UI;

/// <summary>
/// The view of one option in a <see cref="Dropdown"/>'s open list. Its root's height is the height of every row.
/// </summary>
public sealed class DropdownRow : Component
{
    public Button Button { get; set; } = null!;
    public Text Label { get; set; } = null!;
    public Image? Picture { get; set; }

    /// <summary>Shown on the row that is chosen.</summary>
    public SceneObject? Mark { get; set; }
}
