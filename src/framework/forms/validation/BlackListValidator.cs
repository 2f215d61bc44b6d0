namespace PLENK.Forms.Validation;

/// <summary>Refuses a text that is one of the listed words as a whole; one that only contains it passes.</summary>
public class BlackListValidator : AbstractValidator
{
    private readonly List<string> blackListedWords = [];

    public List<string> BlackList => blackListedWords;
    public bool IgnoreCase { get; set; } = true;

    public override bool Validate() => !blackListedWords.Contains(
        FormField.GetStringValue(), IgnoreCase ? StringComparer.CurrentCultureIgnoreCase : StringComparer.CurrentCulture);
}
