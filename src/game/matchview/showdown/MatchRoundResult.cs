/*
 * Shows one player's half of a finished round, read from the Args that Initialize receives.
 * ShowStat and ShowVerdict first fill in texts and colours, LoadTrainingIconAsync then fetches an
 * icon in its own time, and PlayResult starts the moves. resultAnimation carries the panel through
 * stat, verdict and goals, while statSwapAnimation runs beside it when a swap took place. Destroy
 * releases the icon and aborts both.
 */
using System.Globalization;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The panel beside a card in the showdown: the stat that it played, then the verdict, then its goals.</summary>
public sealed partial class MatchRoundResult : AbstractController
{
    private const float StatSwapStepDuration = 0.75f;
    private const float VerdictHoldDuration = 1.5f;

    internal Transform content = null!;
    internal Transform goalsScoredContent = null!;
    internal Transform targetTransform = null!;
    internal CanvasGroup resultGroup = null!;
    internal Plate resultBackground = null!;
    internal Plate statBackground = null!;
    internal Plate goalsScoredBackground = null!;
    internal Image preTrainingImage = null!;
    internal Image statSwapImage = null!;
    internal Text statText = null!;
    internal Text attackValueText = null!;
    internal Text defenceValueText = null!;
    internal Text resultText = null!;
    internal Text modifierText = null!;
    internal Text goalsValueText = null!;
    internal Text goalsScoredText = null!;
    internal float moveDuration = 1f;
    internal float scaleSize = 1.3f;
    internal float scaleDuration = 1f;
    internal int scaleLoopCount = 2;
    internal float resultFadeDuration = 1f;
    internal float centerOfCardX = 400f;
    internal Color greyedOutcolor = new(0.15f, 0.15f, 0.15f);

    private readonly SequencedAnimation resultAnimation = new();
    private readonly SequencedAnimation statSwapAnimation = new();
    private LoadableResource<Texture>? trainingTexture;
    private Args result = null!;

    /// <summary>The stat that was chosen, which a stat swap has since turned into the other.</summary>
    private bool IsAttack => result.StatType == CardDefines.Stat.Attack != result.StatSwapTacticPlayed;

    private bool IsGoalless => result.DidDraw || result.OffsideTacticPlayed;

    private bool HasScored => result.IsWinner && !IsGoalless;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        result = args as Args ?? throw new ArgumentException("MatchRoundResult must be initialized with its Args class!");
        // The remaining values in Args are defaults in that case, so the panel is hidden before
        // anything reads them.
        if (!result.WasCardPlayed)
        {
            SetActive(false);
            return;
        }

