using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Velmora.CorePlatform.Inbox;
using Velmora.CorePlatform.Support;
using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.User;

/// <summary>The signed-in user, with the bearer header, the saved sign-in and the analytics identity.</summary>
public sealed class UserStore : GenericSingleton<UserStore>
{
    private UserStore()
    {
    }

    /// <summary>Raised with the new user, or with null on signing out.</summary>
    public event Action<UserModel?>? OnUserSet;

    public UserModel? User { get; set; }

    /// <summary>The service refused the saved sign-in at start-up, and the player has not been told yet.</summary>
    public bool AutoLoginExpired { get; set; }

    public AccountStatus AccountStatus => GetAccountStatus();

    /// <summary>A guest or a registered user is signed in.</summary>
    [MemberNotNullWhen(true, nameof(User))]
    public bool HasAccount => User is not null;

    /// <summary>A registered user is signed in.</summary>
    [MemberNotNullWhen(true, nameof(User))]
    public bool IsLoggedIn => User is { IsGuest: false };

    /// <summary>The saved user, or null. The token is empty if it could not be read.</summary>
    public static UserModel? LoadUserFile() => UserFile.Load();

    public void SaveUserFile() => UserFile.Save(User);

    public AccountStatus GetAccountStatus() => User switch
    {
        null => AccountStatus.None,
        { IsGuest: true } => AccountStatus.Guest,
        _ => AccountStatus.Registered,
    };

    public bool ValidateAccountStatus(AccountStatus required) => AccountStatus >= required;

    /// <summary>
    /// Signs in with the model's token: the user becomes the record that the service holds for it. The callback gets
    /// that user, or null, a frame after the outcome is known.
    /// </summary>
    public void SetUserModel(UserModel? userModel, Action<UserModel?>? onUserUpdated = null)
    {
        if (userModel is null)
        {
            ClearUserModel();
            Complete(null);
            return;
        }

        BearerHeader.Set(userModel.Token);
        PushMessagingService.RegisterToken();
        new GetUserModelRequest(userModel.Token).Send(HandleFetched, HandleFailure);

        void HandleFetched(UserModel user)
        {
            Complete(user);
            SetUserData(user);
        }

        void HandleFailure(HttpResponse response)
        {
            Complete(null);

            // The refusal of another account's token says nothing about the saved one.
            SignOut(keepSavedSignIn: !response.IsTokenRefused() || LoadUserFile()?.Token != userModel.Token);
        }

        void Complete(UserModel? user) => MainThread.Post(() => onUserUpdated.SafeInvoke(user));
    }

    /// <summary>Signs out on this machine and erases the saved sign-in.</summary>
    public void ClearUserModel() => SignOut(keepSavedSignIn: false);

    private void SetUserData(UserModel user)
    {
        User = user;
        SaveUserFile();

        var id = user.UserId.ToString(CultureInfo.InvariantCulture);
        ProductAnalytics.Identify(id);
        ProductAnalytics.Register("user_id", user.UserId);
        ProductAnalytics.Register("is_guest", user.IsGuest);
        ProductAnalytics.Register("prestige_type", user.PrestigeType.ToString());
        CrashReports.UserId = id;

        StatsCache.SynchronizeStatsWithServer();
        OnUserSet.SafeInvoke(user);
    }

    // The saved token is a guest's only way back to the account, so a mere outage must not cost it.
    private void SignOut(bool keepSavedSignIn)
    {
        DebugLogger.Log("Clearing user model");
        BearerHeader.Remove();
        if (HasAccount)
        {
            ProductAnalytics.Reset();
            CrashReports.UserId = "";
        }

        SupportServiceHandler.Logout();
        User = null;
        if (!keepSavedSignIn)
        {
            SaveUserFile();
        }

        OnUserSet.SafeInvoke(null);
    }
}
