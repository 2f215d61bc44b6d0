/*
 * Shows two reels of words and turns the pair in view into a team name. The flag isRegisterFlow,
 * set by the template, chooses the mode: in the wizard the name goes into the shared RegisterData,
 * and when renaming it goes to the signed-in user. Initialize fills the reels, Show prepares the
 * page whenever it appears, OnUpdate keeps the ribbon in step with the reels, and HandleSubmit
 * stores the result.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>Picks a team name from two reels: for the registration record or, by itself, for the signed-in user.</summary>
public sealed class TeamNamePage : AbstractController
{
    internal TeamNameSelector firstNameSelector = null!;
    internal TeamNameSelector secondNameSelector = null!;
    internal Button submitButton = null!;
    internal Button randomizeButton = null!;
    internal Text titleText = null!;
    internal Image crestImage = null!;
    internal Text ribbonText = null!;
    internal Text submitButtonText = null!;
    internal Text errorMessage = null!;
    internal bool isRegisterFlow = true;

    private RegisterData registerData = null!;
    private (string First, string Second) ribbonWords;

    /// <summary>Outside the registration, it is raised only for a name that differs from the user's.</summary>
    public event Action? OnNameChosen;

    /// <summary>Hidden each time the page is shown.</summary>
    public Text ErrorMessage => errorMessage;

    private TeamName ShownName => new(firstNameSelector.CurrentName, secondNameSelector.CurrentName);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        registerData = args as RegisterData
            ?? throw new ArgumentException($"{nameof(TeamNamePage)} must be initialised with {nameof(RegisterData)}");
        submitButton.Clicked += HandleSubmit;
        randomizeButton.Clicked += RandomizeNames;

        var words = TeamNamesConfig.Load();
        firstNameSelector.Init(words.FirstTeamNames);
        secondNameSelector.Init(words.SecondTeamNames);
        // A page that is already active had its OnActivated skipped, since the reels had no words
        // yet, so it is shown from here.
        if (IsActiveAndEnabled)
        {
            Show();
        }
    }

    public void RandomizeNames()
    {
        firstNameSelector.Randomize();
        secondNameSelector.Randomize();
    }

    public void SetTeamName(TeamName teamName)
    {
        firstNameSelector.ScrollToName(teamName.FirstName);
        secondNameSelector.ScrollToName(teamName.SecondName);
    }

    protected override void OnActivated()
    {
        if (IsInitialized)
        {
            Show();
        }
    }

    protected override void OnUpdate()
    {
        // The check comes first because CurrentName cannot index a reel without words. The pattern
        // merely names the pair, and comparing it avoids building the text in every frame.
        if (IsInitialized && (firstNameSelector.CurrentName, secondNameSelector.CurrentName) is var words && words != ribbonWords)
        {
            ribbonWords = words;
            ribbonText.Value = ShownName.ToString();
        }
    }

    /// <summary>
    /// The wizard draws new words at each showing, while renaming scrolls to the name in the
    /// record.
    /// </summary>
    private void Show()
    {
        errorMessage.SetActive(false);
        titleText.Value = Loc.Get(isRegisterFlow ? Keys.login_create_team_name : Keys.change_team_name);
        submitButtonText.Value = Loc.Get(isRegisterFlow ? Keys.login_create_next : Keys.filter_done);
        crestImage.SetActive(isRegisterFlow);
        if (isRegisterFlow)
        {
            RandomizeNames();
            registerData.TeamName = ShownName;
        }
        else if (registerData.TeamName is { } current)
        {
            SetTeamName(current);
        }
    }

    private void HandleSubmit()
    {
        // Read at the click, because the reels turn a frame after they are told to and the player
        // may have moved them since.
        var chosen = ShownName;
        if (isRegisterFlow)
        {
            registerData.TeamName = chosen;
            OnNameChosen.SafeInvoke();
        }
        else if (UserStore.Instance.User is { } user && user.TeamName != chosen.ToString())
        {
            user.UpdateTeamName(chosen.ToString());
            OnNameChosen.SafeInvoke();
        }
    }
}
