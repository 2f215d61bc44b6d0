/*
 * Gathers the fixed values of a match and maps card definition classes to the resources for them.
 * The path constants are built up from BASE, so a change there moves every path, including those
 * in Views and RenderTextures. Two dictionaries, keyed by definition type, serve
 * GetCardTemplatePath and GetRenderTexturePath; a new kind of card needs an entry in both, or the
 * lookup that lacks it throws.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match;

/// <summary>The modes, limits, timers and resource paths of a match.</summary>
public static class MatchDefines
{
    public const int MAX_SUBS_PER_TURN = 1;
    public const int MAX_TACTICS_PER_TURN = 1;

    /// <summary>Seconds a new match waits for the server's kick-off.</summary>
    public const int MATCH_START_DISCONNECT_TIMER_DURATION = 60;

    /// <summary>Seconds between the final results and the end-of-match presentation.</summary>
    public const float END_GAME_DELAY = 8f;

    /// <summary>
    /// The trailing slash is part of the value, because paths are joined by plain concatenation:
    /// BASE, "Views/" and "MatchGameView" give "Match/Views/MatchGameView".
    /// </summary>
    public const string BASE = "Match/";
    public const string VICTORY_ANIMATION = BASE + "VictoryAnimation";
    public const string PLAYER_MATCH_CARD = BASE + "PlayerMatchCard";
    public const string TACTICS_MATCH_CARD = BASE + "TacticsMatchCard";
    public const string VISUAL_MATCH_CARD = BASE + "VisualMatchCard";
    public const string MATCH_UI_CARD = BASE + "MatchUICard";
    public const string PLAYER_MATCH_TEAM = BASE + "PlayerMatchTeam";
    public const string OPPONENT_MATCH_TEAM = BASE + "OpponentMatchTeam";
    public const string LEFT_PLAYER_RESULT = BASE + "LeftPlayerResult";
    public const string RIGHT_PLAYER_RESULT = BASE + "RightPlayerResult";

    /// <summary>
    /// Keys are matched by exact type: a subclass of PlayerCardDefinition is not found through its
    /// base class and needs its own entry.
    /// </summary>
    private static readonly Dictionary<Type, string> CardTemplatePaths = new()
    {
        [typeof(PlayerCardDefinition)] = PLAYER_MATCH_CARD,
        [typeof(TacticsCardDefinition)] = TACTICS_MATCH_CARD,
        [typeof(VisualCardDefinition)] = VISUAL_MATCH_CARD,
    };

    private static readonly Dictionary<Type, string> RenderTexturePaths = new()
    {
        [typeof(PlayerCardDefinition)] = RenderTextures.PLAYER_CARD,
        [typeof(TacticsCardDefinition)] = RenderTextures.TACTICS_CARD,
        [typeof(VisualCardDefinition)] = RenderTextures.VISUAL_CARD_RENDER,
    };

    /// <summary>
    /// Tutorial changes how a snapshot is read: GameStateDefinition then keeps the message it is
    /// given and does not read its raw text again.
    /// </summary>
    public enum MatchType
    {
        League,
        H2H,
        Tournament,
        Tutorial,
    }

    /// <summary>
    /// Passed with a separate isWinner flag to the match-complete messages, so a reason such as
    /// Finished does not say who won.
    /// </summary>
    public enum MatchCompleteReason
    {
        Finished,
        Forfeit,
        Disconnected,
        OpponentDisconnected,
    }

    /// <summary>
    /// An unregistered type raises ArgumentException with the type's name, before a null path can
    /// reach the caller. A null type also throws, from the dictionary lookup itself.
    /// </summary>
    public static string GetCardTemplatePath(Type definitionType) =>
        CardTemplatePaths.GetValueOrDefault(definitionType)
        ?? throw new ArgumentException($"Card template of type {definitionType.Name} not found!");

    public static string GetRenderTexturePath(Type definitionType) =>
        RenderTexturePaths.GetValueOrDefault(definitionType)
        ?? throw new ArgumentException($"RenderTexture of type {definitionType.Name} not found!");

    public static class Views
    {
        public const string VIEWS = BASE + "Views/";
        public const string MATCH_GAME = VIEWS + "MatchGameView";
        public const string END_OF_MATCH = VIEWS + "EndOfMatchView";
        public const string STAT_SELECT = VIEWS + "StatSelectView";
        public const string COMPARE_CARDS = VIEWS + "CompareCardsView";
        public const string TIMER = VIEWS + "TimerView";
        public const string UI_CARD = VIEWS + "UICardView";
        public const string TARGET_SELECT = VIEWS + "TargetSelectView";
        public const string INJURY = VIEWS + "InjuryView";
        public const string BANNER_TEXT = VIEWS + "BannerTextView";
        public const string BANNER_TEXT_LOWER = VIEWS + "BannerTextLowerView";
        public const string BANNER_OVERLAY_OPPONENT_MOVE = VIEWS + "BannerOverlayOpponentMoveView";
        public const string BANNER_OVERLAY_PLAYER_MOVE = VIEWS + "BannerOverlayPlayerMoveView";
        public const string MATCH_CAMERA_TUTORIAL = VIEWS + "CameraTutorialView";
        public const string TURN_START = VIEWS + "TurnStartView";
        public const string MATCH_SCORE_VIEW = VIEWS + "MatchScoreView";
        public const string ANIMATED_EMOJI = VIEWS + "AnimatedEmojiView";
        public const string TACTICS_CONFIRMATION_POPUP = VIEWS + "TacticsConfirmationPopUp";
    }

    public static class RenderTextures
    {
        public const string RENDER_TEXTURES = BASE + "RenderTextures/";
        public const string PLAYER_CARD = RENDER_TEXTURES + "PlayerCardRenderTexture";
        public const string TACTICS_CARD = RENDER_TEXTURES + "TacticsCardRenderTexture";
        /// <summary>
        /// Visual cards share the tactics card's texture, so changing TACTICS_CARD changes both,
        /// and GetRenderTexturePath returns the same path for either type.
        /// </summary>
        public const string VISUAL_CARD_RENDER = TACTICS_CARD;
    }
}
