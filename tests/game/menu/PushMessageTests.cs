/*
 * Hands push messages to the messaging service and judges from two signs what became of them:
 * IsDeferred tells that a message was put off, and the review prompt stored in the preferences
 * tells which message was last acted on. The signed-in user lives in a store shared between tests,
 * so Dispose clears it.
 */
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.User;
using Velmora.Engine.Push;

namespace Velmora.Game.Tests;

public sealed class PushMessageTests : EngineTest
{
    private static int StoredPrompt => Preferences.GetInt(UserDefines.REVIEW_PROMPT_ID);

    public override void Dispose()
    {
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Fact]
    public void AMessageIsActedOnOnceAndOnlyForItsUser()
    {
        // Nobody is signed in yet, so the message is put off. That does not use up its id: the
        // same id is acted on below once user 7 is there.
        Assert.True(Receive("first", "7", prompt: 1).IsDeferred);
        UserStore.Instance.User = new UserModel(7, "token", "Team", crest: [], isGuest: true);
        Assert.True(Receive("other", "8", prompt: 2).IsDeferred);
        // A message that names no user is not put off, and it is not acted on either, as the
        // stored prompt is still 0.
        Assert.False(Receive("nobody", "", prompt: 3).IsDeferred);
        Assert.Equal(0, StoredPrompt);

        // The spaces around the id do not keep it from matching user 7.
        Assert.False(Receive("first", " 7 ", prompt: 1).IsDeferred);
        Assert.Equal(1, StoredPrompt);

        // Its id is remembered through fifty more messages, and no longer.
        for (var i = 0; i < 50; i++)
        {
            Receive($"filler {i}", "7", prompt: 4);
        }

        // Were this repeat acted on, the stored prompt would go from 4 back to 1.
        Receive("first", "7", prompt: 1);
        Assert.Equal(4, StoredPrompt);
        // This is the fifty-first other message, which pushes "first" out of memory, so its next
        // arrival counts as new and stores 1.
        Receive("one more", "7", prompt: 4);
        Receive("first", "7", prompt: 1);
        Assert.Equal(1, StoredPrompt);
    }

    // Each carries a malformed entry, which must not cost it the sound one.
    private static PushMessage Receive(string id, string user, int prompt)
    {
        var data = new Dictionary<string, string>
        {
            ["userid"] = user,
            ["help"] = "{}",
            ["review"] = $$"""{"promptId": {{prompt}}}""",
        };
        var message = new PushMessage(id, "test", data);
        PushMessagingService.OnMessageReceived(message);
        return message;
    }
}
