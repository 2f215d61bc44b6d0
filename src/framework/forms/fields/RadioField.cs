/*
 * Keeps a group of radio buttons exclusive. A picked button raises its event, which leads to
 * SelectRadio, where the whole group is redrawn and the choice stored; defaults take the same
 * path.
 */
namespace PLENK.Forms.Fields;

/// <summary>A form field whose value is the id of the one selected button, or null.</summary>
public class RadioField : AbstractFormField
{
    private RadioButton? selectedRadioButton;

    public RadioButton[] RadioButtons { get; set; } = [];
    public bool HasDefaultValue { get; set; }

    /// <summary>An index into <see cref="RadioButtons"/>.</summary>
    public int DefaultValue { get; set; }

    public override object? GetValue() => selectedRadioButton?.Id;

    /// <summary>
    /// Without a default the selection becomes null, and so does the field's value. An index
    /// outside the array throws.
    /// </summary>
    public override void SetDefaultValue() => SelectRadio(HasDefaultValue ? RadioButtons[DefaultValue] : null);

    public void SelectRadio(RadioButton? selected)
    {
        foreach (var button in RadioButtons)
        {
            // A null selection matches no button in the array, so the whole group is switched off.
            button.SetSelected(button == selected);
        }

        selectedRadioButton = selected;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (RadioButtons.Length == 0)
        {
            throw new InvalidOperationException("Radio field needs to have atleast one radio button.");
        }

        foreach (var button in RadioButtons)
        {
            button.SetSelected(false);
            // Each pass of the loop has its own variable, so the handler selects its own button.
            button.OnSelected += () => SelectRadio(button);
        }

        SetDefaultValue();
    }
}
