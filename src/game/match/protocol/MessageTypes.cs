/*
 * Holds the text of each message type as a compile-time constant, so one name serves for sending,
 * comparing and switch labels. Types shared between modes sit at the top level, and those of a
 * single mode sit in a nested class. MatchCompleteMessageTypes leads from a match type to its
 * completion text, and TournamentMatchCompleteMessage returns the same constant as its
 * MessageType. A constant's name is not always its text, so search a log for the value. Constants
 * are compiled into the assemblies that use them, so these must be rebuilt when a text changes.
 */
namespace Velmora.CorePlatform.Match.Models.Net.Messages;

/// <summary>Every message type. An "ACK_" confirms the player's own play; an "ECHO_" reports the opponent's.</summary>
public static class MessageTypes
{
    public const string GAME_FOUND = "GAME_FOUND";
    public const string GAME_NOT_FOUND = "GAME_NOT_FOUND";
    public const string CONNECTION_ESTABLISHED = "CONNECTION_ESTABLISHED";
    public const string LOADING_COMPLETE = "LOADING_COMPLETE";
    public const string STATE_UPDATE = "STATE_UPDATE";
    public const string SERVER_ERROR = "SERVER_ERROR";
    public const string DISCONNECTED = "DISCONNECTED";
    public const string PING = "PING";
    public const string PONG = "PONG";

    public const string START_GAME = "START_GAME";
    public const string START_ROUND = "START_ROUND";
    public const string START_TURN = "START_TURN";
    /// <summary>
    /// The text has no underscore between FREEZE and FRAME, unlike the tactic's
    /// PLAY_TACTIC_FREEZE_FRAME. Making them alike would change what is compared on the wire.
    /// </summary>
    public const string START_FREEZE_FRAME_TURN = "START_FREEZEFRAME_TURN";
    public const string CHANGE_DEFAULT_CHOICE = "CHANGE_DEFAULT_CHOICE";
    public const string END_TURN = "END_TURN";
    /// <summary>
    /// Travels as END_ROUND, without the OF of its name.
    /// </summary>
    public const string END_OF_ROUND = "END_ROUND";
    public const string FORFEIT = "FORFEIT";
    public const string GAME_RESULTS = "GAME_RESULTS";

    /// <summary>
    /// The text is PLAY_FIELD_CARD, not the constant's name. The two replies below are that same
    /// text with ACK_ or ECHO_ in front.
    /// </summary>
    public const string SUBMIT_TURN = "PLAY_FIELD_CARD";
    public const string ACK_PLAY_FIELD_CARD = "ACK_PLAY_FIELD_CARD";
    public const string ECHO_PLAY_FIELD_CARD = "ECHO_PLAY_FIELD_CARD";
    /// <summary>
    /// REQUEST and RESPONSE appear only in the names: all three texts are built on
    /// SUBSTITUTE_FIELD_CARD.
    /// </summary>
    public const string SUBSTITUTE_REQUEST = "SUBSTITUTE_FIELD_CARD";
    public const string ACK_SUBSTITUTE_RESPONSE = "ACK_SUBSTITUTE_FIELD_CARD";
    public const string ECHO_SUBSTITUTE_RESPONSE = "ECHO_SUBSTITUTE_FIELD_CARD";
    public const string PLAY_EMOJI = "PLAY_EMOJI";
    public const string ACK_PLAY_EMOJI = "ACK_PLAY_EMOJI";
    public const string ECHO_PLAY_EMOJI = "ECHO_PLAY_EMOJI";

