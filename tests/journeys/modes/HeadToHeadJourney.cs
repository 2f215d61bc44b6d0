/*
 * Plays a friendly match from both sides at once: Host runs in this process and Friend in a
 * companion. They keep in step through messages, a code for each meeting and a word that the
 * host's rematch request has run out, so a Tell on one side needs its Hear at the matching place
 * on the other. Each side works out the tally from its own view of the first match and carries it
 * through the rematch, which the host forfeits, and into a last match that is called off. The
 * helpers below hold the steps both sides share.
 */
using Velmora.CorePlatform.H2H;
using Velmora.CorePlatform.Match;
using Velmora.CorePlatform.Match.Views;
using Velmora.CorePlatform.MatchMaking;
using Velmora.CorePlatform.Stadium;
using Velmora.Service.Accounts;
using Velmora.Service.Matches;
using Velmora.Service.Matchmaking;

namespace Velmora.Journeys;

/// <summary>Two games, each in a process of its own, meet through a code, play, and meet again.</summary>
internal static class HeadToHeadJourney
{
    /// <summary>
    /// Names a message that is sent twice, once for each time the friend joins by code. Host and
    /// Friend must use the same name.
    /// </summary>
    private const string Code = "code";
    private const string RematchRefused = "rematch-refused";
    private const string FriendsTeam = "Iron Falcons";
    /// <summary>
    /// The limit for steps that hang on the other game or on a request running out.
    /// </summary>
    private const float LongWait = 120f;

    private static readonly Target MatchCode = "MatchCode";

    [Journey("head-to-head")]
    private static async Task Host(Player player)
    {
        await player.StartAsRegistered(db => player.MakeMatchFit(db, player.UserId));
        var friend = player.NewCompanion("friend");
        // The team name is stored before the friend's game starts, because the host looks for it
        // as soon as the match is found.
        friend.SignUp((db, id) =>
        {
            player.MakeMatchFit(db, id);
            player.Service.Get<Users>().SetTeamName(db, id, FriendsTeam);
        });
        friend.Start(Friend);

        await player.OpenHub();
        await OpenMenu(player);
        await player.Shot("menu");
        await player.Click(Keys.play_friend_start_match);
        await player.Shot("creating", settleSeconds: 0.9f);
        var code = await ReadCode(player);
        await player.Click(Keys.play_friend_copy_code);
        Assert.Equal(code, Clipboard.Text);
        await player.Shot("code", settleSeconds: 0.1f);
        friend.Messages.Tell(Code, code);

        await SeeTally(player, (0, 0));
        await player.See(FriendsTeam);
        await player.AwaitMove();
        await player.PlayTurn();
        await player.See<MatchRoundResult>(LongWait);
        await player.Shot("showdown", settleSeconds: 1.2f);
        await player.PlayMatch();
        // The score is read while the match is still at hand; the result screen is checked against
        // it, and the rematch brings a new match with new scores.
        var (goals, conceded) = (player.Match.PlayerAScore, player.Match.PlayerBScore);
        var tally = TallyOf(player);
        await SeeResult(player, tally, "result");
        await player.See($"{goals} - {conceded}");
        await AskForRematch(player);

        await SeeTally(player, tally);
        await player.Forfeit();
        // A forfeit counts as a win for the other side. If the host won the first match 3 - 1, the
        // tally goes from 1, 0 to 1, 1.
        await SeeResult(player, (tally.Own, tally.Other + 1), "forfeit");
        await player.See(Keys.play_game_lose);
        var record = player.Service.Get<HeadToHeadTally>();
        // Checks the service's own record as well as the screen: the friend's wins over the host,
        // in that order of arguments.
        Assert.Equal(tally.Other + 1, player.InService(db => record.Wins(db, friend.UserId, player.UserId)));

        // The friend has had enough, so this request runs out.
        await AskForRematch(player);
        await player.Shot("rematch");
        await player.See(Keys.error_rematch_message, LongWait);
        // Sent after the request has run out, since the friend asks for his own rematch on hearing
        // it. Sooner, the two requests could meet and start a match.
        friend.Messages.Tell(RematchRefused, "");
        await player.Click("Accept");
        await player.Click("back");

        // Going back just as the friend joins must leave a menu that works.
        await player.Click(Keys.play_friend_start_match);
        friend.Messages.Tell(Code, await ReadCode(player));
        var games = player.Service.Get<GameServer>();
        var last = games.MatchOf(player.UserId);
        // The match just forfeited may still be on record for the host, so a match counts as new
        // if it exists and differs from the one noted before.
        await player.Until(() => games.MatchOf(player.UserId) is { } next && next != last, "the friend to join", LongWait);
        await player.Press(Key.Escape);
        await player.See<H2HMenuView>();
        await player.Click(Keys.play_friend_start_match);
        // A fresh code proves that the menu still works after the retreat.
        await ReadCode(player);
        // The friend still has the called-off match to check, so the host's journey waits for him
        // to finish.
        await friend.Finish(LongWait);
    }

