namespace PLENK.Forms.Fields;

/// <summary>A date as it was entered, which need not be a real one.</summary>
public readonly record struct DateOfBirth(int Year, int Month, int Day)
{
    public DateTime ToDateTime() => new(Year, Month, Day);
}
