/*
 * Follows messages from the service to the player: pushes fetched by polling, support
 * conversations and popups. RegisterDeviceAsync registers a push token for a player and returns a
 * copy of the client that carries it in place of the player's own, and PollAsync uses that copy to
 * fetch pushes and acknowledge earlier ones. Rewards and support replies are triggered from inside
 * service.Run, and the tests then read what reaches the device.
 */
using System.Text.Json.Nodes;
using Velmora.Service.News;
using Velmora.Service.Push;
using Velmora.Service.Rewards;
using Velmora.Service.Support;

namespace Velmora.Service.Tests;

public class MessagingTests
{
    [Fact]
    public async Task APushWakesThePollAndIsRepeatedUntilAcknowledged()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var other = await service.NewGuestAsync();
        var device = await RegisterDeviceAsync(player);

        // The poll is started but not awaited, so it is already waiting when the push is sent.
        var waiting = PollAsync(device);
        // Another player's prompt must not reach this device; if it did, the waiting poll would
        // return the wrong message.
        await other.GetAsync("user/prompt?variant=0&trigger=1&always=1");
        service.Run(db =>
        {
            var rewards = new RewardList();
            service.Get<Wallet>().Award(db, player.Id, 5, rewards);
            service.Get<PushOutbox>().SendRewards(db, player.Id, rewards);
        });

        var message = Assert.Single(await waiting)!;
        Assert.Equal($"{player.Id}", (string?)message["data"]!["userid"]);
        // The rewards are JSON text inside the JSON message and need parsing a second time. The
        // coins value is the balance after the award, 505, not the 5 that were added.
        Assert.Equal(505, (int)JsonNode.Parse((string)message["data"]!["rewards"]!)![0]!["value"]!["orvane_coins"]!);
        // Nothing has been acknowledged, so the same message must come again.
        Assert.Equal((string?)message["id"], (string?)Assert.Single(await PollAsync(device))!["id"]);

        await player.GetAsync("user/prompt?variant=1&trigger=5&always=1");
        // Acknowledging the first id removes it, which leaves the help prompt as the only message.
        var help = Assert.Single(await PollAsync(device, (string)message["id"]!))!;
        var promptId = (int)JsonNode.Parse((string)help["data"]!["help"]!)!["promptId"]!;
        Assert.True((bool)(await player.PostAsync("user/prompt", new { id = promptId })).Data["shown"]!);
    }

    [Fact]
    public async Task ASupportConversationIsAnsweredAndStaysOnItsDevice()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var device = await RegisterDeviceAsync(player);
        var messages = $"/support/messages?user={player.Id}";

        // The post returns the whole conversation, with the automatic reply already in it. The
        // capitals in CODE must not keep the reply on pack codes from being chosen.
        var conversation = (await device.PostAsync(messages, new { text = "My CODE will not scan" })).Data.AsArray();
        Assert.Equal(["player", "support"], conversation.Select(message => (string?)message!["author"]));
        Assert.Contains("pack code has eight", (string?)conversation[1]!["text"]);
        Assert.Equal("support", (string?)Assert.Single(await PollAsync(device))!["data"]!["origin"]);
        // The user number in the address is the same, but another device's token gets an empty
        // conversation.
        Assert.Empty((await (device with { Token = new string('x', 32) }).GetAsync(messages)).Data.AsArray());

        service.Run(db => service.Get<SupportDesk>().WriteTo(db, player.Id, "Did that help?"));
        Assert.Equal(1, await UnreadAsync());
        // Fetching the conversation is what marks it as read.
        await device.GetAsync(messages);
        Assert.Equal(0, await UnreadAsync());

        async Task<int> UnreadAsync() => (int)(await device.GetAsync($"/support/unread?user={player.Id}")).Data["count"]!;
    }

    [Fact]
    public async Task EachKindOfPopupComesOnceAndAVoteCountsOnce()
    {
        await using var service = await TestService.StartAsync();
        var player = await service.NewGuestAsync();
        var poll = service.Get<Popups>().Published.Single(popup => popup.Kind == "poll");

        foreach (var kind in new[] { "news", "redeem", "store", "external" })
        {
            var popup = (await player.GetAsync("popups")).Data;
            Assert.Equal(("link", kind), ((string?)popup["type"], (string?)popup["actions"]![0]!["type"]));
            // Answering the popup is what lets the next kind come; without it the same one would
            // return.
            await player.PostAsync("popups", new { popupId = (int)popup["id"]! });
        }

        Assert.Equal("poll", (string?)(await player.GetAsync("popups")).Data["type"]);
        Assert.Equal(400, (await player.PostAsync("popups", new { popupId = poll.Id, optionId = 99 })).Status);
        // The null before the first 2 must not use up the vote, and the second 2 and the later 1
        // must not add to it, so exactly one vote counts.
        foreach (var optionId in new int?[] { null, 2, 2, 1, null })
        {
            await player.PostAsync("popups", new { popupId = poll.Id, optionId });
        }

        Assert.Equal("""{"data":null}""", (await player.GetAsync("popups")).Text);
        // Subtracting each option's own starting figure leaves the votes cast here: none, one and
        // none. The refused option 99 has left no trace either.
        Assert.Equal([0, 1, 0], poll.Poll.Select(o => service.Run(db => service.Get<Popups>().Votes(db, poll, o)) - o.Votes));
    }

    private static async Task<TestClient> RegisterDeviceAsync(TestClient player)
    {
        var token = Guid.NewGuid().ToString("N");
        var answer = await player.PostAsync("user/token/add", new { token });
        Assert.DoesNotContain(token, answer.Data.ToJsonString());
        // The player's own client is unchanged, so a test can act as both the player and the
        // device.
        return player with { Token = token };
    }

    private static async Task<JsonArray> PollAsync(TestClient device, params string[] ack) =>
        (await device.PostAsync("/push/poll", new { ack })).Data.AsArray();
}
