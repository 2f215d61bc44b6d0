using PLENK.Forms.Fields;

namespace PLENK.Forms.Validation;

/// <summary>A rule for a text field. On any other field, validating throws.</summary>
public abstract class TextValidator : AbstractValidator
{
    protected TextField TextField => FieldAs<TextField>();
}
