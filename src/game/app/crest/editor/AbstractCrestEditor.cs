using Velmora.CorePlatform.Register;

namespace Velmora.CorePlatform.Crest;

/// <summary>
/// Changes a user's crest in place, with a preview. It sends nothing: whoever opened it stores the crest on
/// <see cref="OnEditingComplete"/>, or calls <see cref="SetStartCrest"/>, and then destroys it.
/// </summary>
public abstract class AbstractCrestEditor : AbstractController
{
    internal CrestRenderer crestRenderer = null!;
    internal Text teamNameTitle = null!;
    internal Button doneButton = null!;

    private RegisterData? registerData;
    private List<CrestElement> startCrest = [];
    private CrestElement[] startValues = [];

    public event Action? OnEditingComplete;

    protected Canvas? RootCanvas { get; private set; }

    protected UserModel User { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var editing = args as CrestEditorArgs
            ?? throw new ArgumentException($"{GetType().FullName} must be initialised with {typeof(CrestEditorArgs).FullName}");
        registerData = editing.RegisterData;
        RootCanvas = editing.RootCanvas;
        User = editing.User ?? UserStore.Instance.User
            ?? throw new InvalidOperationException("There is no user to edit a crest for.");
        startCrest = registerData?.Crest ?? User.Crest;
        startValues = [.. startCrest.Select(element => element.Copy())];

        AddEmbeddedController(crestRenderer, new CrestRendererArgs(startCrest, User));
        SetStartCrest();
        UpdateTeamName();
        doneButton.Clicked += () => OnEditingComplete.SafeInvoke();
    }

    /// <summary>Gives the user the crest as it was when the editor opened.</summary>
    public void SetStartCrest()
    {
        foreach (var (element, original) in startCrest.Zip(startValues))
        {
            element.CopyFrom(original);
        }

        User.SetCrest(startCrest);
    }

    public void UpdateTeamName()
    {
        if (User is not null)
        {
            teamNameTitle.Value =
                registerData?.TeamName?.ToString() ?? (User.IsGuest ? UserModel.GUEST_TEAM_NAME : User.TeamName);
        }
    }

    protected override void OnActivated() => UpdateTeamName();
}
