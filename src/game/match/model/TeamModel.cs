using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.LineUp;
using PlayerCard = Velmora.CorePlatform.Match.Models.CardModel<Velmora.CorePlatform.Cards.PlayerCardDefinition>;
using TacticsCard = Velmora.CorePlatform.Match.Models.CardModel<Velmora.CorePlatform.Cards.TacticsCardDefinition>;

namespace Velmora.CorePlatform.Match.Models;

/// <summary>One participant's cards in one match. It changes only when the server has confirmed something.</summary>
public sealed class TeamModel
{
    private static readonly CardDefines.Role[] FieldRoles =
        [CardDefines.Role.Goalkeeper, CardDefines.Role.Defender, CardDefines.Role.Midfielder, CardDefines.Role.Forward];

    private readonly List<PlayerCard> subs;
    private readonly List<string> usedTactics;
    private readonly Dictionary<CardDefines.Role, List<PlayerCard>> rows;
    private readonly Dictionary<string, PlayerCard> cardsByID;
    private readonly Dictionary<string, TacticsCard> tacticsByID;

    public TeamModel(string teamName, LineUpDefinition lineUpDefinition)
    {
        TeamName = teamName;
        FormationType = lineUpDefinition.FormationType;

        subs = [.. lineUpDefinition.SubstituteCards.Select(ToPlayerCard)];
        Cards = [.. lineUpDefinition.OnFieldCards.Select(ToPlayerCard), .. subs];
        cardsByID = Cards.ToDictionary(card => card.Definition.CardID);
        rows = FieldRoles.ToDictionary(role => role, role => AvailableCards.FindAll(card => card.Definition.Role == role));
        rows[CardDefines.Role.Sub] = subs;

        Tactics = [.. lineUpDefinition.TacticsCards.Select(ToTacticsCard)];
        tacticsByID = Tactics.ToDictionary(card => card.Definition.CardID);
        usedTactics = [.. lineUpDefinition.UsedTactics];
        TrainingCards = [.. lineUpDefinition.TrainingCards.Select(ToTacticsCard)];
        UsedTrainingCards = [.. lineUpDefinition.TrainingBoostWithTarget];

        PlayerCard ToPlayerCard(PlayerCardDefinition card) => new(card, lineUpDefinition.AutographedCards.Contains(card.CardID));

        static TacticsCard ToTacticsCard(TacticsCardDefinition card) => new(card, isAutographed: false);
    }

    /// <summary>The listener must call the callback once the card has arrived: only that consumes it.</summary>
    public event Action<PlayerCard, Action>? OnMoveCardToCentre;

    /// <summary>The card that went off, then the one that came on.</summary>
    public event Action<PlayerCard, PlayerCard>? OnPlayerSubstituted;

    public event Action<PlayerCard>? OnPlayerRemoved;

    public event Action<TacticsCard>? OnTacticConsumed;

    public string TeamName { get; }

    public FormationDefines.FormationType FormationType { get; }

    /// <summary>Every player card: the starters, then the substitutes.</summary>
    public IReadOnlyList<PlayerCard> Cards { get; }

    /// <summary>The substitutes still on the bench.</summary>
    public IReadOnlyList<PlayerCard> Subs => subs;

    public IReadOnlyList<TacticsCard> Tactics { get; }

    /// <summary>The agent, if it raised the line-up's budget, then one id for each tactic played.</summary>
    public IReadOnlyList<string> UsedTactics => usedTactics;

    public IReadOnlyList<TacticsCard> TrainingCards { get; }

    public IReadOnlyList<LineUpTrainingCardData> UsedTrainingCards { get; }

    /// <summary>A new list of the field cards that can still be played.</summary>
    public List<PlayerCard> AvailableCards => [.. Cards.Where(card => !card.IsConsumed && !subs.Contains(card))];

    public List<TacticsCard> AvailableTactics => [.. Tactics.Where(card => !card.IsConsumed)];

    public PlayerCard? GetPlayerCardByID(string? id) => cardsByID.GetValueOrDefault(id ?? "");

    public TacticsCard? GetTacticCardByID(string? id) => tacticsByID.GetValueOrDefault(id ?? "");

    /// <summary>The live row of a role, or the bench; null for no role.</summary>
    public IReadOnlyList<PlayerCard>? GetRoleList(CardDefines.Role role) => rows.GetValueOrDefault(role);

    public int GetEmptyRoleCount(CardDefines.Role role) =>
        (FormationStore.Instance.GetFormation(FormationType)?.GetRoleCount(role) ?? 0) - (GetRoleList(role)?.Count ?? 0);

    public void MoveCardToCentre(string cardID)
    {
        if (cardID == CardDefines.NO_PLAYABLE_CARD_ID)
        {
            return;
        }

        if (GetPlayerCardByID(cardID) is not { } card)
        {
            DebugLogger.Log("TeamModel MoveCardToCentre: Player card not found! ID: " + cardID);
            return;
        }

        OnMoveCardToCentre?.Invoke(card, () => ConsumeCard(cardID));
    }

    /// <summary>Uses up a player card or a tactics card; an unknown id does nothing.</summary>
    public void ConsumeCard(string? cardID)
    {
        if (GetPlayerCardByID(cardID) is { } card)
        {
            card.Consume();
            RowOf(card)?.Remove(card);
        }
        else if (GetTacticCardByID(cardID) is { } tactic)
        {
            tactic.Consume();
            usedTactics.Add(tactic.Definition.CardID);
            OnTacticConsumed?.Invoke(tactic);
        }
    }

    /// <summary>The substitute joins the row of the card he replaces. Without one, that card is just removed.</summary>
    public void SubstituteCard(string? cardID, string? subID)
    {
        if (GetPlayerCardByID(cardID) is not { } card || subs.Find(sub => sub.Definition.CardID == subID) is not { } substitute)
        {
            RemoveCard(cardID);
            return;
        }

        ConsumeCard(cardID);
        subs.Remove(substitute);
        RowOf(card)?.Add(substitute);
        OnPlayerSubstituted?.Invoke(card, substitute);
    }

    public void RemoveCard(string? cardID)
    {
        if (GetPlayerCardByID(cardID) is { } card)
        {
            ConsumeCard(cardID);
            OnPlayerRemoved?.Invoke(card);
        }
    }

    private List<PlayerCard>? RowOf(PlayerCard card) => rows.GetValueOrDefault(card.Definition.Role);
}