        ShowStat();
        ShowVerdict();
        LoadTrainingIconAsync().Forget();
        PlayResult();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!IsApplicationQuitting)
        {
            trainingTexture?.Release();
            resultAnimation.SafeAbort();
            statSwapAnimation.SafeAbort();
        }
    }

    private void ShowStat()
    {
        // IsAttack is the stat before the swap. With StatType Attack and a swap it is false:
        // defence shows first, and PlayStatSwap turns the panel to attack.
        var (shown, other) = IsAttack ? (attackValueText, defenceValueText) : (defenceValueText, attackValueText);
        shown.SetActive(true);
        other.SetActive(false);
        shown.Value = $"{result.Value}";
        statText.Value =
            Loc.Get(result.PowerplayTacticPlayed ? Keys.powerplay : IsAttack ? Keys.filter_attack : Keys.filter_defence);
        statBackground.Style = statBackground.Style with { Edge = shown.Color };
        if (result.ValueModifier != 0f)
        {
            var isBoost = result.ValueModifier > 0f;
            // A negative number brings its own minus sign, so just the plus has to be added: 6
            // reads +6 and -4 reads -4.
            modifierText.Value = (isBoost ? "+" : "") + result.ValueModifier.ToString(CultureInfo.InvariantCulture);
            modifierText.Color = (isBoost ? shown : other).Color;
            modifierText.SetActive(true);
        }

        // Counted over both players, so the two panels agree: one swap gives a white icon, two
        // give a grey one.
        var swaps = new[] { result.PlayerTactic, result.OpponentTactic }.Count(tactic => tactic == CardDefines.Tactic.STAT_SWAP);
        statSwapImage.SetActive(swaps > 0);
        statSwapImage.Color = swaps > 1 ? greyedOutcolor : Color.White;
        if (result.StatSwapTacticPlayed)
        {
            PlayStatSwap(shown, other);
        }
    }

    /// <summary>
    /// Rewrites both texts, because Value belongs to the stat after the swap while shown is the one
    /// before it. With the default times the old figure is gone at 1.5 s, the new one is full at
    /// 2.25 s and the pulse ends at 3.25 s, before PlayResult shrinks content from 5.5 s on.
    /// </summary>
    private void PlayStatSwap(Text shown, Text other)
    {
        (attackValueText.Value, defenceValueText.Value) = ($"{result.AttackStat}", $"{result.DefenceStat}");
        statSwapAnimation
            .Wait(StatSwapStepDuration)
            .Fade(shown, 1f, 0f, StatSwapStepDuration, Ease.Quart.In)
            .Activate(shown.SceneObject, false)
            .Activate(other.SceneObject)
            .Fade(other, 0f, 1f, StatSwapStepDuration, Ease.Quart.In);
        AddPulse(statSwapAnimation, content);
        statSwapAnimation.Play();
    }

    // Only the winner's panel shows its verdict, so that it reads from the local player's side.
    private void ShowVerdict()
    {
        // The order decides: offside and draw come before the winner test, because IsWinner can be
        // true in a drawn round. An opponent's win falls to the last arm and reads as a loss.
        var (verdict, style) = result switch
        {
            { OffsideTacticPlayed: true } => (Keys.tactic_offside, PlateStyle.Gold),
            { DidDraw: true } => (Keys.game_end_draw, PlateStyle.Light),
            { IsLocalPlayer: true, IsWinner: true } => (Keys.play_game_wins, PlateStyle.Lime),
            _ => (Keys.play_game_lose, PlateStyle.Red),
        };
        (resultText.Value, resultText.Color, resultBackground.Style) = (Loc.Get(verdict), style.Ink, style);
        resultGroup.Alpha = 0f;
        goalsScoredText.Value = Loc.Get(Keys.play_result_goals_scored);
        goalsValueText.Value = HasScored ? $"{result.GoalsScored}" : "0";
        goalsValueText.Color = HasScored ? Theme.Gold : Theme.Quiet;
    }

    private async Task LoadTrainingIconAsync()
    {
        preTrainingImage.SetActive(false);
        if (result.PreTrainingID.Length == 0)
        {
            return;
        }

        // Kept in the field before the wait, so that Destroy can release it even while it loads.
        trainingTexture = new LoadableResource<Texture>(result.PreTrainingID, ContentDefines.Label.PreTrainingIcons);
        var icon = await trainingTexture.LoadAsync();
        // Destroy has already released the texture by then, so it must not go on the image.
        if (IsDestroyed)
        {
            return;
        }

        var training = CardsStore.TryGetDefinition<TacticsCardDefinition>(result.PreTrainingID);
        // An ID without a definition counts as not training attack. The icon is white where the
        // training and the chosen stat agree on attack or on not attack, and grey otherwise.
        var trainsAttack = training?.CardData.PlayerName.Contains("Attack") == true;
        preTrainingImage.Texture = icon;
        preTrainingImage.Color = trainsAttack == IsAttack ? Color.White : greyedOutcolor;
        preTrainingImage.SetActive(true);
    }

    /// <summary>
    /// With the default times: slide in 1 s, pulses 2 s, verdict 1 s, hold 1.5 s, change from stat
    /// to goals 1 s, pulses 2 s, so 8.5 s in all.
    /// </summary>
    private void PlayResult()
    {
        var start = Vector3.UnitX * (result.IsLocalPlayer ? -centerOfCardX : centerOfCardX);
        var rest = targetTransform.LocalPosition;
        // Read before the plate is set to 0 below, because the fades need its full strength as
        // their end.
        var alpha = statBackground.Alpha;
        var showsVerdict = result.IsWinner || IsGoalless;
        (content.LocalScale, statBackground.Alpha) = (Vector3.Zero, 0f);

        resultAnimation.Parallel(step => SlideIn(step, content, statBackground));
        AddPulses(content, HasScored);
        // A panel without a verdict fades from 0 to 0, which shows nothing but takes the same
        // time.
        resultAnimation
            .Fade(resultGroup, 0f, showsVerdict ? 1f : 0f, resultFadeDuration, Ease.Quad.In)
            .Wait(VerdictHoldDuration)
            .Parallel(step => SlideIn(step, goalsScoredContent, goalsScoredBackground)
                .Scale(content, 1f, 0f, moveDuration, Ease.Quart.Out)
                .Fade(statBackground, alpha, 0f, moveDuration, Ease.Quart.Out)
                .MoveLocal(content, rest, start, moveDuration, Ease.Quart.Out));
        AddPulses(goalsScoredContent, showsVerdict);
        resultAnimation.Play();

        ParalleledAnimation SlideIn(ParalleledAnimation step, Transform panel, Graphic plate) => step
            .Scale(panel, 0f, 1f, moveDuration, Ease.Quart.In)
            .Fade(plate, 0f, alpha, moveDuration, Ease.Quart.In)
            .MoveLocal(panel, start, rest, moveDuration, Ease.Quart.In);
    }

    /// <summary>A panel that does not pulse waits as long, so that the two sides keep in step.</summary>
    private void AddPulses(Transform panel, bool pulses)
    {
        if (!pulses)
        {
            resultAnimation.Wait(scaleDuration * scaleLoopCount);
            return;
        }

        for (var i = 0; i < scaleLoopCount; i++)
        {
            AddPulse(resultAnimation, panel);
        }
    }

    /// <summary>
    /// Ends at scale 1 where it began, so pulses can follow one another, and takes scaleDuration in
    /// all, which AddPulses counts on for its wait.
    /// </summary>
    private void AddPulse(SequencedAnimation sequence, Transform panel) => sequence
        .Scale(panel, 1f, scaleSize, scaleDuration / 2f, Ease.Back.InOut)
        .Scale(panel, scaleSize, 1f, scaleDuration / 2f, Ease.Quad.Out);
}
