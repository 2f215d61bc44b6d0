using Velmora.Engine.UI;

namespace PLENK.Forms.Fields;

/// <summary>The form field of the toggle on the same object.</summary>
public class CheckboxField : AbstractFormField
{
    private Toggle toggleField = null!;

    public bool IsChecked => toggleField.IsOn;

    public override object GetValue() => IsChecked;

    public override void SetDefaultValue() => toggleField.IsOn = false;

    protected override void OnCreated()
    {
        base.OnCreated();
        toggleField = GetControl<Toggle>();
    }
}
