/*
 * Checks the entered date against the calendar before anything converts it.
 */
using PLENK.Forms.Fields;

namespace PLENK.Forms.Validation;

/// <summary>Requires a date that the calendar has.</summary>
public class DateOfBirthValidator : AbstractValidator
{
    private DateOfBirthDropdownField DateOfBirthField => FieldAs<DateOfBirthDropdownField>();

    /// <summary>
    /// The ranges are tested first because DaysInMonth throws outside them; 30 February then fails
    /// on the day count.
    /// </summary>
    public override bool Validate() =>
        DateOfBirthField.GetValue() is DateOfBirth { Year: >= 1 and <= 9999, Month: >= 1 and <= 12, Day: >= 1 } date
        && date.Day <= DateTime.DaysInMonth(date.Year, date.Month);
}
