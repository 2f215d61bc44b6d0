namespace Velmora.CorePlatform.WorldUI;

/// <summary>Makes the collider on its object a button.</summary>
public sealed class WorldSpaceButton : Component, IColliderHandler
{
    public event Action? OnButtonClicked;

    void IColliderHandler.OnMouseUpAsButton() => OnButtonClicked.SafeInvoke();
}
