/*
 * Serves the signed-in player's record, any player's crest, and the requests that change the
 * caller's own account. Map binds the addresses to handlers, which write through Users in the
 * call's transaction. call.User is a snapshot that those writes do not alter, so handlers compare
 * the request with it to see whether anything really changes. Only a changed crest or a first
 * completed tutorial can bring rewards.
 */
using System.Text.Json.Serialization;
using Velmora.Service.Localisation;
using Velmora.Service.Rewards;
using Velmora.Service.Trophies;

namespace Velmora.Service.Accounts;

/// <summary>The signed-in user's record, and what he can change about it.</summary>
internal sealed class Profile(
    Users users,
    Tokens tokens,
    Translations translations,
    Wallet wallet,
    Experience experience,
    DailyLogin dailyLogin,
    TrophyCabinet trophies) : IFeature
{
    private const int TutorialCoins = 100;
    private const int TutorialExperience = 250;

    private sealed record TeamNameRequest(
        [property: JsonPropertyName("first_team_name")] string First,
        [property: JsonPropertyName("second_team_name")] string Second);

    private sealed record CrestRequest(CrestElement?[] Crest);

    private sealed record LocaleRequest(string Locale);

    private sealed record TutorialRequest([property: JsonPropertyName("beginners_help")] bool Completed);

    public void Map(Routes routes)
    {
        routes.Get("user/", call => Describe(call.Db, call.User));
        routes.Post<TeamNameRequest>("user/teams", Rename);
        // Any player's crest, not just the caller's; Get refuses an unknown id.
        routes.Get("crest/{id:int}", call => users.Get(call.Db, int.Parse(call.Route("id"))).Crest);
        routes.Post<CrestRequest>("crest/", ChangeCrest);
        routes.Open.Post<LocaleRequest>("auth/update-locale", ChangeLocale);
        routes.Post<TutorialRequest>("user/beginners-help", CompleteTutorial);
        routes.Get("user/delete", Delete);
    }

    private object Describe(Transaction db, User user) => new
    {
        id = user.Id,
        email = user.Email ?? "",
        is_guest = user.IsGuest,
        team_name = user.TeamName,
        last_login = Wire.Time(users.LastLogin(db, user.Id)),
        consecutive_login_days = dailyLogin.LastStamp(db, user.Id).Position,
        prestige_type = user.Prestige,
        orvane_coins = wallet.Balance(db, user.Id),
        extra_trade_slot = user.HasExtraTradeSlot,
        crest = user.Crest,
        beginners_help = user.HasCompletedTutorial,
    };

    private object Rename(Call call, TeamNameRequest request)
    {
        var name = TeamName.Join(request.First, request.Second);
        users.SetTeamName(call.Db, call.User.Id, name);
        return new { team_name = name };
    }

    private object ChangeCrest(Call call, CrestRequest request)
    {
        var crest = CrestElement.Checked(request.Crest);
        var rewards = new RewardList();
        // Records compare by value and Checked puts the shield first, so the same crest sent icon
        // first is no change and does not add to the CrestEdited count.
        if (!crest.SequenceEqual(call.User.Crest))
        {
            users.SetCrest(call.Db, call.User.Id, crest);
            trophies.Count(call.Db, call.User.Id, TrophyEvent.CrestEdited, rewards);
        }

        return new { crest, rewards };
    }

    /// <summary>The settings page sends this before there is an account too; then there is nothing to store.</summary>
    private object ChangeLocale(Call call, LocaleRequest request)
    {
        // The route is open, so call.User is used only after a bearer token has been seen.
        if (Tokens.Bearer(call.Http) is null)
        {
            return new { token = "" };
        }

        users.SetLocale(call.Db, call.User.Id, translations.Supported(request.Locale));
        return new { token = tokens.Renew(call) };
    }

    private object CompleteTutorial(Call call, TutorialRequest request)
    {
        var user = call.User;
        var rewards = new RewardList();
        // The snapshot's flag makes the 250 experience and 100 coins a one-time reward; a repeated
        // request gets an empty list.
        if (request.Completed && !user.HasCompletedTutorial)
        {
            users.CompleteTutorial(call.Db, user.Id);
            experience.Award(call.Db, user.Id, TutorialExperience, rewards);
            wallet.Award(call.Db, user.Id, TutorialCoins, rewards);
        }

        // A request with false does not undo a finished tutorial, so the answer stays true for
        // such a player.
        return new { beginners_help = request.Completed || user.HasCompletedTutorial, rewards };
    }

    private object Delete(Call call)
    {
        // The cascade also removes the user's tokens and any reset code, so the caller's token
        // stops working too.
        users.Delete(call.Db, call.User.Id);
        return new { deleted_after = Wire.Time(call.Db.Now) };
    }
}
