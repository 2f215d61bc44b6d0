namespace Velmora.Engine.UI;

/// <summary>Keeps at most one of the toggles that name it as their <see cref="Toggle.Group"/> on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on may switch it off. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];
}
