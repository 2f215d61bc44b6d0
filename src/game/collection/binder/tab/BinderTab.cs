using Velmora.CorePlatform.MainMenu.Pages.Binder;

namespace Velmora.CorePlatform.MainMenu.Tabs;

/// <summary>A summary of the collection, for a navigation that enters the binder by way of a tab.</summary>
public sealed class BinderTab : AbstractMenuTab<BinderPage>
{
    public event Action? OnOpenBinder;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (Pages is [BinderPage page])
        {
            page.OnOpenBinder += () => OnOpenBinder.SafeInvoke();
        }
    }
}
