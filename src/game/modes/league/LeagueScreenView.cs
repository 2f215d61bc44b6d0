/*
 * Runs the league screen: the club's name, crest and prestige banner, the embedded division widget
 * and, where there is one, the list of top clubs. Initialize starts from the current figures with
 * the buttons hidden, then waits for the widget to raise OnLeaguePositionSet.
 * HandleLeaguePositionSet redraws the stars if the division changed, presents any rewards that
 * came with the target figures, and brings the buttons back. The play and home clicks are passed
 * on as events, so the subscriber decides where they lead.
 */
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.League;

/// <summary>
/// The league widget with the club and the top rankings. Its buttons come once the widget and any rewards have had their say.
/// </summary>
public sealed class LeagueScreenView : AbstractController
{
    public const string PRESTIGE_TITLE_ORVANE = "Orvane";
    public const string PRESTIGE_TITLE_MASTER = "Master";

    /// <summary>
    /// One round of the banner's shine takes 2 + 0.5 = 2.5 seconds: the pause, then the sweep from
    /// -400 to 400.
    /// </summary>
    private const float ShinePause = 2f;
    private const float ShineSeconds = 0.5f;
    private const float ShineReach = 400f;

    internal LeagueView leagueView = null!;
    internal StadiumCameraTarget cameraTarget = null!;
    internal Button homeButton = null!;
    internal Button playButton = null!;
    internal Text teamName = null!;
    internal Text playButtonText = null!;
    internal SceneObject masterBannerRoot = null!;
    internal Graphic masterBannerImage = null!;
    internal Text masterBannerText = null!;
    internal SceneObject bannerMovingShineSprite = null!;
    internal SceneObject bannerStaticShineSprite = null!;
    internal Template crestRendererTemplate = null!;
    internal Transform crestRendererContainer = null!;
    internal LeagueLeaderboardView? leagueLeaderboardView;

    private CrestRenderer crestRenderer = null!;
    private UserModel user = null!;
    private RewardsData? rewardsData;
    private AbstractAnimation? bannerShineAnimation;

    public event Action? OnHomeButtonClicked;
    public event Action? OnPlayButtonClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        var screen = args as LeagueScreenViewArgs
            ?? throw new ArgumentException($"{nameof(LeagueScreenView)} must be initialised with {nameof(LeagueScreenViewArgs)}");
        (user, rewardsData) = (UserStore.Instance.User!, screen.TargetStats?.RewardsData);
        playButtonText.Value = screen.PlayButtonText;
        playButton.Clicked += () => OnPlayButtonClicked.SafeInvoke();
        homeButton.Clicked += () => OnHomeButtonClicked.SafeInvoke();
        // Hidden until HandleLeaguePositionSet or the end of the rewards shows them again, so the
        // player cannot leave by them halfway through.
        ShowButtons(false);

        teamName.Value = user.DisplayName;
        ShowPrestigeBanner(user.PrestigeType);
        // The renderer must exist before ShowStars uses it. Inactive children are searched as
        // well, so a crest that starts switched off is still found.
        crestRenderer = crestRendererTemplate.Instantiate(crestRendererContainer)
            .GetComponentInChildren<CrestRenderer>(includeInactive: true)!;
        ShowStars(LeagueDefines.ParseLeague(screen.CurrentStats));

        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget);
        AddEmbeddedController(leagueView, screen).OnLeaguePositionSet += HandleLeaguePositionSet;
        leagueLeaderboardView?.RequestLeaderboardRankings();
    }

    public override void Destroy()
    {
        base.Destroy();
        // The shine repeats without end, so it has to be stopped here; without prestige none was
        // started.
        bannerShineAnimation.SafeAbort();
    }

    private void ShowButtons(bool areShown)
    {
        playButton.SetActive(areShown);
        homeButton.SetActive(areShown);
    }

    private void ShowStars(int league) => crestRenderer.InitializeLeagueStars(league, user.PrestigeType, newStar: false);

    private void ShowPrestigeBanner(UserDefines.PrestigeType prestige)
    {
        var hasPrestige = prestige != UserDefines.PrestigeType.none;
        masterBannerImage.Color = CrestHelpers.GetPrestigeBannerColor(prestige);
        masterBannerText.Color = CrestHelpers.GetPrestigeTextColor(prestige);
        bannerMovingShineSprite.SetActive(false);
        bannerStaticShineSprite.SetActive(hasPrestige);
        masterBannerRoot.SetActive(hasPrestige);
        // A player without prestige leaves here with the banner hidden and no animation.
        if (!hasPrestige)
        {
            return;
        }

        masterBannerText.Value = prestige == UserDefines.PrestigeType.legendary ? PRESTIGE_TITLE_ORVANE : PRESTIGE_TITLE_MASTER;
        bannerShineAnimation = new SequencedAnimation()
            .Wait(ShinePause)
            .Activate(bannerMovingShineSprite)
            .MoveLocal(bannerMovingShineSprite.Transform, Vector3.UnitX * -ShineReach, Vector3.UnitX * ShineReach, ShineSeconds)
            .Activate(bannerMovingShineSprite, false);
        bannerShineAnimation.Play(AbstractAnimation.Endless);
    }

    private void HandleLeaguePositionSet((int StartLeague, int TargetLeague) leagues)
    {
        // From 7 to 6 the crest is redrawn with the stars for 6; from 7 to 7 it stays as
        // Initialize drew it.
        if (leagues.TargetLeague != leagues.StartLeague)
        {
            ShowStars(leagues.TargetLeague);
        }

        if (rewardsData is { HasReward: true })
        {
            PresentRewards();
        }
        else
        {
            ShowButtons(true);
        }
    }

    private void PresentRewards()
    {
        // The widget makes way while the rewards are shown, and the buttons remain hidden until
        // the queue is empty and the callback restores both.
        leagueView.SetActive(false);
        RewardsQueue.Instance.AddRewardsData(rewardsData);
        RewardsQueue.Instance.ProcessRewards(this, onQueueEmpty: () =>
        {
            leagueView.SetActive(true);
            ShowButtons(true);
        });
    }
}
