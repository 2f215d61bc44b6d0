/*
 * Plays the end of a round on the two cards at the centre circle, driven by the arguments that
 * Initialize stores in round. Initialize lays the tactics cards, which fills tacticsAnimation and
 * settles wasOffsideTacticPlayed, then builds the intro, then picks the ending: PlayDraw, or
 * PlayDecidedRoundAsync, which loads a glow and leads to PlayWinAndLoss. That order matters, as
 * the intro and the choice both read what the tactics step left behind. Both endings queue their
 * moves on resultAnimation behind the opening from StartResult. Destroy aborts what is running and
 * settles scores and cards.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;
using Velmora.CorePlatform.Stadium;
using PlayerCard = Velmora.CorePlatform.Cards.CardController<Velmora.CorePlatform.Cards.PlayerCardDefinition>;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>What a showdown shows. A card is absent when its player had none to play.</summary>
public sealed record CompareCardsViewArgs(
    PlayerCard? CardA,
    PlayerCard? CardB,
    RoundResult RoundResult,
    IReadOnlyList<ScoreIndicator> ScoreIndicators,
    MatchModel MatchModel);

/// <summary>
/// The end of a round: the two cards at the centre circle turn face up, the tactics land on them, and the winner steps
/// forward. It runs by itself; destroying it at any moment leaves the scores updated and the cards back in their slots.
/// </summary>
public sealed class CompareCardsViewController : AbstractController, IShowsTrainingIcons
{
    private const float TACTICS_CARD_Z_START = -5f;
    private const float TacticsCardXStart = 0.3f;
    private const float GlowScale = 1.15f;
    private const float GlowLevel = 0.5f;
    private const float ExtraGoalDelay = 2f;
    private const float WinHoldDuration = 1f;
    private const float CanvasClearance = 0.01f;

    // The share of a bouncing move after which it first reaches its end.
    private const float FirstBounce = 0.36f;

    private static readonly Quaternion HalfTurn = Rotations.Euler(0f, 180f, 0f);

    internal Canvas canvas = null!;
    internal CanvasGroup background = null!;
    internal ShowdownEffects effects = null!;
    internal AudioConfig winSFX = null!;
    internal AudioConfig loseSFX = null!;
    internal float canvasFadeInDuration = 0.15f;
    internal float revealRotationDuration = 0.25f;
    internal float delayBetweenMovements = 0.1f;
    internal float tacticsRevealDuration = 0.2f;
    internal float tacticsRevealDelay = 0.2f;
    internal float tacticsCardScale = 0.4f;
    internal float tacticsCardRotation = -18.5f;
    internal Vector3 tacticsCardOffset = new(0.3f, 0f, -0.15f);
    internal float resultDuration = 0.3f;
    internal float resultDelay = 0.15f;
    internal float loserDistance = 0.2f;
    internal float winnerDistance = -0.2f;
    internal float drawResultDistance = -0.1f;
    /// <summary>
    /// Measured along the world X axis, unlike the three distances above, and signed for the two
    /// cards in ClashPoint.
    /// </summary>
    internal float drawClashDistance = -0.1f;

    private readonly ParalleledAnimation tacticsAnimation = new();
    private readonly SequencedAnimation introAnimation = new();
    private readonly SequencedAnimation resultAnimation = new();
    private readonly SequencedAnimation extraTimeGoalAnimation = new();
    private CompareCardsViewArgs round = null!;
    private SpecialPackCardGlow? winningCardGlow;
    /// <summary>
    /// Set by either player's offside; it sends the round to PlayDraw even when RoundResult names a
    /// winner.
    /// </summary>
    private bool wasOffsideTacticPlayed;

    /// <summary>Raised once, whatever the outcome.</summary>
    public event Action? OnWinnerRevealed;

    /// <summary>Gives the winning card. It is not raised after a draw or an offside.</summary>
    public event Action<PlayerCardDefinition>? OnWinAnimationComplete;

    private bool PlayerAWon => round.RoundResult.WinningPlayer == round.MatchModel.PlayerA;

    private bool WasTacticPlayed => tacticsAnimation.IsValid;

    /// <summary>
    /// Null when the winner had no card to play; the callers then skip the glow, the step forward
    /// and OnWinAnimationComplete.
    /// </summary>
    private PlayerCard? WinningCard => PlayerAWon ? round.CardA : round.CardB;

    private PlayerCard? LosingCard => PlayerAWon ? round.CardB : round.CardA;

    private IEnumerable<PlayerCard> Cards => new[] { round.CardA, round.CardB }.OfType<PlayerCard>();

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        round = args as CompareCardsViewArgs
            ?? throw new ArgumentException($"CompareCardsViewController must be initialized with {nameof(CompareCardsViewArgs)}");
        canvas.Camera = StadiumSceneBridge.Current.StadiumCamera.Camera;
        // Just beyond the near plane, so that the canvas is not clipped and still lies as close to
        // the camera as it can: a near clip of 0.3 gives 0.31.
        canvas.PlaneDistance = canvas.Camera.NearClip + CanvasClearance;

        var (playerA, playerB) = (round.MatchModel.PlayerA, round.MatchModel.PlayerB);
        PrepareTacticsCard(playerA, playerB, round.CardA, round.CardB, side: -1f);
        PrepareTacticsCard(playerB, playerA, round.CardB, round.CardA, side: 1f);
        BuildIntro();
        if (round.RoundResult.RoundResultState == RoundResult.ResultState.DRAW || wasOffsideTacticPlayed)
        {
            introAnimation.Play(PlayDraw);
            return;
        }

        PlayDecidedRoundAsync().Forget();
    }

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        base.Destroy();
        // round is still null if Initialize threw on wrong arguments, and then there is nothing to
        // restore.
        if (IsApplicationQuitting || round is null)
        {
            return;
        }

        introAnimation.SafeAbort();
        resultAnimation.SafeAbort();
        extraTimeGoalAnimation.SafeAbort();
        // An aborted animation may have held a pending score change, and PlayDraw does not touch
        // the indicators, so the final score is written here whichever path the round took.
        round.ScoreIndicators.Where(indicator => indicator.IsAlive()).ForEach(indicator => indicator.UpdateScore());
        if (winningCardGlow.IsAlive())
        {
            winningCardGlow.SetActive(false);
        }

        Cards.Where(card => card.IsAlive() && !card.IsDestroyed).ForEach(Dismiss);
    }

    private static void Dismiss(PlayerCard card)
    {
        card.SetIsForegroundLayer(false);
        card.SetVisible(false, () =>
        {
            if (card.IsAlive())
            {
                card.ReturnToOriginSlot();
            }
        });
    }

    /// <summary>
    /// Forward is read at the time of the call, so this has to run after the intro's half turn,
    /// which reverses that axis. A card at z 1 with Forward (0, 0, 1) and a distance of -0.2 goes
    /// to z 0.8.
    /// </summary>
    private static Vector3 Stepped(PlayerCard card, float distance) =>
        card.Transform.Position + distance * card.Transform.Forward;

    /// <summary>
    /// Hangs the owner's tactic on the player card that it acts on and adds its flight to
    /// tacticsAnimation, which runs later as a step of resultAnimation. Without a tactic or a host
    /// it adds nothing.
    /// </summary>
    private void PrepareTacticsCard(
        AbstractPlayer owner, AbstractPlayer opponent, PlayerCard? ownCard, PlayerCard? otherCard, float side)
    {
        if (owner.Team.GetTacticCardByID(owner.PlayedTacticCardID) is not { } model)
        {
            return;
        }

        var tactic = model.Definition.TacticType;
        // Recorded before the host check, so that an offside counts even when there is no card to
        // show it on.
        wasOffsideTacticPlayed |= tactic == CardDefines.Tactic.OFFSIDE;
        var actsOnOpponent = wasOffsideTacticPlayed || tactic == CardDefines.Tactic.REFEREE;

        // Without the card that it acts on, it lies on the one that is there.
        if ((actsOnOpponent ? otherCard ?? ownCard : ownCard ?? otherCard) is not { } host)
        {
            return;
        }

        // Made upright in the stadium, like every card: the half turn below then matches the face-down card it lies on.
        var card = AddResourceController<TacticsCardController>(
            MatchDefines.TACTICS_MATCH_CARD, model, host.Transform, worldPositionStays: true);
        card.SetIsForegroundLayer(true);
        card.SetActive(false);
        // Two stat swaps darken both tactics cards, as the call for the other player finds the
        // same pair.
        var answer = CardsStore.TryGetDefinition<TacticsCardDefinition>(opponent.PlayedTacticCardID)?.TacticType;
        if (tactic == CardDefines.Tactic.STAT_SWAP && answer == CardDefines.Tactic.STAT_SWAP)
        {
            card.DarkenCardAppearance();
        }

        var start = new Vector3(side * TacticsCardXStart, 0f, TACTICS_CARD_Z_START);
        var end = tacticsCardOffset with { X = side * tacticsCardOffset.X };
        // Measured from the pose in which the host stands face down, so that a lean it may still have (its team's viewing
        // tilt, turning back) cannot carry the tactic out of the host's plane. Upright, this is the pose it was made in.
        var faceDown = host == round.CardA ? HalfTurn : Quaternion.Identity;
        // World rotation is parent times local, so multiplying by the inverse of the local part
        // leaves the parent's rotation, free of the host's own lean.
        var hostParent = host.Transform.Rotation * Quaternion.Inverse(host.Transform.LocalRotation);
        // Cancels the face-down host: hostParent * faceDown * rotation is the identity, which is
        // upright in the world. On card A under an unturned parent this is the inverse of
        // HalfTurn.
        var rotation = card.Transform.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(hostParent * faceDown));
        // The tactic makes its own half turn, then tilts about its own Z axis: by default 18.5
        // degrees for side -1 and -18.5 for side 1.
        var turned = rotation * HalfTurn * Rotations.Euler(0f, 0f, side * tacticsCardRotation);
        card.Transform.LocalScale *= tacticsCardScale;
        card.Transform.LocalPosition = start;
        tacticsAnimation
            .Activate(card.SceneObject)
            .MoveLocal(card.Transform, start, end, tacticsRevealDuration, Ease.Quad.Out)
            .RotateLocal(card.Transform, rotation, turned, tacticsRevealDuration, Ease.Quad.Out);
    }

    /// <summary>
    /// Queues the opening without playing it; the caller supplies the ending as Play's callback.
    /// With the default times the cards turn from 0.1 s, together with the flip sound, to 0.35 s,
    /// and a tactic holds the intro until 0.55 s.
    /// </summary>
    private void BuildIntro()
    {
        introAnimation.Parallel(step =>
        {
            step.Fade(background, 0f, 1f, canvasFadeInDuration)
                .Sequence(sound => sound.Wait(delayBetweenMovements).Invoke(() => Sounds.CardFlip.Play()));
            foreach (var card in Cards)
            {
                // The opponent's cards belong to a team that is turned round.
                var faceUp = card == round.CardA ? Quaternion.Identity : HalfTurn;
                // The change of layer is part of the sequence, so a card keeps its normal layer
                // while PlayDecidedRoundAsync still waits for the glow.
                step.Sequence(turn => turn
                    .Invoke(() => card.SetIsForegroundLayer(true))
                    .Wait(delayBetweenMovements)
                    .RotateTo(card.Transform, faceUp, revealRotationDuration, useLocalRotation: true));
            }
        });
        if (WasTacticPlayed)
        {
            introAnimation.Wait(tacticsRevealDelay);
        }
    }

    private async Task PlayDecidedRoundAsync()
    {
        if (WinningCard is { } winner)
        {
            winningCardGlow = await winner.AddSpecialPackCardGlowAsync(
                scale: GlowScale, enableBackgroundEffects: false, allowForNormalCards: true);
        }

        // The view can be destroyed during the wait; Destroy has then aborted the intro, and
        // playing it now would start it on dismissed cards.
        if (IsDestroyed)
        {
            return;
        }

        // At full strength, and this close, the glow would drown both cards.
        winningCardGlow?.SceneObject.GetComponentsInChildren<SpecialCardGlowFader>(includeInactive: true)
            .ForEach(light => light.globalFadeLimit = GlowLevel);
        introAnimation.Play(PlayWinAndLoss);
    }

    /// <summary>
    /// Runs when the intro ends, so the cards have turned when Stepped reads their Forward. With
    /// the default times the winner is revealed 0.15 s from here, or 0.35 s after a tactic, and
    /// OnWinAnimationComplete follows 1.3 s later.
    /// </summary>
    private void PlayWinAndLoss()
    {
        ShowGoals();
        StartResult().Parallel(step =>
        {
            step.Invoke(RevealWinner);
            if (WinningCard is { } winner)
            {
                Func<float, float> easing = LosingCard is null ? Ease.Quad.Out : Ease.Back.Out;
                step.MoveTo(winner.Transform, Stepped(winner, winnerDistance), resultDuration, easing);
            }

            if (LosingCard is { } loser)
            {
                step.MoveTo(loser.Transform, Stepped(loser, loserDistance), resultDuration, Ease.Back.Out);
            }
        });
        resultAnimation.Wait(WinHoldDuration).Play(() =>
        {
            if (WinningCard is { } winner)
            {
                OnWinAnimationComplete.SafeInvoke(winner.CardModel.Definition);
            }
        });
    }

    /// <summary>
    /// One goal goes straight to the indicators. For two or more the highlight comes 2 s later, on
    /// an animation of its own, since by the default times resultAnimation is over before that.
    /// </summary>
    private void ShowGoals()
    {
        if (round.RoundResult.GoalsScored <= 1)
        {
            round.ScoreIndicators.ForEach(indicator => indicator.UpdateScore());
            return;
        }

        round.ScoreIndicators.ForEach(indicator => indicator.AddInitialExtraTimeGoal(PlayerAWon));
        extraTimeGoalAnimation
            .Wait(ExtraGoalDelay)
            .Play(() => round.ScoreIndicators.ForEach(indicator => indicator.HighlightExtraTimeGoal(PlayerAWon)));
    }

    /// <summary>
    /// Queues what both endings share and does not play it, so the caller can go on chaining. The
    /// sound follows the tactics step, when the cards have landed.
    /// </summary>
    private SequencedAnimation StartResult()
    {
        resultAnimation.Wait(resultDelay);
        if (WasTacticPlayed)
        {
            resultAnimation.Add(tacticsAnimation).Invoke(() => Sounds.CardPlace.Play());
        }

        return resultAnimation;
    }

    private void RevealWinner()
    {
        var isLocalWin = round.RoundResult.WinningPlayer.IsLocalDevicePlayer;
        (isLocalWin ? winSFX : loseSFX).Play();
        if (winningCardGlow.IsAlive())
        {
            winningCardGlow.SetBackgroundEffectsActive(true);
            winningCardGlow.SetMainEffectsActive(true);
        }

        effects.PlayGoal(isLocalWin, onTheLeft: PlayerAWon);
        OnWinnerRevealed.SafeInvoke();
    }

    // A card without an opposite number goes through the same moves alone.
    private void PlayDraw()
    {
        // The clash effect is timed to the bounce: with a resultDuration of 0.3 s the clash lasts
        // 0.6 s, and the cards first reach their clash points at 0.36 * 0.6 = 0.216 s.
        var clashDuration = 2f * resultDuration;
        StartResult();
        if (WasTacticPlayed)
        {
            resultAnimation.Wait(tacticsRevealDelay);
        }

        // ClashPoint and the last move's target count from the place where the card stood before
        // the first move, so they rely on being worked out while the sequence is built; read
        // later, they would start from a card already moved.
        resultAnimation
            .Parallel(step => MoveCards(step, card => Stepped(card, drawResultDistance), resultDuration, Ease.Quad.Out))
            .Invoke(() => OnWinnerRevealed.SafeInvoke())
            .Wait(resultDuration)
            .Parallel(step => MoveCards(step, ClashPoint, clashDuration, Ease.Bounce.Out)
                .Sequence(impact => impact.Wait(FirstBounce * clashDuration).Invoke(effects.PlayClash)))
            .Parallel(step => MoveCards(step, card => card.Transform.Position, resultDuration, Ease.Quad.Out))
            .Play();

        // Player A's card goes -0.1 * -1 = 0.1 along X and B's goes -0.1, so they approach each
        // other, still stepped out by drawResultDistance.
        Vector3 ClashPoint(PlayerCard card) =>
            Stepped(card, drawResultDistance) + drawClashDistance * (card == round.CardA ? -Vector3.UnitX : Vector3.UnitX);
    }

    private ParalleledAnimation MoveCards(
        ParalleledAnimation step, Func<PlayerCard, Vector3> to, float duration, Func<float, float> easing)
    {
        Cards.ForEach(card => step.MoveTo(card.Transform, to(card), duration, easing));
        return step;
    }
}
