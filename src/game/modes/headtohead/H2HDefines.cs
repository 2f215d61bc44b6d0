/*
 * Maps the matchmaker's error types to dialogs and names the view resources, so that the views of
 * a private match share one source for both.
 */
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.Popup;

namespace Velmora.CorePlatform.H2H;

/// <summary>The resource paths and error dialogs of private matches.</summary>
public static class H2HDefines
{
    /// <summary>
    /// A null or unlisted type falls through to the generic matchmaking dialog, so a caller gets a
    /// dialog for any input.
    /// </summary>
    public static PopUpViewController.PopUpViewControllerArgs GetErrorPopupArgs(string? messageType) => messageType switch
    {
        MessageTypes.H2H.Errors.CREATE_MATCH_ERROR => PopUpDefines.Args.H2H.CREATE_MATCH_ERROR,
        MessageTypes.H2H.Errors.JOIN_MATCH_ERROR => PopUpDefines.Args.H2H.MATCH_NOT_FOUND,
        MessageTypes.H2H.Errors.CODE_INVALID_ERROR => PopUpDefines.Args.H2H.CODE_INVALID,
        MessageTypes.H2H.Errors.REMATCH_ERROR => PopUpDefines.Args.H2H.REMATCH_ERROR,
        _ => PopUpDefines.Args.MATCHMAKING_ERROR_GENERIC,
    };

    public static class Views
    {
        /// <summary>
        /// The paths are built as constants, which lets them be used in attributes too: MENU_VIEW
        /// comes out as "H2H/H2HMenuView".
        /// </summary>
        public const string BASE = "H2H/";
        public const string MENU_VIEW = BASE + "H2HMenuView";
        public const string CREATE_MATCH_VIEW = BASE + "H2HCreateMatchView";
        public const string JOIN_MATCH_VIEW = BASE + "H2HJoinMatchView";
        public const string REMATCH_VIEW = BASE + "H2HRematchView";
        public const string MATCH_FOUND_VIEW = BASE + "H2HMatchFoundView";
        public const string MATCH_COMPLETE_VIEW = BASE + "H2HMatchCompleteView";
    }
}
