/*
 * Builds the pitch of card slots for a formation and keeps the line-up, budget and hint in step
 * with it. Initialize sets up the state and the view, then StartAsync waits for the camera,
 * connects the buttons and has CreateFormationAsync build the pitch. The current LineUpDefinition
 * fills the new slots; from then on the slots lead, and UpdateLineUpDefinitionCards replaces the
 * definition from them. The editor can be destroyed during a wait, so the code checks for that
 * before it goes on. Leaving through play or back first tests that the line-up is full and within
 * budget.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Tournament;
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>The line-up editor. Its line-up is rebuilt from the slots on the pitch after every change.</summary>
public sealed partial class LineUpController : AbstractController
{
    // The groups in the order they are built, the bench last. A list over roles, rather than a dictionary or queries keyed
    // by them, leaves the framework no generic code over the enumeration to compile on the main thread on a first visit.
    private static readonly CardDefines.Role[] GroupRoles =
    [
        CardDefines.Role.Forward, CardDefines.Role.Midfielder, CardDefines.Role.Defender, CardDefines.Role.Goalkeeper,
        CardDefines.Role.Sub,
    ];

    /// <summary>
    /// Filled by CreateFormationAsync and emptied by DestroyPitch. The slots in these groups are
    /// the working state; the definition is derived from them.
    /// </summary>
    private readonly List<CardSlotGroup> cardSlotGroups = [];
    private MatchDefines.MatchType matchType;
    private UserCollectionDefinition? userCollectionDefinition;
    /// <summary>
    /// Still refers to the old layout after DestroyPitch, until the next build assigns a new one.
    /// </summary>
    private LineUpFormationConfig? formationConfig;
    private LineUpView lineUpView = null!;
    /// <summary>
    /// Whether the agent is switched on. The rebuild reads this flag to decide if the definition
    /// gets the agent card, so a change shows in the budget only after a rebuild.
    /// </summary>
    private bool agentIsActive;

    /// <summary>Raised only for a valid line-up.</summary>
    public event Action? OnPlay;

    /// <summary>Raised with whether to save: false when the player gives up an invalid line-up.</summary>
    public event Action<bool>? OnBack;

    /// <summary>Raised once, when the view and the whole pitch stand; until then they are built a piece a frame.</summary>
    public event Action? OnBuilt;

    /// <summary>Holds a placeholder for each empty slot.</summary>
    public LineUpDefinition LineUpDefinition { get; private set; } = null!;

    private static TacticsCardDefinition? OwnedAgent =>
        UserCollectionStore.UserCollectionDefinition?.TacticCards.Find(card => card.TacticType == CardDefines.Tactic.AGENT);

    private bool IsTournament => matchType == MatchDefines.MatchType.Tournament;

    /// <summary>
    /// None means that the player may choose, which is the case for each match type but the
    /// tournament.
    /// </summary>
    private FormationType ImposedFormation =>
        IsTournament ? TournamentStore.Instance.GetFormationRestriction() : FormationType.None;

    private TacticsCardDefinition? AgentInLineUp =>
        LineUpDefinition.TacticsCards.FirstOrDefault(card => card.CardID == CardsStore.CardTypesConfig.AgentCardID);

    private IEnumerable<CardSlot> AllSlots => cardSlotGroups.SelectMany(group => group.CardSlots);

    private bool IsFull => cardSlotGroups.All(group => group.HasAllValidCards);

    /// <summary>
    /// A remaining budget of exactly 0 still passes.
    /// </summary>
    private bool IsValid => IsFull && GetRemainingBudget() >= 0f;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        (matchType, userCollectionDefinition, var lineUp) = (Args)args!;
        LineUpDefinition = lineUp ?? new LineUpDefinition(FormationType.Formation442);
        lineUpView = AddResourceChildController<LineUpView>(LineUpDefines.Views.LINE_UP_VIEW, matchType);
        // Not awaited, so Initialize returns before the pitch stands; OnBuilt tells when it does.
        StartAsync().Forget();
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyPitch();
    }

    private static string FormationText(FormationType type) => FormationStore.Instance.GetFormation(type)?.FormationText ?? "";

    private async Task StartAsync()
    {
        await lineUpView.InitializeCameraTarget();
        // The editor may have been left during the wait, and then no handler is connected and
        // nothing is built.
        if (IsDestroyed)
        {
            return;
        }

        lineUpView.OnPlayButtonClicked += HandlePlay;
        lineUpView.OnBackButtonClicked += HandleBack;
        lineUpView.OnHelpButtonClicked += ShowHelp;
        lineUpView.OnAgentButtonClicked += ToggleAgent;
        lineUpView.OnFormationButtonClicked += ShowFormationChooser;
        lineUpView.OnRulesButtonShown += isShown => SetGroupsInputEnabled(!isShown);
        lineUpView.BudgetView.UpdateBudget(GetRemainingBudget(), wasValidated: false, isInitialising: true);

        var hasAgent = !IsTournament && OwnedAgent is not null;
        // Must be settled before the pitch is built: the rebuild at the end of the build reads the
        // flag, and would drop a stored agent if it were still false.
        agentIsActive = hasAgent && AgentInLineUp is not null;
        lineUpView.ToggleAgent(hasAgent);
        lineUpView.ActivateAgentCard(agentIsActive);
        lineUpView.AgentHolder.SetActive(!IsTournament);

        // An imposed formation wins over the stored one, whose cards are then fitted into the
        // imposed rows.
        await CreateFormationAsync(
            ImposedFormation == FormationType.None ? LineUpDefinition.FormationType : ImposedFormation, isSpread: true);
        if (!IsDestroyed)
        {
            OnBuilt.SafeInvoke();
        }
    }

    /// <summary>
    /// With isSpread false no await is reached, so the work is done on return and the task has
    /// already completed.
    /// </summary>
    private void CreateFormation(FormationType formationType) => CreateFormationAsync(formationType, isSpread: false).Forget();

    /// <summary>
    /// Cards keep their order within their role; those that no longer fit leave, and their boosts with them. Spread, the
    /// pitch is built a piece a frame, the formation and then each group, for one that is out of sight; otherwise it stands
    /// when this returns.
    /// </summary>
    private async Task CreateFormationAsync(FormationType formationType, bool isSpread)
    {
        if (formationType == FormationType.None)
        {
            formationType = FormationType.Formation442;
            DebugLogger.LogError(
                $"LineUpController HandleFormationButtonPressed error: Formation type not found! Defaulting to {formationType}");
        }

        // Removes the old slots but not their cards: LineUpDefinition still holds those, and the
        // new groups are filled from it.
        DestroyPitch();
        if (isSpread && !await NextFrameAsync())
        {
            return;
        }

        formationConfig = Instantiator.InstantiateResource<LineUpFormationConfig>(
            FormationStore.Instance.GetFormationConfigPath(formationType), Transform);
        // A boost of which no copy is owned any more is left out before the groups are given their
        // boosts.
        var boosts = LineUpDefinition.TrainingBoostWithTarget.Where(boost => UserCollectionStore.GetCopiesOwned(boost.ID) > 0)
            .ToList();
        foreach (var role in GroupRoles)
        {
            if (isSpread && !await NextFrameAsync())
            {
                return;
            }

            // The bench takes the substitutes as a list, whatever their own role, while field
            // cards are picked by role. Going from 4-4-2 to 4-3-3, the midfield group is offered
            // four cards for three slots and the forward group two cards for three.
            IReadOnlyList<PlayerCardDefinition> cards = role == CardDefines.Role.Sub
                ? LineUpDefinition.SubstituteCards
                : [.. LineUpDefinition.OnFieldCards.Where(card => card.Role == role)];
            var group = new CardSlotGroup(formationConfig.CardSlotGroupConfigs[role], cards, boosts);
            group.OnClicked += HandleSlotGroupSelected;
            cardSlotGroups.Add(group);
        }

        if (isSpread && !await NextFrameAsync())
        {
            return;
        }

        // Runs only when each group stands. Earlier, the cards of roles not yet built would drop
        // out of the definition, and without a bench Single would throw.
        UpdateLineUpDefinitionCards();
    }

    /// <summary>False when the editor is gone by the next frame.</summary>
    private async Task<bool> NextFrameAsync()
    {
        await Frames.Next();
        return !IsDestroyed;
    }

    private void DestroyPitch()
    {
        cardSlotGroups.ForEach(group => group.DestroyCardSlots());
        cardSlotGroups.Clear();
        // The field can refer to a layout that is already destroyed, so it is asked whether it is
        // alive, not just compared with null.
        if (formationConfig.IsAlive())
        {
            formationConfig.SceneObject.Destroy();
        }
    }

    private void UpdateLineUpDefinitionCards()
    {
        // Comes before the boosts are collected, so that none is recorded for an empty slot or a
        // player who cannot take one. RemoveTraining also returns it to an open picker's count.
        AllSlots.Where(slot => !CanBeBoosted(slot.CardDefinition)).ForEach(RemoveTraining);
        var boosted = AllSlots.Where(slot => slot.PreGameTrainingDefinition is not null).ToList();
        // Taken from the layout that was loaded, not the one asked for, since the path falls back
        // to 4-4-2 for an unknown type.
        var formation = formationConfig!.FormationType;
        LineUpDefinition = new LineUpDefinition(
            formation,
            cardSlotGroups.Where(group => !IsBench(group))
                .SelectMany(group => group.CardDefinitions)
                .Cast<PlayerCardDefinition>(),
            cardSlotGroups.Single(IsBench).CardDefinitions.Cast<PlayerCardDefinition>(),
            tacticsCards: agentIsActive && OwnedAgent is { } agent ? [agent] : [],
            usedTactics: agentIsActive ? [CardsStore.CardTypesConfig.AgentCardID] : [],
            cardSlotGroups.SelectMany(group => group.PreGameTrainingDefinitions).OfType<TacticsCardDefinition>(),
            boosted.Select(
                slot => new LineUpTrainingCardData(slot.PreGameTrainingDefinition!.CardID, slot.CardDefinition.CardID)));

        // Must follow the new definition, because the budget is worked out from LineUpDefinition
        // and would otherwise be one change behind.
        var budget = GetRemainingBudget();
        lineUpView.BudgetView.UpdateBudget(budget, wasValidated: false, isInitialising: false);
        lineUpView.ShowProgress(FormationText(formation), GetHint());
        // An open picker gets the new line-up and budget; with none open, both calls are skipped.
        cardSelector?.UpdateLineUpFilters(LineUpDefinition, budget);
        cardSelector?.SetEnabled(true);
    }

    /// <summary>
    /// The first problem found wins: a wrong formation, then an overspent budget, then empty slots.
    /// A full line-up that costs too much thus shows the budget hint, not the ready one.
    /// </summary>
    private string GetHint()
    {
        if (ImposedFormation != FormationType.None && ImposedFormation != LineUpDefinition.FormationType)
        {
            return Loc.Format(Loc.Key("lineup_hint_formation"), FormationText(ImposedFormation));
        }

        if (GetRemainingBudget() < 0f)
        {
            return Loc.Get(Loc.Key("lineup_hint_over_budget"));
        }

        return Loc.Get(IsFull ? Loc.Key("lineup_hint_ready") : Loc.Key("lineup_hint_fill"));
    }

    /// <summary>
    /// Goes by the role of the group, not of its cards, since substitutes keep the role that they
    /// play.
    /// </summary>
    private static bool IsBench(CardSlotGroup group) => group.Config.Role == CardDefines.Role.Sub;

    /// <summary>
    /// The agent's value adds to the budget. With a total of 100, an agent worth 5 and cards
    /// costing 98, 7 is left; at a cost of 107 it would be -2 and the line-up invalid.
    /// </summary>
    private float GetRemainingBudget() =>
        LineUpDefines.TotalBudget(matchType) + (AgentInLineUp?.TacticsEventValue ?? 0f)
            - LineUpDefinition.AllPlayerCards.Sum(card => card.Cost);

    private void ToggleAgent()
    {
        // The flag changes first, as both the agent card and the rebuild below read it.
        agentIsActive = !agentIsActive;
        lineUpView.ActivateAgentCard(agentIsActive);
        UpdateLineUpDefinitionCards();
    }

    private void ShowFormationChooser()
    {
        SetEditorShown(false, isInstant: true);
        var chooser = AddChildController<ChangeFormationController>(LineUpDefinition.FormationType);
        chooser.OnBack += Close;
        chooser.OnContinue += formationType =>
        {
            // Close shows the old groups again and removes the chooser; CreateFormation then
            // replaces those groups, filling the new ones from the current line-up.
            Close();
            CreateFormation(formationType);
            Sounds.CardPlace.Play();
        };

        // Serves both ways out of the chooser. Going back runs only this, so the pitch and its
        // cards stay as they were.
        void Close()
        {
            SetEditorShown(true);
            chooser.Destroy();
        }
    }

    private void ShowHelp()
    {
        SetEditorShown(false, isInstant: true);
        // The editor comes back through OnBack alone, as no action is given for completion.
        AddChildController<BeginnersHelpLineUpController>(new AbstractBeginnersHelpController.Args(
            BeginnersHelpDefines.LINE_UP_VIEW, OnComplete: null, OnBack: () => SetEditorShown(true), matchType,
            IgnoreViewed: true));
    }

    private void HandlePlay()
    {
        if (IsValid)
        {
            OnPlay.SafeInvoke();
            return;
        }

        // Keeps clicks off the slots while the popup is up; accepting it hands input back, and the
        // line-up is left as it was.
        SetGroupsInputEnabled(false);
        PopUpDefines.ShowPopup(this, PopUpDefines.Args.INVALID_LINEUP, onAccept: () => SetGroupsInputEnabled(true));
    }

    private void HandleBack()
    {
        if (IsValid)
        {
            OnBack.SafeInvoke(true);
            return;
        }

        // Input returns only if the player declines. Accepting raises OnBack with false and leaves
        // the groups switched off.
        SetGroupsInputEnabled(false);
        PopUpDefines.ShowPopup(
            this,
            PopUpDefines.Args.INVALID_LINEUP_BACK,
            onAccept: () => OnBack.SafeInvoke(false),
            onDecline: () => SetGroupsInputEnabled(true));
    }

    /// <summary>The selected group, if there is one, stays in sight.</summary>
    private void SetEditorShown(bool isShown, bool isInstant = false)
    {
        lineUpView.SetVisible(isShown, isInstant);
        SetGroupsInputEnabled(isShown);
        // With no picker open the comparison is with null, which matches no group, so hiding the
        // editor hides them all.
        cardSlotGroups.ForEach(group => group.SetVisible(isShown || group == cardSelector?.SelectedGroup, isInstant));
    }

    private void SetGroupsInputEnabled(bool isEnabled) =>
        cardSlotGroups.ForEach(group => group.SetInputEnabled(isEnabled));

    /// <param name="LineUpDefinition">Null starts from an empty 4-4-2.</param>
    public sealed record Args(
        MatchDefines.MatchType MatchType, UserCollectionDefinition? UserCollectionDefinition, LineUpDefinition? LineUpDefinition);
}
