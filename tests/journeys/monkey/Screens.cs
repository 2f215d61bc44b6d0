using PLENK.Controllers;
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.MainMenu;
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.Journeys;

/// <summary>Names the screen that the monkey is on, and counts what it did on each.</summary>
internal sealed class Screens
{
    private readonly Dictionary<string, int> actions = [];
    private readonly Dictionary<string, int> actionsInPlace = [];

    /// <summary>
    /// The game's state, the menu's page within it, and a dialog or panel that has taken every control in reach, such as
    /// "MainMenuState/OrvaneStore+PopUpViewController".
    /// </summary>
    public static string Name(IReadOnlyList<Control> controls)
    {
        var state = CurrentState?.GetType().Name ?? "Starting";
        var page = Scenes.FindAll<AbstractMenuPage>().LastOrDefault(page => page.SceneObject.ActiveInHierarchy)?.GetType().Name;
        var owners = controls.Select(control => control.Owner).Distinct().ToList();
        var alone = owners is [var only] && only != page ? $"+{only}" : "";
        return $"{state}{(page is null ? "" : $"/{page}")}{alone}";
    }

    /// <summary>Whether the game is waiting in a queue for an opponent.</summary>
    public static bool IsQueue => CurrentState is AbstractMatchMakerState;

    private static AbstractStateController? CurrentState =>
        Scenes.FindAll<AppEntryPoint>().FirstOrDefault()?.CurrentStateController;

    /// <summary>The screen less the dialog or panel on it.</summary>
    public static string PlaceOf(string screen) => screen.Split('+')[0];

    public int ActionsOn(string screen) => actions.GetValueOrDefault(screen);

    /// <summary>On the place's screens, its dialogs and panels included.</summary>
    public int ActionsIn(string place) => actionsInPlace.GetValueOrDefault(place);

    public void Count(string screen)
    {
        actions[screen] = ActionsOn(screen) + 1;
        actionsInPlace[PlaceOf(screen)] = ActionsIn(PlaceOf(screen)) + 1;
    }

    /// <summary>A few lines: the screens by the actions spent on them, most first.</summary>
    public string Summary() =>
        $"{actions.Count} screens reached; actions on each:\n" + string.Join(
            "\n",
            actions.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key, StringComparer.Ordinal)
                .Select(pair => $"       {pair.Value,5}  {pair.Key}"));
}
