/*
 * Plays registration from start to finish on two routes: a guest who becomes a registered user and
 * keeps id and cards, and a child who signs up with a parent's address and consent. The guest's
 * route runs through SpinAName, DesignACrest and SubmitDetails, each leaving the player on the
 * page that the next one expects, so their order is fixed. The name and crest they return are
 * later compared with the service's record. The child's route uses SubmitBirthday, first for dates
 * that must be refused and then for an adult's and a child's.
 */
using System.Globalization;
using System.Numerics;
using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.User;
using Velmora.CorePlatform.UserInterface;
using Velmora.Service.Accounts;
using Velmora.Service.Collection;
using Xunit;

namespace Velmora.Journeys;

internal static class RegisterJourneys
{
    private const string TakenEmail = "rival@example.org";
    private const string ParentEmail = "parent@example.org";

    [Journey("register")]
    private static async Task UpgradeAGuest(Player player)
    {
        // The rival holds TakenEmail so that SubmitDetails can be refused once for it. The card
        // given to the guest keeps the comparison of cards at the end from being one between two
        // empty lists.
        await player.StartAsGuest(db =>
        {
            var rival = player.Service.Get<SignIn>().CreateAccount(db, []);
            player.Service.Get<Credentials>().Register(db, rival, TakenEmail, "their-own-secret");
            player.Service.Get<OwnedCards>().Add(db, player.UserId, [new("S051")]);
        });
        // Read before registering, as the yardstick: the same id and cards afterwards show that
        // the guest was upgraded and not replaced by a new account.
        var (guestId, cards) = (player.UserId, OwnedBy(player));

        await player.Click(Keys.register);
        var teamName = await SpinAName(player);
        var crest = await DesignACrest(player, teamName);
        await SubmitDetails(player);

        await player.Until(() => UserStore.Instance.IsLoggedIn, "the registration");
        var stored = player.StoredUser();
        // SubmitDetails types the address in capitals, yet the record must hold it as Player.Email
        // has it.
        Assert.Equal((guestId, Player.Email, teamName), (stored.Id, stored.Email, stored.TeamName));
        Assert.Equal(crest, stored.Crest.Select(part => (part.AssetId, part.PrimaryColor, part.SecondaryColor)));
        Assert.Equal(cards, OwnedBy(player));
        Assert.Null(RegisterData.LoadFromLocal());
        await player.See(teamName);
        player.AssertNoFileHolds(Player.Password);
    }

    [Journey("register-child", Locale = "en-US")]
    private static async Task RegisterWithConsent(Player player)
    {
        player.ExpectError("AgePage HandleOnSubmitClicked Error");
        await player.StartAtHome();
        await player.Click(Keys.register);
        var today = Time.LocalNow.Date;

        // 30 February of next year is wrong in both day and year, and the year's message is
        // expected; the same day ten years back then brings the day's message.
        await SubmitBirthday(player, "30", Keys.feb, today.Year + 1);
        await player.See(Keys.invalid_year_submitted);
        await SubmitBirthday(player, "30", Keys.feb, today.Year - 10);
        await player.See(Keys.invalid_day_submitted);
        await player.Shot("bad-date");
        // The 31st of December exists in the calendar but normally still lies ahead. The running
        // year itself is accepted, so the complaint is about the day.
        await SubmitBirthday(player, "31", Keys.dec, today.Year);
        await player.See(Keys.invalid_day_submitted);

        // An adult first: the wizard must forget that route, and remember the date after being left.
        await SubmitBirthday(player, "1", Keys.jan, today.Year - 30);
        await player.See<TeamNamePage>();
        // The first step back leads from the team name to the birthday, the second out of the
        // wizard.
        await player.Click("back");
        await player.Click("back");
        await player.ReachHome();
        await player.Click(Keys.register);
        await player.See($"{today.Year - 30}");
        // Nothing is filled in again: the remembered date alone must carry the player to the next
        // page.
        await player.Click(Keys.login_create_next);
        await player.See<TeamNamePage>();
        await player.Click("back");
        // A child meets the same team name and crest pages as an adult, so the change of route
        // shows only at the details form, which asks for a parent's address and has no terms to
        // accept.
        await SubmitBirthday(player, "1", Keys.jan, today.Year - 10);

        await player.See<TeamNamePage>();
        await player.Click(Keys.login_create_next);
        await player.Click(Target.Of<CrestSelectionItem>());
        await player.See(Keys.register_enter_parent_email);
        Assert.False(player.Sees(Keys.register_accept_terms));
        await player.Shot("details");
        await player.Fill("email", ParentEmail);
        await player.Fill("password", Player.Password);

        // The button is judged as the player leaves a field.
        Assert.False(player.CanClick("Submit"));
        await player.Press(Key.Escape);
        await player.Click("Submit");

        await player.See<ConsentPage>();
        await player.Click(Keys.settings_privpolicy);
        Assert.EndsWith("privacy-policy", Links.LastOpened?.AbsolutePath);
        await player.Shot("consent");
        await player.Click(Loc.Key("account_consent_given"));
        await player.CollectSignInRewards();

        Assert.Equal(ParentEmail, player.StoredUser().Email);
        Assert.StartsWith($"To: {ParentEmail}", player.LatestMail());
        player.AssertNoFileHolds(Player.Password);
    }

    private static List<OwnedCard> OwnedBy(Player player) =>
        player.InService(db => player.Service.Get<OwnedCards>().All(db, player.UserId));

