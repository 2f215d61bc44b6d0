/*
 * Checks that the profile's summary ignores the current culture and that taking it empties it. The
 * culture and the profiling switch outlive the test, so both are put back even when an assertion
 * fails.
 */
using System.Globalization;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class FrameProfileTests : EngineTest
{
    // The summary is printed beside the benchmarks' figures, which are written with a point whatever the language.
    [Fact]
    public void TheSummaryReadsTheSameInEveryCultureAndStartsAfresh()
    {
        var culture = CultureInfo.CurrentCulture;
        FrameProfile.IsOn = true;
        try
        {
            // German writes a decimal comma, which the pattern below would refuse.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            using (FrameProfile.Measure("layout"))
            {
            }

            using (FrameProfile.Measure("layout"))
            {
            }

            // Two measurements under one name must be merged into one line with a count of 2.
            Assert.Matches(@"^layout \d+\.\d ms × 2$", FrameProfile.Take());
            Assert.Equal("", FrameProfile.Take());
        }
        finally
        {
            (CultureInfo.CurrentCulture, FrameProfile.IsOn) = (culture, false);
        }
    }
}
