/*
 * Checks the day, month and year on submission and writes the birth date and the age to the shared
 * RegisterData. The year is checked first, because the length of the month depends on it. A
 * refusal raises OnSubmitError and leaves the data as it was, while OnAgeSubmitted comes only
 * after both values are written. A date saved earlier fills the fields again on opening.
 */
using System.Globalization;
using PLENK.Localisation;

namespace Velmora.CorePlatform.Register;

/// <summary>Asks for the date of birth, and records it with the age that follows from it.</summary>
public sealed class AgePage : AbstractController
{
    public const string SUBMISSION_ERROR = "AgePage HandleOnSubmitClicked Error: Invalid {0} submitted for registration";

    /// <summary>
    /// Lies below every range that ValidateNumber is given here, so it cannot be mistaken for an
    /// entered value.
    /// </summary>
    private const int Invalid = -1;
    private const int GreatestAge = 200;

    /// <summary>
    /// Must stay in calendar order, because the dropdown's index plus one is used as the month's
    /// number.
    /// </summary>
    private static readonly Keys[] Months =
        [Keys.jan, Keys.feb, Keys.mar, Keys.apr, Keys.may, Keys.jun, Keys.jul, Keys.aug, Keys.sep, Keys.oct, Keys.nov, Keys.dec];

    internal Button submitButton = null!;
    internal TextField dayText = null!;
    internal Dropdown monthDropdown = null!;
    internal TextField yearText = null!;

    private RegisterData registerData = null!;

    public event Action? OnAgeSubmitted;

    /// <summary>Raised with the message for the player.</summary>
    public event Action<string>? OnSubmitError;

    /// <summary>In whole years.</summary>
    public static int AgeOn(DateTime today, DateTime birthDate)
    {
        // The difference in years counts this year's birthday as past, so one is taken off while
        // it is still ahead. For a birth on 20 June 2010 and today 19 June 2024, the difference is
        // 14; today less 14 years is 19 June 2010, before the birth, so the age is 13. A child of
        // 29 February turns a year older on 1 March in a common year.
        var years = today.Year - birthDate.Year;
        return birthDate > today.AddYears(-years) ? years - 1 : years;
    }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Without a RegisterData the page works on a new one, and the answers reach no other page.
        registerData = args as RegisterData ?? new RegisterData();
        monthDropdown.SetOptions(Months.Select(month => Loc.Get(month)));
        SetDateFields();
        submitButton.Clicked += HandleOnSubmitClicked;
    }

    private static int ValidateNumber(string text, int min, int max) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max ? number : Invalid;

    /// <summary>
    /// An empty or unreadable date leaves the fields as they were built.
    /// </summary>
    private void SetDateFields()
    {
        // The stamp's midnight must not become the evening before in the local time zone.
        if (DateTime.TryParseExact(
            registerData.DateOfBirth, DateTimeParser.DEFAULT_FORMAT, Localiser.CurrentLocale, DateTimeStyles.RoundtripKind,
            out var date))
        {
            dayText.Text = date.Day.ToString(CultureInfo.InvariantCulture);
            monthDropdown.SetValueWithoutNotify(date.Month - 1);
            yearText.Text = date.Year.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void HandleOnSubmitClicked()
    {
        var today = Time.LocalNow.Date;
        var year = ValidateNumber(yearText.Text, today.Year - GreatestAge, today.Year);
        if (year == Invalid)
        {
            Refuse("year", Keys.invalid_year_submitted);
            return;
        }

        var month = monthDropdown.Value + 1;
        // DaysInMonth throws for an impossible year, so the check above must come first. The upper
        // limit for February is 29 in 2024 and 28 in 2023.
        var day = ValidateNumber(dayText.Text, 1, DateTime.DaysInMonth(year, month));
        // The date is built only for a valid day, since the constructor would throw for Invalid. A
        // date later in the current year passes the year check, so it is caught here and reported
        // as a wrong day.
        if (day == Invalid || new DateTime(year, month, day) is var birthDate && birthDate > today)
        {
            Refuse("day", Keys.invalid_day_submitted);
            return;
        }

        registerData.Age = AgeOn(today, birthDate);
        registerData.DateOfBirth = DateTimeParser.ToString(birthDate);
        OnAgeSubmitted.SafeInvoke();
    }

    private void Refuse(string part, Keys message)
    {
        OnSubmitError.SafeInvoke(Loc.Get(message));
        DebugLogger.LogError(string.Format(CultureInfo.InvariantCulture, SUBMISSION_ERROR, part));
    }
}
