/*
 * Pairs each dialog's template path with its controller type, so that a caller opens a dialog with
 * one call. PopUpTemplates registers its templates under two of these same constants, which ties a
 * path to its layout. Where callbacks are taken, they are added once the dialog has been created
 * and initialised, and a null one adds nothing to its event. The controller is handed back, so a
 * caller can subscribe further handlers.
 */
using Velmora.CorePlatform.Support;
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.CorePlatform.Popup;

/// <summary>Opens dialogs. Each is a child of the controller that asks for it, and goes when that does.</summary>
public static partial class PopUpDefines
{
    public const string BASE = "PopUp/";
    public const string POPUP_VIEW = BASE + "PopUpView";
    public const string POPUP_VIEW_TEXT = BASE + "TextPopUpView";
    public const string POPUP_NEWS_VIEW = BASE + "PopUpNewsView";

    public enum TextPopupType
    {
        Standard,
        Email,
        ResetCodeAndPassword,
    }

    public enum TextPopupInputFieldType
    {
        Standard,
        EmailAddress,
        ResetCode,
        Password,
    }

    public static PopUpViewController ShowPopup(
        AbstractController root, PopUpViewControllerArgs args, Action? onAccept = null, Action? onDecline = null)
    {
        var popUp = root.AddResourceChildController<PopUpViewController>(POPUP_VIEW, args);
        popUp.OnAccepted += onAccept;
        // The arguments are records, which == would compare by their contents, so ReferenceEquals
        // picks out this one instance; a copy with the same texts gets the plain decline. For it,
        // onDecline is not called on the press but handed to the support dialog.
        popUp.OnDeclined += ReferenceEquals(args, Args.MATCHMAKING_ERROR_GENERIC_RETRY)
            ? () => SupportServiceHandler.ShowSupportPopup(onDecline)
            : onDecline;
        // For this instance either answer also opens support, in addition to the caller's
        // callbacks added above.
        if (ReferenceEquals(args, Args.GENERIC_ERROR))
        {
            popUp.OnAccepted += () => SupportServiceHandler.ShowSupportPopup();
            popUp.OnDeclined += () => SupportServiceHandler.ShowSupportPopup();
        }

        return popUp;
    }

    /// <summary>For services, which are no controllers: the dialog outlives any state until it is answered.</summary>
    public static PopUpViewController ShowPopupWithoutParent(PopUpViewControllerArgs args) =>
        AbstractController.Open<PopUpViewController>(POPUP_VIEW, parent: null, args);

    public static PopUpViewController ShowTextFieldPopup(
        AbstractController root, TextPopUpViewController.Args args, Action<string[]>? onAccept, Action? onDecline = null)
    {
        // Held as the derived type, so that OnAccepted below is the event that carries the texts
        // and not the parameterless one it hides.
        var popUp = root.AddResourceChildController<TextPopUpViewController>(POPUP_VIEW_TEXT, args);
        popUp.OnAccepted += onAccept;
        popUp.OnDeclined += onDecline;
        return popUp;
    }

    /// <summary>Opens a pop-up that the service has asked for.</summary>
    public static PopUpNewsViewController ShowNewsPopup(
        AbstractController root, PopupData args, Action? onAccept = null, Action? onDecline = null,
        Action? onSecondaryAccept = null, Action? onSecondaryDecline = null)
    {
        var popUp = root.AddResourceChildController<PopUpNewsViewController>(POPUP_NEWS_VIEW, args);
        popUp.OnAccepted += onAccept;
        popUp.OnDeclined += onDecline;
        popUp.OnSecondaryAccepted += onSecondaryAccept;
        popUp.OnSecondaryDeclined += onSecondaryDecline;
        return popUp;
    }
}
