/*
 * Shows the promotion screen for the division and prestige passed in as Args. Initialize does the
 * whole job: it places and starts the confetti at the stadium camera, fills the texts, draws the
 * stars and plays a fanfare. The view then waits for the continue button, whose click calls
 * Destroy.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.League;

/// <summary>Celebrates a promotion by adding its star to the crest. It closes itself.</summary>
public sealed class LeaguePromotionView : AbstractController
{
    private static readonly Vector3 ConfettiOffset = new(0f, 0.75f, 1.2f);

    internal CrestRenderer crestRenderer = null!;
    internal Button continueButton = null!;
    internal Text congratulationsText = null!;
    internal Text leagueText = null!;
    internal SceneObject confetti = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var promotion = args as Args
            ?? throw new ArgumentException($"{nameof(LeaguePromotionView)} must be initialised with its Args");
        // The offset is added to the camera's position as it is, not turned by the camera's
        // rotation, so it holds along fixed axes.
        var camera = StadiumSceneBridge.Current.StadiumCamera.Transform;
        (confetti.Transform.Position, confetti.Transform.Rotation) = (camera.Position + ConfettiOffset, camera.Rotation);
        confetti.SetActive(true);
        congratulationsText.Value = Loc.Get(Keys.congratulations_promotion);
        leagueText.Value = $"{Loc.Get(Keys.profile_league)} {promotion.TargetLeague}";
        // newStar is true here, unlike on the league screen, to mark the star as just won.
        crestRenderer.InitializeLeagueStars(promotion.TargetLeague, promotion.Prestige, newStar: true);
        continueButton.Clicked += Destroy;
        Sounds.Fanfare.Play();
    }

    public sealed record Args(int TargetLeague, UserDefines.PrestigeType Prestige);
}
