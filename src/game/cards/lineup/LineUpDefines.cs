using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Tournament;
using Velmora.CorePlatform.Web;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The line-up's limits, resource paths and addresses.</summary>
public static class LineUpDefines
{
    public const string BASE = "LineUp/";
    public const string SPRITES = BASE + "Sprites/";
    public const string FORMATION_VIEWS = BASE + "FormationViews/";
    public const string FORMATION_CONFIGS = BASE + "FormationConfigs/";
    public const string DRAGGABLE_CARD = BASE + "DraggableLineUpCard";
    public const string CARD_SLOT = BASE + "LineUpSlot";
    public const string LINE_UP_CARD_UI_SLOT = BASE + "LineUpUISlot";

    /// <summary>The budget's currency sign, as a tag for rich text, in the colour of the text around it.</summary>
    public const string BUDGET_CURRENCY_SPRITE = "<sprite=\"OrvaneBudgetCurrency\" name=\"orvane_budget_currency\" tint=1>";

    public const int DEFAULT_BUDGET = 100;
    public const int FIELD_CARD_COUNT = 11;
    public const int MAX_CARD_LIMIT = 14;

    /// <summary>The bench takes only one card of this role.</summary>
    public const CardDefines.Role BenchLimitedRole = CardDefines.Role.Goalkeeper;

    /// <summary>Tournaments have a line-up of their own; every other mode shares one.</summary>
    public static string MatchTypeUrl(MatchDefines.MatchType matchType) =>
        matchType == MatchDefines.MatchType.Tournament ? WebDefines.TournamentLineUp : WebDefines.LineUp;

    /// <summary>Before the agent's bonus.</summary>
    public static float TotalBudget(MatchDefines.MatchType matchType) =>
        matchType == MatchDefines.MatchType.Tournament ? TournamentStore.Instance.GetTotalBudget() : DEFAULT_BUDGET;

    public static class Views
    {
        public const string LINE_UP_VIEW = BASE + "LineUpView";
        public const string BUDGET_VIEW = BASE + "BudgetView";
        public const string CHANGE_FORMATION_VIEW = FORMATION_VIEWS + "ChangeFormationView";
        public const string FORMATION_TILE_VIEW = FORMATION_VIEWS + "FormationTileView";
    }
}
