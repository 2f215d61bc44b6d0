/*
 * Plays a scripted one-round tutorial through its real state and controllers. The constructor sets
 * up cards, sound, stadium, a signed-in user and a state machine. Start then builds the round's
 * script, switches to the tutorial state and returns when the user is to choose, after which a
 * test acts through the views and steps frames until the effect it wants. Dispose clears the
 * shared user, so the next test does not inherit it.
 */
using PLENK.AudioSystem;
using PLENK.Controllers;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Models.Net.Messages.MatchState;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.User;
using static Velmora.CorePlatform.Cards.CardDefines;

namespace Velmora.Game.Tests;

/// <summary>A tutorial of one round against its offline server, with the tutorial's teams.</summary>
public sealed class TutorialTests : ServiceBackedTest
{
    /// <summary>
    /// The user's player ID within the scripted match, separate from the 7 that the signed-in
    /// account is given.
    /// </summary>
    private const int User = 1;
    private const int Opponent = 2;

    private readonly StateMachine machine;

    public TutorialTests()
    {
        SynchronizeCardsInEnglish();
        if (!AudioSystem.Instance.IsAlive())
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate(parent: null);
        UserStore.Instance.User = new UserModel(7, "token", "Comets", crest: null, isGuest: false);
        machine = new SceneObject("App").AddComponent<StateMachine>();
        machine.Initialize(parent: null);
    }

    private static StadiumFlareGroup Flares => StadiumSceneBridge.Current.StadiumFlareGroup;

    public override void Dispose()
    {
        SettleContent();
        machine.Destroy();
        UserStore.Instance.User = null;
        base.Dispose();
    }

    [Fact]
    public void TheSubstitutePromptStaysUpWhileTheBenchIsOpen()
    {
        // The script brings on C0113 for C0115 and then plays C0113, so the first prompt concerns
        // the bench.
        Start(new TurnSubstituteData { FieldCardId = "C0115", SubstituteCardId = "C0113" }, "C0113");
        var prompt = The<GameViewController>().tutorialTurnPrompt;
        Assert.Equal(1f, prompt.Alpha);

        The<UICardViewController>().SetTrayState(TrayState.Open);
        StepSeconds(1f);
        Assert.Equal(1f, prompt.Alpha);
    }

    // The completion comes one frame after the last round's end, long before its reveal.
    [Fact]
    public void TheLastRoundWonLightsTheFlaresForTwoSecondsAtItsReveal()
    {
        Start(substitute: null, "C0108");
        // Relies on the first team controller found being the user's, the one that has the
        // scripted card.
        var card = Scenes.FindAll<MatchTeamController>()[0].FindCard("C0108")!;
        The<StatSelectionController>().ShowTutorialStatSelection(card, Stat.Attack);
        StepSeconds(1f);
        // Has to be the attack button, since the script has the user play this card with Attack.
        The<StatSelectViewController>().AttackButton.OnPointerClick(Velmora.Engine.UI.Pointer.Current);

        PlayUntil(() => Scenes.FindAll<CompareCardsViewController>().Any());
        var revealed = false;
        // Attached as soon as the view appears, before its reveal; PlayUntil then stops on the
        // frame that raises it, so the flares are checked at their start.
        The<CompareCardsViewController>().OnWinnerRevealed += () => revealed = true;
        PlayUntil(() => revealed);
        Assert.Contains(Flares.coloredFlares, IsBurning);

        // Just over the two seconds the flares should burn. The roof flares must be out as well.
        StepSeconds(2.1f);
        Assert.DoesNotContain(Flares.coloredFlares.Concat(Flares.roofFlares), IsBurning);

        static bool IsBurning(ParticleSystem flare) => flare.IsEmitting;
    }

    /// <summary>
    /// Throws unless exactly one such object is in the scenes, so callers first wait until it
    /// exists.
    /// </summary>
    private static T The<T>() where T : class => Scenes.FindAll<T>().Single();

    private static void PlayUntil(Func<bool> condition)
    {
        // The limit turns a condition that never comes true into a failed assertion instead of an
        // endless loop. The condition is evaluated again afterwards, so it must be repeatable.
        for (var frame = 0; frame < 1200 && !condition(); frame++)
        {
            Step();
        }

        Assert.True(condition());
    }

    private static TurnStateData Turn(int player, string cardID, Stat stat, TurnSubstituteData? substitute = null)
    {
        var card = new TurnCardData { Id = cardID, Stat = (int)stat };
        // The chosen card and stat are given as the defaults too, so both describe the same move.
        return new TurnStateData { PlayerId = player, Card = card, Defaults = new() { Card = card }, Substitute = substitute };
    }

    /// <summary>Starts a tutorial of one round that the user opens and wins, and waits for his first prompt.</summary>
    private void Start(TurnSubstituteData? substitute, string cardID)
    {
        // Only the two teams are taken from the first tutorial; its script is replaced by the
        // single round below.
        var teams = Assets.Load<MatchTutorialConfig>(MatchTutorialConfig.FirstTutorialPath)!;
        var round = new RoundStateData
        {
            Round = 1,
            WinnerId = User,
            ResultState = "RESOLVED",
            Score = [new(User, 1), new(Opponent, 0)],
            Turns = [Turn(User, cardID, Stat.Attack, substitute), Turn(Opponent, "C0304", Stat.Defence)],
        };
        var script = new GameStateMessage { GameId = "test", Rounds = [round], Score = round.Score };
        machine.SwitchState<MatchTutorialState>(new MatchTutorialConfig(script, teams.UserData, teams.OpponentData));
        // The controller has to exist before the next line, where The would throw without it.
        StepUntil(() => Scenes.FindAll<MatchTutorialController>().Any());
        PlayUntil(() => The<MatchTutorialController>().IsChoosing);
        StepSeconds(3f);
    }
}
