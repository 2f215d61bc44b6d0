/*
 * Keeps the current user's seen-hint flag in a JSON file in that user's save folder; with no save
 * path, loading gives a fresh instance and saving does nothing.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>The one-time match hints that the signed-in user has had.</summary>
public sealed class TutorialsData
{
    [JsonInclude, JsonPropertyName("cameraTutorialSeen")]
    public bool CameraTutorialSeen { get; private set; }

    /// <summary>
    /// A null from LoadJson also falls through to a new instance, so callers do not get null.
    /// </summary>
    public static TutorialsData Load() =>
        (UserDefines.GetCurrentUserSavePath() is { } folder
            ? SaveFileUtil.LoadJson<TutorialsData>(folder + UserDefines.TUTORIALS_FILE_NAME)
            : null) ?? new TutorialsData();

    public void CompleteCameraTutorial()
    {
        if (!CameraTutorialSeen)
        {
            CameraTutorialSeen = true;
            Save();
        }
    }

    public void Save()
    {
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveJson(folder, UserDefines.TUTORIALS_FILE_NAME, this);
        }
    }
}
