/*
 * Plays the ending of a trade as one scripted animation. The caller hands over particles and
 * labels, then calls SetTradedCards before the page is shown, because HandlePageShown reads the
 * stored definitions to dress the two cards. The show waits for the end of the frame and then
 * plays the chain built in PlayOnceLaidOut, from ResetScene to Celebrate. That chain animates the
 * cards' roots and containers, not the card instances, so it is built once and replayed for later
 * trades. OnEnableContinueButton reports false at the reset and true when the last step has
 * finished.
 */
using System.Collections;
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.SwapShop;

/// <summary>
/// The scene after a transfer: two cards meet, a contract is stamped, they change sides, and the new one is cheered.
/// </summary>
public sealed class SwapShopResultsPage : UIPageView
{
    /// <summary>
    /// Length in seconds of the main moves. The fixed waits, such as the 1 second in CardsIn, do
    /// not scale with it, so changing it also changes how far the moves overlap.
    /// </summary>
    private const float Move = 1.5f;
    private const float EntryTilt = 30f;
    private const float Beat = 0.25f;

    // The markers and the two cards' roots are siblings, so the scene does not depend on where the canvas is.
    internal RectTransform leftPosition = null!;
    internal RectTransform middlePosition = null!;
    internal RectTransform rightPosition = null!;
    internal RectTransform outerLeftPosition = null!;
    internal RectTransform outerRightPosition = null!;
    internal RectTransform tradedCardsRoot = null!;
    internal RectTransform tradedCardContainer = null!;
    internal RectTransform awardedCardRoot = null!;
    internal RectTransform awardedCardContainer = null!;
    internal Template resultsCardTemplate = null!;
    internal RectTransform contractRoot = null!;
    internal RectTransform stampRoot = null!;
    internal Image contractShine = null!;
    internal Text awardedCardTitle = null!;
    internal Text lostCardLabel = null!;
    internal Text awardedCardLabel = null!;
    internal SceneObject celebration = null!;

    private Transform? endingParticlesRoot;
    private Template? endingParticlesTemplate;
    private List<ParticleSystem> endingParticleSystems = [];
    private AbstractCardDefinition? awardedCardDefinition;
    private AbstractCardDefinition? tradedCardDefinition;
    private BigTradeResultsCard? awardedCard;
    private BigTradeResultsCard? tradedCard;
    private bool isSingleCardTrade;
    /// <summary>
    /// Set once OnStarted has turned the stadium blur off, so that a page destroyed before it
    /// started does not switch on a blur it never touched.
    /// </summary>
    private bool hasTakenBlur;
    /// <summary>
    /// Null until the first show reaches the end of its frame, then kept and replayed.
    /// </summary>
    private AbstractAnimation? cardAwardAnimation;

    /// <summary>Whether the host's continue button should show.</summary>
    public event Action<bool>? OnEnableContinueButton;

    /// <summary>Call it before the page is first shown.</summary>
    public void SetParticles(Template? template, Transform root) =>
        (endingParticlesTemplate, endingParticlesRoot) = (template, root);

    public void SetLabels(string lostCardText, string awardedCardText) =>
        (lostCardLabel.Value, awardedCardLabel.Value) = (lostCardText, awardedCardText);

    /// <summary>Of several cards given, one drawn at random is shown.</summary>
    public void SetTradedCards(AbstractCardDefinition? awarded, string[] tradedCardIds)
    {
        awardedCardDefinition = awarded;
        // An empty list gives a null definition, so nothing is drawn from an empty array.
        tradedCardDefinition = tradedCardIds.Length > 0
            ? CardsStore.TryGetDefinition<AbstractCardDefinition>(tradedCardIds.Random())
            : null;
        // True for exactly one ID; none and several both give false.
        isSingleCardTrade = tradedCardIds.Length == 1;
        OnEnableContinueButton.SafeInvoke(false);
    }

