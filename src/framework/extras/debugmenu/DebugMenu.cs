using Velmora.Engine.UI;

namespace PLENK.DebugMenu;

/// <summary>A hidden developer panel: buttons that the app adds at run time, an information page and a log page.</summary>
public class DebugMenu : Component
{
    private const string BuildManifest = "BuildManifest";

    private static DebugMenu? instance;

    private readonly Dictionary<string, MenuButton> buttons = [];

    public event Action? OnShow;

    public event Action? OnHide;

    public static DebugMenu Instance =>
        instance ?? throw new InvalidOperationException("Instance is null (it must be initialized first)");

    public SceneObject RootObject { get; set; } = null!;

    /// <summary>Inactive; cloned beside itself for each added button.</summary>
    public Button ActionButtonTemplate { get; set; } = null!;

    public Text AppVersionText { get; set; } = null!;

    /// <summary>Lies outside <see cref="RootObject"/>, as its buttons hide the panel.</summary>
    public SceneObject InfoPage { get; set; } = null!;

    public Text InfoPageText { get; set; } = null!;
    public DebugMenuLog LogPage { get; set; } = null!;

    public void AddSummoner(IDebugMenuSummoner summoner)
    {
        ArgumentNullException.ThrowIfNull(summoner);
        summoner.OnSummonRequested += Show;
    }

    public void RemoveSummoner(IDebugMenuSummoner summoner)
    {
        ArgumentNullException.ThrowIfNull(summoner);
        summoner.OnSummonRequested -= Show;
    }

    public void Show()
    {
        RootObject.SetActive(true);
        OnShow.SafeInvoke();
    }

    public void Hide()
    {
        RootObject.SetActive(false);
        OnHide.SafeInvoke();
    }

    public void ShowBuildInfo() => ShowInfo(Assets.FindFile(BuildManifest, ".json") is { } manifest
        ? File.ReadAllText(manifest)
        : "The build manifest was not found. Was this app built with the cloud build service?");

    public void ShowGameLog() => LogPage.SetActive(true);

    /// <summary>Does nothing when a button already has the text.</summary>
    public void AddButton(string text, Action action, bool hideDebugMenuOnClick = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        ArgumentNullException.ThrowIfNull(action);
        if (buttons.ContainsKey(text))
        {
            return;
        }

        var button = Template.Clone(ActionButtonTemplate, ActionButtonTemplate.Transform.Parent);
        var entry = new MenuButton(button, action, hideDebugMenuOnClick) { Label = text };
        button.Clicked += () => Run(entry);
        button.SetActive(true);
        buttons.Add(text, entry);
    }

    public void AddInfoPageButton(string text, Func<string> getInfo)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        ArgumentNullException.ThrowIfNull(getInfo);
        AddButton(text, () => ShowInfo(getInfo()), hideDebugMenuOnClick: true);
    }

    /// <summary>Renames a button; without a new action it goes on doing what it did.</summary>
    public void UpdateButton(string oldText, string newText, Action? newAction = null, bool hideDebugMenuOnClick = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(oldText);
        ArgumentException.ThrowIfNullOrEmpty(newText);
        if (!buttons.TryGetValue(oldText, out var entry))
        {
            return;
        }

        if (newText != oldText)
        {
            // Added first, so that a clash leaves the button as it was.
            buttons.Add(newText, entry);
            buttons.Remove(oldText);
            entry.Label = newText;
        }

        if (newAction is not null)
        {
            (entry.Action, entry.HidesMenu) = (newAction, hideDebugMenuOnClick);
        }
    }

    public void RemoveButton(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        if (buttons.Remove(text, out var entry))
        {
            entry.Button.SceneObject.Destroy();
        }
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            throw new InvalidOperationException("Cannot have more than one Instance of DebugMenu active");
        }

        instance = this;
        RootObject.SetActive(false);
        LogPage.Initialise();
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        foreach (var summoner in SceneObject.Components.OfType<IDebugMenuSummoner>())
        {
            AddSummoner(summoner);
        }

        AppVersionText.Value = Application.Version;
    }

    protected override void OnDestroying()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void ShowInfo(string text)
    {
        InfoPageText.Value = text;
        InfoPage.SetActive(true);
    }

    private void Run(MenuButton entry)
    {
        var hidesMenu = entry.HidesMenu;
        entry.Action();
        if (hidesMenu)
        {
            Hide();
        }
    }

    private sealed class MenuButton(Button button, Action action, bool hidesMenu)
    {
        public Button Button => button;
        public Action Action { get; set; } = action;
        public bool HidesMenu { get; set; } = hidesMenu;

        public string Label
        {
            set => button.GetComponentInChildren<Text>(includeInactive: true)!.Value = value;
        }
    }
}
