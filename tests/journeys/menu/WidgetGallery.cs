/*
 * Puts the menu's shared widgets on one sheet and checks them together, without going through the
 * screens that use them. Build lays the widgets out and stores each one it needs later in a field
 * of Sheet; Widgets then feeds them data, clicks them and takes shots while their animations run.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.MainMenu.Pages.Profile;
using Velmora.CorePlatform.Rewards;
using Velmora.CorePlatform.User;

namespace Velmora.Journeys;

internal static class WidgetGallery
{
    [Journey("gallery-widgets")]
    private static async Task Widgets(Player player)
    {
        player.Stage();
        var sheet = Template.Of<Sheet>(Build).Instantiate<Sheet>(parent: null);
        await player.Click("Sound effects");
        Assert.True(sheet.sound.IsOn);
        sheet.hours.SetData("Hours", 17, 24, 86400f);
        sheet.seconds.SetData("", 8, 10, 10f);
        sheet.purchase.CostText.Value = "150";
        sheet.bar.AnimateXPReward(new XPRewardValue { XPReward = new() { StartProgress = 0.3f, EndProgress = 0.8f } });
        sheet.coin.CreateAnimation(sheet.purchase.Transform.Position, sheet.counter);
        // The coin was given the counter by CreateAnimation, which therefore comes first. The
        // count runs from 500 to 650, and the journey ends by looking for the 650.
        sheet.coin.Play(500, 650, onAnimationComplete: null);
        await player.Shot("gaining", settleSeconds: 0.5f);
        await player.Click("Don't show this again");
        await player.Shot("shining", settleSeconds: 0.5f);
        await player.See("650");
    }

    private static SceneObject Build(Sheet view) =>
        Overlay(
            Backdrop(),
            Column(
                MenuWidgets.CoinCounter(out view.counter),
                MenuWidgets.ExperienceBar(out view.bar, 640f, 32f),
                Row(MenuWidgets.Countdown(out view.hours), MenuWidgets.Countdown(out view.seconds)),
                MenuWidgets.OnOffSwitch(out view.sound, "Sound effects"),
                MenuWidgets.TickBox(out _, "Don't show this again"),
                MenuWidgets.Purchase(out view.purchase, "Refill now"))
                .Gap(48f),
            MenuWidgets.FlyingCoin(out view.coin));

    /// <summary>
    /// Build fills these through out arguments, which C# allows for fields but not for properties.
    /// Until the template is instantiated they are null.
    /// </summary>
    private sealed class Sheet : Component
    {
        internal CurrencyContainerView counter = null!;
        internal XPBar bar = null!;
        internal CountdownTimerView hours = null!;
        internal CountdownTimerView seconds = null!;
        internal ToggleButton sound = null!;
        internal PurchaseProductView purchase = null!;
        internal CoinAnimation coin = null!;
    }
}
