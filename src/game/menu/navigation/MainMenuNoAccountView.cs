namespace Velmora.CorePlatform.MainMenu.Navigation;

/// <summary>A welcome for a player without an account, for an edition whose home screen needs one.</summary>
public sealed class MainMenuNoAccountView : Component
{
    internal Button playButton = null!;
    internal Button registerButton = null!;

    public Button PlayButton => playButton;
    public Button RegisterButton => registerButton;
}
