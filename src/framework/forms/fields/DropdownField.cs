using Velmora.Engine.UI;

namespace PLENK.Forms.Fields;

/// <summary>
/// The form field of the dropdown on the same object. Its value is the chosen option; without options it throws.
/// </summary>
public class DropdownField : AbstractFormField
{
    private Dropdown dropdown = null!;
    private int defaultValue;

    private DropdownOption Chosen => dropdown.Options[dropdown.Value];

    public override object GetValue() => Chosen;

    public override string GetStringValue() => Chosen.Text;

    public override void SetDefaultValue() => dropdown.Value = defaultValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        dropdown = GetControl<Dropdown>();
        defaultValue = dropdown.Value;
    }
}
