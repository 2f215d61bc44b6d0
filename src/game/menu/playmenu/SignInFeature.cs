namespace Velmora.CorePlatform.MainMenu.Pages.PlayMenu;

/// <summary>A sign-in page behind the play page. Only its way back is connected: accounts go through the header.</summary>
public sealed class SignInFeature : AbstractMenuFeature<SignInFeatureView>
{
    public override bool ShowTeamExperiencePanel => false;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        FeatureView.BackButton.Clicked += () => SwitchPage?.Invoke(typeof(PlayMenuPage));
    }
}
