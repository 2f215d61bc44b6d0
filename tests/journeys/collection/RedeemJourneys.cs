/*
 * Plays code redemption as a player would: typing a code, being refused, and scanning a picture
 * that stands in for the webcam through the static WebcamFeed.Device. Two of the journeys list the
 * owned copies before a pack is opened and check at the end that exactly the pack's cards were
 * added. The entry view must be open before a code is submitted. The helpers for dismissing
 * rewards and listing copies also serve the store or transfer journeys.
 */
using PLENK.Controllers;
using SkiaSharp;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.QR;
using Velmora.Desktop;
using Velmora.Service.Collection;

namespace Velmora.Journeys;

internal static class RedeemJourneys
{
    private const string GlowingCard = "E04";
    private const string AutographedCard = "S051";

    [Journey("redeem")]
    private static async Task Redeem(Player player)
    {
        await player.StartAsRegistered();
        var before = OwnedCopies(player);
        await player.Click(Keys.redeem_enter_code);
        await player.Shot("empty");
        // The code goes in with lower case and a space inside, and must still open a pack.
        await player.Type("velm ora1");
        await player.Shot("typed");
        await player.EndTyping();
        await player.Click(Keys.redeem_confirm);

        var cards = await player.OpenPack("pack");
        await player.FlipCard(GlowingCard);
        await player.FlipCard(AutographedCard);
        await player.Shot("flipped");
        await player.InspectCard(AutographedCard);
        Assert.NotEqual(Vector3.Zero, await player.TiltCard(new Vector2(240f, 80f), "tilted"));
        await player.Press(Key.Escape);
        await player.SeeNo(Target.Of<CardDetailViewController>());

        await player.Click(Keys.home);
        await player.DismissRewardsUntil(Keys.redeem_enter_code);
        // Both sides are sorted, so the order of the cards does not matter but the number of
        // copies does: owning A, A and drawing A, B must end as A, A, A, B.
        Assert.Equal(before.Concat(cards).Order(), OwnedCopies(player).Order());
    }

    [Journey("redeem-errors")]
    private static async Task Errors(Player player)
    {
        await player.StartAsRegistered();
        await player.Click(Keys.redeem_enter_code);
        await BeRefused(player, "SHORT", Keys.invalid_code);
        await BeRefused(player, "UNKNOWN1", Keys.invalid_code);

        // HATTRICK opens a pack both times it is submitted, whereas KICKOFF1 below opens one and
        // is then refused.
        await player.SubmitCode("HATTRICK");
        await player.OpenPack();
        await player.Click(Keys.redeem_another);
        await player.Click(Keys.second_use_codes_dont_show_again);
        await player.Shot("second-use");
        await player.Click(Keys.continue_text);
        await TypeAnother(player);

        await player.SubmitCode("HATTRICK");
        await player.OpenPack();
        await player.Click(Keys.redeem_another);
        await player.Wait(1f);
        Assert.False(player.Sees(Keys.second_use_codes_title));
        await TypeAnother(player);

        await player.SubmitCode("KICKOFF1");
        await player.OpenPack();
        await player.Click(Keys.redeem_another);
        await TypeAnother(player);
        await BeRefused(player, "KICKOFF1", Keys.already_redeemed_code);
        await player.Click("back");
        await player.ReachHome();
    }

    [Journey("scan")]
    private static async Task Scan(Player player)
    {
        var picture = Photograph("KICKOFF2", player.Run.Folder);
        await player.StartAsRegistered();
        await player.Click(Keys.redeem_scancode);
        await player.See(Keys.device_camera_not_found);
        await player.Shot("no-camera");
        await player.Click("back");

        // The test assembly is a file that exists but is no picture, so a camera is found that
        // cannot deliver an image. With no device at all, the message above was a different one.
        WebcamFeed.Device = new PictureWebcam(typeof(Player).Assembly.Location);
        await player.Click(Keys.redeem_scancode);
        await player.See(Keys.camera_unavailable);
        await player.Click("back");

        WebcamFeed.Device = new PictureWebcam(picture);
        var before = OwnedCopies(player);
        await player.Click(Keys.redeem_scancode);
        await player.See(Keys.line_up_code);
        await player.Shot("scanning", settleSeconds: 0.1f);
        // Scanning draws at every second screen refresh; once the pack has opened, the count must
        // be back at 1.
        Assert.Equal(2, Screen.VSyncCount);
        var cards = await player.OpenPack();
        Assert.Equal(1, Screen.VSyncCount);
        await player.Click(Keys.home);
        await player.DismissRewardsUntil(Keys.redeem_scancode);
        Assert.Equal(before.Concat(cards).Order(), OwnedCopies(player).Order());

        // Leaving for the line-up takes the scanner down with the menu, which must not be built again on the way.
        WebcamFeed.Device = new PictureWebcam(Photograph("KICKOFF1", player.Run.Folder));
        await player.Click(Keys.redeem_scancode);
        await player.OpenPack();
        var entered = new List<AbstractStateController>();
        // Subscribed after the pack has opened, so the list holds just the states entered by
        // leaving from here.
        Scenes.FindAll<StateMachine>().First().OnStateChanged += entered.Add;
        await player.Click(Keys.lineup);

        // The pack's cards are drawn at random, and a first duplicate among them wins a trophy, shown before the menu goes.
        while (entered.Count == 0)
        {
            await player.Until(() => entered.Count > 0 || player.CanClick(Keys.continue_text), "the menu to be left");
            if (entered.Count == 0)
            {
                await player.Click(Keys.continue_text);
            }
        }

        // The wait lets a second state change show itself, which Assert.Single would then reject.
        await player.Wait(1f);
        Assert.IsType<LineUpState>(Assert.Single(entered));
    }

