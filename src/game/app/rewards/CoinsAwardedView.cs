/*
 * Shows a dialog with the number of coins awarded and a button that closes it. RewardsQueue opens
 * it when it has no live coin animation to play, passing the CoinsRewardValue as the argument.
 * Initialize fills in the parts that Build has assigned.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Rewards;

/// <summary>Announces coins on a screen that has no coin counter for them to fly to.</summary>
public sealed class CoinsAwardedView : AbstractController
{
    public const string ViewPath = Purchases.PurchasingDefines.Views.COINS_AWARDED_VIEW;

    internal Button continueButton = null!;
    internal Text title = null!;
    internal Text rewardDescription = null!;
    internal Text amount = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The argument is required: null or another type throws.
        if (args is not CoinsRewardValue coins)
        {
            throw new ArgumentException("CoinsAwardedView should be initialised with a CoinsRewardValue");
        }

        // An empty text leaves the label as the template built it; the same goes for the body
        // below.
        if (Loc.Get(Keys.coin_reward_title) is { Length: > 0 } heading)
        {
            title.Value = heading;
        }

        if (Loc.Format(Keys.coin_reward_body, coins.AwardedCoins) is { Length: > 0 } body)
        {
            rewardDescription.Value = body;
        }

        // Shows the gain and not the balance: 50 awarded coins read "+50".
        amount.Value = $"+{coins.AwardedCoins}";
        // Closing is also the signal to go on: RewardsQueue listens for the destruction, then
        // updates the balance and presents the next reward.
        continueButton.Clicked += Destroy;
        Sounds.Coin.Play();
    }

    [Template(ViewPath)]
    private static SceneObject Build(CoinsAwardedView view) =>
        Overlay(
            CanvasOrder.Dialog,
            Scrim().EaseIn(from: Vector2.Zero),
            DialogPanel(
                880f,
                Title().Wrapping().As(out view.title),
                Box(Rays(Theme.Gold.WithAlpha(0.6f), 400f), Icon(Icons.Coin, 192f)).Size(400f, 272f),
                Display().Tint(Theme.Gold).As(out view.amount),
                Body().Tint(Theme.Silver).As(out view.rewardDescription),
                PrimaryButton(Keys.continue_text).OnBackKey().As(out view.continueButton))
                .Gap(Theme.Gap)
                .EaseIn());
}
