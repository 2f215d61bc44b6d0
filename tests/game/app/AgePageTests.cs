/*
 * Checks that an age counts completed years, and that someone born on 29 February gains a year on
 * 1 March of a common year: 12 on 2025-02-28, 13 a day later.
 */
using System.Globalization;
using Velmora.CorePlatform.Register;

namespace Velmora.Game.Tests;

public sealed class AgePageTests
{
    [Theory]
    [InlineData("2014-06-30", "2026-06-29", 11)]
    [InlineData("2014-06-30", "2026-06-30", 12)]
    [InlineData("2012-02-29", "2025-02-28", 12)]
    [InlineData("2012-02-29", "2025-03-01", 13)]
    public void The_age_goes_up_on_the_birthday(string born, string today, int age) =>
        Assert.Equal(age, AgePage.AgeOn(Date(today), Date(born)));

    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
