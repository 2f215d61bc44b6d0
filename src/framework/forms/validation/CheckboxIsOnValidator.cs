namespace PLENK.Forms.Validation;

/// <summary>Requires the box to be in one state.</summary>
public class CheckboxIsOnValidator : CheckboxValidator
{
    public bool IsOn { get; set; }

    public override bool Validate() => CheckboxField.IsChecked == IsOn;
}
