/*
 * Keeps the last figure in currentValue, so that the caption can be formatted again whenever the
 * figure or the locale changes or the view is activated.
 */
using PLENK.Localisation;

namespace Velmora.CorePlatform.MainMenu.Pages.Binder;

/// <summary>A figure with a caption, which may quote the figure as {0}.</summary>
public sealed class BinderStatisticView : Component
{
    internal Text value = null!;
    internal Text description = null!;
    internal Keys localisedValue;

    private string currentValue = "?";

    public void SetValueText(string valueText)
    {
        // Stored first, because UpdateDescription reads currentValue.
        value.Value = currentValue = valueText;
        UpdateDescription();
    }

    protected override void OnCreated()
    {
        Localiser.OnLocaleChanged += UpdateDescription;
        UpdateDescription();
    }

    protected override void OnActivated() => UpdateDescription();

    /// <summary>
    /// Without this the event would keep calling a destroyed view.
    /// </summary>
    protected override void OnDestroying() => Localiser.OnLocaleChanged -= UpdateDescription;

    private void UpdateDescription() => description.Value = Loc.Format(localisedValue, currentValue);
}
