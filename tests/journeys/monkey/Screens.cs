using Velmora.CorePlatform.App;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.Journeys;

/// <summary>Names the screen that the monkey is on, and counts what it did on each.</summary>
internal sealed class Screens
{
    private readonly Dictionary<string, int> actions = [];

    /// <summary>
    /// The game's state, the menu's page within it, and a dialog or panel that has taken every control in reach, such as
    /// "MainMenuState/OrvaneStore+PopUpViewController".
    /// </summary>
    public static string Name(IReadOnlyList<Control> controls)
    {
        var state = Scenes.FindAll<AppEntryPoint>().FirstOrDefault()?.CurrentStateController?.GetType().Name ?? "Starting";
        var page = Scenes.FindAll<AbstractMenuPage>().LastOrDefault(page => page.SceneObject.ActiveInHierarchy)?.GetType().Name;
        var owners = controls.Select(control => control.Owner).Distinct().ToList();
        var alone = owners is [var only] && only != page ? $"+{only}" : "";
        return $"{state}{(page is null ? "" : $"/{page}")}{alone}";
    }

    /// <summary>The screen less the dialog or panel on it.</summary>
    public static string PlaceOf(string screen) => screen.Split('+')[0];

    public int ActionsOn(string screen) => actions.GetValueOrDefault(screen);

    public void Count(string screen) => actions[screen] = ActionsOn(screen) + 1;

    /// <summary>A few lines: the screens by the actions spent on them, most first.</summary>
    public string Summary() =>
        $"{actions.Count} screens reached; actions on each:\n" + string.Join(
            "\n",
            actions.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => $"       {pair.Value,5}  {pair.Key}"));
}
