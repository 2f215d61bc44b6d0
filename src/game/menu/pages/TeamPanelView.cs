/*
 * Shows the team's name and crest and runs the editors for both. Each editor is created on demand
 * inside its own container, which ShowOnly swaps with the profile. When the player has finished,
 * the change is posted: success closes the editor, and failure offers a retry or a way back to the
 * old value. The opened and closed events let ProfileTab hide and restore the menu bars.
 */
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;

namespace Velmora.CorePlatform.MainMenu.Pages.Profile;

/// <summary>The team's name and crest. Either one's editor takes the place of the whole profile while it is open.</summary>
public sealed class TeamPanelView : AbstractController
{
    private const string ErrorTitle = "Something Went Wrong";

    internal Text teamName = null!;
    internal CrestRenderer teamCrest = null!;
    internal Button editCrestButton = null!;
    internal Button editTeamNameButton = null!;
    internal Canvas canvas = null!;
    internal SceneObject profileContainer = null!;
    internal SceneObject crestEditorContainer = null!;
    internal SceneObject teamNameEditorContainer = null!;

    private AbstractCrestEditor? crestEditor;
    private TeamNamePage? teamNamePage;
    private UserModel user = null!;
    /// <summary>
    /// The last confirmed name. In a rename from Reds to Blues the user already reads Blues while
    /// the request runs; this stays Reds until the reply succeeds, and is put back if the player
    /// gives up.
    /// </summary>
    private string previousTeamName = "";

    public event Action? OnCrestEditorOpened;

    /// <summary>With whatever the new crest has earned.</summary>
    public event Action<RewardsData?>? OnCrestEditorClosed;

    public event Action? OnTeamNameEditorOpened;

    public event Action? OnTeamNameEditorClosed;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Without a user the panel works on an empty one, so the other methods need no null
        // checks.
        user = UserStore.Instance.User ?? UserModel.CreateEmptyUser();
        ConfirmTeamName();
        editCrestButton.Clicked += OpenCrestEditor;
        editTeamNameButton.Clicked += OpenTeamNameEditor;
    }

    public void DisableEditCrestButton() => editCrestButton.Interactable = false;

    public void EnableEditCrestButton() => editCrestButton.Interactable = true;

    public void ToggleEditTeamNameButton(bool shouldEnable) => editTeamNameButton.Interactable = shouldEnable;

    public void CloseCrestEditor(RewardsData? rewardsData)
    {
        // Forgotten first: a reward may hide the page, and a page that is hidden reverts an editor that it finds open.
        var editor = crestEditor;
        crestEditor = null;
        OnCrestEditorClosed.SafeInvoke(rewardsData);
        ShowOnly(profileContainer);
        editor?.Destroy();
    }

    /// <summary>Does nothing unless the crest editor is open.</summary>
    public void CloseEditorAndRevertCrest()
    {
        // The crest editor may be null or already destroyed, and the panel itself may be on its
        // way out when the page is hidden.
        if (!this.IsAlive() || !crestEditor.IsAlive())
        {
            return;
        }

        // The crest is restored first, because CloseCrestEditor forgets the editor and destroys
        // it.
        crestEditor.SetStartCrest();
        CloseCrestEditor(null);
        user.RequestDataUpdate();
    }

    public void CloseTeamNameEditor()
    {
        // Unlike the crest editor, this one has no check for being open; with no page there is
        // simply nothing to destroy.
        OnTeamNameEditorClosed.SafeInvoke();
        ShowOnly(profileContainer);
        teamNamePage?.Destroy();
        teamNamePage = null;
    }

    /// <summary>
    /// The panel is embedded in the page's template, so it initialises itself when it starts
    /// instead of waiting for a parent.
    /// </summary>
    protected override void OnStarted() => Initialize(parent: null);

    private static void OfferRetry(AbstractController root, string message, Action retry, Action giveUp) =>
        PopUpDefines.ShowPopup(
            root, new(ErrorTitle, message, Loc.Get(Keys.try_again), Loc.Get(Keys.cancel)), onAccept: retry, onDecline: giveUp);

    private void OpenCrestEditor()
    {
        ShowOnly(crestEditorContainer);
        crestEditor = AddResourceController<AbstractCrestEditor>(
            CrestDefines.EDITOR, new CrestEditorArgs(canvas), crestEditorContainer.Transform);
        // Placed before the container's other children, so the header with the back button stays
        // in front of the editor.
        crestEditor.Transform.SetAsFirstSibling();
        crestEditor.OnEditingComplete += PostCrest;
        OnCrestEditorOpened.SafeInvoke();
    }

    /// <summary>
    /// A successful reply carries the rewards on to OnCrestEditorClosed. After a failure, accepting
    /// the popup posts the same crest again and declining reverts it. Replies that arrive after the
    /// panel is destroyed are dropped.
    /// </summary>
    private void PostCrest() => new UpdateCrestRequest(user.Crest).Send(
        (UpdateCrestResponse response) =>
        {
            if (!IsDestroyed)
            {
                CloseCrestEditor(response.RewardsData);
            }
        },
        _ =>
        {
            if (!IsDestroyed)
            {
                OfferRetry(this, "There was an error updating your crest", PostCrest, CloseEditorAndRevertCrest);
            }
        });

    private void OpenTeamNameEditor()
    {
        ShowOnly(teamNameEditorContainer);
        // The editor starts from the confirmed name and the current crest.
        var data = new RegisterData { Crest = user.Crest, TeamName = TeamName.Parse(previousTeamName) };
        teamNamePage = AddResourceController<TeamNamePage>(
            RegisterDefines.TEAM_NAME_VIEW, data, teamNameEditorContainer.Transform);
        teamNamePage.Transform.SetAsFirstSibling();
        teamNamePage.OnNameChosen += PostTeamName;
        OnTeamNameEditorOpened.SafeInvoke();
    }

    // The editor has already put the new name on the user.
    private void PostTeamName() =>
        new PostTeamNameRequest(WebDefines.UpdateTeamName, TeamName.Parse(user.TeamName)).Send(HandleRenamed, HandleRenameFailed);

    private void HandleRenamed(HttpResponse response)
    {
        if (!IsDestroyed)
        {
            ConfirmTeamName();
            CloseTeamNameEditor();
        }
    }

    private void HandleRenameFailed(HttpResponse response)
    {
        // If the player has closed the editor in the meantime, there is no page left to carry the
        // error or the popup.
        if (IsDestroyed || teamNamePage is null)
        {
            return;
        }

        teamNamePage.ErrorMessage.Value = Loc.Get(Keys.error_no_server_check_network);
        teamNamePage.ErrorMessage.SetActive(true);
        OfferRetry(teamNamePage, "There was an error updating your team name", PostTeamName, giveUp: () =>
        {
            // The old name goes back on the user before the editor closes, since the editor had
            // already replaced it.
            user.UpdateTeamName(previousTeamName);
            CloseTeamNameEditor();
        });
    }

    private void ConfirmTeamName()
    {
        // Runs at the start and after each successful rename, which makes the user's current name
        // the one to fall back on. The guest name is only displayed, never stored as the previous
        // name.
        previousTeamName = user.TeamName;
        teamName.Value = string.IsNullOrEmpty(user.TeamName) ? UserModel.GUEST_TEAM_NAME : user.TeamName;
    }

    private void ShowOnly(SceneObject container)
    {
        profileContainer.SetActive(container == profileContainer);
        crestEditorContainer.SetActive(container == crestEditorContainer);
        teamNameEditorContainer.SetActive(container == teamNameEditorContainer);
    }
}
