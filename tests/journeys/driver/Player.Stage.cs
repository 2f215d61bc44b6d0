using PLENK.Controllers;
using PLENK.Localisation;
using Velmora.CorePlatform.App;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.BeginnersHelp;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.User;
using Velmora.Service;
using Velmora.Service.Accounts;
using Velmora.Service.News;
using Velmora.Service.Rewards;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

// The ways in which a script begins.
internal sealed partial class Player
{
    public const string Email = "manager@example.org";
    public const string Password = "floodlights";
    public const string TeamName = "Northern Comets";

    private static readonly CrestElement[] Crest =
        [new(CrestElement.Shield, 1, 0x2F7DF6, 0xFFFFFF), new(CrestElement.Icon, 1, 0xFFD23F, 0xFFFFFF)];

    private int? signedUpId;

    /// <summary>The service's id of whoever is signed in, or will be once the game has started.</summary>
    public int UserId => UserStore.Instance.User?.UserId ?? signedUpId ?? throw new JourneyException("Nobody is signed in.");

    /// <summary>Starts the game as whoever is saved, at first nobody, and waits on the home screen.</summary>
    public Task StartAtHome()
    {
        Launch();
        return ReachHome();
    }

    /// <summary>Starts at home as a new guest, after <paramref name="prepare"/> has staged the account.</summary>
    public Task StartAsGuest(Action<Transaction>? prepare = null) => StartAs(isGuest: true, prepare);

    /// <summary>
    /// Starts at home as a new registered user who has had today's reward and meets no pop-up. For those, use
    /// <see cref="SignUp"/>, <see cref="Launch"/> and <see cref="SkipFirstClip"/>.
    /// </summary>
    public Task StartAsRegistered(Action<Transaction>? prepare = null) => StartAs(isGuest: false, db =>
    {
        SkipGreetings(db, UserId);
        prepare?.Invoke(db);
    });

    /// <summary>The account has had today's reward and has seen every pop-up, after a restart too.</summary>
    public void SkipGreetings(Transaction db, int userId)
    {
        Service.Get<DailyLogin>().Stamp(db, userId, db.Today, position: 1);
        var popups = Service.Get<Popups>();
        foreach (var popup in popups.Published)
        {
            popups.MarkSeen(db, userId, popup);
        }
    }

    /// <summary>Makes an account with the starter cards, no line-up and no tutorial played, and saves its sign-in.</summary>
    public void SignUp(bool isGuest)
    {
        StartService();
        Assets.Register(typeof(AppEntryPoint).Assembly);
        InService(db =>
        {
            var users = Service.Get<Users>();
            var id = Service.Get<SignIn>().CreateAccount(db, [], DeviceInfo.Language);
            if (!isGuest)
            {
                Service.Get<Credentials>().Register(db, id, Email, Password);
                users.SetTeamName(db, id, TeamName);
                users.SetCrest(db, id, Crest);
            }

            var token = Service.Get<Tokens>().Issue(db, id);
            UserFile.Save(new UserModel(id, token, users.Get(db, id).TeamName, crest: null, isGuest));
            signedUpId = id;
        });
    }

    /// <summary>Starts the game, and unless told otherwise the service, and returns at once.</summary>
    public void Launch(bool withService = true)
    {
        if (withService)
        {
            StartService();
        }

        Assets.Register(typeof(Player).Assembly);
        AppEntryPoint.Launch(Run.RemoteService ?? Service.Address);
    }

    /// <summary>Waits out the loading, skips the clip of a first start, and waits until the home screen answers.</summary>
    public async Task ReachHome()
    {
        await SkipFirstClip();
        await Locate(new Target(
            "the home screen", () => Scenes.FindAll<MainMenuView>().Select(home => home.PlayButton.SceneObject)));
    }

    /// <summary>Returns at once if the clip has been shown before.</summary>
    public async Task SkipFirstClip()
    {
        var clip = Target.Of<HelpViewController>(view => !view.IsDestroyed);
        var shown = BeginnersHelpData.LoadData(BeginnersHelpData.SaveModeType.Device);
        if (Sees(clip) || !shown.CheckForViewed(HelpViewController.ViewPath))
        {
            await Click(((Target)Loc.Key("help_video_skip")).In(clip));
        }
    }

    /// <summary>Another game on this journey's service, which must be running by the time it signs up.</summary>
    public Companion NewCompanion(string name) => Run.NewCompanion(name);

    /// <summary>Stages or checks something in one transaction of the service.</summary>
    public void InService(Action<Transaction> work) => Service.Get<Database>().Run(work);

    public T InService<T>(Func<Transaction, T> work) => Service.Get<Database>().Run(work);

    /// <summary>
    /// Brings up texts, sound and templates without starting the game, for showing one view by itself. Returns a
    /// controller to create it under.
    /// </summary>
    public AbstractController Stage()
    {
        Assets.Register(typeof(Theme).Assembly);
        Assets.Register(typeof(Player).Assembly);
        Localiser.Initialise("Localisation", ForeignPlay.Locale ?? "en");
        Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);

        var root = new SceneObject("Stage").AddComponent<StateMachine>();
        root.Initialize(parent: null);
        return root;
    }

    private Task StartAs(bool isGuest, Action<Transaction>? prepare)
    {
        SignUp(isGuest);
        InService(db => prepare?.Invoke(db));
        return StartAtHome();
    }

    private void StartService()
    {
        if (Run.RemoteService is null && !Service.IsRunning)
        {
            Service.Start();
        }
    }
}