    private static async Task Friend(Player player)
    {
        await player.StartAtHome();
        await player.OpenHub();
        await OpenMenu(player);

        // There is no camera to scan with, and the stadium must come back after the attempt.
        await player.Click(Keys.play_friend_join_match);
        await player.Shot("join");
        await player.Click(Keys.redeem_scancode);
        await player.Wait(2f);
        await player.Click("back");
        await OpenCodeField(player);
        Assert.True(StadiumSceneBridge.Current.StadiumCamera.Camera.Enabled);

        var code = await player.Messages.Hear(Code);
        await player.SubmitCode("hello");
        await player.See(Keys.invalid_match_code_message);
        await player.Click("Accept");
        // Both entries have five letters but fail differently: "hello" is refused as a code, while
        // "YYYYY" is accepted as one and matches no game.
        await player.SubmitCode("YYYYY");
        await player.See(Keys.no_match_for_game_code);
        await player.Shot("wrong-code");
        await player.Click("Accept");
        // Types the code in lower case with a space between the characters, so ABC would become "a
        // b c". The field must still find the match.
        await player.SubmitCode(string.Join(' ', code.ToLowerInvariant().ToCharArray()));

        await SeeTally(player, (0, 0));
        await player.PlayMatch();
        var tally = TallyOf(player);
        await SeeResult(player, tally, "friend-result");
        await AskForRematch(player);

        await SeeTally(player, tally);
        await player.Click("Accept", LongWait);
        // The host's forfeit seen from this side: the friend's own wins go up by one, where Host
        // adds one to the other side's.
        await SeeResult(player, (tally.Own + 1, tally.Other), "friend-forfeit");
        await player.See(Keys.play_game_wins);

        // Rewards still to be shown leave only the way to a rematch, which the friend takes once the host has given up on
        // his, and leaves at once.
        await player.Messages.Hear(RematchRefused, LongWait);
        await AskForRematch(player);
        await player.Click("back");
        await player.See<H2HMenuView>();
        await OpenCodeField(player);
        await player.SubmitCode(await player.Messages.Hear(Code, LongWait));

        // The host backs out, which calls the match off: the tally stands.
        await player.Until(() => Scenes.FindAll<MatchGameController>().Any(), "the match to load");
        await player.Shot("called-off");
        await player.Click("Accept", LongWait);
        // The same figures as after the forfeit, so the called-off match has added a win to
        // neither side.
        await SeeResult(player, (tally.Own + 1, tally.Other), "called-off-result");
    }

    /// <summary>
    /// Help pages may open both before and after the line-up, so they are passed twice.
    /// </summary>
    private static async Task OpenMenu(Player player)
    {
        await player.Click(Keys.play_game_friends_mode);
        await player.PassHelp();
        await player.ConfirmLineUp();
        await player.PassHelp();
        await player.See<H2HMenuView>();
    }

    private static async Task OpenCodeField(Player player)
    {
        await player.Click(((Target)Keys.play_friend_join_match).In(Target.Of<H2HMenuView>()));
        await player.Click(Keys.redeem_enter_code);
    }

    private static async Task<string> ReadCode(Player player)
    {
        // The field is visible while the code is still being generated. Waiting for that caption
        // to go keeps it from being read as the code.
        await player.See(MatchCode);
        await player.SeeNo(Keys.generating_code);
        return MatchCode.Visible.Single().GetComponent<Text>()!.Value;
    }

    /// <summary>
    /// PlayerA is the player's own side in either process. The result covers one match: 3 - 1 gives
    /// (1, 0), 1 - 3 gives (0, 1), and a draw such as 2 - 2 counts for neither.
    /// </summary>
    private static (int Own, int Other) TallyOf(Player player) => (player.Match.PlayerAScore - player.Match.PlayerBScore) switch
    {
        > 0 => (1, 0),
        < 0 => (0, 1),
        _ => (0, 0),
    };

    /// <summary>
    /// Each side passes its own wins first, so the two processes expect mirrored numbers for the
    /// same match.
    /// </summary>
    private static async Task SeeTally(Player player, (int Own, int Other) wins)
    {
        var found = await player.See<H2HMatchFoundView>(LongWait);
        Assert.Equal(($"{wins.Own}", $"{wins.Other}"), (found.totalWinsText.Value, found.totalOpponentWinsText.Value));
        await player.Shot("found", settleSeconds: 1.2f);
    }

    private static async Task SeeResult(Player player, (int Own, int Other) wins, string shot)
    {
        var result = await player.See<H2HMatchCompleteView>();
        // The totals are compared once the button is there, not as soon as the view exists.
        await player.See(result.nextButton);
        Assert.Equal(($"{wins.Own}", $"{wins.Other}"), (result.totalPlayerWinsText.Value, result.totalOpponentWinsText.Value));
        await player.Shot(shot);
    }

    /// <summary>Rewards that are still queued caption the way to the rematch "Next", and hide Home until they are shown.</summary>
    private static async Task AskForRematch(Player player)
    {
        var result = await player.See<H2HMatchCompleteView>();
        await player.Click(result.nextButton);
        // Covers both cases: queued rewards are dismissed one by one, and with none queued this
        // simply waits for the matchmaking screen.
        await player.CollectRewardsUntil(Target.Of<AbstractMatchMakerView>());
    }
}
