using static Velmora.CorePlatform.User.UserDefines;

namespace Velmora.CorePlatform.User;

/// <summary>The saved sign-in: the user's record in a file, and the token in protected storage.</summary>
internal static class UserFile
{
    private const string TokenSecret = "access-token";

    public static UserModel? Load()
    {
        if (SaveFileUtil.LoadJson<SavedUser>(LOGIN_TOKEN_SAVE_PATH + LOGIN_TOKEN_FILE_NAME) is not { } saved)
        {
            return null;
        }

        return new UserModel(
            saved.UserId, saved.Token ?? ProtectedStorage.Get(TokenSecret) ?? "", saved.TeamName,
            saved.Crest?.OfType<CrestElement>().ToList(), saved.IsGuest, saved.OrvaneCoins, saved.HasExtraTradeSlot,
            saved.HasCompletedMatchTutorial, saved.PrestigeType)
        {
            UserEmail = saved.UserEmail,
        };
    }

    /// <summary>No user leaves an empty file and no token.</summary>
    public static void Save(UserModel? user)
    {
        if (user is null)
        {
            ProtectedStorage.Delete(TokenSecret);
            SaveFileUtil.SaveFile(LOGIN_TOKEN_SAVE_PATH, LOGIN_TOKEN_FILE_NAME, "");
            return;
        }

        ProtectedStorage.Set(TokenSecret, user.Token);
        SaveFileUtil.SaveJson(LOGIN_TOKEN_SAVE_PATH, LOGIN_TOKEN_FILE_NAME, new SavedUser
        {
            UserId = user.UserId,
            UserEmail = user.UserEmail,
            Crest = [.. user.Crest],
            TeamName = user.TeamName,
            IsGuest = user.IsGuest,
            PrestigeType = user.PrestigeType.ToString(),
            OrvaneCoins = user.OrvaneCoins,
            HasExtraTradeSlot = user.HasExtraTradeSlot,
            HasCompletedMatchTutorial = user.HasCompletedMatchTutorial,
        });
    }

    private sealed record SavedUser
    {
        [JsonPropertyName("userId")] public int UserId { get; init; }
        [JsonPropertyName("userEmail")] public string? UserEmail { get; init; }

        /// <summary>Older files held the token in the clear. It is read from them, and never written.</summary>
        [JsonPropertyName("token"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public string? Token { get; init; }

        [JsonPropertyName("crest")] public CrestElement?[]? Crest { get; init; }
        [JsonPropertyName("teamName")] public string TeamName { get; init; } = "";
        [JsonPropertyName("isGuest")] public bool IsGuest { get; init; }
        [JsonPropertyName("prestigeType")] public string? PrestigeType { get; init; }
        [JsonPropertyName("orvaneCoins")] public int OrvaneCoins { get; init; }
        [JsonPropertyName("hasExtraTradeSlot")] public bool HasExtraTradeSlot { get; init; }
        [JsonPropertyName("hasCompletedMatchTutorial")] public bool HasCompletedMatchTutorial { get; init; }
    }
}
