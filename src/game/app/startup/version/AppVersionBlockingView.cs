/*
 * Turns the result of a version check into a popup and passes the player's answer on as two
 * events. Initialize picks a preset for the result, creates the popup beneath this component and
 * wires its callbacks; the owner creates the view from its template, calls Initialize and then
 * subscribes. Close and quitting both clear the events, so that taking the popup down is not taken
 * for an answer.
 */
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.AppVersion.Views;

/// <summary>Holds the dialog for a version check that did not simply pass.</summary>
public sealed class AppVersionBlockingView : Component
{
    public const string TemplatePath = "AppVersion/AppVersionBlockingView";

    public event Action? OnRetryPressed;

    /// <summary>The player closed the dialog, in whatever way.</summary>
    public event Action? OnPopupClosed;

    public void Initialize(ValidationResult validationResult)
    {
        // Valid has no preset, so no popup is made and neither event has anything to raise it.
        if (PresetFor(validationResult) is not { } preset)
        {
            return;
        }

        var popUp = Instantiator.InstantiateResource<PopUpViewController>(PopUpDefines.POPUP_VIEW, Transform);
        switch (validationResult)
        {
            case ValidationResult.GenericError:
                // Its backdrop closes it too, and there is nothing behind it to go back to.
                popUp.OnDestroyed += _ => Retry();
                break;
            case ValidationResult.ServerError:
                popUp.OnAccepted += Retry;
                popUp.OnAccepted += () => SupportServiceHandler.ShowContactUsScreenAsync().Forget();
                popUp.OnDeclined += Retry;
                break;
            default:
                popUp.OnAccepted += Retry;
                break;
        }

        // Added after the cases above, so for GenericError a destroyed popup raises OnRetryPressed
        // first and OnPopupClosed second.
        popUp.OnDestroyed += _ => OnPopupClosed.SafeInvoke();
        popUp.Initialize(parent: null, preset);
    }

    /// <summary>Takes the dialog away without that counting as an answer.</summary>
    public void Close()
    {
        // Must come before Destroy: the popup sits under this object, and its OnDestroyed could
        // otherwise be passed on as a retry or a dismissal.
        DropListeners();
        SceneObject.Destroy();
    }

    protected override void OnApplicationQuit() => DropListeners();

    [Template(TemplatePath)]
    private static SceneObject Build(AppVersionBlockingView view) => Node(nameof(AppVersionBlockingView));

    private static PopUpViewController.PopUpViewControllerArgs? PresetFor(ValidationResult result) => result switch
    {
        ValidationResult.GenericError => PopUpDefines.Args.GENERIC_VALIDATION_ERROR,
        ValidationResult.NetworkConnectionError => PopUpDefines.Args.NO_NETWORK_RETRY,
        ValidationResult.ServerError => PopUpDefines.Args.SERVER_MAINTENANCE,
        ValidationResult.OptionalUpdate => PopUpDefines.Args.OPTIONAL_UPDATE_AVAILABLE,
        ValidationResult.RequiredUpdate => PopUpDefines.Args.REQUIRED_UPDATE_AVAILABLE,
        _ => null,
    };

    private void Retry() => OnRetryPressed.SafeInvoke();

    private void DropListeners() => OnRetryPressed = OnPopupClosed = null;
}
