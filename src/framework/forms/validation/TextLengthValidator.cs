namespace PLENK.Forms.Validation;

/// <summary>Requires a length, in 16-bit units, between two limits that both count.</summary>
public class TextLengthValidator : TextValidator
{
    public int Min { get; set; }
    public int Max { get; set; }

    public static bool CheckStringLengthIsWithinRange(string text, int min, int max) => text.Length >= min && text.Length <= max;

    public override bool Validate() => CheckStringLengthIsWithinRange(TextField.Text, Min, Max);
}
