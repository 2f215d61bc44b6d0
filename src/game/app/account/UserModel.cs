using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.User;

/// <summary>One account. Its events are raised by every call that sets a value, whether or not the value changes.</summary>
public sealed class UserModel
{
    /// <summary>Shown for a user without a team name.</summary>
    public const string GUEST_TEAM_NAME = "Guest Team";

    private readonly List<(CrestElement Element, Action Handler)> followedElements = [];

    public UserModel(
        int userId, string token, string teamName, List<CrestElement>? crest, bool isGuest, int orvaneCoins = 0,
        bool hasExtraTradeSlot = false, bool hasCompletedMatchTutorial = false, string? prestigeType = null)
    {
        UserId = userId;
        Token = token;
        TeamName = teamName;
        IsGuest = isGuest;
        OrvaneCoins = orvaneCoins;
        HasExtraTradeSlot = hasExtraTradeSlot;
        HasCompletedMatchTutorial = hasCompletedMatchTutorial;
        SetCrest(crest ?? CrestHelpers.GetDefaultCrestModel());
        SetPrestigeType(GetPrestigeType(prestigeType));
    }

    public event Action? OnCoinsUpdated;

    public event Action? OnUserUpdated;

    public event Action? OnUserCrestSet;

    public event Action<CrestElement>? OnCrestElementUpdated;

    public int UserId { get; private set; }

    /// <summary>Known only after <see cref="RequestDataUpdate"/>.</summary>
    public string? UserEmail { get; internal set; }

    public string Token { get; private set; }
    public List<CrestElement> Crest { get; private set; } = [];
    public string TeamName { get; private set; }
    /// <summary>The team name, or the stand-in of a user who has none.</summary>
    public string DisplayName => string.IsNullOrEmpty(TeamName) ? GUEST_TEAM_NAME : TeamName;

    public bool IsGuest { get; private set; }
    public PrestigeType PrestigeType { get; private set; }
    public int OrvaneCoins { get; private set; }
    public bool HasExtraTradeSlot { get; private set; }
    public bool HasCompletedMatchTutorial { get; private set; }

    public static UserModel CreateEmptyUser() => new(userId: -1, token: "", teamName: "", crest: null, isGuest: false);

    /// <summary>By exact name or by number; anything else is no prestige.</summary>
    public static PrestigeType GetPrestigeType(string? text) =>
        Enum.GetValues<PrestigeType>().FirstOrDefault(prestige => prestige.ToString() == text || prestige.ToString("D") == text);

    public void SetPrestigeType(PrestigeType prestigeType)
    {
        PrestigeType = prestigeType;
        OnUserCrestSet.SafeInvoke();
        OnUserUpdated.SafeInvoke();
    }

    /// <summary>Keeps the list itself, and reports later changes of its elements.</summary>
    public void SetCrest(List<CrestElement> crest)
    {
        followedElements.ForEach(followed => followed.Element.OnUpdated -= followed.Handler);
        followedElements.Clear();
        Crest = crest;
        crest.ForEach(Follow);
        OnUserCrestSet.SafeInvoke();
        OnUserUpdated.SafeInvoke();
    }

    public void AddCrestElement(CrestElement element)
    {
        Crest.Add(element);
        Follow(element);
        OnCrestElementUpdated.SafeInvoke(element);
        OnUserUpdated.SafeInvoke();
    }

    /// <summary>Sends the new token from now on, and saves this user, who need not be the store's user yet.</summary>
    public void UpdateToken(string token)
    {
        Token = token;
        BearerHeader.Set(token);
        UserFile.Save(this);
        OnUserUpdated.SafeInvoke();
    }

    public void UpdateTeamName(string teamName)
    {
        TeamName = teamName;
        OnUserUpdated.SafeInvoke();
    }

    public void UpdateOrvaneCoins(int coins)
    {
        OrvaneCoins = coins;
        OnCoinsUpdated.SafeInvoke();
        OnUserUpdated.SafeInvoke();
    }

    /// <summary>Reloads everything but the token from the service, behind the delay overlay.</summary>
    public void RequestDataUpdate(Action? onComplete = null, Action<HttpResponse>? onError = null)
    {
        new GetUserModelRequest(Token).Send(HandleRecord, onError);

        void HandleRecord(GetUserModelRequestData record)
        {
            UserId = record.Id;
            UserEmail = record.Email;
            Crest = record.Crest ?? Crest;
            TeamName = record.TeamName;
            IsGuest = record.IsGuest;
            PrestigeType = GetPrestigeType(record.PrestigeType);
            OrvaneCoins = record.OrvaneCoins;
            HasExtraTradeSlot = record.ExtraTradeSlot;
            HasCompletedMatchTutorial = record.BeginnersHelp;
            OnCoinsUpdated.SafeInvoke();
            OnUserUpdated.SafeInvoke();
            OnUserCrestSet.SafeInvoke();
            onComplete.SafeInvoke();
        }
    }

    private void Follow(CrestElement element)
    {
        void Handler() => OnCrestElementUpdated.SafeInvoke(element);

        element.OnUpdated += Handler;
        followedElements.Add((element, Handler));
    }
}

public static class UserModelExtensions
{
    /// <summary>The same account, token, team and crest; coins and progress are not compared.</summary>
    public static bool IsEqual(this UserModel a, UserModel b) =>
        (a.UserId, a.Token, a.TeamName, a.IsGuest) == (b.UserId, b.Token, b.TeamName, b.IsGuest)
        && CrestHelpers.IsEqual(a.Crest, b.Crest);
}
