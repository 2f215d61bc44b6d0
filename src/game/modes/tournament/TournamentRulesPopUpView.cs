namespace Velmora.CorePlatform.TournamentRulesPopUp;

/// <summary>A dialog with one row for each text that it is given. It closes itself.</summary>
public sealed class TournamentRulesPopUpView : AbstractController
{
    internal Button okButton = null!;
    internal Button backgroundButton = null!;
    internal SceneObject restrictionsContainer = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        okButton.Clicked += Destroy;
        backgroundButton.Clicked += Destroy;
        foreach (var rule in args as IEnumerable<string> ?? [])
        {
            RestrictionView.Add(restrictionsContainer.Transform, rule);
        }
    }
}
