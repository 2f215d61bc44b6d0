/*
 * Turns the zero-based positions of three dropdowns into a date of birth. On creation it remembers
 * the starting positions, hooks up the change handlers and fills the lists; from then on a change
 * of month or year rebuilds the day list. Reading a date relies on the year list running downwards
 * from the year stored at creation.
 */
using System.Globalization;
using Velmora.Engine.UI;

namespace PLENK.Forms.Fields;

/// <summary>A form field of three dropdowns, which it fills itself. The days on offer follow the month and the year.</summary>
public class DateOfBirthDropdownField : AbstractFormField
{
    private Color originalCaptionColor;
    private int currentYear;
    private int defaultDay;
    private int defaultMonth;
    private int defaultYear;

    public Dropdown DayDropdown { get; set; } = null!;
    public Dropdown MonthDropdown { get; set; } = null!;
    public Dropdown YearDropdown { get; set; } = null!;

    /// <summary>The caption colour of a dropdown once it has been changed.</summary>
    public Color OnValueChangedColor { get; set; } = Color.White;

    /// <summary>
    /// Position 0 is the current year, so with 2024 stored, position 30 means 1994.
    /// </summary>
    public int GetYear() => currentYear - YearDropdown.Value;

    public int GetMonth() => MonthDropdown.Value + 1;

    public int GetDay() => DayDropdown.Value + 1;

    public override object GetValue() => new DateOfBirth(GetYear(), GetMonth(), GetDay());

    public override void SetDefaultValue()
    {
        // Year and month go first because they decide how many days are on offer; the day's
        // position must be set against the final list.
        YearDropdown.Value = defaultYear;
        MonthDropdown.Value = defaultMonth;
        DayDropdown.Value = defaultDay;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        originalCaptionColor = DayDropdown.Caption.Color;
        (defaultDay, defaultMonth, defaultYear) = (DayDropdown.Value, MonthDropdown.Value, YearDropdown.Value);

        foreach (var dropdown in new[] { DayDropdown, MonthDropdown, YearDropdown })
        {
            dropdown.ValueChanged += _ => dropdown.Caption.Color = OnValueChangedColor;
        }

        MonthDropdown.ValueChanged += _ => UpdateDays();
        YearDropdown.ValueChanged += _ => UpdateDays();

        MonthDropdown.SetOptions(DateOfBirthUtils.Months);
        DayDropdown.SetOptions(AsTexts(DateOfBirthUtils.Days));
        YearDropdown.SetOptions(AsTexts(DateOfBirthUtils.Years));
        currentYear = Time.LocalNow.Year;
        UpdateDays();
    }

    private static IEnumerable<string> AsTexts(IEnumerable<int> numbers) =>
        numbers.Select(number => number.ToString(CultureInfo.InvariantCulture));

    private void UpdateDays()
    {
        var dayCount = DateTime.DaysInMonth(GetYear(), GetMonth());
        if (DayDropdown.Options.Count == dayCount)
        {
            return;
        }

        // Positions start at 0, so one equal to the day count is already past the end. Going from
        // 31 January (position 30) to a February of 28 days falls back to position 0, the 1st.
        var chosen = DayDropdown.Value;
        DayDropdown.SetOptions(AsTexts(DateOfBirthUtils.Days.Take(dayCount)));
        if (chosen >= dayCount)
        {
            DayDropdown.Value = 0;
            // Restored after the value is set, since the change handler paints the caption in the
            // changed colour.
            DayDropdown.Caption.Color = originalCaptionColor;
        }
    }
}
