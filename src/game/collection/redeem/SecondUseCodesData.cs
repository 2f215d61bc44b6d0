namespace Velmora.CorePlatform.SecondUseCodes;

/// <summary>Whether the signed-in user has asked not to be told again that a code can be used more than once.</summary>
public sealed record SecondUseCodesData([property: JsonPropertyName("hasUserHiddenView")] bool HasUserHiddenView)
{
    public const string FILE_NAME = "second_use_codes";

    public static SecondUseCodesData LoadFile() =>
        (UserDefines.GetCurrentUserSavePath() is { } folder
            ? SaveFileUtil.LoadJson<SecondUseCodesData>(folder + FILE_NAME)
            : null)
        ?? new SecondUseCodesData(HasUserHiddenView: false);

    public void SaveFile()
    {
        if (UserDefines.GetCurrentUserSavePath() is { } folder)
        {
            SaveFileUtil.SaveJson(folder, FILE_NAME, this);
        }
    }
}
