using System.Text.Json;
using Velmora.CorePlatform.Match.Models.Net.Messages;
using Velmora.CorePlatform.User;

namespace Velmora.CorePlatform.Match.Reconnect;

/// <summary>Keeps the signed-in user's one reconnect record, in memory and in his save folder.</summary>
public static class MatchReconnectUtil
{
    public const string MATCH_FILE_NAME = "match_reconnect_data";
    public const int MATCH_LENGTH_TIMEOUT_MINUTES = 15;

    /// <summary>Written on the main thread, and read on the receiving thread when the connection is lost.</summary>
    public static MatchReconnectData? ReconnectData { get; set; }

    public static void SaveData(MatchReconnectData? record)
    {
        if (record is null)
        {
            DeletePersistedData();
            return;
        }

        ReconnectData = record;
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveFile(folder, MATCH_FILE_NAME, NetJson.Write(record));
        }
    }

    /// <summary>Refreshes the record from its file. A file that cannot be used is deleted.</summary>
    public static MatchReconnectData? LoadData()
    {
        ReconnectData = null;
        if (UserDefines.GetCurrentUserSavePath() is not { } folder
            || SaveFileUtil.LoadFile(folder + MATCH_FILE_NAME) is not { Length: > 0 } text)
        {
            return null;
        }

        try
        {
            ReconnectData = NetJson.Read<MatchReconnectData>(text)
                is { ServerAddress: not null, Player.MatchUserData: not null, Opponent.MatchUserData: not null } record
                ? record
                : throw new JsonException("The record is incomplete.");
        }
        catch (JsonException exception)
        {
            DebugLogger.LogError("MatchReconnectStore LoadData Exception: " + exception.Message);
            DeletePersistedData();
        }

        return ReconnectData;
    }

    public static void DeletePersistedData()
    {
        ReconnectData = null;
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.DeleteFile(folder + MATCH_FILE_NAME);
        }
    }

    /// <summary>Counts whole minutes, so the window closes sixteen minutes after the match was confirmed.</summary>
    public static bool ShouldTryReconnect(MatchReconnectData record) =>
        Math.Truncate((Time.UtcNow - record.StartUtcDateTime.ToUniversalTime()).TotalMinutes) <= MATCH_LENGTH_TIMEOUT_MINUTES;
}
