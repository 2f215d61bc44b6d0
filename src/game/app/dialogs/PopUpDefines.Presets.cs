/*
 * Supplies the arguments for the app's standard dialogs, grouped by feature. Reading a property
 * looks up its texts through Preset, or straight through Loc where a text needs formatting or a
 * fallback, and makes a new object. Two presets also pass through Keep, which returns the earlier
 * object while the content is unchanged. Besides the texts, a caller has to know which answer sits
 * on accept and which on decline, as that differs from dialog to dialog, and whether a tap on the
 * backdrop closes it.
 */
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.CorePlatform.Popup;

public static partial class PopUpDefines
{
    private const string AppName = "Velmora";

    /// <summary>
    /// The last object handed out for a kept preset. Each such preset needs a field of its own; two
    /// sharing one would replace each other's object at each read.
    /// </summary>
    private static PopUpViewControllerArgs? genericError;
    private static PopUpViewControllerArgs? matchmakingError;

    /// <summary>
    /// A key left null gives a null text, which stands for a missing body or button. The title is
    /// required.
    /// </summary>
    private static PopUpViewControllerArgs Preset(
        Keys title, Keys? body, Keys? accept = null, Keys? decline = null, bool dismissible = false) =>
        new(Loc.Get(title), TextOf(body), TextOf(accept), TextOf(decline), dismissible);

    private static string? TextOf(Keys? key) => key is null ? null : Loc.Get(key.Value);

    // The presets that lead on to support are told by identity, so each stays one object until its texts change.
    private static PopUpViewControllerArgs Keep(ref PopUpViewControllerArgs? kept, PopUpViewControllerArgs fresh) =>
        kept == fresh ? kept : kept = fresh;

    /// <summary>The app's recurring dialogs. Each is made when asked for, so it is always in the current language.</summary>
    public static class Args
    {
        /// <summary>
        /// Kept, so code may compare it by reference. The first read stores the object, later reads
        /// return it, and a change of language makes the texts differ and stores a new one.
        /// </summary>
        public static PopUpViewControllerArgs GENERIC_ERROR =>
            Keep(ref genericError, Preset(Keys.error, Keys.something_went_wrong, Keys.close));

        public static PopUpViewControllerArgs CONFIRM_LOGOUT =>
            Preset(Keys.logout, Keys.query_logout, Keys.logout, Keys.cancel);

        public static PopUpViewControllerArgs ACCEPT_TRADE =>
            Preset(Keys.transfer, Keys.transfer_query, Keys.transfer_accept, Keys.cancel);

        public static PopUpViewControllerArgs MAX_TRADES =>
            Preset(Keys.no_transfers_available, Keys.transfer_limit_reached, Keys.close);

        public static PopUpViewControllerArgs UNSAVED_LINEUP =>
            Preset(Keys.linup_not_saved, Keys.error_no_save_lineup_invalid, Keys.close);

        /// <summary>
        /// Accept means exit here and decline means stay; INVALID_LINEUP_BACK follows the same
        /// order.
        /// </summary>
        public static PopUpViewControllerArgs UNSAVED_LINEUP_BACK =>
            Preset(Keys.linup_not_saved, Keys.no_server_connection, Keys.exit, Keys.stay);

        public static PopUpViewControllerArgs INVALID_LINEUP =>
            Preset(Keys.error_popup_invalid_lineup, Keys.no_play_invalid_lineup, Keys.close);

        public static PopUpViewControllerArgs INVALID_LINEUP_BACK =>
            Preset(Keys.error_popup_invalid_lineup, Keys.error_no_save_lineup_invalid, Keys.exit, Keys.stay);

        /// <summary>
        /// Accept leads to registration. Unlike SWAP_SHOP_REGISTRATION_REQUIRED it does not close
        /// on the backdrop, so the player has to press a button.
        /// </summary>
        public static PopUpViewControllerArgs QR_REGISTRATION_REQUIRED =>
            Preset(Keys.register, Keys.register_to_scan_code, Keys.register, Keys.close);

        /// <summary>
        /// Both buttons are ways forward: accept scans, decline types the code. Backing out goes
        /// through the backdrop, so a caller has to handle a dismissal apart from a decline.
        /// </summary>
        public static PopUpViewControllerArgs CANCELLABLE_CODE_ENTRY_METHOD_SELECTION =>
            Preset(Keys.redeem_pack, Keys.query_redeem_code, Keys.redeem_scancode, Keys.redeem_enter_code, dismissible: true);

        /// <summary>
        /// The same two choices without a backdrop to dismiss them: the player has to pick one, and
        /// decline still means typing the code.
        /// </summary>
        public static PopUpViewControllerArgs CODE_ENTRY_METHOD_SELECTION =>
            Preset(Keys.redeem_pack, Keys.redeem_pack_message, Keys.redeem_scancode, Keys.redeem_enter_code);

