/*
 * Holds the parts of the play hub that change and sets their first state. On creation it moves the
 * stadium camera, then opens or locks the tournament card by whether the user is logged in. The
 * name, prize and countdown are filled by the inherited ShowTournamentAsync, which reaches this
 * layout through the two overrides.
 */
using Velmora.CorePlatform.Stadium;
using Velmora.CorePlatform.Tournament;

namespace Velmora.CorePlatform.GameMode;

/// <summary>The three modes side by side. The tournament is open to registered players only.</summary>
public sealed class GameModeView : TournamentPoster
{
    private const float LockedAlpha = 0.75f;

    internal Button backButton = null!;
    internal Text teamName = null!;
    internal Button playLeagueButton = null!;

    /// <summary>Played, won, drawn and lost.</summary>
    internal Text[] leagueStats = new Text[4];

    internal Button playFriendsButton = null!;
    internal Button playTournamentButton = null!;
    internal Graphic playTournamentBackground = null!;
    internal SceneObject tournamentOpenStrip = null!;
    internal SceneObject tournamentLockedStrip = null!;
    internal StadiumCameraTarget cameraTarget = null!;

    /// <summary>Days, hours and minutes left.</summary>
    internal Text[] tournamentStats = new Text[3];

    /// <summary>
    /// Climbs two levels from the prize picture, so it depends on how the hub nests it; another
    /// wrapper in the template would make a completed tournament hide the wrong object.
    /// </summary>
    protected override SceneObject PrizeCardFrame => tournamentReward.Transform.Parent!.Parent!.SceneObject;

    protected override (Text Days, Text Hours, Text Mins) CountdownTexts =>
        (tournamentStats[0], tournamentStats[1], tournamentStats[2]);

    /// <summary>
    /// Sets all four signs of the state together; locked means a plate at 0.75 alpha, a dead button
    /// and the lock strip in place of the entry strip.
    /// </summary>
    public void SetIsTournamentActive(bool isActive)
    {
        playTournamentBackground.Alpha = isActive ? 1f : LockedAlpha;
        playTournamentButton.Interactable = isActive;
        tournamentOpenStrip.SetActive(isActive);
        tournamentLockedStrip.SetActive(!isActive);
    }

    /// <summary>
    /// User is read only after the login check, and a guest gets an empty team name.
    /// </summary>
    protected override void OnCreated()
    {
        StadiumSceneBridge.Current.StadiumCamera.TweenTo(cameraTarget);
        var isRegistered = UserStore.Instance.IsLoggedIn;
        SetIsTournamentActive(isRegistered);
        teamName.Value = isRegistered ? UserStore.Instance.User!.TeamName : "";
    }
}
