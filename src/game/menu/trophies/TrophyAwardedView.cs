using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.MainMenu.Pages.Trophies;

/// <summary>Celebrates a trophy that has just been won, until the player continues.</summary>
public sealed class TrophyAwardedView : AbstractController
{
    private static readonly Vector3 ConfettiOffset = new(0f, 0.75f, 1.2f);

    internal Button continueButton = null!;
    internal TrophyViewElements trophyViewElements = null!;
    internal Transform confetti = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not TrophyRewardValue trophy)
        {
            throw new ArgumentException("TrophyAwardedView should be initialised with a TrophyRewardValue");
        }

        if (StadiumSceneBridge.Instance?.StadiumCamera.Transform is { } camera)
        {
            // In the camera's own space, so that it rains in view whichever way the camera faces.
            confetti.Position = camera.Position + Vector3.Transform(ConfettiOffset, camera.Rotation);
            confetti.Rotation = camera.Rotation;
            confetti.SceneObject.SetActive(true);
        }

        continueButton.Clicked += Destroy;
        trophyViewElements.SetTrophyData(trophy);
        Sounds.Fanfare.Play();
    }
}