        public static PopUpViewControllerArgs H2H_CODE_ENTRY_METHOD_SELECTION =>
            Preset(Keys.play_friend_join_match, Keys.query_join_match, Keys.redeem_scancode, Keys.redeem_enter_code);

        public static PopUpViewControllerArgs SWAP_SHOP_REGISTRATION_REQUIRED =>
            Preset(Keys.register, Keys.register_to_swap_cards, Keys.register, Keys.close, dismissible: true);

        public static PopUpViewControllerArgs DISCONNECTED =>
            Preset(Keys.error_disconnected, Keys.error_disconnected_apology, Keys.close);

        /// <summary>
        /// Has the same keys as OPPONENT_FORFEITED, so the two are equal in content and can't be
        /// told apart by their texts.
        /// </summary>
        public static PopUpViewControllerArgs OPPONENT_DISCONNECTED =>
            Preset(Keys.play_game_wins, Keys.error_opponent_left, Keys.continue_text);

        public static PopUpViewControllerArgs OPPONENT_FORFEITED =>
            Preset(Keys.play_game_wins, Keys.error_opponent_left, Keys.continue_text);

        public static PopUpViewControllerArgs QUIT_MATCH =>
            Preset(Keys.quit, Keys.query_quit, Keys.quit, Keys.cancel, dismissible: true);

        /// <summary>
        /// Differs from QUIT_MATCH in the body alone, which warns instead of asking.
        /// </summary>
        public static PopUpViewControllerArgs QUIT_MATCH_MASTER =>
            Preset(Keys.quit, Keys.warn_quit, Keys.quit, Keys.cancel, dismissible: true);

        public static PopUpViewControllerArgs QR_CODE_INVALID =>
            Preset(Keys.qr_code_error, Keys.invalid_code, Keys.close);

        public static PopUpViewControllerArgs QR_CODE_UNAVAILABLE =>
            Preset(Keys.qr_code_error, Keys.already_redeemed_code, Keys.close);

        /// <summary>
        /// No button and no closing by the backdrop, so the code that opens it has to close it when
        /// the work ends or fails.
        /// </summary>
        public static PopUpViewControllerArgs QR_CODE_PROCESSING => Preset(Keys.processing_qr_code, Keys.code_processing);

        /// <summary>
        /// Builds the more specific Args of TextPopUpViewController instead of going through
        /// Preset, because it also carries a TextPopupType.
        /// </summary>
        public static PopUpViewControllerArgs CANCEL_TRADE => new TextPopUpViewController.Args(
            TextPopupType.Standard, Loc.Get(Keys.transfer), Loc.Get(Keys.popup_keep_card), Loc.Get(Keys.popup_yes),
            Loc.Get(Keys.popup_no));

        public static PopUpViewControllerArgs NO_CONNECTION =>
            Preset(Keys.error_no_server, Keys.error_no_server_check_network, Keys.login_create_ok);

        public static PopUpViewControllerArgs AUTO_LOGIN_FAILED =>
            Preset(Keys.login_expired, Keys.session_expired, Keys.popup_yes, Keys.popup_no);

        public static PopUpViewControllerArgs CONFIRM_RANDOMISE_LINEUP =>
            Preset(Keys.randomise_linup, Keys.overwrite_lineup, Keys.lineup_randomise, Keys.cancel);

        public static PopUpViewControllerArgs BIG_TRADE_EXPIRED => Preset(
            Keys.error_elite_transfer_fail, Keys.error_elite_transfer_expired, Keys.transfers_elite_continue, dismissible: true);

        public static PopUpViewControllerArgs BIG_TRADE_ERROR =>
            Preset(Keys.error_elite_transfer, Keys.error_try_again, Keys.transfers_elite_continue, dismissible: true);

        public static PopUpViewControllerArgs NO_DUPLICATES =>
            Preset(Keys.no_available_duplicates, Keys.no_available_duplicates, Keys.login_create_ok);

        /// <summary>
        /// The reverse of END_GAME_REGISTRATION_PROMPT: accept goes on to play as a guest and
        /// decline registers. A handler copied from there would swap the two.
        /// </summary>
        public static PopUpViewControllerArgs PLAY_REGISTRATION_PROMPT =>
            Preset(Keys.play_as_guest, Keys.guest_starter_cards, Keys.play, Keys.register, dismissible: true);

        /// <summary>
        /// Has only a close button, so unlike END_GAME_REGISTRATION_PROMPT it informs the player
        /// without offering to register.
        /// </summary>
        public static PopUpViewControllerArgs TAB_NAVIGATION_LOCKED_REGISTRATION_PROMPT =>
            Preset(Keys.not_logged_in, Keys.not_logged_in_message, Keys.close);

