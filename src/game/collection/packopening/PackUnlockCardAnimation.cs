/*
 * Builds one parallel animation of flying cards and their shared sounds, and plays it on request.
 * SetupAnimations must come first and needs the row's items already in position, as it reads the
 * places and scales of their colliders. Play then starts the result, and Abort ends it, also on
 * destruction.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.WorldUI;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>Throws stand-ins for the first cards out of the burst and lands them on their places in the row.</summary>
public sealed class PackUnlockCardAnimation : Component
{
    internal Transform cardsContainer = null!;
    internal Template cardTemplate = null!;
    internal int maximumCardsCount = 10;
    internal float flyUpHeight = 50f;
    internal float flyUpDuration = 1f;
    internal float cardFallDuration = 2f;

    private ParalleledAnimation? paralleledCardAnimations;

    public void SetupAnimations(ScrollerItem[] scrollerCards)
    {
        // With no cards the field keeps its value; if nothing was set up before, that is null and
        // Play calls back at once.
        if (Math.Min(scrollerCards.Length, maximumCardsCount) <= 0)
        {
            return;
        }

        Abort();
        // The waits follow the rise, fall and turn of a card's launch animation: with durations of
        // 1 and 2 seconds the sounds come at 1, 3 and 5 seconds.
        paralleledCardAnimations = new ParalleledAnimation().Sequence(sounds => sounds
            .Wait(flyUpDuration).Invoke(() => Sounds.CardFlip.Play())
            .Wait(cardFallDuration).Invoke(() => Sounds.CardPlace.Play())
            .Wait(cardFallDuration).Invoke(() => Sounds.Reward.Play()));
        foreach (var item in scrollerCards.Take(maximumCardsCount))
        {
            var card = cardTemplate.Instantiate<PackUnlockExplosionCard>(cardsContainer);
            card.SetCardDefinition(item.CardDefinition, item.IsFlipped);
            card.Transform.Position = Transform.Position;
            card.Transform.LocalScale = item.ColliderTransform.WorldScale;
            // Stays hidden until its launch animation switches it on.
            card.SetActive(false);
            var peak = item.ColliderTransform.Position + Vector3.UnitY * flyUpHeight;
            paralleledCardAnimations.Add(
                card.CreateLaunchAnimation(peak, item.ColliderTransform, flyUpDuration, cardFallDuration, item.IsFlipped));
        }
    }

    /// <summary>Calls back when every card has landed; at once when there are none, or to cut a flight short.</summary>
    public void Play(Action? onComplete)
    {
        if (paralleledCardAnimations is { IsPlaying: false })
        {
            paralleledCardAnimations.Play(onComplete);
            return;
        }

        Abort();
        onComplete.SafeInvoke();
    }

    public void Abort() => paralleledCardAnimations.SafeAbort();

    protected override void OnDestroying() => Abort();
}
