using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.Support;

namespace Velmora.CorePlatform.Bootstrap;

/// <summary>Signs a returning player in with the saved token.</summary>
public static class AutoLoginUser
{
    /// <summary>Never fails: with or without a user, it completes a frame after the outcome is known.</summary>
    public static void TryAutoLoginUser(Action onComplete)
    {
        var userStore = UserStore.Instance;
        if (UserStore.LoadUserFile() is not { } savedUser)
        {
            Complete();
            return;
        }

        new RefreshLoginTokenRequest(savedUser).Send(HandleRefreshed, HandleError);

        void HandleRefreshed(TokenData refreshed)
        {
            if (refreshed.Token.Length > 0)
            {
                savedUser.UpdateToken(refreshed.Token);
            }

            userStore.SetUserModel(savedUser, _ => Complete());
            SignInToSupportAsync().Forget();
        }

        // The saved token is a guest's only way back to the account, so it outlives anything but a refusal.
        void HandleError(HttpResponse response)
        {
            if (savedUser.Token.Length > 0 && response.IsTokenRefused())
            {
                userStore.ClearUserModel();
                userStore.AutoLoginExpired = true;
            }

            Complete();
        }

        void Complete() => MainThread.Post(onComplete);
    }

    private static async Task SignInToSupportAsync()
    {
        await SupportServiceHandler.Login();
        SupportServiceHandler.RegisterPushToken();
    }
}
