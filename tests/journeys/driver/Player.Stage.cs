using PLENK.Controllers;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;

namespace Velmora.Journeys;

// The ways in which a script begins.
internal sealed partial class Player
{
    /// <summary>
    /// Brings up texts, sound and templates without starting the game, for showing one view by itself. Returns a
    /// controller to create it under.
    /// </summary>
    public AbstractController Stage(string locale = "en")
    {
        Assets.Register(typeof(Theme).Assembly);
        Assets.Register(typeof(Player).Assembly);
        Localiser.Initialise("Localisation", locale);
        Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);

        var root = new SceneObject("Stage").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        return root;
    }
}
