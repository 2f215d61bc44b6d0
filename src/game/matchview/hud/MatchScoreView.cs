/*
 * Shows the clubs' crests beside the score and plays the freeze frame effect. Initialize needs the
 * MatchModel, puts the crests in place and records where the frost bars rest.
 * ShowFreezeFrameOverlay starts from a clean state by calling HideFreezeFrameOverlay, loads the
 * card's picture in the background and plays one sequence for the card, which in turn starts a
 * second animation for the bars. The bars then stay until they are hidden or the view is
 * destroyed.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.MatchMaking;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The score bar at the top of a match, and the frost of a freeze frame. Its argument is the match model.</summary>
public sealed class MatchScoreView : AbstractController
{
    /// <summary>
    /// The card shrinks into place in the first second, then the bars close in during the first of
    /// the three seconds of hold, and the card fades in the last. The card is gone after 1 + 3 + 1
    /// = 5 seconds.
    /// </summary>
    private const float FreezeStepDuration = 1f;
    private const float FreezeCardHoldDuration = 3f;
    private const float FreezeCardStartScale = 1.25f;

    internal ScoreIndicator scoreIndicator = null!;
    internal CrestRenderer leftCrest = null!;
    internal CrestRenderer rightCrest = null!;
    internal CanvasGroup freezeFrameOverlay = null!;
    internal RectTransform topFreezeFrame = null!;
    internal RectTransform bottomFreezeFrame = null!;
    internal CanvasGroup ffCardTexture = null!;
    internal Image ffCardImage = null!;
    /// <summary>
    /// Distances from the bars' resting places, not positions on the screen. With Y pointing up,
    /// the top bar moves down by its own height of 268 and the bottom bar up by as much.
    /// </summary>
    internal float ffTopEnd = -268f;
    internal float ffBottomEnd = 268f;

    private MatchModel matchModel = null!;
    /// <summary>
    /// Read once in Initialize, before any animation has moved the bars, so that each showing can
    /// start from the same place.
    /// </summary>
    private Vector2 topStart;
    private Vector2 bottomStart;
    private ParalleledAnimation? freezeOverlayAnimation;
    private SequencedAnimation? freezeFrameAnimation;

    public ScoreIndicator ScoreIndicator => scoreIndicator;

    public Action ShowFreezeAnimation => ShowFreezeFrameOverlay;

    public Action HideFreezeAnimation => HideFreezeFrameOverlay;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Must be set before the crests are made, since CrestOf reads the match type from it.
        matchModel = args as MatchModel ?? throw new ArgumentException("MatchScoreView must be initialized with the MatchModel!");
        AddEmbeddedController(leftCrest, CrestOf(matchModel.PlayerA.MatchUser));
        AddEmbeddedController(rightCrest, CrestOf(matchModel.PlayerB.MatchUser));
        (topStart, bottomStart) = (topFreezeFrame.AnchoredPosition, bottomFreezeFrame.AnchoredPosition);
    }

    public override void Destroy()
    {
        base.Destroy();
        AbortFreezeAnimations();
    }

    /// <summary>A master is not shown as one in a tournament.</summary>
    public PrestigeType LimitPrestigeByGameMode(PrestigeType prestigeType) =>
        matchModel.MatchType == MatchDefines.MatchType.Tournament && prestigeType == PrestigeType.master
            ? PrestigeType.none
            : prestigeType;

    /// <summary>
    /// Redraws both crests from the users' present crest elements with the given prestiges. The
    /// tournament limit applies here too, so callers pass the prestige as it is.
    /// </summary>
    public void UpdatePrestiges(PrestigeType leftPrestige, PrestigeType rightPrestige)
    {
        leftCrest.SetCrestElements([.. matchModel.PlayerA.MatchUser.Crest], LimitPrestigeByGameMode(leftPrestige));
        rightCrest.SetCrestElements([.. matchModel.PlayerB.MatchUser.Crest], LimitPrestigeByGameMode(rightPrestige));
    }

    /// <summary>Shows the tactic's card for a moment, and closes two bars in that stay until they are hidden.</summary>
    public void ShowFreezeFrameOverlay()
    {
        // Aborts a showing that is still running, so two sequences do not work on the same card
        // and bars. It also leaves the overlay at an alpha of 0, from which the bars' fade begins.
        HideFreezeFrameOverlay();
        // Not awaited, so the animation starts at once. Until the picture arrives, the card shows
        // the texture it already has, which is the blank one at first.
        LoadFreezeCardAsync().Forget();
        ffCardTexture.SetActive(true);
        ffCardTexture.Alpha = 1f;
        (topFreezeFrame.AnchoredPosition, bottomFreezeFrame.AnchoredPosition) = (topStart, bottomStart);
        // Built here but not played. The card's sequence starts it when the card has landed, and
        // does not wait for it, so the bars close in during the hold.
        freezeOverlayAnimation = new ParalleledAnimation()
            .MoveAnchor(topFreezeFrame, topStart, topStart + Vector2.UnitY * ffTopEnd, FreezeStepDuration, Ease.Sine.InOut)
            .MoveAnchor(
                bottomFreezeFrame, bottomStart, bottomStart + Vector2.UnitY * ffBottomEnd, FreezeStepDuration, Ease.Sine.InOut)
            .Fade(freezeFrameOverlay, 0f, 1f, FreezeStepDuration);

        freezeFrameOverlay.SetActive(true);
        freezeFrameAnimation = new SequencedAnimation()
            .Scale(ffCardTexture.Transform, FreezeCardStartScale, 1f, FreezeStepDuration, Ease.Quad.Out)
            .Invoke(() => freezeOverlayAnimation.Play())
            .Wait(FreezeCardHoldDuration)
            .Fade(ffCardTexture, 1f, 0f, FreezeStepDuration);
        // Takes away just the card at the end. The bars are left as they are until
        // HideFreezeFrameOverlay is called.
        freezeFrameAnimation.Play(() => ffCardTexture.SetActive(false));
    }

    /// <summary>
    /// Takes effect at once, without a fade, and may be called when nothing is shown. The bars keep
    /// their last position, as the next showing puts them back to the start.
    /// </summary>
    public void HideFreezeFrameOverlay()
    {
        AbortFreezeAnimations();
        ffCardTexture.SetActive(false);
        freezeFrameOverlay.Alpha = 0f;
        freezeFrameOverlay.SetActive(false);
    }

    private CrestRendererArgs CrestOf(MatchUser user) =>
        new([.. user.Crest], OverridePrestigeType: LimitPrestigeByGameMode(user.PrestigeType));

    private void AbortFreezeAnimations()
    {
        // The sequence goes first because it is what starts the bars' animation.
        freezeFrameAnimation.SafeAbort();
        freezeOverlayAnimation.SafeAbort();
    }

    private async Task LoadFreezeCardAsync()
    {
        // Without a freeze frame tactic in the store the method ends here, and the card keeps its
        // present texture.
        if (CardsStore.TacticCards.Find(card => card.TacticType == CardDefines.Tactic.FREEZE_FRAME) is not { } tactic)
        {
            return;
        }

        await AbstractCardDefinition.TryLoadPicturesAsync(tactic.LoadFrontTextureAsync, nameof(MatchScoreView));
        // The view may have been destroyed while the picture was loading, and its image must then
        // be left alone. If loading brought no texture, the blank card is shown.
        if (!IsDestroyed)
        {
            ffCardImage.Texture = tactic.CardFrontTexture ?? CardLook.Blank;
        }
    }
}