    protected override void OnStarted()
    {
        hasTakenBlur = true;
        StadiumSceneBridge.Instance?.BackgroundBlur.Enabled = false;
        if (endingParticlesTemplate is not null && endingParticlesRoot is not null)
        {
            // The root goes off before the copy is made under it, so the particles stay inactive
            // until Celebrate turns the root on.
            endingParticlesRoot.SetActive(false);
            endingParticleSystems =
                endingParticlesTemplate.Instantiate(endingParticlesRoot).GetComponentsInChildren<ParticleSystem>();
        }
    }

    protected override void HandlePageShown()
    {
        // The two card objects are made on the first show and reused; only their definitions
        // change from trade to trade.
        awardedCard ??= resultsCardTemplate.Instantiate<BigTradeResultsCard>(awardedCardContainer);
        awardedCard.SetCardDefinition(awardedCardDefinition, isAwardedCard: true, isSingleCard: true);
        tradedCard ??= resultsCardTemplate.Instantiate<BigTradeResultsCard>(tradedCardContainer);
        tradedCard.SetCardDefinition(tradedCardDefinition, isAwardedCard: false, isSingleCardTrade);
        awardedCardRoot.LocalPosition = outerLeftPosition.LocalPosition;
        tradedCardsRoot.LocalPosition = outerRightPosition.LocalPosition;
        StartRoutine(PlayOnceLaidOut());
    }

    // Only a hide stops the animation: the host may take the page's canvas away to present rewards, celebration and all.
    protected override void HandlePageHidden() => cardAwardAnimation.SafeAbort();

    protected override void OnDestroying()
    {
        cardAwardAnimation.SafeAbort();
        // The blur is given back only if this page took it, and not while the application is
        // shutting down.
        if (hasTakenBlur && !AbstractController.IsApplicationQuitting)
        {
            StadiumSceneBridge.Instance?.BackgroundBlur.Enabled = true;
        }
    }

    // The end of the frame comes after layout, so the markers are in place, and before the frame is drawn, so the scene is
    // never seen before its reset.
    private IEnumerator PlayOnceLaidOut()
    {
        yield return WaitFor.EndOfFrame;
        // ResetScene has to stay the first step: a replay starts from whatever state the last run
        // ended or was aborted in.
        cardAwardAnimation ??= new SequencedAnimation()
            .Invoke(ResetScene)
            .Parallel(CardsIn)
            .Sequence(SignContract)
            .Parallel(SwapSides)
            .Parallel(FocusOnAwardedCard)
            .Invoke(Celebrate)
            .ScaleTo(awardedCardContainer, 1.25f, duration: 1f);
        // A run still in progress is stopped first, so two runs never move the same transforms.
        cardAwardAnimation.SafeAbort();
        cardAwardAnimation.Play(() => OnEnableContinueButton.SafeInvoke(true));
    }

    private void ResetScene()
    {
        OnEnableContinueButton.SafeInvoke(false);
        // A finished run leaves this scale at 1.25. Zero hides the awarded card until CardsIn sets
        // it to one, a second into the scene.
        awardedCardContainer.LocalScale = Vector3.Zero;
        awardedCardTitle.Alpha = 1f;
        contractRoot.SetActive(false);
        celebration.SetActive(false);
        endingParticlesRoot?.SetActive(false);
        // Particles left over from an earlier celebration are dropped, so they do not reappear
        // when the root is next turned on.
        endingParticleSystems.ForEach(particles => particles.Clear());
        Sounds.Whoosh.Play();
    }

    /// <summary>
    /// The traded card enters from the left over 1.5 s. The awarded card follows from the right
    /// after 1 s and also takes 1.5 s, so the two overlap for 0.5 s and the step lasts 2.5 s.
    /// </summary>
    private void CardsIn(ParalleledAnimation step) => step
        .RotateLocal(tradedCardContainer, new Vector3(0f, 0f, EntryTilt), Vector3.Zero, Move, Ease.Expo.Out)
        .MoveLocal(tradedCardsRoot, outerLeftPosition.LocalPosition, leftPosition.LocalPosition, Move, Ease.Expo.Out)
        .Sequence(later => later
            .Wait(1f)
            .Invoke(() =>
            {
                awardedCardContainer.LocalScale = Vector3.One;
                Sounds.Whoosh.Play();
            })
            .Parallel(entry => entry
                .RotateLocal(awardedCardContainer, new Vector3(0f, 0f, -EntryTilt), Vector3.Zero, Move, Ease.Expo.Out)
                .MoveLocal(awardedCardRoot, outerRightPosition.LocalPosition, rightPosition.LocalPosition, Move, Ease.Expo.Out)));

