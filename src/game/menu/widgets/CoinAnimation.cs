using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>A coin that flies into the coin counter, which then counts up.</summary>
public sealed class CoinAnimation : Component
{
    internal SceneObject target = null!;
    internal float duration = 0.7f;

    private AbstractAnimation? coinMoveAnimation;
    private CurrencyContainerView? currencyContainer;

    /// <summary>
    /// Prepares a flight from a world position to where the counter's coin is now. It can be played many times, each time
    /// setting off from where the coin is then, which for a second flight is where the first landed.
    /// </summary>
    public void CreateAnimation(Vector3 startPosition, CurrencyContainerView currencyContainer)
    {
        this.currencyContainer = currencyContainer;
        target.Transform.Position = startPosition;
        coinMoveAnimation.SafeAbort();
        coinMoveAnimation = new SequencedAnimation()
            .Activate(target)
            .MoveTo(target.Transform, currencyContainer.Coin.Transform.Position, duration, Ease.Cubic.In)
            .Activate(target, false);
    }

    /// <summary>Exactly one callback runs: the second when the flight or the count-up is cut short.</summary>
    public void Play(int startCoins, int endCoins, Action? onAnimationComplete, Action? onAborted = null)
    {
        if (coinMoveAnimation is null or { IsPlaying: true })
        {
            CountUp();
            return;
        }

        Sounds.Whoosh.Play();
        coinMoveAnimation.Play(CountUp, onAborted);

        void CountUp()
        {
            if (currencyContainer.IsAlive() && currencyContainer.SceneObject.ActiveInHierarchy)
            {
                currencyContainer.AnimateCurrency(startCoins, endCoins, onAnimationComplete, onAborted);
            }
            else
            {
                onAnimationComplete.SafeInvoke();
            }
        }
    }

    protected override void OnDestroying() => coinMoveAnimation.SafeAbort();
}
