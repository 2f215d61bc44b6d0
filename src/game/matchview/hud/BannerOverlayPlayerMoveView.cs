/*
 * Pops a badge up, holds it and shrinks it away, by running one scale animation over the
 * transforms in Badges. SetMove picks the sprite and Show plays the animation; a new Show first
 * aborts the one before. A subclass adds more parts by overriding Badges.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The attack or defence badge that pops up beside a banner.</summary>
public class BannerOverlayPlayerMoveView : Component
{
    internal float animationDelay = 0.5f;
    internal float animationDuration = 0.3f;
    internal Image moveIcon = null!;
    internal Sprite defend = null!;
    internal Sprite attack = null!;

    private SequencedAnimation? sequencedAnimation;

    public Image MoveIcon => moveIcon;
    public Sprite Defend => defend;
    public Sprite Attack => attack;

    protected virtual Transform[] Badges => [moveIcon.Transform];

    public void SetMove(CardDefines.Stat stat) => MoveIcon.Sprite = stat == CardDefines.Stat.Attack ? Attack : Defend;

    public void Show(float duration)
    {
        Hide();
        SetActive(true);
        var badges = Badges;
        // The object is already active during the opening wait, so the badge must start at scale 0
        // or it would show early. Show(2f) lasts 0.5 + 0.3 + 2 + 0.3 = 3.1 in all.
        Resize(0f);
        sequencedAnimation = new SequencedAnimation()
            .Wait(animationDelay)
            .Custom(Resize, 0f, 1f, animationDuration, Ease.Sine.Out)
            .Wait(duration)
            .Custom(Resize, 1f, 0f, animationDuration, Ease.Sine.Out);
        sequencedAnimation.Play(() => SetActive(false));

        void Resize(float scale) => Array.ForEach(badges, badge => badge.LocalScale = new Vector3(scale));
    }

    public void Hide()
    {
        sequencedAnimation.SafeAbort();
        SetActive(false);
    }

    protected override void OnDestroying() => sequencedAnimation.SafeAbort();
}
