/*
 * Picks the view for a pop-up's data, places it on the canvas and turns its callbacks into this
 * host's events. ChooseView maps the type, and for links the first action's type, to a template
 * path. Accepting and declining raise the matching event and normally destroy the host. The seen
 * report is sent on every accept, but on decline only for some kinds.
 */
using PLENK.AudioSystem;
using PLENK.UI;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Inbox;
using static Velmora.CorePlatform.Popup.BaseNewsPopup;

namespace Velmora.CorePlatform.Popup;

/// <summary>
/// Hosts the view for a server pop-up's kind, and reports the pop-up as seen. Its argument is the <see cref="PopupData"/>;
/// one that no view can show closes the host at once.
/// </summary>
public sealed class PopUpNewsViewController : AbstractController
{
    public const string BASE = PopUpDefines.BASE;
    public const string POPUP_TYPES = BASE + "PopUpTypes/";
    public const string POPUP_VIEW_POLL = POPUP_TYPES + "PollPopUp";
    public const string POPUP_VIEW_REDEEM = POPUP_TYPES + "RedeemPopUp";
    public const string POPUP_VIEW_EXTERNAL = POPUP_TYPES + "ExternalPopUp";
    public const string POPUP_VIEW_NEWS_ARTICLE = POPUP_TYPES + "NewsArticlePopUp";
    public const string POPUP_VIEW_STORE = POPUP_TYPES + "StorePopUp";

    internal Transform canvasTransform = null!;

    private int popupID;
    /// <summary>
    /// True for the redeem kind only: its view still needs the host while the code is checked and
    /// the pack is open, and destroys it itself.
    /// </summary>
    private bool delayDestroy;

    public event Action? OnAccepted;

    public event Action? OnDeclined;

    /// <summary>The view needs the whole screen.</summary>
    public event Action? OnSecondaryAccepted;

    /// <summary>The view gives the screen back.</summary>
    public event Action? OnSecondaryDeclined;

    /// <summary>Labels and connects a button, or hides it when there is no text for it.</summary>
    public static void SetUpButton(string? text, AdvancedButton button, Action onClick, Text textComponent) =>
        PopUpViewController.SetUpButton(button, textComponent, text, onClick);

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var popup = args as PopupData
            ?? throw new ArgumentException("PopUpNewsViewController should be initialised with a PopupData");
        popupID = popup.Id;
        if (ChooseView(popup) is not { } path)
        {
            DebugLogger.LogWarning($"PopUpNewsViewController has nothing to show for pop-up {popupID}");
            // Ends here without a view, a sound or a seen report.
            Destroy();
            return;
        }

        delayDestroy = path == POPUP_VIEW_REDEEM;
        Action decline = HandleDeclinePressed;
        // Closing a poll or a gift without accepting it is not reported as seen; closing the other
        // kinds is. The report is added second, so it runs after Destroy, and it needs nothing but
        // popupID.
        if (path is not (POPUP_VIEW_POLL or POPUP_VIEW_REDEEM))
        {
            decline += PostNewsPromptSeen;
        }

        // The lambdas read the events when they are called, so handlers that the owner adds after
        // Initialize are reached too. Passing the events themselves would fix the handlers as they
        // are now.
        var viewArgs = new BaseNewsPopupArgs(
            popup, HandleAcceptPressed, decline, () => OnSecondaryAccepted.SafeInvoke(), () => OnSecondaryDeclined.SafeInvoke());
        AddResourceController<BaseNewsPopup>(path, viewArgs, canvasTransform);
        Sounds.Whoosh.Play();
    }

    public void HandleAcceptPressed()
    {
        OnAccepted.SafeInvoke();
        PostNewsPromptSeen();
        if (!delayDestroy)
        {
            Destroy();
        }
    }

    public void HandleDeclinePressed()
    {
        OnDeclined.SafeInvoke();
        Destroy();
    }

    public void PostNewsPromptSeen() => new PostNewsPromptRequest(WebDefines.PostActivePopupSeen, new(popupID)).Send();

    /// <summary>
    /// Returns null for whatever cannot be shown: an unknown or missing type, a poll without
    /// answers, or a link whose first action is missing or of an unknown type.
    /// </summary>
    private static string? ChooseView(PopupData popup)
    {
        switch (popup.Type)
        {
            case PopupData.PollType:
                DebugLogger.Log("Show Poll Popup");
                return popup.Poll.Length > 0 ? POPUP_VIEW_POLL : null;
            case PopupData.LinkType:
                DebugLogger.Log("Show Link Popup");
                return popup.FirstAction?.Type switch
                {
                    PopupActionsData.External => POPUP_VIEW_EXTERNAL,
                    PopupActionsData.News => POPUP_VIEW_NEWS_ARTICLE,
                    PopupActionsData.Redeem => POPUP_VIEW_REDEEM,
                    PopupActionsData.Store => POPUP_VIEW_STORE,
                    _ => null,
                };
            default:
                return null;
        }
    }
}
