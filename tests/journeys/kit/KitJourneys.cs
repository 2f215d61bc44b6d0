/*
 * Tries the kit's controls on the sample screen, in two journeys that both open it with Show. The
 * first uses the player's own input calls and also resizes the window; the second sends keys and
 * clicks to the window through xdotool and changes the keyboard layout with setxkbmap, so both
 * tools must be installed. Results are read from text on the screen or from the fields that
 * SampleScreen exposes.
 */
namespace Velmora.Journeys;

internal static class KitJourneys
{
    private static readonly TimeSpan ToolLimit = TimeSpan.FromMinutes(1);

    [Journey("kit")]
    private static async Task Kit(Player player)
    {
        var screen = Show(player);
        await player.See(SampleScreen.Glyphs);
        await player.Click("Play");
        await player.See("Kick-off");

        await player.Fill("Team name", "Northern ");
        Clipboard.Text = "Comets";
        await player.Press(Key.V, KeyModifiers.Control);
        await player.See("Northern Comets");

        await player.Click("4-4-2");
        await player.Shot("dropdown");
        await player.Click("3-5-2");
        // Value is the place in the list given to SetOptions, counted from 0: "4-4-2", "4-3-3",
        // "3-5-2" makes this 2.
        Assert.Equal(2, screen.formation.Value);

        await player.Click("I accept the terms");
        Assert.True(screen.terms.IsOn);
        await player.Press(Key.Escape);
        await player.See("Went back");

        // The row must start out of view, or the drag below would prove nothing.
        Assert.False(player.Sees("Player 12"));
        await player.Drag(screen.list, new Vector2(0f, 350f));
        await player.See("Player 12");
        await player.Wheel(screen.list, -8f);
        await player.See("Player 24");
        await player.SeeNo("Player 12");

        await player.Click("Middle card");
        Assert.Equal("Middle card", screen.status.Value);
        await player.Click("Left card");
        Assert.Equal("Left card", screen.status.Value);

        foreach (var (width, height) in new[] { (1920, 1080), (1000, 900), (1280, 720) })
        {
            await player.BetweenFrames(() => player.Window?.Resize(width, height));
            await player.Shot($"{width}x{height}");
        }
    }

    [Journey("kit-real-window", Kind = JourneyKind.RealInput)]
    private static async Task RealWindow(Player player)
    {
        Show(player);
        await ClickWithTheRealPointer(await player.Locate("Play"));
        await player.See("Kick-off");

        await ClickWithTheRealPointer(await player.Locate("Team name"));
        await player.Until(() => TextField.Focused is not null, "the field to take the focus");

        // The system's clipboard starts out empty, and pasting from it must do nothing.
        await Xdotool("key", "ctrl+v");
        await Xdotool("type", "Iron 7");
        await player.See("Iron 7");
        // End drops the selection, so the paste adds to the text. Without it the paste would
        // replace "Iron 7" with itself.
        await Xdotool("key", "ctrl+a", "ctrl+c", "End", "ctrl+v");
        await player.See("Iron 7Iron 7");

        // A shortcut goes by the letter that its key types: a French keyboard has A where a US one has Q.
        await Run("setxkbmap", "fr");
        await Xdotool("key", "ctrl+a");
        await Xdotool("type", "Lyon");
        await Run("setxkbmap", "us");
        await player.See("Lyon");

        await ClickWithTheRealPointer(await player.Locate("Middle card"));
        await player.Wait(1f);
        await player.BetweenFrames(() => Assert.Equal(0, IdleCost.BytesPerFrame(player.Run)));
    }

    public static SampleScreen Show(Player player)
    {
        var stage = player.Stage();
        return Assets.GetTemplate(SampleScreen.Path).Instantiate<SampleScreen>(stage.Transform);
    }

    private static Task ClickWithTheRealPointer(Vector2 point)
    {
        // Located points count Y up from the bottom, the window's pixels down from the top. With a
        // height of 720 and a scale of 2, (100, 700) becomes (200, 40).
        var pixel = new Vector2(point.X, Screen.Height - point.Y) * Screen.PixelScale;
        var (x, y) = ($"{(int)pixel.X}", $"{(int)pixel.Y}");
        // One chained call: search finds the window by title, and %1 is the first match, which the
        // pointer's position is relative to.
        return Xdotool("search", "--name", "Velmora", "windowfocus", "mousemove", "--window", "%1", x, y, "click", "1");
    }

    private static Task Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static async Task Run(string tool, params string[] arguments)
    {
        var (exitCode, output) = await Processes.RunAsync(tool, arguments, ToolLimit);
        // A failing tool ends the journey here, with its output as the message.
        Assert.True(exitCode == 0, output);
    }
}
