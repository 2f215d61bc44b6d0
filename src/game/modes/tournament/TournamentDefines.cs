/*
 * Gathers the constants and captions shared by the tournament's screens. Views holds the resource
 * paths by which templates and controllers find each other, and Strings the localized texts.
 * ProgressStrings names the stages, and its count and order are what the stage indices elsewhere
 * rely on.
 */
namespace Velmora.CorePlatform.Tournament;

/// <summary>The tournament's resource paths, restriction names and captions.</summary>
public static class TournamentDefines
{
    public static class Views
    {
        /// <summary>
        /// The paths must stay constants, since a template names its view in an attribute.
        /// </summary>
        public const string BASE = "Tournament/";
        public const string MATCHMAKER = BASE + "TournamentMatchMakerView";
        public const string ENTER_TOURNAMENT = BASE + "EnterTournamentView";
        public const string ENTER_TOURNAMENT_PROGRESS = BASE + "EnterTournamentProgressView";
        public const string RESTRICTION = BASE + "RestrictionView";
        public const string TOURNAMENT_RULES = BASE + "TournamentRulesPopUpView";
        public const string MATCH_COMPLETE = BASE + "TournamentMatchCompleteView";
    }

    public static class Restrictions
    {
        public const string TOTAL_BUDGET = "total_budget";
        public const string FORMATION_TYPE = "formation_type";
    }

    /// <summary>Looked up in the current locale each time they are read.</summary>
    public static class Strings
    {
        /// <summary>
        /// The poster sets this only once the card's picture has loaded; until then, or if loading
        /// fails, the message stays at TOURNAMENT_REWARD_NONE.
        /// </summary>
        public static string TOURNAMENT_REWARD_CARD => Loc.Get(Keys.play_game_win_card);

        public static string TOURNAMENT_REWARD_PACK => Loc.Get(Keys.win_this_pack);

        public static string TOURNAMENT_REWARD_NONE => Loc.Get(Keys.coming_soon);

        public static string TOURNAMENT_NONE => Loc.Get(Keys.coming_soon);

        public static class ProgressStrings
        {
            /// <summary>
            /// Must equal the length of GetAll. Shorter tournaments skip the early stages: with
            /// three games the first has index 0 + 4 - 3 = 1, the quarter-final.
            /// </summary>
            public const int StageCount = 4;

            /// <summary>
            /// Tied to StageCount: 16 teams halve to 8, 4, 2 and 1 in four rounds.
            /// </summary>
            private const int FirstRoundTeams = 16;

            public static string TOURNAMENT_ROUND => Loc.Format(Keys.play_tournament_round, FirstRoundTeams);

            public static string QUATER_FINAL => Loc.Get(Keys.play_tournament_quarter_final);

            public static string SEMI_FINAL => Loc.Get(Keys.play_tournament_semi_final);

            public static string FINAL => Loc.Get(Keys.play_tournament_final);

            /// <summary>The four stages, in the order they are played.</summary>
            public static string[] GetAll() => [TOURNAMENT_ROUND, QUATER_FINAL, SEMI_FINAL, FINAL];
        }
    }
}
