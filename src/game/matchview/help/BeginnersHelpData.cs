namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The help pages that have been shown, by their template paths: for one user, or for anybody on this machine.</summary>
public sealed class BeginnersHelpData
{
    public enum SaveModeType
    {
        Device,
        User,
    }

    [JsonInclude, JsonPropertyName("viewsSeen")] public string[]? ViewsSeen { get; private set; }

    [JsonIgnore] public SaveModeType SaveMode { get; private set; }

    /// <summary>An empty record when there is no file to read.</summary>
    public static BeginnersHelpData LoadData(SaveModeType saveMode)
    {
        var data = SaveFileUtil.LoadJson<BeginnersHelpData>(FolderOf(saveMode) + UserDefines.BEGINNERS_HELP_FILE_NAME) ?? new();
        data.SaveMode = saveMode;
        return data;
    }

    public bool CheckForViewed(string path) => ViewsSeen?.Contains(path) == true;

    /// <summary>Saves at once.</summary>
    public void SetViewed(string path)
    {
        ViewsSeen = [.. ViewsSeen ?? [], path];
        SaveData();
    }

    public void SaveData() => SaveFileUtil.SaveJson(FolderOf(SaveMode), UserDefines.BEGINNERS_HELP_FILE_NAME, this);

    private static string FolderOf(SaveModeType saveMode) => saveMode switch
    {
        SaveModeType.Device => "/",
        SaveModeType.User => UserDefines.GetCurrentUserSavePath() ?? "",
        _ => "",
    };
}
