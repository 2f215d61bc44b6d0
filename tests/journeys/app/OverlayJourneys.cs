/*
 * Shows loading screens, dialogs and the debug menu, takes shots of them and checks how they
 * handle input. Each journey first puts up a background of its own, then opens what it tests over
 * it. The dialogs without fields come from presets found by reflection; the others are driven by
 * keys and clicks, whose results are checked.
 */
using System.Reflection;
using PLENK.DebugMenu;
using Velmora.CorePlatform.DebugMenuSummoner;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Popup;
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.Journeys;

/// <summary>What is shown over any screen, each by itself.</summary>
internal static class OverlayJourneys
{
    [Journey("overlays")]
    private static async Task Overlays(Player player)
    {
        // The Play button underneath is the probe: it must be unclickable while a screen covers
        // it, and clicking it after Hide shows that input gets through again.
        KitJourneys.Show(player);
        var loading = LoadingScreen.Instance;
        loading.Show();
        await player.Shot("loading");
        Assert.False(player.CanClick("Play"));

        loading.IncrementLoadingBar(0.62f);
        loading.ShowSlowNetworkMessage();
        await player.Shot("loading-bar");
        loading.Hide();
        await player.Click("Play");

        Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);
        var delay = DelayScreenController.Show()!;
        await player.Shot("delay");
        Assert.False(player.CanClick("Play"));
        delay.Hide();
        await player.Click("Play");
    }

    [Journey("dialogs")]
    private static async Task Dialogs(Player player)
    {
        var stage = player.Stage();
        // GetNestedTypes leaves out Args itself, so it is put in front. A public static field
        // added to these types gets its dialog and shot without a change here, and must hold a
        // PopUpViewControllerArgs.
        var presets = typeof(PopUpDefines.Args).GetNestedTypes().Prepend(typeof(PopUpDefines.Args))
            .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static));
        foreach (var preset in presets)
        {
            var dialog = PopUpDefines.ShowPopup(stage, (PopUpViewControllerArgs)preset.GetValue(null)!);
            await player.Shot(preset.Name.ToLowerInvariant().Replace('_', '-'), settleSeconds: 0.4f);
            Assert.NotEmpty(dialog.title.Value);
            Assert.All(dialog.GetComponentsInChildren<Text>(), text => Assert.False(text.Overflows, text.Value));
            dialog.Destroy();
        }
    }

    [Journey("dialog-with-fields")]
    private static async Task DialogWithFields(Player player)
    {
        var stage = player.Stage();
        var args = new TextPopUpViewController.Args(
            PopUpDefines.TextPopupType.ResetCodeAndPassword, Loc.Get(Keys.password_reset), Loc.Get(Keys.recovery_enter_code),
            Loc.Get(Keys.continue_text), Loc.Get(Keys.cancel));
        string[] answer = [];
        var dialog = PopUpDefines.ShowTextFieldPopup(stage, args, texts => answer = texts);
        await player.Shot("empty");

        // The letter in 12a4 makes the code invalid, so the first Enter must leave the dialog
        // open.
        await player.Click(nameof(PopUpDefines.TextPopupInputFieldType.ResetCode));
        await player.Type("12a4");
        await player.Press(Key.Tab);
        await player.Type("correct horse");
        await player.Press(Key.Enter);
        Assert.False(dialog.IsDestroyed);

        // Fill finds the field by its present text. The password is not typed again, so it must
        // survive the refused attempt to appear in the answer.
        await player.Fill("12a4", "1234");
        await player.Shot("filled");
        await player.Press(Key.Enter);
        await player.SeeNo(Keys.password_reset);
        Assert.Equal(["1234", "correct horse"], answer);
    }

    [Journey("debug-menu")]
    private static async Task Debugging(Player player)
    {
        player.Stage();
        Assets.GetTemplate(DebugMenuTemplate.Path).Instantiate(parent: null);
        var menu = DebugMenu.Instance;
        var coins = 0;
        // Both buttons share a label, but the 10 coins seen later show that the rename and the
        // click reach this first one. It keeps the menu open, so that Wallet can be clicked next.
        menu.AddButton("Add coins", () => coins += 10, hideDebugMenuOnClick: false);
        menu.AddButton("Add coins", () => coins = -1);
        menu.AddInfoPageButton("Wallet", () => $"{coins} coins");
        Assert.Throws<ArgumentException>(() => menu.UpdateButton("Add coins", "Wallet"));
        menu.UpdateButton("Add coins", "More coins");
        // Logs from a thread-pool thread, so the log must accept lines from outside the journey's
        // own flow.
        await Task.Run(() =>
        {
            foreach (var line in Enumerable.Range(1, 40))
            {
                DebugMenuLog.Log($"Line {line}");
            }

            DebugMenuLog.LogWarning("The crowd is restless");
            DebugMenuLog.LogError("The <b>ball</b> is lost");
        });

        await player.Press(Key.F7);
        await player.Click("More coins");
        await player.Shot("menu");
        await player.Click("Wallet");
        await player.See("10 coins");
        await player.Shot("info");
        // Here one press closes the info page and the menu with it.
        await player.Press(Key.Escape);
        await player.SeeNo("10 coins");
        Assert.False(player.Sees("Wallet"));

        // Lets the clicks above grow older than the timed-tap window, so that the taps below alone
        // summon the menu.
        await player.Wait(DebugMenuSummoner.TIMED_TAP_DURATION);
        for (var tap = 0; tap < DebugMenuSummoner.TIMED_TAP_AMOUNT; tap++)
        {
            await player.ClickAt(Screen.Size / 2f);
        }

        await player.Click("Game log");
        await player.See("The crowd is restless");
        await player.Shot("log");
        await player.Click("Clear");
        await player.SeeNo("The crowd is restless");

        // One press leaves the log; the menu that it uncovers stays.
        await player.Press(Key.Escape);
        await player.Click("Build info");
        await player.See(Target.Containing("manifest was not found"));
    }
}
