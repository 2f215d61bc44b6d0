namespace Velmora.CorePlatform.Utils;

/// <summary>
/// Small text files in the data folder; nothing here throws. Paths start with "/". Saving takes the folder (ending
/// in "/") and the name apart; loading and deleting take them together.
/// </summary>
public static class SaveFileUtil
{
    /// <summary>The saved record, or null when the file is missing, empty or garbled.</summary>
    public static T? LoadJson<T>(string filePath) where T : class => Json.ReadOrNull<T>(LoadFile(filePath));

    public static void SaveJson<T>(string filePath, string fileName, T record) =>
        SaveFile(filePath, fileName, Json.Write(record));

    /// <summary>The file's text; empty when it is missing or cannot be read.</summary>
    public static string LoadFile(string filePath, string fileType = AppDefines.FileTypes.JSON)
    {
        var fullPath = Application.DataFolder + filePath + fileType;
        if (!File.Exists(fullPath))
        {
            DebugLogger.Log("No file found: " + fullPath);
            return "";
        }

        var text = "";
        Attempt(() => text = File.ReadAllText(fullPath));
        return text;
    }

    /// <summary>Creates the folder when it is missing, and replaces the file in one step.</summary>
    public static void SaveFile(string filePath, string fileName, string data, string fileType = AppDefines.FileTypes.JSON) =>
        Attempt(() => AtomicFile.WriteAllText(Application.DataFolder + filePath + fileName + fileType, data));

    public static void DeleteFile(string filePath, string fileType = AppDefines.FileTypes.JSON)
    {
        var fullPath = Application.DataFolder + filePath + fileType;
        if (File.Exists(fullPath))
        {
            Attempt(() => File.Delete(fullPath));
        }
    }

    public static void MakeDirectory(string filePath) =>
        Attempt(() => Directory.CreateDirectory(Application.DataFolder + filePath));

    private static void Attempt(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError(exception.Message);
        }
    }
}
