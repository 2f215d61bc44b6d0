/*
 * Runs the winner's celebration from start to finish. Initialize hides the card, starts dressing
 * it with its textures, moves the stadium camera in and plays one parallel animation, in which the
 * team slides aside while a delayed branch shows the card. Stop puts the team back, shrinks the
 * card and then destroys the controller. Stop and Destroy share AbortAnimation, which relies on
 * the positions that Initialize saved before anything moved.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The card that won the match, and the team that makes way for it.</summary>
public sealed record VictoryAnimationArgs(PlayerCardDefinition WinningCard, MatchTeamController LocalMatchTeam);

/// <summary>A giant copy of the winning card celebrates on the pitch, until it is stopped.</summary>
public sealed class VictoryAnimation : AbstractController
{
    public const string RANDOM_ANIMATOR_PROPERTY_NAME = "Random";
    public const float CAMERA_FIELD_OF_VIEW = 47f;
    /// <summary>
    /// VictoryTemplate registers its clips under 1 to 6, so this count must change together with
    /// its list of entrances.
    /// </summary>
    public const int RANDOM_ANIMATION_COUNT = 6;

    private const int CardBackSize = 1024;

    internal Transform cameraTarget = null!;
    internal Animator animator = null!;
    internal Transform cardCenter = null!;
    internal Transform cardRoot = null!;

    /// <summary>The front, then the back.</summary>
    internal MeshRenderer[] skinnedCardMesh = null!;

    internal float cameraTweenDuration = 0.8f;
    internal float teamMoveDistance = 2f;
    internal float teamMoveDuration = 0.6f;
    internal float maxTeamCardMoveVariation = 0.2f;
    internal float winnerAnimationStartDelay = 0.3f;
    internal float winnerScaleDuration = 0.2f;

    /// <summary>
    /// Where each card stood before it was pushed; empty again once the team is back.
    /// </summary>
    private (Transform Card, Vector3 Position)[] teamPlaces = [];
    private AbstractAnimation? animation;
    private RenderTexture? cardBackTexture;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var (winningCard, team) = args as VictoryAnimationArgs
            ?? throw new ArgumentException($"VictoryAnimation must be initialized with {nameof(VictoryAnimationArgs)}");
        cardRoot.SetActive(false);
        // Not awaited, so the entrance keeps its timing however long the textures take.
        DressCardAsync(winningCard).Forget();

        var camera = StadiumSceneBridge.Current.StadiumCamera;
        camera.TweenTo(
            cameraTarget.Position,
            cameraTarget.Rotation,
            CAMERA_FIELD_OF_VIEW,
            cameraTweenDuration,
            onComplete: () => camera.SetTrackingTarget(cardCenter));

        teamPlaces = [.. team.AvailableCardControllers.Select(card => (card.Transform, card.Transform.Position))];
        var entrance = new ParalleledAnimation().Sequence(winner => winner.Wait(winnerAnimationStartDelay).Invoke(ShowCard));
        foreach (var (card, position) in teamPlaces)
        {
            // Cards move away from the middle: x = 1.5 goes to 3.5, x = -1.5 to -3.5, and a card
            // at exactly 0 goes left to -2.
            var aside = position + Vector3.UnitX * (position.X > 0f ? teamMoveDistance : -teamMoveDistance);
            entrance.Sequence(push => push
                .Wait(Rng.Range(0f, maxTeamCardMoveVariation))
                .Move(card, position, aside, teamMoveDuration, Ease.Bounce.Out));
        }

        animation = entrance;
        animation.Play();
    }

    public override void Destroy()
    {
        base.Destroy();
        Destroy(cardBackTexture);
        if (!IsApplicationQuitting)
        {
            AbortAnimation();
        }
    }

    /// <summary>Puts the team back, shrinks the card away and destroys itself.</summary>
    public void Stop()
    {
        if (IsDestroyed)
        {
            return;
        }

        // The entrance must be aborted before its field is overwritten, or its moves would run on.
        // This also cancels a ShowCard still waiting out its delay.
        AbortAnimation();
        // The end scale is (0, 0, 1), so width and height vanish while depth ends at 1.
        animation = cardRoot.Scale(cardRoot.LocalScale, Vector3.UnitZ, winnerScaleDuration, Ease.Sine.In);
        animation.Play(Destroy);
    }

    private void AbortAnimation()
    {
        animation.SafeAbort();
        foreach (var (card, position) in teamPlaces.Where(place => place.Card.IsAlive()))
        {
            card.Position = position;
        }

        // Destroy comes here again after Stop; with the list empty, it doesn't move the cards a
        // second time.
        teamPlaces = [];
    }

    private void ShowCard()
    {
        cardRoot.SetActive(true);
        animator.SetInteger(RANDOM_ANIMATOR_PROPERTY_NAME, Rng.Range(1, RANDOM_ANIMATION_COUNT + 1));
        Sounds.Whoosh.Play();
    }

    // The card's textures are usually there still, but another view may have unloaded them.
    private async Task DressCardAsync(PlayerCardDefinition card)
    {
        if (card.CardFrontTexture is null || card.CardBackTexture is null)
        {
            await card.LoadTexturesAsync();
        }

        // The view may have gone during the load. A render texture made now would never be
        // released, because Destroy has already run.
        if (IsDestroyed)
        {
            return;
        }

        cardBackTexture = new RenderTexture(CardBackSize, CardBackSize);
        SceneObject.AddResourceChild<TransparentCardRenderer>(CardDefines.TRANSPARENT_CARD_RENDERER)
            .RenderCardWithTransparency(card.CardBackTexture ?? CardLook.Blank, cardBackTexture);
        skinnedCardMesh[0].Material.Texture = card.CardFrontTexture ?? CardLook.Blank;
        skinnedCardMesh[1].Material.Texture = cardBackTexture;
    }
}
