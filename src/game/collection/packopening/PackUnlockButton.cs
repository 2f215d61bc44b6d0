using PLENK.UI;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>A way on from a pack opening. It answers only its first press.</summary>
public sealed class PackUnlockButton : Component
{
    internal AdvancedButton button = null!;
    internal Text label = null!;

    public event Action? OnButtonPressed;

    public void SetLabel(string text) => label.Value = text;

    protected override void OnCreated() => button.OnOneShotClick += () => OnButtonPressed.SafeInvoke();
}