    /// <summary>
    /// Reads the crest from the stored user and not from the editor's views, as (asset, primary
    /// colour, secondary colour). The array is a snapshot, so it can be compared after further
    /// edits; its first entry is the shield and its second the icon.
    /// </summary>
    private static (int, int, int)[] EditedCrest() =>
        [.. UserStore.Instance.User!.Crest.Select(part => (part.AssetID, part.PrimaryColorInt, part.SecondaryColorInt))];

    private static async Task<string> SpinAName(Player player)
    {
        var page = await player.See<TeamNamePage>();
        var words = TeamNamesConfig.Load();
        await player.Click(Keys.lineup_randomise);
        // The randomised word may be anywhere in the list. Turning by as many notches as there are
        // words brings the selector to a known place, from which the drag must land on index 2,
        // the third word.
        await player.Wheel("First word", notches: words.FirstTeamNames.Length);
        // Lets the selector come to rest, so that the drag does not start from a moving list.
        await player.Wait(1.5f);
        await player.Drag("First word", by: new Vector2(0f, 170f));
        Assert.Equal(words.FirstTeamNames[2], page.firstNameSelector.CurrentName);
        await player.Shot("team-name");

        var name = $"{page.firstNameSelector.CurrentName} {page.secondNameSelector.CurrentName}";
        await player.Click(Keys.login_create_next);
        return name;
    }

    private static async Task<(int, int, int)[]> DesignACrest(Player player, string teamName)
    {
        await player.See<CrestPage>();
        await player.Shot("crests", settleSeconds: 1.5f);
        await player.Click(Keys.crest_create_your_own);
        // Escape must leave the editor, or the button could not be clicked a second time.
        await player.Press(Key.Escape);
        await player.Click(Keys.crest_create_your_own);
        var editor = await player.See<AdvancedCrestEditor>();
        await player.See(teamName);
        await Settle();

        var shield = editor.shieldsCarousel.RectTransform.ScreenBounds().Center;
        var before = EditedCrest()[0].Item1;
        await player.Drag(shield, shield - new Vector2(2f * 156f, 0f));
        await Settle();
        // The drag moves two shields on, and ids run from 1 to ShieldCount with a wrap: from the
        // last but one the result is 1, from the last it is 2.
        Assert.Equal((before + 1) % CrestDefines.ShieldCount + 1, EditedCrest()[0].Item1);

        var icon = editor.iconsCarousel.RectTransform.ScreenBounds().Center;
        before = EditedCrest()[1].Item1;
        // Where a fling comes to rest is not fixed, so only a change of icon is asserted.
        await player.Drag(icon, icon + new Vector2(300f, 0f), seconds: 0.1f, fling: true);
        await Settle();
        Assert.NotEqual(before, EditedCrest()[1].Item1);

        await player.Click(Keys.lineup_randomise);
        await player.Click(Keys.lineup_randomise);
        await Settle();
        var crest = EditedCrest();
        // The selected elements, read in the order of the hierarchy, must give the same numbers as
        // the crest laid out part by part: asset, primary, secondary. A swatch counts by its
        // colour's integer, any other element by its asset id.
        var selected = editor.GetComponentsInChildren<RecyclingCarouselElement>().Where(view => view.IsSelected).Select(view =>
            view.Data is ColorCarousel.ColorObject swatch
                ? CrestColorUtils.ColorToInt(swatch.Color)
                : ((CrestElementConfig)view.Data!).ElementAssetID);
        Assert.Equal(crest.SelectMany(part => new[] { part.Item1, part.Item2, part.Item3 }), selected);

        // Losing and regaining the focus must leave the edit in progress as it was.
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        await player.Shot("editor");
        Assert.Equal(crest, EditedCrest());

        await player.Click(Keys.filter_done);
        return crest;

        // Awaited after a gesture and before the crest is read, since a carousel that still
        // scrolls has not reached its final element.
        Task Settle() => player.Until(
            () => editor.GetComponentsInChildren<RecyclingCarousel>().All(carousel => carousel.GetScrollerSettled()),
            "the carousels");
    }

    private static async Task SubmitDetails(Player player)
    {
        // Both entries are faulty: the address has no @, and the password has 5 characters where 8
        // is the least. The button still depends only on the terms here, and the faults are shown
        // once the form is submitted.
        await player.EnterCredentials("manager", "short");
        Assert.False(player.CanClick("Submit"));
        await player.Click(Keys.register_accept_terms);
        await player.Click("Submit");
        await player.See(Loc.Key("account_invalid_email"));
        await player.See(Loc.Format(Loc.Key("account_password_length"), 8, 128));
        await player.Shot("form-errors");

        player.ExpectError("RegisterRequest Error 409");
        await player.EnterCredentials(TakenEmail, Player.Password);
        await player.Click("Submit");
        await player.See(Target.Containing("already an account"));
        await player.Shot("email-taken");

        // The password is still in the form from the refused attempt, so only the address is
        // replaced.
        await player.Fill("email", Player.Email.ToUpperInvariant());
        await player.Click("Submit");
    }

    /// <summary>
    /// Expects the birthday page to be open. The month list is first turned towards the end where
    /// the wanted row lies, down for December and up for the others; the callers use only January,
    /// February and December.
    /// </summary>
    private static async Task SubmitBirthday(Player player, string day, Keys month, int year)
    {
        var page = await player.See<AgePage>();
        await player.Fill(page.dayText, day);
        await player.Fill(page.yearText, year.ToString(CultureInfo.InvariantCulture));
        await player.Click(page.monthDropdown);
        await player.Wheel(Target.Of<DropdownRow>(), notches: month == Keys.dec ? -20f : 20f);
        // Confined to the rows of the list, so that the same word elsewhere on the page is not
        // clicked.
        await player.Click(((Target)month).In(Target.Of<DropdownRow>()));
        await player.Click(Keys.login_create_next);
    }
}
