/*
 * Fills the bench with one tile for each substitute and playable tactic, and keeps the tiles in
 * step with the team model. Initialize needs a TeamModel; it builds the tiles, sizes the tactics
 * panel and leaves the bench inactive until a local turn starts. Presses are passed on through
 * OnSubPressed and OnTacticPressed, and the tiles change only when the model reports a
 * substitution or a consumed tactic. The lookups by card ID and by tactic type are filled during
 * creation and serve the later updates.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Input;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The bench: in the local turn, a button that opens substitutes on one side and tactics on the other.</summary>
public sealed partial class UICardViewController : LocalViewInputHandler
{
    private const float START_RENDER_CAMERA_POSITION_X = 1000f;
    private const float TACTICS_RENDER_CAMERA_Y_OFFSET = 100f;
    private const int TacticsPerMatch = 2;

    internal Transform[] subSlotPositions = null!;
    internal Transform tacticsScrollContent = null!;
    internal RectTransform tacticsPanel = null!;
    internal SceneObject noTacticsNote = null!;
    internal Text tacticsConsumedText = null!;
    internal SceneObject tacticsBlocker = null!;

    private readonly List<MatchUICard> tacticsSlots = [];
    /// <summary>
    /// Holds substitutes and tactics together by card ID, which lets a tutorial prompt enable one
    /// tile across both sides.
    /// </summary>
    private readonly Dictionary<string, MatchUICard> uiSlotLookUp = [];
    private readonly Dictionary<CardDefines.Tactic, MatchUICard> slotsByTactic = [];
    private TeamModel teamModel = null!;
    private int tacticsConsumed;
    private int maxTacticsToUse;

    public event Action<PlayerCardDefinition>? OnSubPressed;
    public event Action<TacticsCardDefinition>? OnTacticPressed;

    private static string AgentCardID => CardsStore.CardTypesConfig.AgentCardID;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        teamModel = args as TeamModel ?? throw new ArgumentException("UICardViewController requires a TeamModel args");
        teamModel.OnPlayerSubstituted += HandlePlayerSubstituted;
        teamModel.OnTacticConsumed += HandleTacticConsumed;

        // The agent takes the place of one of the match's tactics.
        maxTacticsToUse = teamModel.UsedTactics.Contains(AgentCardID) ? TacticsPerMatch - 1 : TacticsPerMatch;
        // The tiles must exist before the panel is fitted, since FitTacticsPanel counts them and
        // measures their content.
        CreateSubSlots();
        CreateTacticsSlots();
        FitTacticsPanel();
        UpdateTacticsUsedText();

        showButton.Clicked += HandleShowPressed;
        closeButton.Clicked += HandleClosePressed;
        SetViewState(ViewInputHandlerState.Active);
        substitutionError.SetActive(false);
        // The bench starts inactive to match the initial Disabled state; SetTrayState activates it
        // on leaving that state.
        SetActive(false);
    }

    public override void Destroy()
    {
        base.Destroy();
        if (IsApplicationQuitting)
        {
            return;
        }

        teamModel.OnPlayerSubstituted -= HandlePlayerSubstituted;
        teamModel.OnTacticConsumed -= HandleTacticConsumed;
        TryAbortAnimation(ref substitutionErrorHideAnimation);
        TryAbortAnimation(ref canvasAnimation);
        TryAbortAnimation(ref moveAnimation);
        TryAbortAnimation(ref tutorialPromptBenchAnimation);
    }

    public override void HandleLocalTurnEvent(LocalTurnEvent ev)
    {
        base.HandleLocalTurnEvent(ev);
        // Any event other than TurnStarted disables the bench. A new turn begins with it closed,
        // so the player has to open it.
        SetTrayState(ev == LocalTurnEvent.TurnStarted ? TrayState.Closed : TrayState.Disabled);
        if (ev == LocalTurnEvent.TurnStarted)
        {
            ClearConsumedTactics();
        }
    }

    public void DisableInjuryTactic() => DisableTactic(CardDefines.Tactic.INJURY);

    public void DisableExtraTimeTactic() => DisableTactic(CardDefines.Tactic.EXTRA_TIME);

    public void DisableFreezeFrameTactic() => DisableTactic(CardDefines.Tactic.FREEZE_FRAME);

    /// <summary>Uses up one copy. The tile goes with the last of them.</summary>
    public void ConsumeTactic(string cardID)
    {
        if (!uiSlotLookUp.TryGetValue(cardID, out var slot))
        {
            DebugLogger.LogError("UICardViewController ConsumeTactic Error: Couldn't find card UI object for tactic " + cardID);
            return;
        }

        // With three copies the tile drops to two and the method ends below. The lower bound keeps
        // a tile that is already at zero from going negative.
        slot.SetCardCount(Math.Max(slot.GetCardCount() - 1, 0));
        if (slot.GetCardCount() > 0)
        {
            return;
        }

        ClearPromptFor(cardID);
        slot.Consume();
        // The other tactics are disabled once the last copy is used. HandleTacticConsumed
        // refreshes the tiles straight afterwards; other callers have to call ClearConsumedTactics
        // themselves, or wait for the next local turn to do it.
        tacticsSlots.Where(other => other != slot).ForEach(other => other.SetEnabled(false));
    }

    public void ClearConsumedTactics() => tacticsSlots.ForEach(slot => slot.RefreshEnabled());

    public void UpdateTacticsUsedText()
    {
        // The limit equals TacticsPerMatch only when the agent is not in use, so it also decides
        // whether the text includes the word for "not".
        var not = maxTacticsToUse == TacticsPerMatch ? Loc.Get(Keys.agent_card_not) + " " : "";
        tacticsConsumedText.Value =
            $"{Loc.Get(Keys.lineup_agent_card)} {not}{Loc.Get(Keys.agent_card_in_use)}\n{tacticsConsumed}/{maxTacticsToUse}";
        // The limit is 2, or 1 with the agent. Reaching it turns the text red and raises the
        // blocker; this method does not reverse either.
        if (tacticsConsumed >= maxTacticsToUse)
        {
            tacticsConsumedText.Color = Theme.Red;
            tacticsBlocker.SetActive(true);
        }
    }

    private void CreateSubSlots()
    {
        // Substitutes are placed by index into fixed positions, so a different count would leave a
        // position empty or run past the array.
        if (teamModel.Subs.Count != subSlotPositions.Length)
        {
            throw new InvalidOperationException("The number of subs does not match the number of sub slots");
        }

        foreach (var (index, sub) in teamModel.Subs.Index())
        {
            // Each card gets its own place to be filmed: index 0 is at x = 1000, index 1 at x =
            // 2000. Tactics use the same x values but sit 100 higher, which keeps them off the
            // substitutes' places.
            var renderPosition = new Vector3((index + 1) * START_RENDER_CAMERA_POSITION_X, 0f, 0f);
            var slot = CreateSlot(sub, renderPosition, subSlotPositions[index]);
            // The event is read at the time of the press, so listeners may subscribe after the
            // tiles are created.
            slot.OnPressed += () => OnSubPressed?.Invoke(sub.Definition);
        }
    }

    private void CreateTacticsSlots()
    {
        // Indexing comes before filtering, so a skipped agent leaves a gap: if it is at index 1,
        // the next tactic is still filmed at x = 3000.
        var playable = teamModel.AvailableTactics.Index().Where(entry => entry.Item.Definition.CardID != AgentCardID);
        foreach (var (index, tactic) in playable)
        {
            var definition = tactic.Definition;
            var renderPosition = new Vector3((index + 1) * START_RENDER_CAMERA_POSITION_X, TACTICS_RENDER_CAMERA_Y_OFFSET, 0f);
            var slot = CreateSlot(tactic, renderPosition, tacticsScrollContent);
            slot.SetCardCount(UserCollectionStore.GetCopiesOwned(definition.CardID));
            tacticsSlots.Add(slot);
            // A tactic of type AGENT that passes the ID filter still gets a tile and a count, but
            // it cannot raise OnTacticPressed or be disabled by type.
            if (definition.TacticType != CardDefines.Tactic.AGENT)
            {
                slotsByTactic[definition.TacticType] = slot;
                slot.OnPressed += () => OnTacticPressed?.Invoke(definition);
            }
        }
    }

    private void FitTacticsPanel()
    {
        const float LeastContentHeight = 280f;
        noTacticsNote.SetActive(tacticsSlots.Count == 0);
        // The note's visibility can change the layout, so it is set first; the sizes read below
        // are then up to date.
        Layout.Settle(tacticsPanel);
        var viewport = tacticsScrollContent.Parent!.RectTransform;
        // A viewport of 600 with content of 420 leaves 180 to cut from the panel. Content of 100
        // counts as 280, so 320 is cut; content of 800 gives a negative result, and the panel
        // keeps its size.
        var spareHeight = viewport.Size.Y - MathF.Max(tacticsScrollContent.RectTransform.Size.Y, LeastContentHeight);
        tacticsPanel.SizeDelta -= Vector2.UnitY * MathF.Max(spareHeight, 0f);
    }

    private MatchUICard CreateSlot<T>(CardModel<T> card, Vector3 renderPosition, Transform holder)
        where T : AbstractCardDefinition
    {
        var slot = AddResourceController<MatchUICard>(MatchDefines.MATCH_UI_CARD, this.FilmCard(card, renderPosition), holder);
        slot.SceneObject.Name = card.Definition.CardID;
        return uiSlotLookUp[card.Definition.CardID] = slot;
    }

    /// <summary>
    /// Does nothing when the team has no tile for that tactic.
    /// </summary>
    private void DisableTactic(CardDefines.Tactic tactic) => slotsByTactic.GetValueOrDefault(tactic)?.SetEnabled(false);

    private void HandleTacticConsumed(CardModel<TacticsCardDefinition> tactic)
    {
        var cardID = tactic.Definition.CardID;
        if (cardID.Length == 0)
        {
            return;
        }

        // The agent has already lowered the limit in Initialize, so counting it here as well would
        // charge for it twice.
        if (cardID != AgentCardID)
        {
            tacticsConsumed++;
            UpdateTacticsUsedText();
        }

        ConsumeTactic(cardID);
        ClearConsumedTactics();
    }

    private void HandlePlayerSubstituted(CardModel<PlayerCardDefinition> off, CardModel<PlayerCardDefinition> on)
    {
        var cardID = on.Definition.CardID;
        if (!uiSlotLookUp.TryGetValue(cardID, out var slot))
        {
            DebugLogger.LogError(
                "UICardViewController HandlePlayerSubstituted Error: Couldn't find player card UI object for sub ID " + cardID);
            return;
        }

        // The player who came on is no longer available from the bench. The one who went off gets
        // no tile, so the bench only shrinks.
        slot.SetActive(false);
        ClearPromptFor(cardID);
    }
}
