/*
 * Holds the controls and the formation list that the FormationChooser template fills in while it
 * builds the screen. ChangeFormationController reads them to wire the two buttons and to put the
 * tiles in the container.
 */
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The formation chooser's screen.</summary>
public sealed class ChangeFormationView : Component
{
    internal Button backButton = null!;
    internal Button continueButton = null!;
    internal SceneObject formationContainer = null!;
    internal FormationType[] formations = [];

    public Button BackButton => backButton;

    public Button ContinueButton => continueButton;

    public SceneObject FormationContainer => formationContainer;

    /// <summary>Those on offer, in the order shown.</summary>
    public IReadOnlyList<FormationType> Formations => formations;
}
