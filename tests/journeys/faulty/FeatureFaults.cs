/*
 * Drives a signed-in or guest player through the app's features while one chosen service route at
 * a time answers with a fault. Most journeys call Start, which installs a FaultSwitch in the
 * service, registers the player with coins and runs any extra preparation. They then hand
 * EachFault a route and the clicks that call it, and end with HoldsAccount to compare client and
 * account. Because the same clicks run again for the next fault, they must begin from the home
 * screen, and any data that a try may use up is put back first. Journeys that need checks between
 * faults arm the switch and recover by hand instead.
 */
using PLENK.Utils;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.CompleteCollection;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Popup;
using Velmora.CorePlatform.Register;
using Velmora.CorePlatform.Support;
using Velmora.CorePlatform.SwapShop.Trading;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.Cards;
using Velmora.Service.Collection;
using Velmora.Service.Push;
using Velmora.Service.LineUps;
using Velmora.Service.Rewards;
using Velmora.Service.Transfers;
using Role = Velmora.CorePlatform.Cards.CardDefines.Role;

namespace Velmora.Journeys;

/// <summary>
/// The routes that a signed-in player's choices call, each answering with each fault in turn, in one run: every fault
/// ends on a dialog or a usable screen, and home again the player has the account's coins.
/// </summary>
internal static class FeatureFaults
{
    /// <summary>
    /// The text on the pack's tile, used as the click target in the store.
    /// </summary>
    private const string Pack = "Tactics Pack";
    /// <summary>
    /// Start puts this in the wallet once, not once per fault, so it has to cover whatever
    /// purchases go through during a journey.
    /// </summary>
    private const int Coins = 2000;
    /// <summary>
    /// The card that the weekly elite transfer offers in the Transfers journey, which replaces the
    /// service's own rota so that the offer is known beforehand.
    /// </summary>
    private const string EliteCard = "E02";
    private const string Boost = "T13";
    /// <summary>
    /// Serves both as the price in the rota and as the number of tiles ticked before continuing.
    /// The two must agree, or the selection would not match what the offer asks for.
    /// </summary>
    private const int EliteDuplicates = 3;
    /// <summary>
    /// The id of the release that GiveMostOfARelease fills all but a few cards of, so that there is
    /// something left to complete.
    /// </summary>
    private const int NearlyCompleteRelease = 3;

    /// <summary>
    /// The length of this list is also the number of copies given of each card: six ids make 6 x 6
    /// = 36 cards. Taking one id away would leave 5 x 5 = 25, so shortening the list lowers both
    /// the variety and the duplicates.
    /// </summary>
    private static readonly string[] Spares = ["C0203", "C0308", "C0413", "C0504", "C0609", "C0714"];

