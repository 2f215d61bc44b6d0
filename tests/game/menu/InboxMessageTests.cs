/*
 * Checks how a message's body is shortened to its summary, and that a news list which is missing,
 * null or holds just a null reads as no messages.
 */
using PLENK.Utils;
using Velmora.CorePlatform.Inbox;

namespace Velmora.Game.Tests;

public sealed class InboxMessageTests
{
    [Theory]
    [InlineData(150, 40, 150, "")]
    [InlineData(151, -1, 150, "...")]
    [InlineData(200, 40, 40, "...")]
    [InlineData(200, 170, 150, "...")]
    public void A_long_body_is_cut_at_its_first_line_break_or_at_the_limit(int length, int lineBreak, int kept, string ending)
    {
        // A break index of -1 matches no position, so that body has no break. A body of 150 keeps
        // its break at 40, while one of 200 is cut there to 40 letters and three dots.
        var body = string.Concat(Enumerable.Range(0, length).Select(index => index == lineBreak ? '\n' : 'a'));

        Assert.Equal(body[..kept] + ending, new InboxMessage { Body = body }.Summary);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"news": null}""")]
    [InlineData("""{"news": [null]}""")]
    public void A_missing_list_is_empty(string json) => Assert.Empty(Json.Read<InboxMessageList>(json)!.Messages);
}
