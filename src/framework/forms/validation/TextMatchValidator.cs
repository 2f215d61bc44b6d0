using PLENK.Forms.Fields;

namespace PLENK.Forms.Validation;

/// <summary>Requires exactly the text of another field, as for a repeated password.</summary>
public class TextMatchValidator : TextValidator
{
    public TextField TextFieldToMatch { get; set; } = null!;

    public override bool Validate() => TextField.Text == TextFieldToMatch.Text;
}
