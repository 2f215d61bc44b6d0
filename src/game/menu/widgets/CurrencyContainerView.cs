/*
 * Shows a coin amount that comes from two sources: the balance of the followed user, written at
 * once, and AnimateCurrency, which counts from one amount to another while the coin bounces. Both
 * write through ShowCoins, so the latest write is what is seen. OnStarted subscribes to the user
 * and to changes of user if someone is logged in, and OnDestroying undoes both.
 */
using System.Globalization;
using Velmora.CorePlatform.Audio;
using PLENK.AudioSystem;

namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>The coin counter. It follows a registered user's balance, and counts up when coins are won.</summary>
public sealed class CurrencyContainerView : Component
{
    internal Image coin = null!;
    internal Text value = null!;
    internal Button plusButton = null!;
    internal float textAnimationDuration = 0.8f;
    internal float textAnimationEndDelay = 0.2f;
    internal float coinScaleAmount = 1.1f;
    internal float coinScaleDuration = 0.6f;

    private AbstractAnimation? textAnimation;
    private AbstractAnimation? coinBounceAnimation;
    private UserModel? followedUser;

    public event Action? OnPlusButtonPressed;

    public Image Coin => coin;

    public Button PlusButton => plusButton;

    /// <summary>Exactly one callback runs: the second when a later count-up, or the view's end, cuts this one short.</summary>
    public void AnimateCurrency(int startCoins, int endCoins, Action? onAnimationComplete, Action? onAborted = null)
    {
        // Ends an earlier count-up before its field is overwritten, and brings the coin back to
        // rest before its scale is read below.
        AbortAnimations();
        Sounds.Coin.Play();
        // The cast drops fractions, so 99.7 shows as 99; the step after it writes the exact end
        // amount. With the default times the completion callback comes after 0.8 + 0.2 = 1 second.
        textAnimation = new SequencedAnimation()
            .Custom(coins => ShowCoins((int)coins), startCoins, endCoins, textAnimationDuration, Ease.Cubic.InOut)
            .Invoke(() => ShowCoins(endCoins))
            .Wait(textAnimationEndDelay);
        textAnimation.Play(onAnimationComplete, onAborted);

        // The bounce runs from 1.1 times this scale back to it. Read in mid-bounce at 1.05, it
        // would make 1.05 the new rest and start the next bounce at 1.155.
        var restingScale = coin.Transform.LocalScale;
        coinBounceAnimation =
            coin.Transform.Scale(restingScale * coinScaleAmount, restingScale, coinScaleDuration, Ease.Back.InOut);
        coinBounceAnimation.Play();
    }

    protected override void OnStarted()
    {
        ShowCoins(0);
        plusButton.Clicked += () => OnPlusButtonPressed.SafeInvoke();
        if (UserStore.Instance.IsLoggedIn)
        {
            // Follow only subscribes, so the present balance has to be written here.
            ShowBalance();
            Follow(UserStore.Instance.User);
            UserStore.Instance.OnUserSet += Follow;
        }
    }

    protected override void OnDestroying()
    {
        AbortAnimations();
        Follow(null);
        UserStore.Instance.OnUserSet -= Follow;
    }

    /// <summary>
    /// Leaves the previous user before joining the next, so at most one user drives the counter and
    /// setting the same user again doesn't double the handler. Null only unsubscribes.
    /// </summary>
    private void Follow(UserModel? user)
    {
        followedUser?.OnCoinsUpdated -= ShowBalance;
        followedUser = user;
        followedUser?.OnCoinsUpdated += ShowBalance;
    }

    private void ShowBalance()
    {
        if (UserStore.Instance.IsLoggedIn)
        {
            ShowCoins(UserStore.Instance.User.OrvaneCoins);
        }
    }

    private void ShowCoins(int coins) => value.Value = coins.ToString(CultureInfo.InvariantCulture);

    private void AbortAnimations()
    {
        textAnimation.SafeAbort();

        // Left in mid-bounce, the coin would grow with every count-up.
        coinBounceAnimation.SafeFastFowrward();
    }
}
