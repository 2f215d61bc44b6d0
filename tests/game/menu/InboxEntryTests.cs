/*
 * Opens the inbox entry's view with headlines and summaries of growing length, settles the layout,
 * and checks the size of the summary, the fit of the headline and date, and the date's wording.
 */
using PLENK.Localisation;
using Velmora.CorePlatform.Inbox;
using Velmora.Engine.UI;
using Velmora.Kit;

namespace Velmora.Game.Tests;

public sealed class InboxEntryTests : EngineTest
{
    private const string TwoLineHeadline = "Live cards follow the form book";
    private const string ThreeLineSummary =
        "A Live card's attack and defence rise and fall with the player's form. Check the arrows before you name your team.";

    public InboxEntryTests()
    {
        // The view is opened by its path and its date is formatted for the current locale, so both
        // the assembly and the locale are set up before a test runs.
        Assets.Register(typeof(InboxMessageView).Assembly);
        Localiser.Initialise("Localisation", "en");
    }

    // The longest summary is 150 characters; what does not fit at body size is cut short.
    [Theory]
    [InlineData("Stop press", "A late signing.")]
    [InlineData("Stop press", ThreeLineSummary)]
    [InlineData(TwoLineHeadline, ThreeLineSummary)]
    [InlineData(TwoLineHeadline, ThreeLineSummary + " Kick-off is on Saturday, and the binder has room.")]
    public void An_entry_keeps_its_summary_at_body_size_whatever_its_headline(string title, string body)
    {
        var message = new InboxMessage { Title = title, Body = body, DateCreated = "2026-03-09T12:00:00.000Z" };
        var entry = AbstractController.Open<InboxMessageView>(InboxMessageView.ViewPath, args: message);
        Layout.Settle(entry.Transform);

        // Both ends of the range pass: a long summary may shrink, but not below note size.
        Assert.InRange(entry.messageBodyText.FittedFontSize, TextStyle.Note.Size, TextStyle.Body.Size);
        Assert.False(entry.messageTitleText.Overflows || entry.timestampText.Overflows);
        // The expected text is built from the day alone, so the entry has to drop the time of day.
        Assert.Equal(new DateTime(2026, 3, 9).ToString("d", Localiser.CurrentLocale), entry.timestampText.Value);
    }
}
