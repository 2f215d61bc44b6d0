namespace Velmora.CorePlatform.CompleteCollection;

/// <summary>Whether the offers have opened by themselves for the signed-in user, which they do once.</summary>
public sealed record CompleteCollectionPersistedData([property: JsonPropertyName("hasUserSeenView")] bool HasUserSeenView)
{
    public const string FILE_NAME = "complete_collection";

    public static CompleteCollectionPersistedData LoadFile() =>
        (UserDefines.GetCurrentUserSavePath() is { } folder
            ? SaveFileUtil.LoadJson<CompleteCollectionPersistedData>(folder + FILE_NAME)
            : null)
        ?? new CompleteCollectionPersistedData(HasUserSeenView: false);

    /// <summary>Marks the offers as seen.</summary>
    public void SaveFile()
    {
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveJson(folder, FILE_NAME, this with { HasUserSeenView = true });
        }
    }
}
