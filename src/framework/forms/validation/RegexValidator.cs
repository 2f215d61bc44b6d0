using System.Text.RegularExpressions;

namespace PLENK.Forms.Validation;

/// <summary>Requires the pattern to match somewhere in the text.</summary>
public class RegexValidator : TextValidator
{
    public string Pattern { get; set; } = "";

    public override bool Validate() => Regex.IsMatch(TextField.Text, Pattern);
}