    public const string PLAY_TACTIC_REFEREE = "PLAY_TACTIC_REFEREE";
    public const string ACK_PLAY_TACTIC_REFEREE = "ACK_PLAY_TACTIC_REFEREE";
    public const string ECHO_PLAY_TACTIC_REFEREE = "ECHO_PLAY_TACTIC_REFEREE";
    /// <summary>
    /// BASE is missing from all three boost texts, so the name cannot be used to work out the
    /// value.
    /// </summary>
    public const string PLAY_TACTIC_BASE_BOOST = "PLAY_TACTIC_BOOST";
    public const string ACK_PLAY_TACTIC_BASE_BOOST = "ACK_PLAY_TACTIC_BOOST";
    public const string ECHO_PLAY_TACTIC_BASE_BOOST = "ECHO_PLAY_TACTIC_BOOST";
    public const string PLAY_TACTIC_INJURY = "PLAY_TACTIC_INJURY";
    public const string ACK_PLAY_TACTIC_INJURY = "ACK_PLAY_TACTIC_INJURY";
    public const string ECHO_PLAY_TACTIC_INJURY = "ECHO_PLAY_TACTIC_INJURY";
    public const string PLAY_TACTIC_EXTRA_TIME = "PLAY_TACTIC_EXTRA_TIME";
    public const string ACK_PLAY_TACTIC_EXTRA_TIME = "ACK_PLAY_TACTIC_EXTRA_TIME";
    public const string ECHO_PLAY_TACTIC_EXTRA_TIME = "ECHO_PLAY_TACTIC_EXTRA_TIME";
    public const string PLAY_TACTIC_STAT_SWAP = "PLAY_TACTIC_STAT_SWAP";
    public const string ACK_PLAY_TACTIC_STAT_SWAP = "ACK_PLAY_TACTIC_STAT_SWAP";
    public const string ECHO_PLAY_TACTIC_STAT_SWAP = "ECHO_PLAY_TACTIC_STAT_SWAP";
    public const string PLAY_TACTIC_POWERPLAY = "PLAY_TACTIC_POWERPLAY";
    public const string ACK_PLAY_TACTIC_POWERPLAY = "ACK_PLAY_TACTIC_POWERPLAY";
    public const string ECHO_PLAY_TACTIC_POWERPLAY = "ECHO_PLAY_TACTIC_POWERPLAY";
    public const string PLAY_TACTIC_OFFSIDE = "PLAY_TACTIC_OFFSIDE";
    public const string ACK_PLAY_TACTIC_OFFSIDE = "ACK_PLAY_TACTIC_OFFSIDE";
    public const string ECHO_PLAY_TACTIC_OFFSIDE = "ECHO_PLAY_TACTIC_OFFSIDE";
    public const string PLAY_TACTIC_FREEZE_FRAME = "PLAY_TACTIC_FREEZE_FRAME";
    public const string ACK_PLAY_TACTIC_FREEZE_FRAME = "ACK_PLAY_TACTIC_FREEZE_FRAME";
    public const string ECHO_PLAY_TACTIC_FREEZE_FRAME = "ECHO_PLAY_TACTIC_FREEZE_FRAME";
    /// <summary>
    /// A separate type from ECHO_PLAY_TACTIC_STAT_SWAP. A comparison with one does not catch the
    /// other.
    /// </summary>
    public const string ECHO_STAT_SWAP_TACTIC_CARD = "ECHO_STAT_SWAP_TACTIC_CARD";

    /// <summary>The message that ends a match of each online mode.</summary>
    public static IReadOnlyDictionary<MatchDefines.MatchType, string> MatchCompleteMessageTypes { get; } =
        new Dictionary<MatchDefines.MatchType, string>
        {
            [MatchDefines.MatchType.League] = League.MATCH_COMPLETE,
            [MatchDefines.MatchType.H2H] = H2H.MATCH_COMPLETE,
            [MatchDefines.MatchType.Tournament] = Tournament.MATCH_COMPLETE,
        };

    public static class League
    {
        /// <summary>
        /// This text has no mode prefix, and the other modes' completion texts end with it. Compare
        /// whole texts: a test for the ending COMPLETE_GAME would also accept H2H_COMPLETE_GAME.
        /// </summary>
        public const string MATCH_COMPLETE = "COMPLETE_GAME";
    }

    public static class H2H
    {
        public const string CREATE_MATCH = "H2H_CREATE_MATCH";
        public const string CREATE_MATCH_SUCCESS = "H2H_CREATE_MATCH_SUCCESS";
        public const string JOIN_MATCH = "H2H_JOIN_MATCH";
        public const string VALID_MATCH_FOUND = "H2H_VALID_MATCH_FOUND";
        public const string MATCH_FOUND = "H2H_MATCH_FOUND";
        public const string REMATCH = "H2H_REMATCH";
        public const string REMATCH_SUCCESS = "H2H_REMATCH_SUCCESS";
        public const string MATCH_COMPLETE = "H2H_COMPLETE_GAME";

        public static class Errors
        {
            public const string CREATE_MATCH_ERROR = "H2H_CREATE_MATCH_ERROR";
            /// <summary>
            /// Its text lacks the _ERROR ending that the other three have, so an error cannot be
            /// recognised by its ending alone.
            /// </summary>
            public const string CODE_INVALID_ERROR = "H2H_CODE_INVALID";
            public const string JOIN_MATCH_ERROR = "H2H_JOIN_MATCH_ERROR";
            public const string REMATCH_ERROR = "H2H_REMATCH_ERROR";
        }
    }

    public static class Tournament
    {
        /// <summary>
        /// Shares its member name with H2H.MATCH_FOUND but not its text, so the class name matters
        /// where it is used.
        /// </summary>
        public const string MATCH_FOUND = "TOURNAMENT_MATCH_FOUND";
        public const string MATCH_COMPLETE = "TOURNAMENT_COMPLETE_GAME";
    }

    public static class Tutorial
    {
        /// <summary>
        /// Has no entry in MatchCompleteMessageTypes. Indexing that dictionary with a match type it
        /// does not hold throws, so the tutorial's completion is reached through this constant.
        /// </summary>
        public const string MATCH_COMPLETE = "TUTORIAL_COMPLETE_GAME";
    }
}
