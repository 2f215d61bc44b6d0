/*
 * Asks for a new layout when the component is activated or deactivated, or when a setter stores a
 * value that differs from the one it holds.
 */
namespace Velmora.Engine.UI;

/// <summary>A component whose presence and settings bear on layout.</summary>
public abstract class LayoutComponent : Component
{
    protected internal override void OnActivated() => Transform.InvalidateLayout();

    protected internal override void OnDeactivated() => Transform.InvalidateLayout();

    private protected void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            RequestLayout();
        }
    }
}
