namespace PLENK.Utils;

/// <summary>Keeps one JSON file for each record type, or for each type and instance id, in the player's data folder.</summary>
public static class PersistentDataStore
{
    public static string SaveDataPath => Application.DataFolder + "/PersistentData/";

    public static void Save<T>(T dataObject, string? uid = null)
    {
        if (dataObject is null)
        {
            throw new ArgumentException("Cannot save a null object.");
        }

        AtomicFile.WriteAllText(GetFilePath<T>(uid), Json.Write(dataObject));
    }

    /// <summary>Never fails: whatever cannot be read gives the default value.</summary>
    public static T? Load<T>(string? uid = null)
    {
        try
        {
            return Json.Read<T>(File.ReadAllText(GetFilePath<T>(uid)));
        }
        catch (Exception)
        {
            return default;
        }
    }

    public static bool Exists<T>(string? uid = null) => File.Exists(GetFilePath<T>(uid));

    /// <summary>False when there was nothing to delete.</summary>
    public static bool Delete<T>(string? uid = null)
    {
        if (!Exists<T>(uid))
        {
            return false;
        }

        File.Delete(GetFilePath<T>(uid));
        return true;
    }

    /// <summary>Also creates the store's folder.</summary>
    /// <exception cref="ArgumentException">The id could lead out of that folder.</exception>
    public static string GetFilePath<T>(string? uid = null)
    {
        // The id never starts the file's name, so without a separator even ".." stays inside.
        if (uid.AsSpan().ContainsAny(@"/\") || uid.AsSpan().ContainsAny(Path.GetInvalidFileNameChars()))
        {
            throw new ArgumentException($"\"{uid}\" cannot be part of a file name.", nameof(uid));
        }

        Directory.CreateDirectory(SaveDataPath);
        var suffix = string.IsNullOrEmpty(uid) ? "" : "-" + uid;
        return $"{SaveDataPath}{typeof(T).FullName}{suffix}.json";
    }
}
