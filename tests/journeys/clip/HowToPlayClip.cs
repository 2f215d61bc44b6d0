using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.PackUnlock;

namespace Velmora.Journeys;

/// <summary>
/// The script of the how-to-play video (<c>./dev clip</c>), filmed from the game itself: a code, the line-up editor, a
/// round of a league match, the bench and the result. One film, of the English game, serves every language: the
/// subtitles in <c>assets/subtitles</c> carry the words, and are timed to the shots' lengths.
/// </summary>
internal static class HowToPlayClip
{
    public const string Name = "how-to-play-clip";

    [Journey(Name, Kind = JourneyKind.Recording)]
    private static async Task Record(Player player)
    {
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        using var rival = new Rival(player);
        await player.Wait(1f);
        await ClipRecorder.Record(player, HelpViewController.VideoId + ".webp", async film =>
        {
            // Welcome: 0 to 3 s.
            await film.Shot(3f, holdsStill: true);

            // A code and its pack: 3 to 7 s.
            await player.Click(Keys.redeem_enter_code);
            await player.Wait(0.8f);
            await film.Shot(1.5f, () => player.Type("KICKOFF1"), holdsStill: true);
            await player.EndTyping();
            await player.Click(Keys.redeem_confirm);
            await player.See(Loc.Key("pack_open_prompt"));
            await player.Wait(0.5f);
            await film.Shot(2.5f, () => player.Click(Target.Of<PackOpenAnimator>()));

            // The line-up and its budget: 7 to 11 s.
            await player.Locate(Target.Of<PackUnlockButton>());
            await player.Click(Keys.home);
            await player.CollectRewardsUntil(Keys.play);
            await player.OpenHub();
            await player.Click(Keys.profile_league);
            await player.PassHelp();
            await player.CollectRewardsUntil(Keys.play);
            await player.Click(Keys.play);
            await player.See<LineUpView>();
            await player.Wait(1.5f);
            await film.Shot(4f, holdsStill: true);

            // A round, attack against defence: 11 to 17 s.
            // The opponent, who loses, is a rival without screens: a film of a defeat would teach nothing.
            await player.ConfirmLineUp();
            await player.See(Keys.matchmaking_searching_for_game);
            await rival.JoinLeague();
            var answers = rival.PlayAlong();
            await player.AwaitFirstMove();
            await player.Wait(0.5f);
            await film.Shot(2.5f, async () =>
            {
                var (card, stat) = MatchSteps.ChooseMove(player.Match)!.Value;
                await player.PickCard(card.CardID);
                await player.Wait(1.2f);
                await player.Click(stat.ToString());
            });
            await player.See<CompareCardsViewController>(patience: 60f);
            await film.Shot(3.5f);

            // The tactics on the bench: 17 to 21 s. The opponent leads the second round, and his banner would cover the
            // bench, so the bench is opened in the third.
            await player.LetTurnEnd();
            await player.AwaitMove();
            await player.PlayTurn();
            await player.AwaitMove();
            await player.Wait(1.5f);
            await film.Shot(4f, async () =>
            {
                await player.Wait(0.3f);
                await player.OpenBench();
            }, holdsStill: true);
            await player.Click(Keys.close);

            // The result: 21 to 24 s.
            await player.PlayMatch();
            await answers;
            await player.See<EndOfMatchViewController>();
            await player.Wait(1.5f);
            await film.Shot(3f, () => player.Wait(1f), holdsStill: true);
        });
    }
}
