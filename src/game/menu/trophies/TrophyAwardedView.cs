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

    private Canvas[] hiddenScreens = [];

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not TrophyRewardValue trophy)
        {
            throw new ArgumentException("TrophyAwardedView should be initialised with a TrophyRewardValue");
        }

        PlaceConfetti();
        confetti.SceneObject.SetActive(true);
        HideScreens();
        continueButton.Clicked += Destroy;
        trophyViewElements.SetTrophyData(trophy);
        Sounds.Fanfare.Play();
    }

    // First, as the next reward opens while this view is being destroyed.
    public override void Destroy()
    {
        foreach (var canvas in hiddenScreens.Where(canvas => canvas.IsAlive()))
        {
            canvas.Enabled = true;
        }

        hiddenScreens = [];
        base.Destroy();
    }

    protected override void OnLateUpdate() => PlaceConfetti();

    // It rains in view whichever way the camera faces, and even while it is still moving.
    private void PlaceConfetti()
    {
        if (StadiumSceneBridge.Instance?.StadiumCamera.Camera.Transform is { } camera)
        {
            confetti.Position = camera.Position + Vector3.Transform(ConfettiOffset, camera.Rotation);
            confetti.Rotation = camera.Rotation;
        }
    }

    // Any screen that its owner has left up would be drawn over the shade and the confetti.
    private void HideScreens()
    {
        hiddenScreens =
        [
            .. Canvas.Active.Where(
                canvas => canvas is { IsRoot: true, Mode: CanvasMode.Overlay, SortingOrder: < CanvasOrder.Dialog }
                && !Transform.IsChildOf(canvas.Transform)
                && !canvas.Transform.IsChildOf(Transform)),
        ];
        foreach (var canvas in hiddenScreens)
        {
            canvas.Enabled = false;
        }
    }
}
