/*
 * Holds one poll answer's id and label, and the toggle whose handler passes that id to the poll as
 * the selection.
 */
namespace Velmora.CorePlatform.Popup;

/// <summary>One answer to pick in a poll.</summary>
public sealed class PollOption : Component
{
    internal Toggle toggle = null!;
    internal Text label = null!;

    public Toggle Toggle => toggle;
    public Text Label => label;
    public int Id { get; private set; }

    public void Initialize(int optionId, string? optionName)
    {
        Id = optionId;
        label.Value = optionName;
    }
}