    /// <summary>Types a code into the open entry view and confirms it.</summary>
    public static async Task SubmitCode(this Player player, string code)
    {
        await player.Fill("code", code);
        await player.EndTyping();
        await player.Click(Keys.redeem_confirm);
    }

    /// <summary>Puts the keyboard away, as the player does before the confirm button, which is judged only then.</summary>
    public static Task EndTyping(this Player player) => player.Press(Key.Escape);

    /// <summary>
    /// Clicks through reward screens until the next target can be reached. A continue button takes
    /// precedence: if both it and the target can be clicked, the reward is dismissed first. With no
    /// reward it returns without a click.
    /// </summary>
    public static async Task DismissRewardsUntil(this Player player, Target next)
    {
        while (true)
        {
            await player.Until(() => player.CanClick(next) || player.CanClick(Keys.continue_text), $"a reward or {next}");
            if (!player.CanClick(Keys.continue_text))
            {
                return;
            }

            await player.Click(Keys.continue_text);
            await player.Wait(1f);
        }
    }

    /// <summary>
    /// Leaves the entry view open, which SubmitCode and BeRefused need.
    /// </summary>
    private static async Task TypeAnother(Player player)
    {
        await player.DismissRewardsUntil(Keys.redeem_enter_code);
        await player.Click(Keys.redeem_enter_code);
        await player.See<ManualCodeEntryView>();
    }

    // A well-formed code that is refused may also bring an offer of help, by push.
    private static async Task BeRefused(Player player, string code, Keys reason)
    {
        await player.SubmitCode(code);
        await player.See(reason);
        await player.Shot(code.ToLowerInvariant());
        await player.Click(Keys.close);
        await player.Wait(2f);
        if (player.Sees(Keys.help_problem_title))
        {
            await player.Click("Decline");
        }

        Assert.False(player.Sees(Target.Of<PackUnlockView>()));
    }

    /// <summary>
    /// Gives one entry per copy: a card T10 with 3 copies yields T10 three times, and a card with 0
    /// copies yields nothing. Callers can therefore check duplicates by sorting or counting.
    /// </summary>
    public static string[] OwnedCopies(Player player) =>
    [
        .. player.InService(db => player.Service.Get<OwnedCards>().All(db, player.UserId))
            .SelectMany(card => Enumerable.Repeat(card.Id, card.Copies)),
    ];

    /// <summary>The code as a webcam would see it: drawn by another encoder, small, and not quite straight.</summary>
    private static string Photograph(string code, string folder)
    {
        // The name is fixed, so a second photograph in the same folder replaces the first. Scan
        // asks for its second one after the first has been scanned.
        var file = Path.Combine(folder, "code.png");
        // The method is synchronous, so it blocks here. Running the work on the thread pool keeps
        // its continuations from waiting for this blocked thread.
        var (exitCode, output) =
            Task.Run(() => Processes.RunAsync("qrencode", ["-s", "8", "-o", file, code], TimeSpan.FromMinutes(1)))
            .GetAwaiter()
            .GetResult();
        Assert.True(exitCode == 0, output);

        using var symbol = SKImage.FromEncodedData(file);
        using var surface = SKSurface.Create(new SKImageInfo(640, 480));
        surface.Canvas.Clear(SKColors.Tan);
        // Turns the canvas 9 degrees about the middle of the 640 by 480 image. The symbol is then
        // placed at the middle less half its size, so one that is 232 pixels wide starts at 204.
        surface.Canvas.RotateDegrees(9f, 320f, 240f);
        surface.Canvas.DrawImage(
            symbol, 320f - symbol.Width / 2f, 240f - symbol.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        using var photograph = surface.Snapshot();
        using var data = photograph.Encode();
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }
}
