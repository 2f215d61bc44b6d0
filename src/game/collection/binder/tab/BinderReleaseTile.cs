using Velmora.CorePlatform.Binder;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

/// <summary>A release with its completion. It opens the binder on that release's clubs.</summary>
public sealed class BinderReleaseTile : Component
{
    public const string ViewPath = "Binder/BinderReleaseTile";

    internal Image releaseLogo = null!;
    internal Image bgImage = null!;
    internal BinderCompletionBar completionBar = null!;
    internal Button binderButton = null!;

    public event Action? OnBinderOpenedAction;

    public string ReleaseName { get; private set; } = "";
    public BinderCompletionBar CompletionBar => completionBar;

    public void Initialize(BinderReleaseData releaseData)
    {
        releaseLogo.Sprite = releaseData.LogoTexture;
        bgImage.Sprite = releaseData.BgTexture;
        ReleaseName = releaseData.ReleaseNames.FirstOrDefault() ?? "";
        binderButton.Clicked += OnBinderButtonClicked;
    }

    private void OnBinderButtonClicked()
    {
        ReleaseFilter.Current = ReleaseName;
        OnBinderOpenedAction.SafeInvoke();
    }
}
