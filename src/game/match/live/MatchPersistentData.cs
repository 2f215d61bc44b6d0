/*
 * Keeps one preference as JSON in the current user's save folder. Without such a folder, Load
 * returns the defaults and Save does nothing.
 */
using Velmora.CorePlatform.User;

namespace Velmora.CorePlatform.Match;

/// <summary>The signed-in user's match preferences.</summary>
public sealed class MatchPersistentData
{
    /// <summary>
    /// JsonInclude lets the serializer use the private setter. The stored name differs from the
    /// property's, and changing it would lose saved choices.
    /// </summary>
    [JsonInclude, JsonPropertyName("tacticPopUpDismissed")]
    public bool TacticsPopUpDismissed { get; private set; }

    public static MatchPersistentData Load() =>
        (UserDefines.GetCurrentUserSavePath() is { } folder
            ? SaveFileUtil.LoadJson<MatchPersistentData>(folder + UserDefines.MATCH_FILE_NAME)
            : null) ?? new MatchPersistentData();

    /// <summary>From now on tactics are played without being confirmed.</summary>
    public void DismissTacticsPopUp()
    {
        // Only the first dismissal writes the file.
        if (!TacticsPopUpDismissed)
        {
            TacticsPopUpDismissed = true;
            Save();
        }
    }

    public void Save()
    {
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveJson(folder, UserDefines.MATCH_FILE_NAME, this);
        }
    }
}