        public static PopUpViewControllerArgs END_GAME_REGISTRATION_PROMPT =>
            Preset(Keys.good_game, Keys.register_promote, Keys.register, Keys.close, dismissible: true);

        public static PopUpViewControllerArgs LEVEL_UP_REGISTRATION_PROMPT =>
            Preset(Keys.new_cards_available, Keys.register_for_collection, Keys.register, Keys.close, dismissible: true);

        public static PopUpViewControllerArgs GENERIC_VALIDATION_ERROR =>
            Preset(Keys.something_went_wrong, Keys.error_check_networkl, Keys.try_again, dismissible: true);

        /// <summary>
        /// The body needs the app's name filled in, which Preset can't do. The single button sits
        /// on accept yet means later, so accept must not be taken as consent to update.
        /// </summary>
        public static PopUpViewControllerArgs OPTIONAL_UPDATE_AVAILABLE => new(
            Loc.Get(Keys.update_available), Loc.Format(Keys.update_available_visit_store, AppName), Loc.Get(Keys.update_later),
            ShouldBackdropClosePopup: true);

        /// <summary>
        /// Shows the same text as the optional one but has no button or backdrop closing, so the
        /// dialog itself offers no way past it.
        /// </summary>
        public static PopUpViewControllerArgs REQUIRED_UPDATE_AVAILABLE =>
            new(Loc.Get(Keys.update_available), Loc.Format(Keys.update_available_visit_store, AppName));

        public static PopUpViewControllerArgs NO_NETWORK_RETRY =>
            Preset(Keys.network_unavailable, Keys.error_no_server_check_network, Keys.try_again);

        public static PopUpViewControllerArgs NO_STORAGE_RETRY =>
            Preset(Keys.storage_unavailable_header, Keys.storage_unavailable_body, Keys.try_again);

        /// <summary>
        /// Accept goes to support and decline is the retry, the other way round from
        /// NO_NETWORK_RETRY, where accept retries.
        /// </summary>
        public static PopUpViewControllerArgs SERVER_MAINTENANCE =>
            Preset(Keys.server_maintenance, Keys.back_soon_try_again, Keys.help_contact_us, Keys.try_again);

        /// <summary>
        /// Kept for the same reason as GENERIC_ERROR, in its own field. MATCHMAKING_ERROR_GENERIC
        /// has the same title and body but is a new object at each read and can't be recognised by
        /// reference.
        /// </summary>
        public static PopUpViewControllerArgs MATCHMAKING_ERROR_GENERIC_RETRY =>
            Keep(ref matchmakingError, Preset(Keys.something_went_wrong, Keys.error_finding_game, Keys.try_again, Keys.back));

        public static PopUpViewControllerArgs MATCHMAKING_ERROR_GENERIC =>
            Preset(Keys.something_went_wrong, Keys.error_finding_game, Keys.login_create_ok);

        public static PopUpViewControllerArgs DELETE_ACCOUNT_REQUEST =>
            Preset(Keys.account_delete, Keys.account_delete_request_message, Keys.popup_yes, Keys.popup_no);

        /// <summary>
        /// Shares its buttons with DELETE_ACCOUNT_REQUEST, so a handler must know which of the two
        /// is open before it deletes anything.
        /// </summary>
        public static PopUpViewControllerArgs DELETE_ACCOUNT_CONFIRM =>
            Preset(Keys.account_delete_confirm_title, Keys.account_delete_confirm_message, Keys.popup_yes, Keys.popup_no);

        public static class H2H
        {
            public static PopUpViewControllerArgs MATCH_NOT_FOUND =>
                Preset(Keys.match_not_found, Keys.no_match_for_game_code, Keys.login_create_ok);

            public static PopUpViewControllerArgs CODE_INVALID =>
                Preset(Keys.invalid_match_code, Keys.invalid_match_code_message, Keys.login_create_ok);

            public static PopUpViewControllerArgs CREATE_MATCH_ERROR =>
                Preset(Keys.error_creating_match, Keys.error_creating_match_message, Keys.try_again, Keys.back);

            /// <summary>
            /// Like QR_CODE_PROCESSING it gives the player nothing to close it with, so its caller
            /// must take it down on success and on failure.
            /// </summary>
            public static PopUpViewControllerArgs REMATCH_REQUESTED =>
                Preset(Keys.requesting_match, Keys.connecting_to_last_opponent);

            public static PopUpViewControllerArgs REMATCH_ERROR =>
                Preset(Keys.error_rematch, Keys.error_rematch_message, Keys.login_create_ok);