    /// <summary>
    /// Buys the same pack once for each fault. A purchase whose answer is lost may still have spent
    /// coins, so HoldsAccount is given only the account's id and no expected balance is written
    /// here.
    /// </summary>
    [Journey("faulty-service-store")]
    private static async Task Store(Player player)
    {
        using var faults = await Start(player);
        // The error text is declared before the fault is armed, since the client reports it while
        // the clicks below are still running. The other journeys keep this order too.
        player.ExpectError("GetOrvanePurchaseRequest Error");
        await player.EachFault(faults, Route.Post("store/purchase"), async () =>
        {
            await player.Click(Keys.store);
            await player.Click(Pack);
            await player.Click(Keys.purchase);
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// Covers two collections opened from home by a single click each. Each route has its own
    /// expected error, declared just before its turn.
    /// </summary>
    [Journey("faulty-service-cabinets")]
    private static async Task Cabinets(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("GetUserTrophiesRequest Error");
        await player.EachFault(faults, Route.Get("user/trophies"), () => player.Click(Keys.trophies));
        player.ExpectError("SendCardsRequest Error");
        await player.EachFault(faults, Route.Get("user/collection"), () => player.Click(Keys.binder));
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-news")]
    private static async Task News(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("GetNewsRequest Error");
        await player.EachFault(faults, Route.Get("news"), () => player.Click(Keys.news));
        // In this second half the news list itself answers well and only its pictures fail, which
        // brings up two different error texts for the same click.
        Array.ForEach(["HandleImageDownloadError", "TextureDownloader GetTexture Error"], player.ExpectError);
        await player.EachFault(faults, Route.Get("/pictures/*"), () => player.Click(Keys.news));
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-transfers")]
    private static async Task Transfers(Player player)
    {
        using var faults = await Start(player, db =>
        {
            // Set inside the preparation because that runs after the service has started, when its
            // parts can be fetched. The offer is one card for three duplicates, and it must be in
            // place before the player first opens the transfers.
            player.Service.Get<EliteTransfers>().Rota = new(Schedule.Weekly, [new(EliteCard, EliteDuplicates)]);
            GiveSpares(player, db);
        });
        player.ExpectError("error fetching remaining trades");
        await player.EachFault(faults, Route.Get("pack/trade/count/trades"), () => player.Click(Keys.transfers));
        player.ExpectError("GetBigTradeRequest Error");
        await player.EachFault(faults, Route.Get("swap/"), () => player.Click(Keys.transfers));
        player.ExpectError("GetDuplicatesRequest");
        await player.EachFault(faults, Route.Get("pack/trade/count/duplicates"), async () =>
        {
            await player.Click(Keys.transfers);
            await player.Click("elite");
        });
        player.ExpectError("PostBigTradeRequest");
        await player.EachFault(faults, Route.Post("swap/collect"), async () =>
        {
            // Each try has the week's offer again, and the duplicates to pay for it.
            player.InService(db =>
            {
                // A swap that the service carried out leaves a row here even if its answer never
                // arrived. Without the delete, the next fault would meet an offer already taken
                // and the collect request would not be reached.
                db.Execute($"DELETE FROM elite_transfers WHERE user_id = {player.UserId}");
                GiveSpares(player, db);
            });
            await player.Click(Keys.transfers);
            await player.Click("elite");
            for (var ticked = 0; ticked < EliteDuplicates; ticked++)
            {
                // The condition passes over tiles that are already ticked, so each turn of the
                // loop finds a new one. A plain tile target could hit the same tile again and
                // leave fewer than three selected.
                await player.Click(Target.Of<MultiSelectorCard>(tile => !tile.MultiSelectorCardDefinition.IsMultiSelected));
            }

            await player.Click(Keys.transfers_elite_continue);
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// Follows the league route inward: the ranking, the tournaments shown on the play screen,
    /// loading the line-up, then saving it. Each stage needs the ones before it to answer well, so
    /// only one route is at fault at a time.
    /// </summary>
    [Journey("faulty-service-lineup")]
    private static async Task LineUp(Player player)
    {
        using var faults = await StartWithLineUp(player);
        player.ExpectError("GetLeagueDataRequest Error");
        player.ExpectError("GetLeaderboardRankingsRequest error");
        await player.EachFault(faults, Route.Get("user/leaderboard/ranking"), ChooseLeague);
        player.ExpectError("GetTournamentRequest");
        player.ExpectError("Tournament data collection error");
        await player.EachFault(faults, Route.Get("tournaments"), () => player.Click(Keys.play));
        player.ExpectError("LineUpState Request Error");
        await player.EachFault(faults, Route.Get("user/lineup"), async () =>
        {
            await ChooseLeague();
            await player.Click(Keys.play);
        });
        player.ExpectError("PostLineUpRequest");
        await player.EachFault(faults, Route.Post("user/lineup"), async () =>
        {
            // A boost is the change to save, on the staged line-up each time.
            player.InService(db =>
            {
                // Staging again undoes a boost that the last try may have saved. Otherwise the
                // drag below could put back what is already there and leave nothing to save. A
                // fresh copy of the boost is added too, so that the picker has one to offer.
                player.StageLineUp(db);
                player.Service.Get<OwnedCards>().Add(db, player.UserId, [new(Boost)]);
            });
            await ChooseLeague();
            await player.Click(Keys.play);
            await player.ReachEditor();
            await player.OpenPicker(Role.Goalkeeper);
            // The picker opened for the goalkeeper is switched to the training cards first, as the
            // boost is not a player card. It is then dropped on the first goalkeeper place, index
            // 0.
            await player.Click(Keys.card_filter_pre_training);
            await player.DragCard(Boost, Role.Goalkeeper, 0);
            await player.ClosePicker();
            await player.Click("back");
        });
        await player.HoldsAccount(player.UserId);

        // Shared by three of the four stages. The tournaments stage only clicks play, because its
        // request is made before any league is chosen.
        async Task ChooseLeague()
        {
            await player.Click(Keys.play);
            await player.Click(Keys.profile_league);
        }
    }

    /// <summary>
    /// The tournament counterpart of the league line-up journey, with one route for loading and one
    /// for saving. The preparation stages a tournament line-up, so the loading half already has one
    /// to fetch.
    /// </summary>
    [Journey("faulty-service-tournament-lineup")]
    private static async Task TournamentLineUp(Player player)
    {
        using var faults = await StartWithLineUp(player, LineUpKind.Tournament);
        player.ExpectError("LineUpState Request Error");
        await player.EachFault(faults, Route.Get("user/lineup/tournament"), async () =>
        {
            await player.Click(Keys.play);
            await player.Click(Keys.play_game_tournament_mode);
            await player.Click(Keys.play_tournament_enter);
        });
        player.ExpectError("PostLineUpRequest");
        await player.EachFault(faults, Route.Post("user/lineup/tournament"), async () =>
        {
            // Another goalkeeper in goal is the change to save, on a line-up that fits the tournament each time.
            var keeper = player.InService(db => StageTournamentKeeper(player, db));
            await player.Click(Keys.play);
            await player.Click(Keys.play_game_tournament_mode);
            await player.Click(Keys.play_tournament_enter);
            await player.ReachEditor();
            await player.OpenPicker(Role.Goalkeeper);
            await player.DragCard(keeper, Role.Goalkeeper, 0);
            await player.ClosePicker();
            await player.Click("back");
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// The match that the league's queue has found will not let the player in. Before the opponent is shown, the way back
    /// is open, so a socket that never answers leaves a usable screen too.
    /// </summary>
    [Journey("faulty-service-match")]
    private static async Task JoinMatch(Player player)
    {
        // The player's line-up has to be fit for a match beforehand, or confirming it would stop
        // short of the game socket that this journey puts at fault.
        using var faults = await Start(player, db => player.MakeMatchFit(db, player.UserId));
        player.ExpectError("ClientWebSocketAdapter ");
        await player.EachFault(faults, Route.Get("/game/?"), async () =>
        {
            await player.OpenLeagueEditor();
            await player.ConfirmLineUp();
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// The same code refused twice in a row asks the service for a support prompt as the second refusal is closed. A
    /// prompt comes only when the service did the work, by push, and is a dialog too.
    /// </summary>
    [Journey("faulty-service-support-prompt")]
    private static async Task SupportPrompt(Player player)
    {
        using var faults = await Start(player);
        await player.EachFault(faults, Route.Get("user/prompt"), async () =>
        {
            await player.Click(Keys.redeem_enter_code);
            // The loop goes by the request and not by a fixed two refusals, so it does not matter
            // how many the service had counted before this try. From a clean start the first
            // refusal brings the code button back and the second brings the strike. It relies on
            // Strikes being 0 again for each fault, or no code would be entered at all.
            while (faults.Strikes == 0)
            {
                await player.SubmitCode("UNKNOWN1");
                await player.See(Keys.invalid_code);
                await player.Answer(accept: true);
                // Closing the refusal leads to one of two things: the prompt request goes out, or
                // the player can enter another code. Waiting for either keeps the loop from
                // clicking too early or waiting for a request that is not coming.
                await player.Until(() => faults.Strikes > 0 || player.CanClick("code"), "the code or the request");
            }
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// The poll for push messages meets each fault while a message waits, and the message still comes once the service is
    /// well, without the player doing anything: the one that a dropped answer carried is delivered again.
    /// </summary>
    [Journey("faulty-service-push")]
    private static async Task Push(Player player)
    {
        using var faults = await Start(player);
        var outbox = player.Service.Get<PushOutbox>();
        var route = Route.Post("/push/poll");
        // Written out instead of using EachFault, because a second message must be sent between
        // the strike and the healing, and the player must do nothing that could fetch it.
        foreach (var (fault, index) in FaultSteps.All.Select((fault, index) => (fault, index)))
        {
            Console.WriteLine($"     {route}: {fault}");
            faults.Arm(route, fault);

            // The poll under way brings the first, and the one after it meets the fault with the second waiting.
            var (first, second) = (2 * index + 1, 2 * index + 2);
            // With two dollar signs, single braces are plain text and double braces insert a
            // value, so the first message reads {"promptId": 1}.
            player.InService(db => outbox.Send(db, player.UserId, "review", $$"""{"promptId": {{first}}}"""));
            await player.Until(() => faults.Strikes > 0, "the next poll", FaultSteps.Patience);
            player.InService(db => outbox.Send(db, player.UserId, "review", $$"""{"promptId": {{second}}}"""));
            // Leaves the fault in force for a second with the second message queued, so that the
            // poll has time to meet it before the service is healed.
            await player.Wait(1f);
            faults.Heal();
            // Compares with the second id and does not merely look for the key, because the first
            // message writes the same preference and would satisfy the check at once.
            await player.Until(
                () => Preferences.GetInt(UserDefines.REVIEW_PROMPT_ID) == second, "the waiting message", FaultSteps.Patience);
            // The home button must be within reach straight away, without a recovery step: a
            // failed poll in the background should not leave a dialog over the screen.
            Assert.True(player.CanClick(FaultSteps.Home));
        }

        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-review-prompt")]
    private static async Task ReviewPrompt(Player player)
    {
        using var faults = await Start(player);
        await player.EachFault(faults, Route.Post("user/prompt"), async () =>
        {
            // The prompt is offered through the service at each try, since answering it uses it
            // up. It reaches the client by push, and the stored preference is the sign that it has
            // arrived.
            player.InService(db => player.Service.Get<Prompts>()
                .Offer(db, player.UserId, PromptVariant.Review, PromptTrigger.Wins, always: true));
            await player.Until(() => Preferences.HasKey(UserDefines.REVIEW_PROMPT_ID), "the prompt");

            // It waits for the next visit to the home screen, and the rating is asked for whatever the report's answer.
            await player.Click(Keys.trophies);
            await player.Click("back");
            await player.Click("star 4");
            await player.Click("Rate");
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// Enters the same code for every fault, whether or not an earlier try has already redeemed it.
    /// What counts is that the player gets home with the account's coins.
    /// </summary>
    [Journey("faulty-service-redeem")]
    private static async Task Redeem(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("RedeemQRCodeRequest");
        await player.EachFault(faults, Route.Post("pack/redeem"), async () =>
        {
            await player.Click(Keys.redeem_enter_code);
            await player.SubmitCode("MATCHDAY");
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// Begins signed out, with an account made directly in the service, and covers signing in and
    /// both steps of a password reset. The reset comes in between, so that the last sign-in can
    /// show the old password still works.
    /// </summary>
    [Journey("faulty-service-login")]
    private static async Task LogIn(Player player)
    {
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        var id = player.InService(db =>
        {
            var id = player.Service.Get<SignIn>().CreateAccount(db, []);
            player.Service.Get<Credentials>().Register(db, id, Player.Email, Player.Password);
            player.SkipGreetings(db, id);
            return id;
        });
        await player.StartAtHome();
        player.ExpectError("Unhandled Login error");
        // Each fault is handled by hand because a failed sign-in needs two checks of its own after
        // the recovery: no account in memory, and no user file that would sign the player in at
        // the next launch.
        foreach (var fault in FaultSteps.All)
        {
            Console.WriteLine($"     POST auth/login: {fault}");
            faults.Arm(Route.Post("auth/login"), fault);
            await LogInThere();
            await player.Recover(faults, FaultSteps.Home);
            Assert.False(UserStore.Instance.HasAccount);
            Assert.Null(UserStore.LoadUserFile());
        }

        await player.EachFault(faults, Route.Post("user/forgot-password"), async () =>
        {
            await player.Click(Keys.login);
            await player.Click(Keys.forgot_password);
            await player.Fill(nameof(PopUpDefines.TextPopupInputFieldType.EmailAddress), Player.Email);
            await player.Answer(accept: true);
        });
        await player.EachFault(faults, Route.Post("user/change-password"), async () =>
        {
            await player.Click(Keys.login);
            await player.Click(Keys.got_a_reset_code);
            await player.Fill(nameof(PopUpDefines.TextPopupInputFieldType.ResetCode), "123456");
            await player.Fill(nameof(PopUpDefines.TextPopupInputFieldType.Password), "Another1pass");
            await player.Answer(accept: true);
            // The fault must not be reported as a success. The sign-in after this block uses the
            // original password, so it would fail if any of these tries had changed it.
            await player.SeeNo(Loc.Key("password_updated"));
        });

        await LogInThere();
        await player.ReachHome();
        await player.HoldsAccount(id);

        async Task LogInThere()
        {
            await player.Click(Keys.login);
            await player.EnterCredentials(Player.Email, Player.Password);
            await player.Click("Submit");
        }
    }

    /// <summary>A new guest at each run registers, and is still the same account whatever the answer.</summary>
    [Journey("faulty-service-register", Times = FaultSteps.Count)]
    private static async Task Register(Player player)
    {
        // Each run takes one fault, with run index 0 taking the first. Registering turns a guest
        // into a registered player, so one guest cannot be used for all the faults.
        var fault = FaultSteps.All[player.Run.Index];
        Console.WriteLine($"     POST auth/register: {fault}");
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        player.SignUp(isGuest: true);
        player.InService(db => player.SkipGreetings(db, player.UserId));
        player.Launch();
        await player.ReachHome();
        // Noted before registering, so that the check at the end shows the player is still on the
        // guest's account and not on a new one.
        var guestId = player.UserId;
        player.ExpectError("RegisterRequest Error");
        faults.Arm(Route.Post("auth/register"), fault);
        await player.Click(Keys.register);
        await player.See<TeamNamePage>();
        await player.Click(Keys.login_create_next);
        await player.Click(Target.Of<CrestSelectionItem>());
        // The run index makes the address different each time, so that a registration the service
        // did store cannot clash with that of a later run.
        await player.EnterCredentials($"register{player.Run.Index}@example.org", Player.Password);
        await player.Click(Keys.register_accept_terms);
        await player.Click("Submit");
        await player.Recover(faults, FaultSteps.Home);
        await player.HoldsAccount(guestId);
    }

    /// <summary>
    /// Shares its name with the journey above and depends on the user file that it left behind. The
    /// id is read before the app starts, so the check compares with what was stored and not with
    /// what this launch may have written. No fault is installed here.
    /// </summary>
    [Journey("faulty-service-register", Run = 2)]
    private static async Task KeepsTheLastAccount(Player player)
    {
        var userId = UserStore.LoadUserFile()!.UserId;
        player.Service.Start();
        await player.StartAtHome();
        await player.HoldsAccount(userId);
    }

    [Journey("faulty-service-team-name")]
    private static async Task TeamName(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("TeamName");
        await player.EachFault(faults, Route.Post("user/teams"), async () =>
        {
            await player.Click("crest");
            await player.Click(Keys.profile_edit_team_name);
            var page = await player.See<TeamNamePage>();
            // Draws a new name first so that there is a change to submit. The buttons are taken
            // from the page found in this try, as the page is opened again for each fault.
            await player.Click(page.randomizeButton);
            await player.Click(page.submitButton);
        });
        await player.HoldsAccount(player.UserId);
    }

    [Journey("faulty-service-crest")]
    private static async Task Crest(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("Edit Crest Error");
        await player.EachFault(faults, Route.Post("crest/"), async () =>
        {
            await player.Click("crest");
            // Kept as text and not as a reference, so that the comparison still works if the crest
            // object is changed in place.
            var before = Json.Write(UserStore.Instance.User!.Crest);
            await player.Click(Keys.profile_edit_crest);
            // A random crest can come out the same as the current one, so the button is pressed
            // until the written form differs. The second's wait gives the new crest time to show
            // on the stored user before it is compared.
            while (Json.Write(UserStore.Instance.User!.Crest) == before)
            {
                await player.Click(Keys.lineup_randomise);
                await player.Wait(1f);
            }

            await player.Click(Keys.filter_done);
        });
        await player.HoldsAccount(player.UserId);
        // After the last fault, the service's crest and the client's must be the same in written
        // form. HoldsAccount is given only the id, so this comparison is made separately.
        var crest = player.InService(db => player.Service.Get<Users>().Get(db, player.UserId).Crest);
        Assert.Equal(Wire.Write(crest), Json.Write(UserStore.Instance.User!.Crest));
    }

    [Journey("faulty-service-settings")]
    private static async Task Settings(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("GetArchiveTokenRequest");
        await player.EachFault(faults, Route.Get("auth/collection-token"), async () =>
        {
            await player.Click("gear");
            await player.Click(Keys.binder_archive);
        });
        // The first time, the support desk asks whether the help pages would do.
        await player.Click("gear");
        // This first visit is made outside EachFault to get the one-time question out of the way.
        // From then on OpenSupport leads straight to the conversation, and both support routes can
        // be called with the same two clicks.
        await player.Click(Keys.help_contact_us);
        await player.See(Keys.help_problem_title);
        await player.Answer(accept: false);
        await player.Click("back");
        await player.ReachHome();
        await player.EachFault(faults, Route.Get("/support/messages"), OpenSupport);
        await player.EachFault(faults, Route.Post("/support/messages"), async () =>
        {
            await OpenSupport();
            await player.Fill("Message", "My pack did not open.");
            await player.Click((await player.See<SupportConversationView>()).sendButton);
        });

        player.ExpectError("UpdateLocaleRequest Error");
        player.ExpectError("GetTranslationsRequest Error");
        foreach (var route in new[] { Route.Post("auth/update-locale"), Route.Post("translations/") })
        {
            var german = false;
            await player.EachFault(faults, route, async () =>
            {
                // Turns over at each try, so that the language chosen differs from that of the try
                // before: German first, then English, then German again.
                german = !german;
                await player.Click("gear");
                await player.Click("Languages");
                await player.Click(german ? "Deutsch" : "English");
            });
        }

        await player.HoldsAccount(player.UserId);

        async Task OpenSupport()
        {
            await player.Click("gear");
            await player.Click(Keys.help_contact_us);
        }
    }

    [Journey("faulty-service-free-transfer")]
    private static async Task FreeTransfer(Player player)
    {
        // The duplicates are given once and not topped up between tries. The 36 cards have to last
        // for every trade that the service completes.
        using var faults = await Start(player, db => GiveSpares(player, db));
        player.ExpectError("Choice Request failed");
        await player.EachFault(faults, Route.Get("pack/trade/?"), OfferADuplicate);
        player.ExpectError("Choice Request error");
        await player.EachFault(faults, Route.Post("pack/trade/"), async () =>
        {
            await OfferADuplicate();
            // Any of the offered cards will do, as the journey is about the answer to the request
            // and not about which card is received.
            await player.Click(Target.Of<OfferedCard>());
            await player.Click(Keys.transfer_accept);
        });
        await player.HoldsAccount(player.UserId);

        async Task OfferADuplicate()
        {
            await player.Click(Keys.transfers);
            await player.Click("free");
            await player.Click(Target.Of<SelectorCard>());
            await player.Click(Keys.transfers_trade_make_transfer);
        }
    }

    [Journey("faulty-service-subtitles")]
    private static async Task Subtitles(Player player)
    {
        using var faults = await Start(player);
        player.ExpectError("GetSubtitlesRequest Error");
        await player.EachFault(faults, Route.Get("/subtitles/*"), async () =>
        {
            await player.Click("gear");
            await player.Click(Keys.settings_howtoplay);

            // Without its subtitles the clip plays with the built-in ones.
            await player.Until(
                () => Scenes.FindAll<HelpViewController>()
                    .Any(clip => clip.videoPlayer.IsPlaying && clip.subtitlesDisplayer.subtitle.Value != ""),
                "the clip to play with subtitles",
                FaultSteps.Patience);
        });
        await player.HoldsAccount(player.UserId);
    }

    /// <summary>
    /// The account asks to be deleted, and is kept whatever the answer, unless the service did the work: a dropped answer
    /// comes last, and then the account is gone.
    /// </summary>
    [Journey("faulty-service-delete-account")]
    private static async Task DeleteAccount(Player player)
    {
        using var faults = await Start(player);
        var id = player.UserId;
        player.ExpectError("DeleteAccount error");
        player.ExpectError("GetDeleteAccount Error");
        player.ExpectError("GetUserModelRequest Error 401");
        var route = Route.Get("user/delete");
        // False sorts before true and the sort is stable, so the dropped answer moves to the end
        // and the others keep their order. It has to be last: the service has then deleted the
        // account, and no further try could sign in with it.
        foreach (var fault in FaultSteps.All.OrderBy(fault => fault == Fault.Dropped))
        {
            Console.WriteLine($"     {route}: {fault}");
            faults.Arm(route, fault);
            await player.Click("gear");
            await player.Click(Keys.account_delete);
            await player.Answer(accept: true);
            await player.See(Keys.account_delete_confirm_message);
            await player.Answer(accept: true);
            await player.Recover(faults, FaultSteps.Home);
            // For the dropped answer there is no account left to compare with, so the checks after
            // the loop take its place.
            if (fault != Fault.Dropped)
            {
                await player.HoldsAccount(id);
            }
        }

        // The service, asked for the account, turns the player away, and he is signed out.
        await player.Until(() => !UserStore.Instance.HasAccount, "the player to be signed out", FaultSteps.Patience);
        // The account must be gone from the service as well as from the device. Signing out alone
        // would also clear the client, and would not show that the deletion took place.
        Assert.Null(player.InService(db => player.Service.Get<Users>().Find(db, id)));
        Assert.Null(UserStore.LoadUserFile());
        await player.Recover(faults, FaultSteps.Home);
    }

    /// <summary>
    /// A guest plays the tutorial to its end once for each fault, and has it on record only when the service did the work:
    /// a dropped answer comes last. Until then the next match is the tutorial again.
    /// </summary>
    [Journey("faulty-service-tutorial")]
    private static async Task Tutorial(Player player)
    {
        using var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        player.SignUp(isGuest: true);
        var id = player.UserId;
        player.InService(db => player.SkipGreetings(db, id));
        player.Launch();
        await player.ReachHome();
        player.ExpectError("PostMatchTutorialCompleteRequest");
        var route = Route.Post("user/beginners-help");
        // Puts the dropped answer last, as in the account deletion. Once the service has the
        // tutorial on record, play would no longer open it, and the remaining faults could not be
        // tried.
        foreach (var fault in FaultSteps.All.OrderBy(fault => fault == Fault.Dropped))
        {
            Console.WriteLine($"     {route}: {fault}");
            faults.Arm(route, fault);
            await player.Click(Keys.play);
            await player.See(Keys.match_tutorial_start_title);
            await player.Answer(accept: true);
            await player.FollowHints(() => faults.Strikes > 0);

            // No answer says that the tutorial is on record, so the player is not told that it is.
            await player.Until(
                () => player.CanClick(FaultSteps.Home) || player.Sees(Keys.match_tutorial_completed_title),
                "the way home",
                FaultSteps.Patience);
            Assert.False(player.Sees(Keys.match_tutorial_completed_title), "The tutorial was reported as done.");
            await player.Recover(faults, FaultSteps.Home);
            await player.HoldsAccount(id);
            // Checked after every fault: the stored flag is true for the dropped answer alone, and
            // false for those where the service did not do the work.
            Assert.Equal(fault == Fault.Dropped, player.StoredUser().HasCompletedTutorial);
        }
    }

    [Journey("faulty-service-complete-release")]
    private static async Task CompleteRelease(Player player)
    {
        using var faults = await Start(player, db => GiveMostOfARelease(player, db));

        // The offers open by themselves only once; every try here opens them from the binder.
        new CompleteCollectionPersistedData(HasUserSeenView: true).SaveFile();
        player.ExpectError("GetCompleteCollectionProductsRequest Error");
        await player.EachFault(faults, Route.Get("user/releases"), OpenOffers);
        player.ExpectError("PostCompleteCollectionPurchaseRequest Error");
        await player.EachFault(faults, Route.Post("store/purchase"), async () =>
        {
            // Each try has the release as it was before, whatever the last one did.
            player.InService(db =>
            {
                // A purchase that went through would leave the release complete, with nothing to
                // offer at the next try. All the player's cards are removed and the incomplete set
                // is given again.
                db.Execute($"DELETE FROM owned_cards WHERE user_id = {player.UserId}");
                GiveMostOfARelease(player, db);
            });
            await OpenOffers();
            // The purchase button is looked for inside an offer, because the same key also labels
            // purchase buttons elsewhere, such as in the store.
            await player.Click(((Target)Keys.purchase).In(Target.Of<CompleteCollectionProductElement>()));
        });
        await player.HoldsAccount(player.UserId);

        async Task OpenOffers()
        {
            await player.Click(Keys.binder);
            await player.Click(Keys.complete_collection_title);
        }
    }

    /// <summary>
    /// Saves a tournament line-up that fits this week's rules, and gives the player a goalkeeper who could stand in for its
    /// own at no more cost. Returns his card.
    /// </summary>
    private static string StageTournamentKeeper(Player player, Transaction db)
    {
        TournamentJourney.StageLineUp(player, db);
        var catalogue = player.Service.Get<Catalogue>();
        var lineUp = player.Service.Get<LineUpStore>().Find(db, player.UserId, LineUpKind.Tournament)!;
        var squad = lineUp.Field.Concat(lineUp.Substitutes).Select(card => catalogue[card.Id]).ToList();
        // The field comes before the substitutes in the list, so this finds the goalkeeper who is
        // playing and not one on the bench.
        var inGoal = squad.First(card => card.Position == Position.Goalkeeper);
        var others = squad.FindAll(card => card != inGoal);
        // What the budget leaves over after the whole squad, bench included. With a budget of 100,
        // a squad worth 95 and a goalkeeper worth 8, it is 5, so a keeper worth up to 13 fits: 95
        // - 8 + 13 = 100.
        var spare = TournamentJourney.Budget(player) - squad.Sum(card => card.Value);
        // Besides the price, the keeper may not share a name with anyone who stays, and his type
        // must have room. With a limit of 2, at most one of the others may belong to his limit
        // group, since he makes the second. If no card in the catalogue fits, First throws and the
        // try ends here.
        var keeper = catalogue.Players.First(card => card.Position == Position.Goalkeeper
            && card.Value <= inGoal.Value + spare
            && others.TrueForAll(other => other.Name != card.Name)
            && others.Count(other => catalogue.LimitGroupOf(card.Type).Contains(other.Type)) < card.Type.LineupLimit);
        player.Service.Get<OwnedCards>().Add(db, player.UserId, [new(keeper.Id)]);
        return keeper.Id;
    }

    /// <summary>
    /// Gives one copy of each card in the release except those whose id ends in 1: an id ending in
    /// 02 is given, while those ending in 01 or 11 are held back. These gaps are what the offers
    /// are there to fill.
    /// </summary>
    private static void GiveMostOfARelease(Player player, Transaction db) => player.Service.Get<OwnedCards>().Add(
        db,
        player.UserId,
        player.Service.Get<Catalogue>().Cards
            .Where(card => card.ReleaseId == NearlyCompleteRelease && !card.Id.EndsWith('1'))
            .Select(card => new CardCopy(card.Id)));

    /// <summary>
    /// Adds to what the player already has and does not replace it, so calling it again for each
    /// fault raises the number of copies.
    /// </summary>
    private static void GiveSpares(Player player, Transaction db) => player.Service.Get<OwnedCards>()
        .Add(db, player.UserId, Spares.SelectMany(id => Enumerable.Repeat(new CardCopy(id), Spares.Length)));

    /// <summary>
    /// The switch is installed as the service starts, before the player registers, and stays idle
    /// until a route is armed. The preparation runs in the same transaction as the coins and before
    /// the journey's first click. The caller owns the returned switch and must dispose of it.
    /// </summary>
    private static async Task<FaultSwitch> Start(Player player, Action<Transaction>? prepare = null)
    {
        var faults = new FaultSwitch();
        player.Service.Start(faults.Install);
        await player.StartAsRegistered(db =>
        {
            player.Service.Get<Wallet>().Add(db, player.UserId, Coins);
            prepare?.Invoke(db);
        });
        return faults;
    }

    // A player past the tutorial, whose line-up of that kind is ready to save.
    private static Task<FaultSwitch> StartWithLineUp(Player player, LineUpKind kind = LineUpKind.League) =>
        Start(player, db =>
        {
            // Until the tutorial is complete, play leads to the tutorial and not to the line-ups,
            // so this must be on record before the player reaches home.
            player.Service.Get<Users>().CompleteTutorial(db, player.UserId);
            player.StageLineUp(db, kind);
        });
}
