/*
 * Holds the home screen's controls and switches the screen between its account and no-account
 * looks. The public properties hand the buttons to other code, as no click is handled here.
 * HandleUserSet reads the user store and sets the texts and the visibility in one pass, so it has
 * to run again after the account or the sign-in changes.
 */
namespace Velmora.Vexil.MainMenu.Navigation;

/// <summary>The home screen's buttons, beside the player's club or, without an account, the game's logo.</summary>
public sealed class MainMenuView : Component
{
    internal SceneObject signInButtonsContainer = null!;
    internal SceneObject crestContainer = null!;
    internal SceneObject velmoraLogo = null!;
    internal SceneObject noAccountNote = null!;
    internal Text teamNameText = null!;
    internal Button registerButton = null!;
    internal Button loginButton = null!;
    internal Button playButton = null!;
    internal Button crestProfileButton = null!;
    internal Button transfersButton = null!;
    internal Button storeButton = null!;
    internal Button binderButton = null!;
    internal Button enterCodeButton = null!;
    internal Button scanCodeButton = null!;
    internal Button newsButton = null!;
    internal Button trophiesButton = null!;
    internal Button settingsButton = null!;

    public Button RegisterButton => registerButton;
    public Button LoginButton => loginButton;
    public Button PlayButton => playButton;
    public Button CrestProfileButton => crestProfileButton;
    public Button TransfersButton => transfersButton;
    public Button StoreButton => storeButton;
    public Button BinderButton => binderButton;
    public Button EnterCodeButton => enterCodeButton;
    public Button ScanCodeButton => scanCodeButton;
    public Button NewsButton => newsButton;
    public Button TrophiesButton => trophiesButton;
    public Button SettingsButton => settingsButton;
    public Text TeamNameText => teamNameText;
    /// <summary>
    /// Starts as an empty list, so it can be looped over before it is filled.
    /// </summary>
    public IReadOnlyList<Image> ClubLogos { get; internal set; } = [];

    public void HandleUserSet()
    {
        var userStore = UserStore.Instance;
        if (userStore.HasAccount)
        {
            // Written only with an account. Without one the old text stays in place, but the label
            // is hidden below.
            teamNameText.Value = InTwoLines(userStore.User.TeamName);
        }

        velmoraLogo.SetActive(!userStore.HasAccount);
        noAccountNote.SetActive(!userStore.HasAccount);
        crestContainer.SetActive(userStore.HasAccount);
        teamNameText.SetActive(userStore.HasAccount);
        // This follows the sign-in and not the account, so a player who has an account but is not
        // logged in sees both the crest and these buttons.
        signInButtonsContainer.SetActive(!userStore.IsLoggedIn);
    }

    /// <summary>
    /// A name that parses into "North" and "Stars" gives "North", a line break and "Stars" in lime.
    /// A failed parse, or a missing or empty second name, gives the name unchanged.
    /// </summary>
    private static string InTwoLines(string teamName) => TeamName.Parse(teamName) is { SecondName.Length: > 0 } name
        ? $"{name.FirstName}<br><color=#{CrestColorUtils.ColorToHex(Theme.Lime)}>{name.SecondName}</color>"
        : teamName;
}
