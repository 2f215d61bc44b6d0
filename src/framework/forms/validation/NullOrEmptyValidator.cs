namespace PLENK.Forms.Validation;

/// <summary>Requires a value.</summary>
public class NullOrEmptyValidator : AbstractValidator
{
    public override bool Validate() => !string.IsNullOrEmpty(FormField.GetStringValue());
}
