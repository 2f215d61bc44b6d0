namespace Velmora.CorePlatform.Binder;

/// <summary>Two buttons that choose the competition. The chosen one is the large one, and cannot be pressed.</summary>
public sealed class BinderToggleController : Component
{
    internal Button ostrelButton = null!;
    internal Button ksButton = null!;
    internal Vector2 maxButtonSize = new(228f, 220f);
    internal Vector2 minButtonSize = new(156f, 220f);

    public event Action? OnToggleClicked;

    public Button OstrelButton => ostrelButton;
    public Button KsButton => ksButton;

    /// <summary>Brings the buttons in line with the filter. Without one they keep the look that the template gave them.</summary>
    public void OnInitialize()
    {
        if (ReleaseFilter.Current is { Length: > 0 } filter)
        {
            ShowChosen(isCore: filter == ReleaseFilter.Core);
        }
    }

    internal void ShowChosen(bool isCore)
    {
        Show(ostrelButton, isChosen: isCore);
        Show(ksButton, isChosen: !isCore);
    }

    public void OnButtonClicked(bool shouldActivateOstrel)
    {
        ReleaseFilter.Current = shouldActivateOstrel ? ReleaseFilter.Core : ReleaseFilter.Kestle;
        OnToggleClicked.SafeInvoke();
    }

    protected override void OnCreated()
    {
        ostrelButton.Clicked += () => OnButtonClicked(shouldActivateOstrel: true);
        ksButton.Clicked += () => OnButtonClicked(shouldActivateOstrel: false);
    }

    private void Show(Button button, bool isChosen)
    {
        button.Interactable = !isChosen;
        button.RectTransform.Size = isChosen ? maxButtonSize : minButtonSize;
        (button.TargetGraphic as Plate)?.Style = isChosen ? PlateStyle.Selected : PlateStyle.Well;
    }
}
