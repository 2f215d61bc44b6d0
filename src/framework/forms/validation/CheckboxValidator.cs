using PLENK.Forms.Fields;

namespace PLENK.Forms.Validation;

/// <summary>A rule for a checkbox field. On any other field, validating throws.</summary>
public abstract class CheckboxValidator : AbstractValidator
{
    protected CheckboxField CheckboxField => FieldAs<CheckboxField>();
}
