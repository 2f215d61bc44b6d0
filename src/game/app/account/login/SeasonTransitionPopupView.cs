using PLENK.UI;

namespace Velmora.CorePlatform.Login;

/// <summary>One of the two screens that welcome a player back after a long absence.</summary>
public sealed class SeasonTransitionPopupView : AbstractController
{
    public const string ViewPath = "Login/SeasonTransitionPopupView";
    public const string PackViewPath = "Login/SeasonTransitionPackPopupView";

    internal AdvancedButton continueButton = null!;

    public event Action? OnContinue;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        continueButton.OnOneShotClick += HandleContinuePressed;
    }

    private void HandleContinuePressed()
    {
        OnContinue.SafeInvoke();
        Destroy();
    }
}
