/*
 * Takes its pictures and name from a release's data, and turns a click into a filter on that
 * release followed by OnBinderOpenedAction. The hidden name label also stores the value for the
 * filter, so Initialize must run before the tile can be used.
 */
using Velmora.CorePlatform.Binder;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

/// <summary>A release with its completion. It opens the binder on that release's clubs.</summary>
public sealed class BinderReleaseTile : Component
{
    public const string ViewPath = "Binder/BinderReleaseTile";

    // The name is kept out of sight: the logo names the release.
    internal Text releaseName = null!;
    internal Image releaseLogo = null!;
    internal Image bgImage = null!;
    internal Graphic strokeImage = null!;
    internal Graphic loadingBarImage = null!;
    internal BinderCompletionBar completionBar = null!;
    internal Button binderButton = null!;

    public event Action? OnBinderOpenedAction;

    public Text ReleaseName => releaseName;
    public Image ReleaseLogo => releaseLogo;
    public Image BgImage => bgImage;
    public Graphic StrokeImage => strokeImage;
    public Graphic LoadingBarImage => loadingBarImage;
    public BinderCompletionBar CompletionBar => completionBar;
    public Button BinderButton => binderButton;

    public void Initialize(BinderReleaseData releaseData)
    {
        releaseLogo.Sprite = releaseData.LogoTexture;
        bgImage.Sprite = releaseData.BgTexture;
        releaseName.Value = releaseData.ReleaseNames.FirstOrDefault() ?? "";
        // Initialize is meant to run once per tile: a second call would subscribe again, and one
        // click would then raise the event twice.
        binderButton.Clicked += OnBinderButtonClicked;
    }

    private void OnBinderButtonClicked()
    {
        // Set before the event is raised, so that its handlers already find the filter in place.
        ReleaseFilter.Current = releaseName.Value;
        OnBinderOpenedAction.SafeInvoke();
    }
}