            public static PopUpViewControllerArgs CLIPBOARD_ERROR =>
                Preset(Keys.error_clipboard, Keys.error_clipboard_message, Keys.login_create_ok);

            /// <summary>
            /// Unlike QR_CODE_PROCESSING this can be stopped by the player. Cancel is the only
            /// button and sits on accept, so accept here means stop.
            /// </summary>
            public static PopUpViewControllerArgs MATCH_CODE_PROCESSING =>
                Preset(Keys.processing_match_code, Keys.code_processing, Keys.cancel);
        }

        public static class Support
        {
            public static PopUpViewControllerArgs SUPPORT_MESSAGE =>
                Preset(Keys.help_problem_title, Keys.help_problem_message, Keys.help_contact_us, Keys.cancel);
        }

        public static class Match
        {
            /// <summary>
            /// GetOr gets an English text next to the key, to use where the key has none; the
            /// buttons use Get and pass no such fallback.
            /// </summary>
            public static PopUpViewControllerArgs TACTIC_CONFIRMATION => new(
                Loc.GetOr(Keys.match_tactic_confirmation_title, "Are you sure?"),
                Loc.GetOr(Keys.match_tactic_confirmation_body,
                    "Tactic cards are now single use, meaning this card will expire after it’s played"),
                Loc.Get(Keys.continue_text), Loc.Get(Keys.cancel));
        }

        public static class MatchReconnect
        {
            public static PopUpViewControllerArgs RECONNECT_DURING_MATCH => Preset(
                Keys.match_reconnect_in_progress_title, Keys.match_reconnect_in_game_body, Keys.match_reconnect_button,
                Keys.back);

            /// <summary>
            /// Shares title and buttons with RECONNECT_DURING_MATCH; the body alone says which
            /// match it is about.
            /// </summary>
            public static PopUpViewControllerArgs RECONNECT_PERSISTED_MATCH => Preset(
                Keys.match_reconnect_in_progress_title, Keys.match_reconnect_previous_match_body, Keys.match_reconnect_button,
                Keys.back);

            public static PopUpViewControllerArgs PREVIOUS_MATCH_FINISHED =>
                Preset(Keys.match_reconnect_match_finished_title, Keys.match_reconnect_match_finished_body, Keys.login_create_ok);
        }

        public static class MatchTutorial
        {
            public static PopUpViewControllerArgs MATCH_START => new(
                Loc.GetOr(Keys.match_tutorial_start_title, "Tutorial Match"),
                Loc.GetOr(Keys.match_tutorial_start_body,
                    "You need to complete our short tutorial match before playing your first full match"),
                Loc.Get(Keys.continue_text), Loc.Get(Keys.back));

            public static PopUpViewControllerArgs MATCH_COMPLETE => new(
                Loc.GetOr(Keys.match_tutorial_completed_title, "Match Tutorial Complete!"),
                Loc.GetOr(Keys.match_tutorial_completed_body, "Well done, now you're ready to head out onto the pitch!"),
                Loc.Get(Keys.login_create_ok));
        }

        public static class Store
        {
            public static PopUpViewControllerArgs SUCCESSFUL_PURCHASE =>
                Preset(Keys.purchase_complete, Keys.purchase_complete_message, Keys.login_create_ok);

            /// <summary>
            /// The message is put in the title, and the null body leaves that part out.
            /// </summary>
            public static PopUpViewControllerArgs UNKNOWN_PRODUCT =>
                Preset(Keys.unknown_product_message, body: null, Keys.login_create_ok);

            public static PopUpViewControllerArgs INSUFFICIENT_CURRENCY =>
                Preset(Keys.not_enough_coins, Keys.not_enough_coins, Keys.login_create_ok);

            /// <summary>
            /// Accept asks for another try, whereas in the other store dialogs it only
            /// acknowledges.
            /// </summary>
            public static PopUpViewControllerArgs RECEIPT_VALIDATION_ERROR =>
                Preset(Keys.something_went_wrong, Keys.invalid_purchase_message, Keys.try_again, Keys.cancel);
        }

        public static class Tournament
        {
            public static PopUpViewControllerArgs TOURNAMENT_DATA_ERROR =>
                Preset(Keys.tournament_data_unavailable, Keys.error_check_networkl, Keys.login_create_ok, dismissible: true);

            public static PopUpViewControllerArgs TOURNAMENT_ENROLMENT_COMPLETE => new(
                "Can't Join Tournament",
                "Unfortunately you can't join this tournament because it's ending soon.\n" +
                "Please try tomorrow for the new Tournament!",
                Loc.Get(Keys.login_create_ok), ShouldBackdropClosePopup: true);
        }
    }
}