    /// <summary>
    /// The contract drops in for 1.5 s, rests 0.25 s, is stamped and wobbles for 1.5 s, then rests
    /// 0.25 s: 3.5 s in all. The stamp stays hidden until the drop is over, and its own shrink from
    /// 1.4 to 1 takes only the first 0.75 s of the wobble.
    /// </summary>
    private void SignContract(SequencedAnimation step) => step
        .Invoke(() =>
        {
            contractRoot.SetActive(true);
            stampRoot.SetActive(false);
            contractShine.Color = Color.White.WithAlpha(0f);
        })
        .MoveLocal(contractRoot, new Vector3(0f, 600f, 0f), Vector3.Zero, Move, Ease.Expo.Out)
        .Wait(Beat)
        .Invoke(() =>
        {
            stampRoot.SetActive(true);
            Sounds.CardPlace.Play();
        })
        .Parallel(stamp => stamp
            .Custom(Wobble, 0f, 4f, Move, Ease.Expo.Out)
            .Scale(stampRoot, 1.4f, 1f, Move / 2f, Ease.Expo.Out)
            .ColorFade(contractShine, Color.White, Color.White.WithAlpha(0f), Move))
        .Wait(Beat);

    /// <summary>
    /// One unit of swings is a full cycle between 2 and -2 degrees: 0 gives 2, 0.5 gives -2, 1
    /// gives 2 again. SignContract runs it from 0 to 4, so the contract swings four times and comes
    /// to rest at 2 degrees.
    /// </summary>
    private void Wobble(float swings) => contractRoot.LocalEulerAngles = new Vector3(0f, 0f, 2f * float.CosPi(2f * swings));

    /// <summary>
    /// CardsIn left the traded card at the left marker and the awarded one at the right, so each
    /// moves to the other's place.
    /// </summary>
    private void SwapSides(ParalleledAnimation step) => step
        .MoveTo(tradedCardsRoot, rightPosition.LocalPosition, Move, Ease.Expo.Out, useLocalPosition: true)
        .MoveTo(awardedCardRoot, leftPosition.LocalPosition, Move, Ease.Expo.Out, useLocalPosition: true);

    /// <summary>
    /// The awarded card sets off 0.2 s after the rest and arrives at 1.7 s, when the contract and
    /// the traded card have already finished leaving at 1.5 s.
    /// </summary>
    private void FocusOnAwardedCard(ParalleledAnimation step) => step
        .MoveLocal(contractRoot, Vector3.Zero, new Vector3(0f, 1000f, 0f), Move, Ease.Expo.Out)
        .MoveTo(tradedCardsRoot, outerRightPosition.LocalPosition, Move, Ease.Expo.Out, useLocalPosition: true)
        .Fade(awardedCardTitle, 1f, 0f, Move)
        .Sequence(later => later
            .Wait(0.2f)
            .MoveTo(awardedCardRoot, middlePosition.LocalPosition, Move, Ease.Expo.In, useLocalPosition: true));

    private void Celebrate()
    {
        celebration.SetActive(true);
        Sounds.Fanfare.Play();
        // Without a main camera the particles are skipped, while the celebration object and the
        // fanfare still run. The root takes the camera's position and rotation at this moment and
        // does not follow it afterwards.
        if (endingParticlesRoot is not null && Camera.Main is { } camera)
        {
            (endingParticlesRoot.Position, endingParticlesRoot.Rotation) = (camera.Transform.Position, camera.Transform.Rotation);
            endingParticlesRoot.SetActive(true);
            endingParticleSystems.ForEach(particles => particles.Play());
        }
    }
}
