using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.Match;

/// <summary>Warns that a tactic is used up by playing it, until the player asks not to be warned again.</summary>
public sealed class TacticsConfirmationPopUp : PopUpViewController
{
    internal Toggle toggle = null!;

    private MatchPersistentData data = null!;

    public bool HasBeenDismissed => data.TacticsPopUpDismissed;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        data = MatchPersistentData.Load();
        OnAccepted += () =>
        {
            if (toggle.IsOn)
            {
                data.DismissTacticsPopUp();
            }
        };
    }

    [Template(MatchDefines.Views.TACTICS_CONFIRMATION_POPUP)]
    private static SceneObject Build(TacticsConfirmationPopUp view) =>
        PopUpTemplates.Dialog(view, Checkbox(Keys.match_tactic_confirmation_toggle_text).Width(440f).As(out view.toggle));
}
