/*
 * Builds one tile for each formation the view offers and keeps at most one of them selected by a
 * click. The selection lives in the tiles themselves: a click clears them all, the clicked one
 * then selects itself, and OnContinue later carries whatever GetSelectedFormation finds.
 */
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The formation chooser. Its argument is the formation that starts selected.</summary>
public sealed class ChangeFormationController : AbstractController
{
    private readonly List<FormationTileView> formationTiles = [];

    public event Action? OnBack;

    public event Action<FormationType>? OnContinue;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // A null or differently typed argument becomes None, which matches no tile, so continuing
        // without a click then yields None.
        var current = args as FormationType? ?? FormationType.None;
        var changeFormationView =
            Instantiator.InstantiateResource<ChangeFormationView>(LineUpDefines.Views.CHANGE_FORMATION_VIEW, Transform);
        changeFormationView.BackButton.Clicked += () => OnBack.SafeInvoke();
        changeFormationView.ContinueButton.Clicked += () => OnContinue.SafeInvoke(GetSelectedFormation());
        foreach (var formation in changeFormationView.Formations)
        {
            var tile = Instantiator.InstantiateResource<FormationTileView>(
                LineUpDefines.Views.FORMATION_TILE_VIEW, changeFormationView.FormationContainer.Transform);
            tile.SetUpFormation(formation);
            tile.SetSelected(formation == current);
            // The clicked tile is cleared too. It raises this before flipping its own state, so it
            // ends up selected.
            tile.OnClicked += () => formationTiles.ForEach(other => other.SetSelected(false));
            formationTiles.Add(tile);
        }
    }

    public FormationType GetSelectedFormation() => formationTiles.Find(tile => tile.IsSelected)?.Formation ?? FormationType.None;
}
