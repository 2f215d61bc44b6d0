namespace Velmora.Journeys;

/// <summary>What the home screen shows to each kind of account, and which of its doors it keeps shut.</summary>
internal static class HomeJourneys
{
    [Journey("home-nobody")]
    private static async Task Nobody(Player player)
    {
        await player.StartAtHome();
        await player.Shot("home");
        Assert.True(player.Sees(Keys.login));
        Assert.False(player.Sees("crest"));

        await ExpectLocked(player, Keys.binder, Keys.transfers, Keys.store, Keys.trophies, Keys.news);
        await player.Click(Keys.play);
        await player.See(Keys.play_as_guest);
        await player.Shot("play-prompt");
    }

    [Journey("home-guest")]
    private static async Task Guest(Player player)
    {
        await player.StartAsGuest();
        await player.Shot("home");
        Assert.True(player.Sees("crest") && player.Sees(Keys.login));

        await ExpectLocked(player, Keys.transfers, Keys.store);
        foreach (var codeEntry in new[] { Keys.redeem_enter_code, Keys.redeem_scancode })
        {
            await player.Click(codeEntry);
            await player.See(Keys.register_to_scan_code);
            await player.Click("Decline");
        }

        await player.ReachHome();
    }

    [Journey("home-registered")]
    private static async Task Registered(Player player)
    {
        await player.StartAsRegistered();
        await player.See(Player.TeamName);
        await player.Shot("home");
        Assert.False(player.Sees(Keys.login));
    }

    private static async Task ExpectLocked(Player player, params Keys[] buttons)
    {
        foreach (var button in buttons)
        {
            await player.Click(button);
            await player.See(Keys.not_logged_in);
            await player.Click("Accept");
            await player.SeeNo(Keys.not_logged_in);
        }
    }
}
