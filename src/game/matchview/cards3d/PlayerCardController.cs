/*
 * Adds to the 3D card what a footballer's needs in play: an endless hop, a prompting glow and
 * highlights for attack and defence. Initialize makes an anchor for each highlight,
 * AddStatHighlightEffect fills them on demand, and later calls reuse what it made. The end of a
 * fade-out clears the glow and hides the highlights, but the hop runs on until
 * TryStopBounceAnimation or Destroy.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>A footballer's 3D card, which can also prompt the player and highlight a stat.</summary>
public sealed class PlayerCardController : CardController<PlayerCardDefinition>
{
    private const float BounceHeight = 0.65f;
    private const float BounceSeconds = 0.35f;
    private const float PauseBetweenBounces = 0.2f;
    private const float PauseAfterBounces = 1f;

    private SceneObject? attackEffect;
    private SceneObject? defenceEffect;
    private SequencedAnimation? bounceAnimation;

    public Transform AttackEffectRoot { get; private set; } = null!;
    public Transform DefenceEffectRoot { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        DefenceEffectRoot = AddAnchor(nameof(DefenceEffectRoot));
        AttackEffectRoot = AddAnchor(nameof(AttackEffectRoot));
    }

    public override void Destroy()
    {
        if (!IsApplicationQuitting)
        {
            // The hop moves the Transform, so it is stopped before the base class takes the card
            // down.
            TryStopBounceAnimation();
        }

        base.Destroy();
    }

    /// <summary>
    /// A fade-out cut short by SetVisible(true) also runs this callback and clears the glow, so add
    /// a new glow after that call and not before.
    /// </summary>
    public override void SetVisible(bool visible, Action? onComplete = null) => base.SetVisible(visible, () =>
    {
        if (!visible && this.IsAlive())
        {
            RemoveGlowEffects();
            HideStatEffects();
        }

        onComplete?.Invoke();
    });

    /// <summary>Hops twice and rests, again and again, until it is stopped.</summary>
    public void PlayBounceAnimation()
    {
        TryStopBounceAnimation();
        // Both ends are world positions taken once, so a card moved elsewhere meanwhile jumps back
        // here at the next hop. One round lasts 4 × 0.35 + 0.2 + 1 = 2.6 seconds.
        var rest = Transform.Position;
        var top = rest + Transform.Up * BounceHeight;
        bounceAnimation = new SequencedAnimation();
        foreach (var pause in (ReadOnlySpan<float>)[PauseBetweenBounces, PauseAfterBounces])
        {
            bounceAnimation
                .Move(Transform, rest, top, BounceSeconds, Ease.Quart.InOut)
                .Move(Transform, top, rest, BounceSeconds, Ease.Quart.InOut)
                .Wait(pause);
        }

        bounceAnimation.Play(AbstractAnimation.Endless);
    }

    public void TryStopBounceAnimation()
    {
        bounceAnimation.SafeAbort();
        bounceAnimation = null;
    }

    /// <summary>
    /// This glow has background effects alone, so they must be enabled for its sparks to show. It
    /// replaces the glow the card has.
    /// </summary>
    public void AddTutorialCardGlowAsync() =>
        LoadSpecialPackCardGlowAsync(CardGlowTemplates.Selectable, Transform, scale: 1f, enableBackgroundEffects: true).Forget();

    /// <summary>The stat's highlight, inactive; null when the catalogue names none.</summary>
    public SceneObject? AddStatHighlightEffect(CardDefines.Stat stat)
    {
        HideStatEffects();
        // A stat other than Attack counts as defence.
        var isAttack = stat == CardDefines.Stat.Attack;
        if ((isAttack ? attackEffect : defenceEffect) is { } existing)
        {
            // Made once: its anchors stay where they were put then.
            return existing;
        }

        var config = CardsStore.CardReleaseStatEffectsConfig;
        (AttackEffectRoot.LocalPosition, DefenceEffectRoot.LocalPosition) =
            config.GetStatEffectPositions(Definition.CardData.ReleaseID);
        var effect = isAttack
            ? attackEffect = config.AttackEffectTemplate?.Instantiate(AttackEffectRoot)
            : defenceEffect = config.DefenceEffectTemplate?.Instantiate(DefenceEffectRoot);
        effect?.SetActive(false);
        return effect;
    }

    public void HideStatEffects()
    {
        attackEffect?.SetActive(false);
        defenceEffect?.SetActive(false);
    }

    private Transform AddAnchor(string name)
    {
        var anchor = new SceneObject(name).Transform;
        // worldPositionStays is false so that the anchor sits at the card's own origin until
        // AddStatHighlightEffect moves it.
        anchor.SetParent(Transform, worldPositionStays: false);
        return anchor;
    }
}
